/*
 * Lays out sprites, grids, tables and anchors from short templates and checks what is drawn or
 * where things stand. Drawing is judged from captured pixels, through IsLit or by reading a
 * colour, and layout from places worked out by hand. Show has already run one frame, so a first
 * layout can be read at once, while several later changes need a Step before they show.
 */
namespace Pimbel.Engine.Tests;

public class WidgetTests : UiTest
{
    /// <summary>
    /// The quarters are read as upper left, upper right, lower left, lower right. A radial fill
    /// runs clockwise from the top, or the other way when inverted. From the TopLeft pivot the
    /// sprite hangs into the lower right quarter, flipped or not. Fit makes the 40 × 20 picture 200
    /// × 100, so it ends at 50 and misses the points at 60.
    /// </summary>
    [Theory]
    [InlineData("""fill="Horizontal" """, "x.x.")]
    [InlineData("""fill="Vertical" fillInverted="true" """, "xx..")]
    [InlineData("""fill="Radial" fillAmount="0.25" """, ".x..")]
    [InlineData("""fill="Radial" fillAmount="0.75" fillInverted="true" """, "x.xx")]
    [InlineData("""pivot="TopLeft" flipX="true" flipY="true" """, "...x")]
    [InlineData("""mode="Fit" """, "....")]
    [InlineData("""mode="Tiled" """, "xxxx")]
    public void ASpriteLightsTheRightQuarters(string settings, string quarters)
    {
        // XML allows an attribute once per element, so the default is left out where a case brings
        // its own fillAmount.
        var amount = settings.Contains("fillAmount") ? "" : """fillAmount="0.5" """;
        Show($"""<Sprite sprite="white" size="200,200" {amount}{settings}/>""");

        bool[] lit = [IsLit(-60, 60), IsLit(60, 60), IsLit(-60, -60), IsLit(60, -60)];
        Assert.Equal(quarters, string.Concat(lit.Select(on => on ? 'x' : '.')));
    }

    // The fill covers the picture's own colours as strongly as its alpha says, and only where the picture is.
    [Theory]
    [InlineData(0, 255, 255)]
    [InlineData(0.5f, 128, 255)]
    [InlineData(1, 0, 255)]
    public void ASpriteIsPaintedOverAsStronglyAsItsFillSays(float fill, byte redAndBlue, byte green)
    {
        var sprite = Show("""<Sprite sprite="white" size="200,200"/>""").FindInChildren<Sprite>()!;
        // White mixed with green keeps its full green, while red and blue fall to 255 × (1 -
        // fill), about 128 at a half.
        sprite.FillColor = new Color(0, 1, 0, fill);
        Step();

        using var picture = SceneRenderer.Capture();
        var middle = ScreenPoint(0, 0);
        var pixel = picture.GetPixel((int)middle.X, Screen.Height - (int)middle.Y);
        Assert.InRange(pixel.Red, redAndBlue - 2, redAndBlue + 2);
        Assert.InRange(pixel.Blue, redAndBlue - 2, redAndBlue + 2);
        Assert.Equal(green, pixel.Green);
        Assert.False(IsLit(0, 120));
    }

    [Fact]
    public void ASpritePrefersItsAtlasAndOnlyANameThatStaysMissingIsAFault()
    {
        Assets.Supply<Picture>("Big/white", new Texture(90, 90));
        var sprite = Show("""<Sprite sprite="white"/>""").FindInChildren<Sprite>()!;
        // The missing name is replaced before a frame runs, so it must leave no fault behind; the
        // one set at the end lasts through a Step and must leave exactly one.
        sprite.SpriteName = "gone";
        Assert.False(sprite.HasSprite);

        sprite.SpriteName = "white";
        sprite.Atlas = "Big";
        Step();
        // No size is given, so the width comes from the picture: 90 is the atlas's "Big/white",
        // not the plain "white" of 40.
        Assert.Equal(90, sprite.Width);
        Assert.False(Faults.Any);

        // Zero is a width like any other and must not bring back the picture's own.
        sprite.Width = 0;
        Assert.Equal(0, sprite.Width, 0.01f);
        sprite.SpriteName = "gone";
        Step();
        Assert.Contains("gone", Assert.Single(Faults.Take()));
    }

