namespace Pimbel.Headless;

public sealed partial class Game
{
    /// <summary>
    /// Told of each answer on its way into a window, so that a journey can make a handler throw or an answer come back empty; it
    /// answers whether to empty the answer. The window keeps the hook its own, and hands it to the driver alone.
    /// </summary>
    public static Func<WindowBase, ApiRequest, WindowBase.AnswerPart, bool>? Tampering
    {
        get => WindowBase.Tampering;
        set => WindowBase.Tampering = value;
    }
}
