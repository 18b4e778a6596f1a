namespace Pimbel;

/// <summary>The menu icon of the monster tower.</summary>
// TODO(modes): its marks, its countdown, and the screen that it opens
public sealed class MonsterTowerWorldIcon : Component
{
    public void Initialize() => SetActive(true);
}
