/*
 * Drags, flicks and wheels lists built from templates, then reads where their rows stand. Most
 * expected places follow from the first row's middle resting at 150, with y growing upward, so a
 * list scrolled by 100 shows that row at 250. Pull rests before letting go and so tests plain
 * dragging, while Press, Move and Release without a rest make a flick that coasts. Settle gives
 * springs and coasting time to end before a place is read.
 */
namespace Pimbel.Engine.Tests;

public class ScrollTests : UiTest
{
    /// <summary>Twenty rows of 100 in a view of 400; the first row's middle rests at 150.</summary>
    private const string List = """
        <ScrollView name="List" size="300,400">
          <Grid name="Rows" arrangement="Vertical" cellSize="0,100"><Widget name="$(i)" repeat="20" size="300,100" with="TapButton"/></Grid>
        </ScrollView>
        """;

    private const string Pager = $"""
        <ScrollView name="Pager" size="300,400" movement="Horizontal">
          <Grid name="Pages" cellSize="300,0" with="CenterOnChild"><Node name="$(page)" repeat="3" var="page">{List}</Node></Grid>
        </ScrollView>
        """;

    /// <summary>
    /// Twenty rows make 2000 units in a view of 400, which leaves 1600 to scroll. A pull of 230
    /// ends at 150 + 230 = 380, one of -200 springs back to 150, and one of 3000 stops at 150 +
    /// 1600 = 1750.
    /// </summary>
    [Theory]
    [InlineData(230, 380)]
    [InlineData(-200, 150)]
    [InlineData(3000, 1750)]
    public void AListFollowsTheFingerSpringsBackFromItsEndsAndClicksNothing(float pull, float firstRow)
    {
        var root = Show(List);
        root.FindAllInChildren<TapButton>().ForEach(row => row.OnClick += () => Assert.Fail("A row was clicked."));

        Pull(0, pull);
        Settle();

        Assert.Equal(firstRow, PlaceOf(root.Get("List/Rows/0")).Y, 1f);
    }

    [Fact]
    public void AFlickCoastsAndTheWheelStopsAtTheEnd()
    {
        var root = Show(List);
        var list = root.Get<ScrollView>("List");
        var stops = 0;
        list.OnStoppedMoving += () => stops++;

        Press(0, 0);
        Move(0, 200);
        Release();
        Settle();
        // The finger leaves the row at 150 + 200 = 350, so the coasting must add between 200 and
        // 450.
        Assert.InRange(PlaceOf(root.Get("List/Rows/0")).Y, 550, 800);
        Assert.Equal(1, stops);

        Input.FeedHover(ScreenPoint(0, 0));
        Input.FeedWheel(30);
        // The place is checked in each frame, because an overshoot that sprang back would not show
        // in the last one.
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            Assert.True(PlaceOf(root.Get("List/Rows/0")).Y >= 150);
        }

