namespace Pimbel;

/// <summary>What every map does when the player advances: the walk to the next stage, its reward, and the stage's screen.</summary>
public partial class WorldBase : Component
{
    /// <summary>Bonus stages and the special ranges after them have no information screen.</summary>
    private const int LastStageWithScreen = 29999;

    private const float StarInterval = 0.25f;

    /// <summary>
    /// The map's own hold on touch: its opening, a gate. Its steps follow one another, so it holds one at a time; a window that the map
    /// opens holds touch itself, so the map gives its own back first.
    /// </summary>
    private readonly TouchHoldsInTurn touch = new();

    /// <summary>Whether the player pressed anything, on the map or the menu, during the last walk.</summary>
    private static bool playerTookOver;

    private static WorldBase? walking;

    /// <summary>Whether a map is showing the walk to the next stage, which takes taps all the while.</summary>
    public static bool IsWalking => walking is { IsActiveAndEnabled: true };

    protected static SceneManager Stack => SceneManager.instance;

    public void OpenStageInfoLayer()
    {
        if (SharedData.instance.stage > LastStageWithScreen)
            DebugLogger.LogError("done.");
        else if (!Stack.IsLeaving)
            Stack.ShowLayer(Constant.LayerName.STAGE_INFO_LAYER, SceneManager.HidePrevLayerType.ALL);
    }

    /// <summary>Opens a feature's guide over the lobby, if one is due once the walk has ended, and tells whether it did.</summary>
    public bool OpenNewbieEvent() => ClientFeatures.Game.OpenArrivalGuide(RestoreTouch);

    /// <summary>
    /// Without both gates there is no walk to see, but the player arrives all the same. The walk is only a show: the map and the menu
    /// stay the player's while it plays, and a tap on either is theirs.
    /// </summary>
    public void MoveNextStage(StageGate? startGate, StageGate? endGate, int clearCount)
    {
        RestoreTouch();
        WatchForThePlayer(true);
        walking = this;
        var shared = SharedData.instance;
        var reward = PendingArrivalGift();

        shared.ChooseStage(endGate?.StageToPlay ?? (PimbelUtils.IsQuestWorld() ? shared.stage : MapProgress.ActiveStage));
        StartRoutine(MoveStageAnim(startGate, endGate, clearCount, () => Arrive(reward)));
    }

    public IEnumerator MoveStageAnim(StageGate? startGate, StageGate? endGate, int clearCount, Action? callback)
    {
        if (startGate != null && endGate != null)
        {
            yield return Walk(startGate, endGate, clearCount);
        }
        else
        {
            yield return null;
            endGate?.SetActive(true);
        }

        callback?.Invoke();
    }

    public IEnumerator PlayClearStarAnim(StageGate clearGate, int clearCount)
    {
        if (clearGate.EnsureGrades() is not { } row)
            yield break;

        row.SetActive(true);
        if (clearCount > StageGate.MostStars)
            yield break;

        var stars = Enumerable.Range(1, StageGate.MostStars).Select(star => row.Get($"child/{star}")).ToList();
        stars.ForEach(star => star.LocalScale = Vector3.Zero);
        for (var shown = 0; shown < clearCount; shown++)
        {
            stars[shown].FindComponent<ScaleTween>()?.Restart();
            SoundManager.instance.PlaySound($"se_stage_move_{shown + 1}");
            yield return Wait.Seconds(StarInterval);
        }
    }

    protected void HoldTouch(string why) => touch.Hold(why);

    /// <summary>Gives the map's hold back; a scene that fades out holds touch all the same.</summary>
    protected void RestoreTouch() => touch.End();

    private static void Carry(Component? marker, StageGate to)
    {
        marker?.Object.SetParent(to.Object);
        marker?.Object.LocalPosition = Vector3.Zero;
    }

    private IEnumerator Walk(StageGate start, StageGate end, int clearCount)
    {
        var (character, profile) = (end.Character, end.Profile);
        start.ShowFace(0);
        start.grades?.SetActive(false);
        end.SetActive(false);
        end.specialGift?.SetActive(false);
        Carry(character, start);
        Carry(profile, start);
        profile?.ShowEffect(false);
        yield return Wait.Seconds(0.3f);
        yield return PlayClearStarAnim(start, clearCount);

        StartRoutine(start.InitOpenEffect(isIn: false));
        if (character != null)
            StartRoutine(StageMoppleOut(character.Object));
        yield return Wait.Seconds(0.3f);
        start.ShowFace(clearCount);
        yield return Wait.Seconds(0.8f);

        StartRoutine(end.InitOpenEffect(isIn: true));
        yield return Wait.Seconds(0.3f);
        Carry(character, end);
        end.SetActive(true);
        if (character != null)
            StartRoutine(StageMoppleIn(character.Object));
        yield return Wait.Seconds(0.3f);

        Carry(profile, end);
        profile?.ShowEffect(true);
        yield return Wait.Seconds(0.8f);
    }

    private void Arrive(Goods? reward)
    {
        var shared = SharedData.instance;
        Notices.Raise(new StageWalkEnded(shared.stage));

        // Quib's box is the walk's own: the tap that opens it is no sign that the player has gone their own way.
        WatchForThePlayer(false);
        walking = null;
        if (!reward || Stack.ShowLayer<RewardWindow>(nameof(RewardWindow)) is not { } window)
        {
            AfterReward();
            return;
        }

        window.InitializeWindow(RewardWindow.RewardFrom.ArriveStage, null, reward, RewardWindow.TitleRibbonType.NONE, null);
        window.onClose = AfterReward;
        window.Present();
        shared.masterGift = null;
        shared.stageArriveReward = null;
    }

    private void AfterReward()
    {
        GiveBackArrivalGift();
        var opensGuide = OpenNewbieEvent();
        var playsOn = SharedData.instance.TakePlayNextStage();

        // The next stage opens by itself only over the bare map, and only for a player who has left the walk alone: a window that
        // they opened meanwhile, or a tap of theirs on the map, stays theirs.
        if (playsOn && !opensGuide && !playerTookOver && PimbelUtils.User is not { IsMoppleSpinCoupon: true } && !Stack.IsExistLayer())
            OpenStageInfoLayer();
    }

    private static void WatchForThePlayer(bool watch)
    {
        TouchGate.Pressed -= NotePress;
        if (watch)
        {
            playerTookOver = false;
            TouchGate.Pressed += NotePress;
        }
    }

    private static void NotePress(SceneObject pressed) => playerTookOver = true;
}
