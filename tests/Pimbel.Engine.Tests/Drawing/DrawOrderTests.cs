/*
 * Checks that drawing and hit testing agree on order and on clipping by masks, and that a still
 * scene allocates nothing. The constructor sets up the screen and the Box template from which each
 * test builds its scene. The scene is then read through SceneRenderer and, for order and clipping,
 * through HitArea too, so a change to only one of them shows up.
 */
using SkiaSharp;

namespace Pimbel.Engine.Tests;

public class DrawOrderTests : FreshGame
{
    public DrawOrderTests()
    {
        Screen.Resize(100, 100);
        var white = new Texture(4, 4);
        white.Fill(Color.White);
        Assets.Supply<Picture>("white", white);
        // At 50 pixels to the unit a Box covers the whole screen, so only order decides which is
        // hit at (50, 50).
        Assets.Supply("Box", Template.Parse("""<Template name="Box" with="SpriteRenderer HitArea" picture="white" size="2,2"/>"""));
    }

    /// <summary>
    /// Greater depth lies further back and takes children along: with depth 1 on a, c comes first,
    /// then a and b. A group's own depth counts before those inside it.
    /// </summary>
    [Theory]
    [InlineData("""<Box name="a"><Box name="b"/></Box><Box name="c"/>""", "abc")]
    [InlineData("""<Box name="a" depth="1"><Box name="b"/></Box><Box name="c"/>""", "cab")]
    [InlineData("""<Box name="a" sortingOrder="1"/><Box name="b" depth="9"/>""", "ba")]
    [InlineData("""<DrawGroup sortingLayer="Popup" sortingOrder="-5"><Box name="a"/></DrawGroup><Box name="b" sortingOrder="9"/>""", "ba")]
    [InlineData("""<DrawGroup depth="2"><Box name="a" depth="-9"/></DrawGroup><DrawGroup depth="1"><Box name="b"/></DrawGroup>""", "ba")]
    [InlineData("""<Box name="a"/><DrawGroup><Box name="b"/></DrawGroup><Box name="c"/>""", "abc")]
    [InlineData("""<Box name="a"/><DrawGroup alpha="0"><Box name="b"/></DrawGroup><Box name="c" active="false"/>""", "a")]
    public void DrawingAndHitTestingShareOneOrder(string children, string backToFront)
    {
        Template.Parse($"<Template>{children}</Template>").Instantiate();

        Assert.Equal(backToFront, string.Concat(SceneRenderer.VisibleRenderers().Select(renderer => renderer.Object.Name)));
        // PickAll gives the topmost area first, hence the reversal.
        Assert.Equal(backToFront, string.Concat(HitArea.PickAll(new Vector2(50)).Select(area => area.Object.Name).Reverse()));
        Assert.Equal(backToFront.Length > 0 ? backToFront[^1..] : null, HitArea.Pick(new Vector2(50))?.Object.Name);
        Assert.Equal(backToFront.Length > 0 ? backToFront[^1..] : null, HitArea.TakeSnapshot().Pick(new Vector2(50))?.Object.Name);
    }

    [Fact]
    public void AMaskClipsWhatIsDrawnAndHitWithYUp()
    {
        // The mask covers the upper half, the red box the whole screen. GetPixel counts rows down
        // from the top and Pick counts up from the bottom, so row 25 is drawn where height 75 is
        // hit.
        Template.Parse("""
            <Template>
              <SpriteMask picture="white" size="2,1" at="0,0.5"><Box color="#FF0000" at="0,-0.5"/></SpriteMask>
              <Box color="#0000FF" size="0.2,0.2" at="0.8,-0.8"/>
            </Template>
            """).Instantiate();

        using var picture = SceneRenderer.Capture();

        Assert.Equal([SKColors.Red, SKColors.Black, SKColors.Blue],
            [picture.GetPixel(50, 25), picture.GetPixel(50, 75), picture.GetPixel(90, 90)]);
        Assert.NotNull(HitArea.Pick(new Vector2(50, 75)));
        Assert.Null(HitArea.Pick(new Vector2(50, 25)));

        // A snapshot keeps its own clips, whatever is picked after it was taken.
        var sight = HitArea.TakeSnapshot();
        HitArea.Pick(new Vector2(90, 90));
        Assert.Equal([true, false, true],
            [sight.Pick(new Vector2(50, 75)) != null, sight.Pick(new Vector2(50, 25)) != null, sight.Pick(new Vector2(90, 90)) != null]);
    }

    [Fact]
    public void AStillSceneAllocatesNothing()
    {
        Template.Parse("""<Template><Box repeat="2000" size="0.1,0.1" depth="$(i%7)" color="#80FF80"/></Template>""").Instantiate();
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        // One frame runs unmeasured, so that first-time setup is not counted.
        Frame();

        Assert.Equal(0, FewestAllocated(Frame));

        void Frame()
        {
            for (int i = 0; i < 3; i++)
                GameLoop.Step();
            SceneRenderer.Draw(canvas);
        }
    }
}
