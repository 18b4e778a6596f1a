namespace Pimbel;

/// <summary>The tower's rules within a stage.</summary>
// TODO(modes): the tower's monsters, buffs and score
public partial class MonsterTowerIngameController : SceneSingleton<MonsterTowerIngameController>
{
    public enum ScoreType
    {
        Normal = 1,
        Combo = 2,
        Hammer = 3,
        Monster = 4,
        Phase = 5,
        BombBlock = 6,
    }

    public Dictionary<ExpeditionBuffType, TowerExpeditionBuff> buffValues { get; } = [];

    /// <summary>The phase's boss stands in the header, and leaves it before the next phase.</summary>
    public bool BossShown { get; set; }

    public void AddScore(int combo, IBlock block) { }

    public void AddScore(ScoreType type, Vector3 position) { }

    public void AddScore(ScoreType type, IBlock block) => AddScore(type, block.Position);

    public void AddPhaseScore(int offset) { }

    /// <summary>What the party's INCREASE_STAGE_TIME buff and the player's TIME_PLUS buff add to the clock.</summary>
    public int BonusSeconds => 0;

    /// <summary>The season's hints for each stage; null until the stage's details are known.</summary>
    public int? HintLimit => null;

    public int GetScore(string key) => 0;

    public void Initialize() { }

    public void NextPhase() { }

    public void RetrestMonsters() { }

    public void ResetMonsters() { }

    public void ReviveMonsters() { }

    public int currentScore => 0;

    public int BonusScore => 0;
}

/// <summary>One buff of the party, summed over its members.</summary>
public partial class TowerExpeditionBuff
{
    public double accVal { get; set; }
}
