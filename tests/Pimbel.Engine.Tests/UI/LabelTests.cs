using SkiaSharp;

namespace Pimbel.Engine.Tests;

public class LabelTests : UiTest
{
    [Theory]
    [InlineData("[c][685739][d97204]Ann[-]![-][-]", "Ann!")]
    [InlineData("3일[-] [1] [red] [12345g] [", "3일 [1] [red] [12345g] [")]
    public void OnlyColourTagsAreMarkup(string text, string shown) => Assert.Equal(shown, Markup.Strip(text));

    [Fact]
    public void ColoursNest() => Assert.Equal(
        [SKColors.Red, SKColors.Blue.WithAlpha(0x80), SKColors.Red, null],
        Markup.Parse("[FF0000]a[0000ff80]b[-]c[-]d").Select(letter => letter.Color));

    [Theory]
    [InlineData("Play", 1, false)]
    [InlineData("Play it once more", 2, false)]
    [InlineData("Congratulations", 1, true)]
    [InlineData("하트가 부족해요. 친구에게 하트를 요청해 보세요!", 3, true)]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", 4, true)]
    [InlineData("1\n2\n3\n4", 4, true)]
    public void TextWrapsThenShrinksAndNeverLeavesItsFrame(string text, int lines, bool shrinks)
    {
        Localization.Language = Language.Korean;
        var label = Show("""<Label size="180,80" fontSize="34" outline="3" outlineColor="#FFFFFF"/>""").FindInChildren<Label>()!;
        label.Text = text;

        Assert.Equal((lines, shrinks), (label.LineCount, label.ShownFontSize < 34));
        using var picture = SceneRenderer.Capture();
        var pixels = picture.Pixels;
        var lit = Enumerable.Range(0, pixels.Length).Where(i => pixels[i].Red > 128).Select(i => new Vector2(i % 720 - 360, i / 720 - 640));
        Assert.NotEmpty(lit);
        Assert.All(lit, point => Assert.True(Rect.Around(default, new Vector2(182, 86)).Contains(point)));
    }

    // While it grows it is drawn from a picture of itself, which must put every letter, its outline and its shadow where the letters would be.
    // One too large for a picture draws its letters as ever.
    [Theory]
    [InlineData("Center", 1.5f, true)]
    [InlineData("Left", 0.6f, true)]
    [InlineData("TopRight", 1.8f, true)]
    [InlineData("Center", 4, false)]
    public void AGrowingLabelIsDrawnAsItIsAtRest(string align, float scale, bool asPicture)
    {
        var pop = Show($"""
            <Node name="Pop" at="-40,30">
              <Label size="300,120" align="{align}" fontSize="34" outline="4" outlineColor="#FF0000" shadow="3,-3" shadowColor="#0000FF"
                     text="Pop goes the weasel, twice"/>
            </Node>
            """).Get("Pop");
        var label = pop.FindInChildren<Label>()!;
        SceneRenderer.Capture().Dispose();

        GameLoop.Step();
        pop.SetScale(scale);
        using var growing = SceneRenderer.Capture();
        Assert.Equal(asPicture, label.IsDrawnAsPicture);

        // A second drawing of the same frame, as the bench makes to compare with bare Skia, looks the same.
        using (var again = SceneRenderer.Capture())
            Assert.Equal(asPicture, label.IsDrawnAsPicture);

        GameLoop.Step();
        using var atRest = SceneRenderer.Capture();
        Assert.False(label.IsDrawnAsPicture);

        foreach (var ink in (Func<SKColor, bool>[])[IsFill, IsOutline, IsShadow])
        {
            var (expected, actual) = (Inked(atRest, ink), Inked(growing, ink));
            Assert.InRange(actual.Count, expected.Count * 0.85, expected.Count * 1.15);
            Assert.InRange(Vector2.Distance(actual.Middle, expected.Middle), 0, 1.5f);
        }

        static bool IsFill(SKColor c) => c.Red > 200 && c.Green > 200;
        static bool IsOutline(SKColor c) => c.Red > 160 && c.Green < 80 && c.Blue < 80;
        static bool IsShadow(SKColor c) => c.Blue > 160 && c.Red < 80;
    }

    // A number that lands shrinks through two powers of two: it is lettered once, at its largest, and that picture is scaled down to where
    // the letters would be. One that grows is lettered again as it passes each, so that it is never drawn from a smaller picture stretched.
    [Theory]
    [InlineData(new[] { 1.8f, 1.5f, 1.1f, 0.9f }, 1)]
    [InlineData(new[] { 0.3f, 0.6f, 1.2f, 2.4f }, 4)]
    public void AShrinkingLabelIsLetteredOnceAndAGrowingOneAtEachPowerOfTwo(float[] scales, int pictures)
    {
        var pop = Show("""<Node name="Pop"><Label size="200,80" fontSize="40" outline="4" outlineColor="#FF0000" text="-1,250"/></Node>""").Get("Pop");
        var label = pop.FindInChildren<Label>()!;
        SceneRenderer.Capture().Dispose();

        SKBitmap? last = null;
        foreach (var scale in scales)
        {
            GameLoop.Step();
            pop.SetScale(scale);
            last?.Dispose();
            last = SceneRenderer.Capture();
            Assert.True(label.IsDrawnAsPicture);
        }

        Assert.Equal(pictures, label.PicturesMade);
        using var resized = last!;
        GameLoop.Step();
        using var atRest = SceneRenderer.Capture();
        var (expected, actual) = (Inked(atRest, IsRed), Inked(resized, IsRed));
        Assert.InRange(actual.Count, expected.Count * 0.85, expected.Count * 1.15);
        Assert.InRange(Vector2.Distance(actual.Middle, expected.Middle), 0, 1.5f);

        static bool IsRed(SKColor c) => c.Red > 160 && c.Green < 80 && c.Blue < 80;
    }

