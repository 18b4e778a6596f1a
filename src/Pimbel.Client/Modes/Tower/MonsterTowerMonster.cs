namespace Pimbel;

/// <summary>A monster that floats over a tower board, to be tapped or sliced.</summary>
// TODO(modes): the monster
public partial class MonsterTowerMonster : Component
{
    public bool Hit() => false;

    public bool Slice(int finger, float x, float y, float delta) => false;

    public void TouchEnd() { }
}
