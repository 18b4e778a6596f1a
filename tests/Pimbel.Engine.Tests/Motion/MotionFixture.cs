using System.Xml.Linq;
using SkiaSharp;

namespace Pimbel.Engine.Tests;

/// <summary>An interface root at the centre of the screen, a white square called "dot", and ways to pass time and to look.</summary>
public abstract class MotionFixture : FreshGame
{
    protected MotionFixture() => Assets.Supply("dot", Square("dot", SKColors.White));

    protected SceneObject Root { get; } = new("Root") { LocalScale = Vector3.One / Screen.UnitsPerWorldUnit };

    protected static void Pass(float seconds)
    {
        for (int frame = 0; frame < MathF.Round(seconds * GameTime.StepsPerSecond); frame++)
            GameLoop.Step();
    }

    /// <summary>The colour drawn at a point given in interface units.</summary>
    protected static SKColor PixelAt(int x, int y)
    {
        using SKBitmap screen = SceneRenderer.Capture();
        return screen.GetPixel(Screen.Width / 2 + x, Screen.Height / 2 - y);
    }

    /// <summary>A picture 20 units square of one colour.</summary>
    protected static Picture Square(string name, SKColor color) => Block(name, 20, 20, color);

    protected static Picture Block(string name, int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Picture.FromEncoded(name, png.ToArray())!;
    }

    protected static SkeletonData ReadSkeleton(string xml) => SkeletonData.Read(XElement.Parse(xml));

    protected SceneObject Place(string name = "Object", float x = 0, float y = 0) => new(name, Root) { LocalXY = new Vector2(x, y) };

    protected Skeleton Show(string xml) => Place().AddComponent<Skeleton>(skeleton => skeleton.Data = ReadSkeleton(xml));
}
