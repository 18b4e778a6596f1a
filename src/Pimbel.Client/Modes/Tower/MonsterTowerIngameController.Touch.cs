namespace Pimbel;

// The monsters that float over the board take the touches that land on them.
public partial class MonsterTowerIngameController
{
    private MonsterTowerMonster? lastMonster;

    /// <summary>The touches of the finger over a monster, whose slice a monster marks as taken.</summary>
    public IngameTouchManager? Touches { get; private set; }

    /// <summary>True when a monster floats under the finger and takes the touch.</summary>
    public bool TakeTouch(Touch touch, IngameTouchManager touches)
    {
        var monster = TouchGate.ObjectAt(touch.Position)?.FindInParents<MonsterTowerMonster>();
        if (monster == null)
        {
            LeaveMonster();
            return false;
        }

        if (lastMonster != monster)
            LeaveMonster();

        lastMonster = monster;
        Touches = touches;
        bool hit = touch.Phase == TouchPhase.Began && monster.Hit();
        if (!hit && touch.Delta != Vector2.Zero && !touches.MonsterSliceProcessed)
            monster.Slice(touch.FingerId, touch.Position.X, touch.Position.Y, touch.Delta.Length());
        return true;
    }

    public void LeaveMonster()
    {
        lastMonster?.TouchEnd();
        lastMonster = null;
    }
}
