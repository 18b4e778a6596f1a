using SkiaSharp;

namespace Pimbel.Engine.Tests;

public class TintTests : FreshGame
{
    public TintTests()
    {
        Screen.Resize(100, 100);
        var white = new Texture(4, 4);
        white.Fill(Color.White);
        Assets.Supply<Picture>("white", white);
    }

    // A picture stretched far enough is coloured once and then drawn plain; either way, a tint and an alpha are applied once each.
    [Theory]
    [InlineData("4,4", 0)]
    [InlineData("4,4", 30)]
    [InlineData("4,4", 90)]
    [InlineData("0.1,0.1", 30)]
    [InlineData("0.1,0.1", 0)]
    public void ATintedPictureHasOneColourHoweverItIsStretchedOrTurned(string size, float turn)
    {
        var sprite = Template.Parse($"""<Template with="SpriteRenderer" picture="white" size="{size}" color="#3366CC 0.5"/>""").Instantiate();
        sprite.LocalRotation = turn;

        using var picture = SceneRenderer.Capture();

        var centre = picture.GetPixel(50, 50);
        Assert.True(Near(centre.Red, 0x33 / 2f) && Near(centre.Green, 0x66 / 2f) && Near(centre.Blue, 0xCC / 2f), $"It came out {centre}.");
    }

    private static bool Near(byte channel, float expected) => Math.Abs(channel - expected) <= 1;
}
