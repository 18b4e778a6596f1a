namespace Pimbel.Headless;

// A window of the driver's own, for what only a window may ask: a request or a purchase that a test sends by hand.
public sealed partial class Game
{
    /// <summary>Opens an empty window that draws nothing, on top, and waits until it shows.</summary>
    public WindowBase OpenAskingWindow()
    {
        var window = new SceneObject(nameof(AskingWindow), UiRoot.Get("Layers"));
        window.SetActive(false);
        window.AddComponent<Panel>();
        window.AddComponent<AskingWindow>();
        return ShowLayer(nameof(AskingWindow));
    }

    private sealed class AskingWindow : WindowBase
    {
        public override void Initialize(object?[]? param)
        {
            base.Initialize(param);
            Show(withAnimation: false);
        }
    }
}
