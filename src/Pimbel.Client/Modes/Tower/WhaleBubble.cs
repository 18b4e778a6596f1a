namespace Pimbel;

/// <summary>The whale that drops water bombs on a tower board.</summary>
// TODO(modes): the whale
public partial class WhaleBubble : Component
{
    public void PhaseStart() { }

    public void CheckWhale(int remainBlocks) { }

    public bool IsContains(IBlock block) => false;
}
