namespace Pimbel;

// The monsters that float over the board take the touches that land on them.
public partial class MonsterTowerIngameController
{
    private MonsterTowerMonster? lastMonster;

    /// <summary>True when a monster floats under the finger and takes the touch.</summary>
    public bool TakeTouch(Touch touch, IngameTouchManager touches)
    {
        var monster = UiEvents.ObjectAt(touch.Position)?.FindComponent<MonsterTowerMonster>();
        if (monster == null)
        {
            LeaveMonster();
            return false;
        }

        lastMonster = monster;
        if (touch.Phase == TouchPhase.Began)
            monster.Hit();
        else if (!touches.MonsterSliceProcessed)
            monster.Slice(touch.FingerId, touch.Position.X, touch.Position.Y, touch.Delta.Length());
        return true;
    }

    public void LeaveMonster()
    {
        lastMonster?.TouchEnd();
        lastMonster = null;
    }
}