    // A window letters its labels in the frames in which it waits unseen: one that pops in makes the pictures that they grow from, at
    // the scale it pops from, so that the frame that first shows it draws them from those; one that shows as it stands has Skia outline
    // their letters where they stand, and draws them as letters. An invisible group that does not ask for it leaves them alone.
    [Theory]
    [InlineData(Readying.ToGrow, 1, true)]
    [InlineData(Readying.AsItStands, 0, false)]
    [InlineData(Readying.None, 0, false)]
    public void AnInvisibleGroupThatReadiesWhatItHidesLettersItsLabelsBeforeTheyShow(Readying how, int picturesUnseen, bool drawnAsPicture)
    {
        var root = Show("""<Panel name="Window"><Label size="200,80" fontSize="40" outline="4" outlineColor="#FF0000" text="-1,250"/></Panel>""");
        var window = root.Get<Panel>("Window");
        var label = window.Object.FindInChildren<Label>()!;
        (window.Alpha, window.ReadiesUnseen) = (0, how);
        window.Object.SetScale(0.7f);
        for (var frame = 0; frame < 2; frame++)
        {
            Step();
            Assert.False(IsLit(0, 0));
        }
        Assert.Equal(picturesUnseen, label.PicturesMade);

        (window.Alpha, window.ReadiesUnseen) = (1, Readying.None);
        Step();
        using var shown = SceneRenderer.Capture();
        Assert.Equal(drawnAsPicture, label.IsDrawnAsPicture);
        Assert.Equal(picturesUnseen, label.PicturesMade);
        Assert.NotEqual(0, Inked(shown, c => c.Red > 160 && c.Green < 80 && c.Blue < 80).Count);
    }

    private static (int Count, Vector2 Middle) Inked(SKBitmap picture, Func<SKColor, bool> ink)
    {
        var points = Enumerable.Range(0, picture.Width * picture.Height)
            .Where(i => ink(picture.GetPixel(i % picture.Width, i / picture.Width)))
            .Select(i => new Vector2(i % picture.Width, i / picture.Width)).ToList();
        return (points.Count, points.Count == 0 ? default : points.Aggregate(Vector2.Add) / points.Count);
    }

    [Theory]
    [InlineData("Center", true)]
    [InlineData("Left", false)]
    public void CentredTextIsSharedEvenlyAmongItsLines(string align, bool isEven)
    {
        var label = Show($"""<Label size="400,80" align="{align}"/>""").FindInChildren<Label>()!;
        label.Text = "one two three four five six seven eight";

        Assert.Equal((2, isEven), (label.LineCount, label.TextSize.X < 280));
    }

    [Fact]
    public void AGrowingLabelIsMeasuredAtOnceAndSoIsItsClone()
    {
        var label = Show("""<Label size="200,0" fontSize="20" text="one"/>""").FindInChildren<Label>()!;
        var clone = label.Object.Clone(label.Object.Parent).GetComponent<Label>();
        clone.Text = "one\ntwo\nthree";

        Assert.Equal(new Vector2(200, 20), label.Size);
        Assert.Equal(new Vector2(200, 68), clone.Size);
    }

    [Theory]
    [InlineData("Text.Pause.Title", "raw key")]
    [InlineData("OneStore.Name.Gem", "raw key")]
    [InlineData("3 스테이지", "Hangul in English")]
    [InlineData("Go ☃", "U+2603")]
    [InlineData("Lv.3 × café… v1.2.3\n[FF0000]Wait...[-]", null)]
    public void FlawsInWhatIsShownAreFaults(string text, string? fault)
    {
        var root = Show("""
            <Label name="Shown"/><Label name="Hidden" active="false"/><Label name="Typed" isUserText="true"/><Label name="Brief"/>
            """);
        foreach (var label in root.FindAllInChildren<Label>())
            label.Text = text;
        root.Get<Label>("Brief").Text = "fine";
        Step();

        if (fault != null)
            Assert.Contains(fault, Assert.Single(Faults.Take()));
    }

    [Fact]
    public void DrawingAStillInterfaceAllocatesNothing()
    {
        Show("""<Sprite sprite="white" fill="Radial" fillAmount="0.4"/><Label text="a [FF0000]b[-] ×" outline="2" shadow="0,-2"/>""");
        using var picture = SceneRenderer.Capture();
        using var canvas = new SKCanvas(picture);
        SceneRenderer.Draw(canvas);

        Assert.Equal(0, FewestAllocated(() => SceneRenderer.Draw(canvas)));
    }

    [Fact]
    public void TextsComeFromOverridesThenTheLoaderThenTheBuiltInTable()
    {
        string? downloaded = null;
        Localization.AddTable("Hi\tHello\t안녕\nBye\tBye now\t잘 가");
        Localization.Loader = () => downloaded;
        var label = Show("""<Label with="LocalizedLabel" key="Hi"/>""").FindInChildren<Label>()!;
        Assert.Equal("Hello", label.Text);

        downloaded = "Hi\tHi\\nthere\t안녕!\r\n{0}개\\n남음\t{0} left\t\n";
        Localization.Reload();
        Localization.Override("{sale}", "Spring");
        Assert.Equal("Hi\nthere", label.Text);
        Assert.Equal(["Bye now", "Spring", "Nothing"], new[] { "Bye", "{sale}", "Nothing" }.Select(Localization.Get));
        Assert.Equal("3 left", Localization.Format("{0}개\n남음", 3));

        label.Text = "mine";
        Localization.Language = Language.Korean;
        Assert.Equal("3개\n남음", Localization.Format("{0}개\n남음", 3));
        Assert.Equal("mine", label.Text);
    }
}
