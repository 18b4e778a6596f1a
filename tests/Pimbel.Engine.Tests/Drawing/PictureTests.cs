/*
 * Checks when a picture holds its decoded pixels and when it lets them go, by sweeps over undrawn
 * pictures and by changes of scene. Reading Image stands for drawing: it decodes the pixels if
 * they are gone and marks the picture as used. Prefetch decodes ahead without drawing, and
 * HoldsPixels looks without changing anything, so the tests ask it before they read Image again.
 */
using SkiaSharp;

namespace Pimbel.Engine.Tests;

public class PictureTests : FreshGame
{
    private const int Sweeps = 3;

    [Fact]
    public void APictureKeepsItsPixelsWhileItIsDrawnAndLetsThemGoOnceItIsNot()
    {
        var (drawn, forgotten) = (Red("drawn"), Red("forgotten"));
        var (drawnPixels, forgottenPixels) = (drawn.Image, forgotten.Image);

        // This makes four sweeps, one more than the allowance of three: the picture read after
        // each sweep stays, and the one read only beforehand goes on the fourth.
        for (var sweep = 0; sweep <= Sweeps; sweep++)
        {
            Picture.LetUndrawnGo(Sweeps);
            Assert.Same(drawnPixels, drawn.Image);
        }

        Assert.True(drawn.HoldsPixels);
        Assert.False(forgotten.HoldsPixels);
        // Reading it again decodes it anew, so the image is another object with the same colours.
        Assert.NotSame(forgottenPixels, forgotten.Image);
        Assert.Equal(SKColors.Red, forgotten.Image.PeekPixels().GetPixelColor(1, 1));
    }

    [Fact]
    public void APictureReadAheadButNeverDrawnLetsItsPixelsGoAndIsReadAgainWhenDrawn()
    {
        WarmUp.IsOn = true;
        var ahead = Red("ahead");
        ahead.Prefetch();

        // Within the allowance it still holds what was read ahead.
        for (var sweep = 0; sweep < Sweeps; sweep++)
            Picture.LetUndrawnGo(Sweeps);
        Assert.True(ahead.HoldsPixels);

        Picture.LetUndrawnGo(Sweeps);
        Assert.False(ahead.HoldsPixels);
        Assert.Equal(SKColors.Red, ahead.Image.PeekPixels().GetPixelColor(1, 1));
        Assert.True(ahead.HoldsPixels);
        Assert.Empty(Faults.Take());
    }

    // A photo or a figure's picture is often handed to its widget after the widget is shown, as a row is filled from a reply.
    [Fact]
    public void APictureHandedToAShownWidgetIsReadAheadAtTheEndOfTheFrame()
    {
        WarmUp.IsOn = true;
        var widget = Template.Parse("""<Template name="Root" with="UiRoot"><TextureWidget name="Photo" size="40,40"/></Template>""")
            .Instantiate().Get<TextureWidget>("Photo");
        // The widget is shown for one step first, so the picture really arrives late.
        GameLoop.Step();

        var photo = Red("photo");
        widget.Picture = photo;
        // Assigning the picture decodes nothing by itself; the step that follows does.
        Assert.False(photo.HoldsPixels);
        GameLoop.Step();
        Assert.True(photo.HoldsPixels);
        Assert.Equal(SKColors.Red, photo.Image.PeekPixels().GetPixelColor(1, 1));
    }

    [Fact]
    public void ANewSceneLetsGoOnlyOfWhatEarlierScenesDrewAndItHasNot()
    {
        WarmUp.IsOn = true;
        var (left, shared, ahead, wanted) = (Red("left"), Red("shared"), Red("ahead"), Red("wanted"));
        _ = left.Image;
        _ = shared.Image;
        // Drawn in the earlier scene and only prefetched in the next, this one must keep the very
        // same pixels.
        var wantedPixels = wanted.Image;
        ahead.Prefetch();

        // The next scene draws one of them, and reads ahead another that it will show later.
        Picture.BeginScene();
        var sharedPixels = shared.Image;
        wanted.Prefetch();
        var next = Red("next");
        next.Prefetch();
        Picture.LetEarlierScenesGo();

        Assert.False(left.HoldsPixels);
        Assert.Same(sharedPixels, shared.Image);
        Assert.Same(wantedPixels, wanted.Image);
        // It was read ahead in the earlier scene but never drawn there, so it is not among those
        // let go.
        Assert.True(ahead.HoldsPixels);
        Assert.True(next.HoldsPixels);

        // Drawn again, it is read again, and counts as this scene's.
        Assert.Equal(SKColors.Red, left.Image.PeekPixels().GetPixelColor(1, 1));
        Picture.LetEarlierScenesGo();
        Assert.True(left.HoldsPixels);
        Assert.Empty(Faults.Take());
    }

    /// <summary>
    /// Encodes to PNG, so that there is something to decode again after the pixels are let go.
    /// </summary>
    private static Picture Red(string name)
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Red);
        return Picture.FromEncoded(name, bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray())!;
    }
}
