/*
 * Runs the monsters, the boss tricks and the scoring of a tower stage. Initialize loads the
 * templates, builds the schedule of the current phase and hooks up the board status and a
 * one-second timer. From then on OnTickTimer takes due entries out of monsterRevs and turns each
 * into a monster or a boss trick. Monsters report back through SplitMonster and MonsterDead, which
 * keep currentMonsters up to date. Points end in Scoring, which raises currentScore, counts the
 * event and refreshes the header. NextPhase rebuilds the schedule from the phase MapData holds, so
 * MapData must have moved on before the call.
 */
using static Pimbel.BoardController;

namespace Pimbel;

/// <summary>
/// The tower's rules within a stage: the party's buffs, the monsters and the boss's tricks of each floor, and the tower score with
/// the count of each scoring event that the save reports in its place.
/// </summary>
public partial class MonsterTowerIngameController : SceneSingleton<MonsterTowerIngameController>
{
    /// <summary>
    /// The names double as keys of scores, and the numbers go to the score popup as its picture, so
    /// changing either alters what is counted or shown.
    /// </summary>
    public enum ScoreType
    {
        Normal = 1,
        Combo = 2,
        Hammer = 3,
        Monster = 4,
        Phase = 5,
        BombBlock = 6,
    }

    /// <summary>The stage clock's name of the tower's one-second tick.</summary>
    public const string monsterTowerTimerName = "";

    private const float Tick = 1;
    private const float SplitScale = 1.3f;
    private const int BossDelayFrames = 2;

    // The score popup's pictures: one for a single match, one for a combo.
    private const int SinglePicture = 1;
    private const int ComboPicture = 2;

    private readonly TowerBuffTable table = new();
    private Template? monsterTemplate;
    private Template? balloonTemplate;

    public List<MonsterTowerMonster> currentMonsters { get; } = [];

    /// <summary>
    /// Read from the table on each access, like buffValues and Buffs, so nothing here needs
    /// refreshing after SortBuffs.
    /// </summary>
    public Dictionary<char, TowerExpeditionBuff?[]> totalBuffs => table.totalBuffs;

    public Dictionary<ExpeditionBuffType, TowerExpeditionBuff> buffValues => table.buffValues;

    public Dictionary<ExpeditionBuffType, TowerExpeditionBuff> Buffs => table.buffValues;

    public static string order => TowerBuffTable.Order;

    /// <summary>Seconds of play on this floor.</summary>
    public float passed { get; private set; }

    /// <summary>
    /// The id that the next monster from CreateMonster gets; the pieces of a split one reuse their
    /// parent's id and leave this alone.
    /// </summary>
    public int monsterId { get; private set; } = 1;

    /// <summary>
    /// Holds how often an event scored, not its points: two kills worth 500 give Monster a 2 while
    /// currentScore rises by 1000. Matches are keyed by their combo number as text.
    /// </summary>
    public Dictionary<string, int> scores { get; } = [];

    /// <summary>The floor's appearances that have not come yet.</summary>
    public List<MonsterAppears> monsterRevs { get; private set; } = [];

    /// <summary>The score before the bonus.</summary>
    public int currentScore { get; private set; }

    public int CurrentScore => currentScore;

    /// <summary>The phase's boss stands in the header, and leaves it before the next phase.</summary>
    public bool BossShown { get; set; }

    /// <summary>
    /// Null while the stage's details are missing; the overloads of AddScore that look up a price
    /// then add nothing.
    /// </summary>
    private static TowerExtraScore? Points => TowerState.Session.stageDetail?.towerExtraScore;

    private static IngameTowerHeader? Header => SceneObject.FindOfType<IngameTowerHeader>();

    /// <summary>What the party's INCREASE_STAGE_TIME buff and the player's TIME_PLUS buff add to the clock.</summary>
    public int BonusSeconds => (int)GetBuffValue(ExpeditionBuffType.INCREASE_STAGE_TIME) + LevelBuff(TowerBuffType.TIME_PLUS);

    /// <summary>The season's hints for each stage; null until the stage's details are known.</summary>
    public int? HintLimit => TowerState.Session.stageDetail?.towerSeason?.ableUseHintCount;

    /// <summary>The party's and the level's percent of the score.</summary>
    public int BonusScore
    {
        get
        {
            // The two percents are summed and the result is rounded down once: 10 and 5 on a score
            // of 1230 give 184.5, so 184.
            var percent = GetBuffValue(ExpeditionBuffType.INCREASE_BONUS_SCORE) + LevelBuff(TowerBuffType.SCORE_PLUS);
            return (int)MathF.Floor((float)(percent * 0.01 * currentScore));
        }
    }