    [Fact]
    public void ASpriteAnimationFindsItsFramesAndStopsOnTheLast()
    {
        foreach (var name in (string[])["coin01", "coin02", "coin03"])
            Assets.Supply<Picture>(name, new Texture(1, 1));
        var root = Show("""<Sprite with="SpriteAnimation" prefix="coin" loop="false"/>""");

        Step(30);

        Assert.Equal(("coin03", false), (root.FindInChildren<Sprite>()!.SpriteName, root.FindInChildren<SpriteAnimation>()!.IsPlaying));
    }

    /// <summary>
    /// The inactive child takes no cell. Places are listed in the children's order, not the grid's:
    /// sorted by name, 9 comes before 10 because numbers compare by value, so the first child,
    /// "10", stands second at -50.
    /// </summary>
    [Theory]
    [InlineData("", "0,0 100,0 200,0")]
    [InlineData("""pivot="Center" maxPerLine="2" centersLastLine="true" """, "-50,25 50,25 0,-25")]
    [InlineData("""arrangement="Vertical" order="Name" animated="true" """, "0,-50 0,0 0,-100")]
    public void AGridPlacesTheChildrenThatShow(string settings, string places)
    {
        var grid = Show($"""
            <Grid cellSize="100,50" {settings}><Node name="10"/><Node active="false"/><Node name="9"/><Node name="a"/></Grid>
            """);

        var shown = grid.Children[0].Children.Where(child => child.ActiveSelf).Select(PlaceOf);
        // The cast to int also turns a rounded -0 into 0, which would otherwise print as "-0".
        Assert.Equal(places, string.Join(' ', shown.Select(place => $"{(int)place.X},{(int)place.Y}")));
    }

    [Fact]
    public void ATableMeasuresItsRowsEvenInAWindowScaledToNothing()
    {
        var root = Show("""
            <Node name="Window" scale="0">
              <Table name="Rows" columns="1" gap="0,10" pivot="Top"><Widget size="100,40" pivot="Left"/><Widget size="60,100"/></Table>
            </Node>
            """);

        // Local places are compared, since a scale of 0 puts everything at one point on the
        // screen. The table is 100 wide, so the left-pivoted row starts at -50, and the second
        // row's middle lies at 40 + 10 + 50 = 100 below the top.
        Assert.Equal([new(-50, -20), new(0, -100)], root.Get("Window/Rows").Children.Select(row => row.LocalXY));
    }

    [Fact]
    public void ATableSizesEachColumnByItsWidestAndEachRowByItsHighest()
    {
        var root = Show("""
            <Table name="Grid" columns="2" gap="10,20" pivot="Center">
              <Widget size="100,40"/><Widget size="60,100"/><Widget size="80,30"/>
            </Table>
            """);

        // Columns of 100 and 60 and rows of 100 and 30, with the gaps, make 170 × 150 around the
        // middle. The second column's middle is thus at -85 + 100 + 10 + 30 = 55, and the second
        // row's at 75 - 100 - 20 - 15 = -60.
        Assert.Equal([new(-35, 25), new(55, 25), new(-35, -60)], root.Get("Grid").Children.Select(cell => cell.LocalXY));
    }

    [Fact]
    public void AnAnchorFollowsTheScreenOrItsTarget()
    {
        Screen.Resize(360, 800);
        var root = Show("""
            <Widget name="Footer" size="10,100" pivot="Bottom" with="Anchor" side="Bottom" stretch="Horizontal" margin="20,0"/>
            <Anchor name="Badge" target="Footer" side="TopRight" offset="-5,5"/>
            """);
        // The screen is 720 × 1600 units here, so the footer spans -340 to 340 and -800 to -700.
        // Its top right corner plus the offset gives 335, -695.
        Assert.Equal(new Vector2(335, -695), PlaceOf(root.Get("Badge")));

        root.Get<Anchor>("Badge").Side = Pivot.Left;
        Step();
        // The offset is added as it stands and not mirrored for the left side: -340 - 5 and -750 +
        // 5.
        Assert.Equal(new Vector2(-345, -745), PlaceOf(root.Get("Badge")));
    }
}
