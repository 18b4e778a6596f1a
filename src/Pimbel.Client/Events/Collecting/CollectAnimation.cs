namespace Pimbel;

/// <summary>Shows, before a stage, which piece of the running collection it holds.</summary>
// TODO(events): the four popups
public abstract partial class CollectAnimation
{
    public void Show() { }
}

public sealed partial class CollectBlockABCAnimation : CollectAnimation
{
    public static CollectBlockABCAnimation Create(SceneObject? parent, List<int>? held, int piece) => new();
}

public sealed partial class CollectBlockEventAnimation : CollectAnimation
{
    public static CollectBlockEventAnimation Create(SceneObject? parent, List<int>? held, int piece) => new();
}

public sealed partial class CollectBlockSpecialAnimation : CollectAnimation
{
    public static CollectBlockSpecialAnimation Create(SceneObject? parent, List<int>? held, int piece, PuzzleEventResult? atStart) => new();
}

public sealed partial class CollectBlockSpecial2Animation : CollectAnimation
{
    public static CollectBlockSpecial2Animation Create(SceneObject? parent, List<int>? held, int piece, PuzzleEventResult? atStart) =>
        new();
}
