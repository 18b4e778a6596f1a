namespace Pimbel.Model;

// The juices' buffs that this play runs with.
public partial class GameStartResult
{
    public List<UserBuff>? userBuffs { get; set; }
}
