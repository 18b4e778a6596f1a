using static Pimbel.RewardWindow;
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

    /// <summary>
    /// Shows a reward in the reward window, coming out of <paramref name="source"/>, and goes on when it closes. A reward that stands in
    /// for something the player has already says so. Always true.
    /// </summary>
    public bool Reward(RewardFrom from, object? source, object? reward, bool replaced = false) =>
        board.PresentReward(from, source, reward, replaced);

    /// <summary>
    /// Shows a reward in the reward window, coming out of <paramref name="source"/>, and runs <paramref name="onClose"/> when it closes:
    /// for a step that shows several rewards in a row, and goes on with <see cref="GoOn"/> after the last.
    /// </summary>
    public void RewardThen(RewardFrom from, object? source, object? reward, Action onClose) =>
        BoardController.ShowRewardThen(from, source, reward, onClose);

    /// <summary>The Tolmo as it is with this reward: one level up, or new.</summary>
    public static UserTolmo RewardedTolmo(string petId) => BoardController.RewardedTolmo(petId);

    /// <summary>
    /// For a step that opens its screen its own way: an action that runs <paramref name="useUp"/> once and goes on to the next
    /// step. Without <paramref name="useUp"/> the same step is asked again.
    /// </summary>
    public Action GoOn(Action? useUp = null) => board.GoOnOnce(useUp);
}
