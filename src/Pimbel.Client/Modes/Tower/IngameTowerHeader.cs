namespace Pimbel;

/// <summary>The header of a tower stage.</summary>
// TODO(modes): derive from IngameHeader, and show the tower's boss
public partial class IngameTowerHeader : IngameHeader
{
    public IEnumerator BossAppearanceAnimation()
    {
        yield break;
    }

    public IEnumerator BossRetreatAnimation()
    {
        yield break;
    }
}
