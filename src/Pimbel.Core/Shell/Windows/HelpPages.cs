namespace Pimbel;

/// <summary>How the board and the stage's screens open help pages without knowing the window that shows them.</summary>
public static class HelpPages
{
    /// <summary>
    /// Opens the pages of these kinds over the stack, as a first showing unless <paramref name="isReplay"/>, and calls
    /// <paramref name="closed"/> once they are gone. False while another layer opens, or when nothing shows help pages.
    /// </summary>
    public static bool Show(bool isReplay, TutorialType[] kinds, Action? closed = null)
    {
        var asked = new HelpPagesAsked(kinds, isReplay, closed);
        Notices.Raise(asked);
        return asked.Opened;
    }
}

/// <summary>Help pages are asked for: whoever shows them says that it opened them, and calls <see cref="Closed"/> when they are gone.</summary>
public sealed class HelpPagesAsked(TutorialType[] kinds, bool isReplay, Action? closed)
{
    public TutorialType[] Kinds { get; } = kinds;

    public bool IsReplay { get; } = isReplay;

    public Action? Closed { get; } = closed;

    public bool Opened { get; set; }
}
