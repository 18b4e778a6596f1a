namespace Pimbel.Engine.Tests;

public class DeferredBuildTests : UiTest
{
    /// <summary>Eight empty pages of 300 in a view of 300; each page's rows are made only when it is filled.</summary>
    private const string Pager = """
        <ScrollView name="Pager" size="300,400" movement="Horizontal">
          <Grid name="Pages" cellSize="300,0" with="CenterOnChild DeferredBuild">
            <Widget name="$(page)" repeat="8" var="page" size="300,400"><Grid name="Rows" arrangement="Vertical" cellSize="0,100"/></Widget>
          </Grid>
        </ScrollView>
        """;

    private readonly List<(string Page, long Frame)> filled = [];

    [Fact]
    public void ThePageInViewIsFilledFirstAndTheRestOneAFrameNearestFirst()
    {
        var (root, pages) = ShowPager();
        Step();
        var first = filled[0].Frame;

        Step(10);

        Assert.Equal(["0", "1", "2", "3", "4", "5", "6", "7"], filled.ConvertAll(entry => entry.Page));
        Assert.Equal(Enumerable.Range(0, 8).Select(frame => first + frame), filled.ConvertAll(entry => entry.Frame));
        Assert.Equal(0, pages.Waiting);
        Assert.Equal(new Vector2(0, -100), root.Get("Pager/Pages/7/Rows/1").LocalXY);
    }

    [Fact]
    public void APageThatAFastDragBringsIntoViewIsWholeBeforeItIsSeen()
    {
        var (root, _) = ShowPager();
        var view = root.Get<ScrollView>("Pager");
        Press(0, 0);
        for (var frame = 0; frame < 3; frame++)
        {
            Move(-600, 0, frames: 1);
            foreach (var page in root.Get("Pager/Pages").Children)
            {
                if (page.WidgetBounds(view.Object).Overlaps(view.Panel.View))
                    Assert.Equal(new Vector2(0, -200), page.Get("Rows/2").LocalXY);
            }
        }

        Release();

        // Their turns alone would have come to the fourth page by now.
        Assert.Contains(filled, entry => int.Parse(entry.Page) >= 5);
    }

    [Fact]
    public void APageAskedForOrMovedIntoViewIsFilledAtOnceAHiddenOneOnlyWhenAskedForAndAGoneOneNever()
    {
        var (root, pages) = ShowPager();
        var last = root.Get("Pager/Pages/7");
        last.SetActive(false);
        root.Get("Pager/Pages/6").DestroyNow();

        pages.Finish(root.Get("Pager/Pages/5"));
        root.Get<ScrollView>("Pager").MoveRelative(new Vector2(-900, 0));
        Assert.Equal(["5", "3"], filled.ConvertAll(entry => entry.Page));
        Assert.Equal(new Vector2(0, -200), root.Get("Pager/Pages/5/Rows/2").LocalXY);
        Assert.Equal(new Vector2(0, -200), root.Get("Pager/Pages/3/Rows/2").LocalXY);

        Step(20);
        Assert.False(pages.IsBuilt(last));
        Assert.Equal(1, pages.Waiting);

        pages.FinishAll();
        Assert.True(pages.IsBuilt(last));
        Assert.DoesNotContain("6", filled.ConvertAll(entry => entry.Page));
        Assert.Equal(7, filled.Count);
    }

    [Fact]
    public void AnUnseenPagerFillsByTurnsFromTheFrameAfterItsPagesCameAndInViewOnceSeen()
    {
        var root = Show(Pager);
        var view = root.Get<ScrollView>("Pager");
        view.Panel.Alpha = 0;
        GameLoop.BeforeUpdate += AddPages;
        Step();
        Assert.Empty(filled);

        Step();
        view.MoveRelative(new Vector2(-900, 0));
        Assert.Equal(["0"], filled.ConvertAll(entry => entry.Page));

        view.Panel.Alpha = 1;
        Step();
        Assert.Equal(["0", "3"], filled.ConvertAll(entry => entry.Page));

        void AddPages()
        {
            GameLoop.BeforeUpdate -= AddPages;
            var pages = root.Get<DeferredBuild>("Pager/Pages");
            foreach (var page in root.Get("Pager/Pages").Children)
                pages.Add(page, () => Fill(page));
        }
    }

    private (SceneObject Root, DeferredBuild Pages) ShowPager()
    {
        var root = Show(Pager);
        var pages = root.Get<DeferredBuild>("Pager/Pages");
        foreach (var page in root.Get("Pager/Pages").Children)
            pages.Add(page, () => Fill(page));
        return (root, pages);
    }

    private void Fill(SceneObject page)
    {
        filled.Add((page.Name, GameTime.Frame));
        var rows = page.Get("Rows");
        for (var i = 0; i < 3; i++)
            new SceneObject($"{i}", rows).AddComponent<Widget>().Size = new Vector2(300, 100);
        rows.GetComponent<Grid>().RepositionLater();
    }
}
