namespace Pimbel;

/// <summary>The coin world's panel under a stage's window.</summary>
// TODO(modes): the panel
public sealed class QuibWorldStageInfo : Component
{
    public static bool Created => false;

    public static QuibWorldStageInfo? instance => null;

    public void Close() { }
}