    public void Initialize()
    {
        SortBuffs();
        // Both templates are loaded before the timer is added, since ticks create monsters from
        // them. Where one is null, its monsters are skipped.
        monsterTemplate = AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES._3_0, "MonsterTowerMonster");
        balloonTemplate = AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES._3_0, "MonsterTowerMonster2");
        CheckMonsters();
        BoardController.instance.OnBoardStatusChanged += OnBoardStatusChanged;
        IngameTimeManager.instance.AddTimer(monsterTowerTimerName, Tick, 0, OnTickTimer);
    }

    /// <summary>Sums the seated party's buffs; a party never fetched, or an empty place, brings nothing.</summary>
    public void SortBuffs() => table.Sort(
        TowerState.Session.expedition?.towerExpeditionBuffs, TowerState.Session.stageDetail?.userTowerExpedition, PetInspector.instance.GetGrade);

    public double GetBuffValue(ExpeditionBuffType type) => table.GetBuffValue(type);

    public int GetScore(string key) => scores.GetValueOrDefault(key);

    public void NextPhase()
    {
        RetrestMonsters();
        CheckMonsters();
    }

    public void RetrestMonsters()
    {
        // Retreat leaves the list alone, so the loop can run over it. The monsters destroy
        // themselves a little later; clearing the list at once keeps them out of the family check
        // in MonsterDead.
        foreach (var monster in currentMonsters)
            monster.Retreat();
        currentMonsters.Clear();
    }

    public void ResetMonsters() => currentMonsters.ForEach(monster => monster.ResetMonster());

    public void ReviveMonsters() => currentMonsters.ForEach(monster => monster.ReviveMonstert());

    public void AddPhaseScore(int offset)
    {
        // The offset counts from the current phase, so 0 is the phase in play; a phase without
        // data gives neither points nor seconds.
        if (MapData.instance.GetPhaseData(MapData.instance.CurrentPhase + offset) is not { } floor)
            return;

        if (floor.clearAddScore > 0)
            AddScore(ScoreType.Phase, floor.clearAddScore);
        if (floor.clearAddSeconds > 0)
            StartRoutine(AddSecondsNextFrame(floor.clearAddSeconds));
    }

    public void AddScore(ScoreType type, int score)
    {
        if (score != 0)
            Scoring($"{type}", score);
    }

    public void AddScore(ScoreType type, Vector3 position)
    {
        // Three kinds have a price here; Normal, Combo and Phase come out as 0 and return without
        // a popup or a count.
        var score = type switch
        {
            ScoreType.Hammer => Points?.useComboHammer ?? 0,
            ScoreType.Monster => Points?.killMonster ?? 0,
            ScoreType.BombBlock => Points?.userBombBlockLevelScore ?? 0,
            _ => 0,
        };
        if (score == 0)
            return;

        ShowScoreEffect((int)type, score, position);
        Scoring($"{type}", score);
    }

    public void AddScore(ScoreType type, IBlock block) => AddScore(type, block.Position);

    public void AddScore(int combo, IBlock? block)
    {
        // The popup takes its place from the block, so without a block nothing is scored. The
        // pattern lets a combo through when its price is not 0, and binds that price to score.
        if (block == null || Points is not { } points || points.ForCombo(combo) is not (not 0 and var score))
            return;

        ShowScoreEffect(combo < 2 ? SinglePicture : ComboPicture, score, block.Position);
        Scoring($"{combo}", score);
    }

    /// <summary>A monster died; a family that split scores once, when the player destroys its last piece.</summary>
    public void MonsterDead(MonsterTowerMonster monster, bool byUser, Vector3 position)
    {
        // The dead one is removed first, so the check sees just its relatives. With two pieces
        // left, the first kill still finds the other under the same id and scores nothing; the
        // second finds none and scores.
        currentMonsters.Remove(monster);
        if (byUser && !currentMonsters.Exists(other => other.id == monster.id))
            AddScore(ScoreType.Monster, position);
    }

    public void SplitMonster(int id, MonsterTowerMonster.MonsterType type, int hp, float scale, Vector3 position)
    {
        if (monsterTemplate?.Instantiate(MonsterParent)?.EnsureComponent<MonsterTowerMonster>() is not { } piece)
            return;

        // The piece keeps the family's id, on which MonsterDead relies, and starts at the given
        // position instead of entering from the side.
        piece.Initialize(id, type, hp, position, scale, splitted: true);
        currentMonsters.Add(piece);
    }

    public void OnTickTimer(float tick)
    {
        passed += tick;
        // FindAll returns a new list, so entries can be removed from monsterRevs inside the loop.
        // The comparison is strict: with one-second ticks, an entry for second 5 comes when passed
        // reaches 6.
        foreach (var due in monsterRevs.FindAll(entry => entry.time < passed))
        {
            monsterRevs.Remove(due);
            if (due.sliceType == MonsterTowerMonster.MonsterType.None)
                StartRoutine(BossSkillSoon(due));
            else
                CreateMonster(due.sliceType, due.hp);
        }
    }

    /// <summary>Changes tiles as the trick says, one change (a pair for destiny) each time; true when any changed.</summary>
    public bool BossSkill(MonsterAppears trick)
    {
        if (trick is not { blockType: { } name, blockPairs: >= 1 } || !TowerBoard.IsBossTrick(name))
            return false;

        int changed = 0;
        // The loop uses up blockPairs. One successful change is enough for the recalculation, the
        // sound and the header; with none, the board is left as it was.
        for (; trick.blockPairs > 0; trick.blockPairs--)
            changed += BlockManager.instance.PlayBossTrick(name);

        if (changed < 1)
            return false;

        BlockManager.instance.RecalculateMatchable(simulated: false);
        SoundManager.instance.PlaySound("mt_boss_attack");
        Header?.BossSkill();
        return true;
    }

    private SceneObject? MonsterParent => BlockManager.instance.Floor?.Parent;

    private void CheckMonsters()
    {
        // Appearance times are compared with passed, so the clock restarts together with the new
        // schedule.
        passed = 0;
        monsterRevs = TowerSchedule.Build(MapData.instance.GetCurrentPhaseData(), TowerSchedule.DrawPercent);
    }

    private void CreateMonster(MonsterTowerMonster.MonsterType type, int hp)
    {
        var template = type == MonsterTowerMonster.MonsterType.Balloon ? balloonTemplate : monsterTemplate;
        if (template?.Instantiate(MonsterParent)?.EnsureComponent<MonsterTowerMonster>() is not { } monster)
            return;

        // The id is taken after the template has produced a monster, so a failed creation uses
        // none up. The zero position has no effect, because a monster that is not splitted enters
        // from the side.
        var id = monsterId++;
        monster.Initialize(id, type, hp, Vector3.Zero, type == MonsterTowerMonster.MonsterType.Split ? SplitScale : 1, splitted: false);
        currentMonsters.Add(monster);
        Header?.MonsterCreated();
    }

    private IEnumerator BossSkillSoon(MonsterAppears trick)
    {
        yield return Wait.Frames(BossDelayFrames);
        BossSkill(trick);
    }

    private static IEnumerator AddSecondsNextFrame(int seconds)
    {
        yield return null;
        IngameTimeManager.instance.AdditionalTime(null, seconds);
    }

    private void OnBoardStatusChanged(BoardStatus previous, BoardStatus next)
    {
        // A change between two statuses other than Playing leaves the monsters as they are; the
        // rest either pause or resume them.
        if (previous != BoardStatus.Playing && next != BoardStatus.Playing)
            return;

        foreach (var monster in currentMonsters)
            monster.GamePauesed(next != BoardStatus.Playing);
    }

    private void Scoring(string key, int score)
    {
        // One event counts as 1 whatever it is worth. The header, if there is one, gets the
        // running total without the bonus.
        if (score != 0)
            scores[key] = scores.GetValueOrDefault(key) + 1;

        currentScore += score;
        Header?.UpdateScore(currentScore);
    }

    private static void ShowScoreEffect(int picture, int score, Vector3 position)
    {
        var board = BlockManager.instance;
        // If no effect comes back, just the popup is lost; the callers go on to Scoring.
        if (board.TakeEffect(board.GetEffectTemplate(BlockEffectTypes.TowerScore), board.Floor)?.FindComponent<TowerBonusEffect>() is { } effect)
            effect.Show(position, picture, score);
    }

    /// <summary>
    /// Missing stage details, a missing buff list or no buff of this type gives 0; null entries in
    /// the list are passed over.
    /// </summary>
    private static int LevelBuff(TowerBuffType type) =>
        TowerState.Session.stageDetail?.userTowerBuffs?.Find(buff => buff?.towerBuffType == type)?.buffVal ?? 0;
}
