namespace Pimbel;

/// <summary>The menu icon of the monster tower.</summary>
// TODO(modes): its marks, its countdown, and the screen that it opens
public sealed class MonsterTowerWorldIcon : Component
{
    // Hidden until the tower's screens open from it.
    public void Initialize() => SetActive(false);
}
