namespace Pimbel;

/// <summary>Puts the piece that a stage has won into the running collection.</summary>
// TODO(events): the three animations
public abstract partial class CollectResultAnimation
{
    public void Show(Action onComplete) => onComplete();
}

public sealed partial class CollectBlockABCResultAnimation : CollectResultAnimation
{
    public static CollectBlockABCResultAnimation Create(
        SceneObject? parent, List<int>? held, int piece, PuzzleEventResult atStart, EventReward? reward) => new();
}

public sealed partial class CollectBlockEventResultAnimation : CollectResultAnimation
{
    public static CollectBlockEventResultAnimation Create(SceneObject? parent, List<int>? held, int piece) => new();
}

public sealed partial class CollectBlockSpecialResultAnimation : CollectResultAnimation
{
    public static CollectBlockSpecialResultAnimation Create(
        SceneObject? parent, List<int>? held, int piece, PuzzleEventResult atStart, EventReward? reward) => new();
}
