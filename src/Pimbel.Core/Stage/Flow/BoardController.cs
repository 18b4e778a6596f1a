using static Pimbel.IngameUIManager;

namespace Pimbel;

/// <summary>
/// Runs one stage from its set-up to the last result screen. This file holds the status that everything else in the scene asks
/// before it acts; the neighbouring files hold the stretches of a stage that move it on.
/// </summary>
public sealed partial class BoardController : SceneSingleton<BoardController>
{
    private readonly IngameEvent ingameEvent = new();
    private IngameClearConditionBase? ingameClearConditionBase;
    private IReadOnlyList<IPlayCounter> playCounters = [];

    /// <summary>Play starts, or starts again with more time. A plain resume does not raise it.</summary>
    public event Action? OnGo;

    /// <summary>Gets the old status and the new.</summary>
    public event Action<BoardStatus, BoardStatus>? OnBoardStatusChanged;

    public BoardStatus boardStatus { get; private set; }

    public StageDetailType stageDetailType { get; private set; }

    public IngameTouchManager touchManager { get; } = new();

    public IngameCombo ingameCombo { get; } = new();

    public bool IsPlaying => boardStatus == BoardStatus.Playing;

    /// <summary>The result is being saved, or has been.</summary>
    public bool HasEnded => boardStatus >= BoardStatus.GameOver;

    /// <summary>The stage is won or lost, though its last effects may still be playing. There is no way back from here.</summary>
    public bool IsDecided => HasEnded || boardStatus == BoardStatus.ClearAll;

    public BoardStatus CurrentBoardStatus => boardStatus;

    public StageDetailType StageDetailType => stageDetailType;

    /// <summary>What kind of stage this is, as far as the board and its screens need to know.</summary>
    public StageMode Mode { get; private set; } = StageMode.Normal;

    public IngameEvent IngameEvent => ingameEvent;

    public IngameTouchManager IngameTouchManager => touchManager;

    public IngameCombo IngameCombo => ingameCombo;

    private static SharedData Shared => SharedData.instance;

    private static MapData Map => MapData.instance;

    private static BlockManager Board => BlockManager.instance;

    private static IngameUIManager Hud => IngameUIManager.instance;

    private static IngameTimeManager StageClock => IngameTimeManager.instance;

    private static SceneManager Scene => SceneManager.instance;

    private static SoundManager Sound => SoundManager.instance;

    // Null on the other kinds of stage.
    private BossController? Boss => stageDetailType == StageDetailType.BOSS ? BossController.instance : null;

    /// <summary>Ignored once the stage is decided, except for the step from a won stage to its end.</summary>
    public void ChangeStatusTo(BoardStatus status)
    {
        if (HasEnded || (IsDecided && status != BoardStatus.GameClear))
            return;

        DebugLogger.LogWarning($"{status}_{StageClock.RemainTime}");
        var old = boardStatus;
        boardStatus = status;
        isResuming = false;
        touchManager.DeselectBlock();
        if (status is >= BoardStatus.PhaseSwitch and <= BoardStatus.GameClear)
        {
            Board.HideSelection(BlockManager.SelectionType.ByHint);
            Board.HideSelection(BlockManager.SelectionType.ByAutoHint);
        }

        if (old != status)
            OnBoardStatusChanged?.Invoke(old, status);
    }

    /// <summary>
    /// Runs a routine with the clock and the touches stopped, as soon as the stage is in the given status, and then returns to that
    /// status. If the stage is decided first, or meanwhile, <paramref name="onComplete"/> is not called.
    /// </summary>
    /// <returns>Whether the stage was being played.</returns>
    public bool PlayAnimation(IEnumerator? routine, BoardStatus status, Action? onComplete = null)
    {
        var wasPlaying = IsPlaying;
        if (routine is not null)
            StartRoutine(Animate(routine, status, onComplete));
        return wasPlaying;
    }

    /// <summary>The board has finished changing its phase.</summary>
    public void ContinuePlay() => ChangeStatusTo(BoardStatus.Playing);

    public void BlockCombo(int combo)
    {
        foreach (var counter in playCounters)
            counter.BlockCombo(combo);
    }

    public void RemovedBlocks(IEnumerable<IBlock?>? blocks)
    {
        foreach (var counter in playCounters)
            counter.RemovedBlocks(blocks);
    }

    /// <summary>Flies a collected pickup to the header.</summary>
    public void AddSpecialIcon(IBlock? block)
    {
        if (block is not null)
            IngameSpecialIcon.GetInstance(Hud.UI)?.Initialize(block);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        touchManager.ProcessTouches();
        Board.CheckAutoHint();
    }

    private static void Recount() => Board.RecalculateMatchable(simulated: false);

    private static void HideFaces()
    {
        Hud.SetDimmed(DimmingLevel.BOARD);
        Board.FlipBlocks(forward: true, BlockManager.FlipEffectType.None);
    }

    private static void ShowFaces()
    {
        Hud.SetDimmed(DimmingLevel.NONE);
        Board.FlipBlocks(forward: false, BlockManager.FlipEffectType.Step);
        Board.ShowBlockReservedEffects();
        Recount();
    }

    private IEnumerator Animate(IEnumerator routine, BoardStatus status, Action? onComplete)
    {
        while (boardStatus != status && !IsDecided)
            yield return null;
        if (IsDecided)
            yield break;

        ChangeStatusTo(BoardStatus.Animation);

        // As a routine of its own, so that play goes on even if it fails.
        yield return StartRoutine(routine);
        if (IsDecided)
            yield break;

        ChangeStatusTo(status);
        onComplete?.Invoke();
    }
}