        Assert.Equal(0, list.Progress.Y, 0.001f);
    }

    [Fact]
    public void AListThatHasShrunkComesBackAndNoLongerScrolls()
    {
        var root = Show(List);
        // The list starts from its far end, so the two rows left, 200 units in a view of 400, must
        // also be brought back to the top.
        root.Get<ScrollView>("List").Progress = Vector2.One;
        foreach (var row in root.Get("List/Rows").Children.Skip(2))
            row.SetActive(false);
        root.Get<Grid>("List/Rows").Reposition();

        Pull(0, 100);

        Assert.Equal(150, PlaceOf(root.Get("List/Rows/0")).Y);
    }

    [Fact]
    public void TheDirectionOfADragChoosesBetweenAPagerAndTheListInIt()
    {
        var root = Show(Pager);
        var pages = root.Get<CenterOnChild>("Pager/Pages");

        // Mostly upright, so the inner list takes the whole drag: its row rises by 100 and the
        // page stays at x = 0.
        Pull(-60, 100);
        Settle();
        Assert.Equal(new Vector2(0, 250), PlaceOf(pages.Get("0/List/Rows/0")));

        // Mostly sideways, so the pager takes it, but 100 is under half a page of 300 and the
        // finger rests, so page 0 returns.
        Pull(-100, 60);
        Settle();
        Assert.Equal("0", pages.Centered!.Name);

        Press(0, 0);
        // The same 100 units at 25 a frame and without a rest are a flick, which turns the page.
        // Recenter, called while the page is still moving, must not bring page 0 back.
        Move(-100, 0, frames: 4);
        Release();
        pages.Recenter();
        Settle();
        Assert.Equal(new Vector2(0, 150), PlaceOf(pages.Get("1/List/Rows/0")));
    }

    [Fact]
    public void ADragAreaCanBeGivenItsListInMidGesture()
    {
        var root = Show($"""{List}<DragScroll name="Area" hit="500,500"/>""");
        Press(0, 0);
        Move(0, 70);
        // The 70 units moved before the list was assigned are not made up for: only the next 100
        // count, from 150 to 250.
        root.Get<DragScroll>("Area").ScrollView = root.Get<ScrollView>("List");
        Move(0, 100);

        Assert.Equal(250, PlaceOf(root.Get("List/Rows/0")).Y);
    }

    [Fact]
    public void AScrollBarShowsAndSetsThePlace()
    {
        var root = Show(List + """<ScrollBar name="Bar" at="250,0"><Sprite name="Fill" sprite="white" size="20,400"/></ScrollBar>""");
        var list = root.Get<ScrollView>("List");
        list.ScrollBar = root.Get<ScrollBar>("Bar");
        Step();

        // The bar is 400 high and its thumb a fifth of that, 80, which leaves 320 to travel.
        // Dragging the thumb down by 160 is therefore half the way.
        Press(250, 190);
        Move(0, -160);

        Assert.Equal(0.2f, list.ScrollBar.BarSize, 0.001f);
        Assert.Equal(0.5f, list.Progress.Y, 0.001f);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(6)]
    [InlineData(1)]
    public void RecycledRowsReachBothEndsOfTheirRangeAndNoFurther(int entries)
    {
        var root = Show("""
            <ScrollView name="List" size="300,400"><WrapContent name="Rows"><Widget repeat="6" size="300,100"/></WrapContent></ScrollView>
            """);
        // Indices run downward from 0, so 100 entries span -99 to 0. OnFillItem writes the
        // positive number into the row's name, by which the checks below find it.
        var rows = root.Get<WrapContent>("List/Rows");
        (rows.MinIndex, rows.MaxIndex) = (1 - entries, 0);
        rows.OnFillItem = (row, _, index) =>
        {
            row.Name = (-index).ToString();
            row.SetActive(-index < entries);
        };
        rows.ResetChildren();
        root.Get<ScrollView>("List").ResetPosition();

        // Fifteen pulls of 900 make 13500, more than the 9600 that 100 entries can scroll.
        for (var i = 0; i < 15; i++)
            Pull(0, 900);
        Settle();
        // More than four entries overfill the view, so the last one ends at the bottom, -150; a
        // single entry stays at the top.
        Assert.Equal(entries > 4 ? -150 : 150, PlaceOf(rows.Get($"{entries - 1}")).Y, 1f);
        // The six rows are reused for the last six numbers, 94 to 99 out of 100. With one entry
        // they hold 0 to 5, and all but 0 are hidden.
        Assert.Equal(Enumerable.Range(Math.Max(0, entries - 6), 6), rows.Object.Children.Select(row => int.Parse(row.Name)).Order());

        root.Get<ScrollView>("List").ResetPosition();
        Assert.Equal(150, PlaceOf(rows.Get("0")).Y);

        // Entry 50 of 100 or 3 of 6 lands in the middle of the view. With one entry the division
        // gives 0, and the list has no room to move.
        rows.ScrollTo(-entries / 2);
        Assert.Equal(entries > 4 ? 0 : 150, PlaceOf(rows.Get($"{entries / 2}")).Y);
    }
}
