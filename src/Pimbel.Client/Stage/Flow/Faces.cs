/*
 * Presents the stage's board, timer, skill, extra-time item and item button to callers, with
 * bodies that do nothing or answer fixed values such as false, 0 or the object itself. What holds
 * state here is the board: its status and stage type, which only the class itself can set, and one
 * combo object. IsPlaying and HasEnded are worked out from that status on each read.
 */
namespace Pimbel;

// TODO(stage): the bodies
public sealed partial class BoardController : SceneSingleton<BoardController>
{
    public const float IngameInformationDelay = 1.5f;
    /// <summary>
    /// Handlers are dropped on both add and remove, so subscribing has no effect and leaves nothing
    /// to undo.
    /// </summary>
    public event Action? OnGo { add { } remove { } }
    public event Action<BoardStatus, BoardStatus>? OnBoardStatusChanged { add { } remove { } }
    public BoardStatus boardStatus { get; private set; }
    public StageDetailType stageDetailType { get; private set; }
    /// <summary>
    /// Made once with the board and kept, so callers may hold on to it.
    /// </summary>
    public IngameCombo ingameCombo { get; } = new();
    public bool IsPlaying => boardStatus == BoardStatus.Playing;
    /// <summary>
    /// Compares by the order of the enum: GameOver and whatever has a higher value count as ended,
    /// so a new status must be placed with that in mind.
    /// </summary>
    public bool HasEnded => boardStatus >= BoardStatus.GameOver;
    public BoardStatus CurrentBoardStatus => boardStatus;
    public StageDetailType StageDetailType => stageDetailType;
    public IngameCombo IngameCombo => ingameCombo;
    public bool CanUseTimeExtend => false;
    public void InitializeBoard() { }
    public void ChangeStatusTo(BoardStatus status) { }
    /// <summary>
    /// The false comes with neither the routine started nor onComplete called, so a caller must not
    /// wait for that callback.
    /// </summary>
    public bool PlayAnimation(IEnumerator? routine, BoardStatus status, Action? onComplete = null) => false;
    public bool Pause() => false;
    public bool Resume(GoodsType itemType = GoodsType.NONE) => false;
    public void GameOver() { }
    public void GameClear() { }
    public void BossDead() { }
    public void TimeOut() { }
    public void NoMoreMatchables() { }
    public void ProceedNextPhase() { }
    public void ContinuePlay() { }
    public void ClearAllBlocks() { }
    public void RetryStage() { }
    public void MoveToWorld() { }
    public bool TryUseItem(GoodsType itemType, bool doubleBuff = false) => false;
    public void AddItem(GoodsType itemType, int amount) { }
    public int GetItemAmountUsed(params GoodsType[] itemTypes) => 0;
    public int GetItemAmount(params GoodsType[] itemTypes) => 0;
    public void BlockCombo(int combo) { }
    public void RemovedBlocks(IEnumerable<object>? blocks) { }
    public void AddSpecialIcon(object? block) { }
}

public sealed class IngameCounter
{
    public static bool IsIngameMission(RankingMissionProgress? progress) => false;
}

public sealed class IngameTimeManager : SceneSingleton<IngameTimeManager>
{
    public event Action<string, int>? OnTickTimeEvent { add { } remove { } }
    public int RemainTime => 0;
    public float TimePassed => 0;
    public void AdditionalTime(string? name, float time) { }
    public void AddRemainTime(float seconds) { }
    public void FireOnTick() { }
    public int CurrentTimeGrade() => 0;
    public void AddTimer(string name, float tick, float delay, Action<float>? onTickAction) { }
    public void SetTimer(string name, float tick, float delay, Action<float>? onTickAction) { }
    public void RemoveTimer(string name) { }
}

public sealed class IngameSkillController : SceneSingleton<IngameSkillController>
{
    public enum E_TAS_SkillState { NON_ACTIVE, STAY, READY, ACTION, COMPLETE }
    public void SetTAS_Type(TolmoSkillType type) { }
    public TolmoSkillType GetTAS_Type() => default;
    public void SetTAS_State(E_TAS_SkillState state) { }
    /// <summary>
    /// The default of this enum is its zero value, NON_ACTIVE, so putting another member first
    /// would change the answer.
    /// </summary>
    public E_TAS_SkillState GetTAS_State() => default;
    public void TAS_Action() { }
}

public sealed class IngameTimeExtendItem : IAdditionalTimeItem
{
    public string TimeName => "IngameTimeExtendItem";
    public GoodsType ItemType => default;
    /// <summary>
    /// Returns itself so that creating and initializing fit in one expression.
    /// </summary>
    public IAdditionalTimeItem Initialize() => this;
    public void Ready(bool first) { }
    public void Go() { }
    public void Pause() { }
    public void Tick(int remains) { }
}

public sealed class IngameItemButton : Component
{
    public IngameItemButton Initialize(Component parentFooter, GoodsType goodsType, int remains) => this;
    public void UpdateStatus(int remains) { }
}
