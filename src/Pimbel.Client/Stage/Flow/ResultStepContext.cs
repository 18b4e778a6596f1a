using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>What a step after a stage may do.</summary>
public sealed class ResultStepContext
{
    private readonly BoardController board;

    internal ResultStepContext(BoardController board) => this.board = board;

    public BoardController Board => board;

    /// <summary>
    /// Opens a layer that takes its subject and a close action, which runs <paramref name="useUp"/> once and goes on to the next step.
    /// A layer that fails to open is passed over. Always true, for a step to answer with.
    /// </summary>
    public bool Present(string layer, HidePrevLayerType hide, object? subject, Action? useUp = null) =>
        board.Present(layer, hide, subject, useUp);
}
