/*
 * Gives interface tests a scene, a simulated finger and ways to read the result. Show builds a
 * template under a UiRoot and runs a frame, and the touch methods all go through Feed, which
 * remembers the finger's place, hands the touch to Input and runs another frame. Places are in
 * interface units from the middle of the screen with y upward, and ScreenPoint turns them into
 * pixels.
 */
namespace Pimbel.Engine.Tests;

/// <summary>An interface at the design size, a finger to touch it with, and a 40 × 20 white sprite "white" with a border of 8.</summary>
public abstract class UiTest : FreshGame
{
    /// <summary>
    /// The last place fed, in interface units: Move continues from it and Release lifts there.
    /// </summary>
    private Vector2 finger;

    protected UiTest()
    {
        var white = new Texture(40, 20) { Border = new Border(8, 8, 8, 8) };
        white.Fill(Color.White);
        Assets.Supply<Picture>("white", white);
        SupplyFont(Font.Main, "jua/400Regular/Jua_400Regular.ttf");
        SupplyFont(Font.Fallback, "fredoka/600SemiBold/Fredoka_600SemiBold.ttf");
    }

    protected static SceneObject Show(string children)
    {
        // The children are pasted in as text, so a test may pass several elements side by side.
        var root = Template.Parse($"""<Template name="Root" with="UiRoot">{children}</Template>""").Instantiate();
        Step();
        return root;
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            GameLoop.Step();
    }

    protected static void Settle() => Step(240);

    protected static Vector2 ScreenPoint(float x, float y) => Screen.Size / 2 + new Vector2(x, y) * UiRoot.PixelsPerUnit;

    /// <summary>Where an object stands in the interface, to the nearest unit.</summary>
    protected static Vector2 PlaceOf(SceneObject node) => Vector2.Round(node.MatrixTo(node.Root).Translation);

    protected static bool IsLit(float x, float y)
    {
        using var picture = SceneRenderer.Capture();
        var point = ScreenPoint(x, y);
        // Picture rows count from the top while screen points count from the bottom, hence the
        // subtraction.
        return picture.GetPixel((int)point.X, Screen.Height - (int)point.Y).Red > 128;
    }

    protected void Press(float x, float y) => Feed(TouchPhase.Began, new Vector2(x, y));

    /// <summary>
    /// Moves by x and y from where the finger is, in equal steps of a frame each, so fewer frames
    /// make a faster finger: 100 units take 10 a frame by default but 25 over 4 frames.
    /// </summary>
    protected void Move(float x, float y, int frames = 10)
    {
        for (var i = 0; i < frames; i++)
            Feed(TouchPhase.Moved, finger + new Vector2(x, y) / frames);
    }

    protected void Release() => Feed(TouchPhase.Ended, finger);

    protected void Tap(float x, float y)
    {
        Press(x, y);
        Release();
    }

    /// <summary>Drags from the middle of the screen and rests before letting go, so that nothing coasts.</summary>
    protected void Pull(float x, float y)
    {
        Press(0, 0);
        Move(x, y);
        Step(40);
        Release();
    }

    private static void SupplyFont(string name, string file)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the nearest one with a package.json, where
        // node_modules lies. One of the folders above must have it, as nothing else ends the
        // climb.
        while (!File.Exists(Path.Combine(folder.FullName, "package.json")))
            folder = folder.Parent!;
        Assets.Supply(name, Font.Read(name, File.ReadAllBytes(Path.Combine(folder.FullName, "node_modules/@expo-google-fonts", file))));
    }

    private void Feed(TouchPhase phase, Vector2 place)
    {
        finger = place;
        Input.FeedTouch(0, phase, ScreenPoint(place.X, place.Y));
        Step();
    }
}
