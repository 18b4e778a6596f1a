/*
 * Runs the window after a lost stage, from a timed entrance to one of two ways out. Initialize
 * fills the side panel, figures and title while touch is held; PlayEntrance then steps through the
 * item box and the heart window to EndAnimation, which shows the buttons and lets touch back in.
 * Close ends the results in SharedData, while Retry records another try there and leaves through
 * CloseForRetry; both hand onClose to CloseSelf. The references that GetRefObject collects must be
 * in place before the boss layout, the figures or the buttons are touched.
 */
namespace Pimbel;

/// <summary>
/// Consoles the player after a lost stage, and tells the stage through <see cref="SharedData.isRetry"/> whether to try again.
/// Parameters: the <see cref="GameResult"/> and the close action.
/// </summary>
public sealed partial class ResultFailLayer : ResultChainWindow
{
    private const float BossLift = 140;
    private const float BossRewardsY = -165;
    private const float PictureScale = 1.25f;
    private const float AdviceSeconds = 0.5f;
    private const float AdviceScale = 0.7f;
    private const float AdviceWeatherDrop = 118;
    private const float AdviceFigureDrop = 42;
    private const float PairOffset = 160;
    private const float EntranceSeconds = 1;
    private const float ItemBackBeat = 0.5f;
    /// <summary>
    /// Four frames of 0.1 s fill 0.4 s of a 0.5 s beat, and OpenItemBackBox waits out the remaining
    /// 0.1 s. Frames times seconds must stay within ItemBackBeat, or that last wait turns negative.
    /// The whole box takes 0.5 + 0.5 + 0.4 + 0.1 = 1.5 s.
    /// </summary>
    private const int ItemBackFrames = 4;
    private const float ItemBackFrameSeconds = 0.1f;
    private const float RetryDelay = 0.1f;
    private const int FirstStageWithRecommendation = 9;

    private GameResult? apiResult;
    private Action? onClose;

    // From the window's building to the end of its entrance, when its buttons are there.
    private TouchHold? entering;
    private TextureWidget failMoppleTexture = null!;
    private TextureWidget failTolmoTexture = null!;
    private FailRecommander failRecommander = null!;
    private SceneObject closeButton = null!, retryButton = null!, homeButton = null!;
    private Grid contentsButtonGrid = null!;
    private SceneObject missionRankingButton = null!, questMissionButton = null!;

    /// <summary>The X, or the way home where it shows alone.</summary>
    protected override string[] WaysOn => ["Body/Close", "Center/Home"];

    private static SharedData Shared => SharedData.instance;

    /// <summary>
    /// A missing user counts as a newbie as well, since the inner pattern fails on null. Such a
    /// player gets the way home in place of a retry, and neither the ranking fallback nor the
    /// shortcuts.
    /// </summary>
    private static bool IsNewbie => PimbelUtils.User is not { IsNewbie: false };

    public override void Initialize(object?[]? param)
    {
        apiResult = GetParameter<GameResult>(0, param);
        onClose = GetParameter<Action>(1, param);
        base.Initialize(param);

        Shared.OpenResults();
        FailRecommander.RecordFailure();
        if (MapData.instance.IsBossStage)
            MakeRoomForBossRewards();

        ShowSidePanel();
        ShowCharacters();
        Get<Label>("Top/Body/Ribbon/Title").Text = PimbelUtils.IsCurrentStageNormalOrQuest()
            ? Localization.Format("Text.Result.StageNumber", StageWindows.ShownStageNumber)
            : Localization.Get("Text.Result.Failed");

        // The stage's end builds the window between frames, so the frame after carries both the build and what it first draws. The
        // window waits clear through that frame, lettering what it shows, and begins its entrance, sounds and all, from the next.
        // It takes no touch until its entrance has ended and its buttons are there.
        entering = HoldTouch("the entrance");
        Show(BeginEntrance, withAnimation: false);
    }

    private void BeginEntrance()
    {
        SoundManager.instance.PlaySound("se_stage_fail");
        SoundManager.instance.PlaySound("voice_stage_fail-01");
        StartRoutine(PlayEntrance());
    }

    public override void GetRefObject()
    {
        failMoppleTexture = Get<TextureWidget>("Top/Body/texture");
        failTolmoTexture = Get<TextureWidget>("Top/Body/tolmotexture");
        failRecommander = Get<FailRecommander>("FailRecommander");
        (closeButton, retryButton, homeButton) = (Get("Top/Body/Close"), Get("Center/Retry"), Get("Center/Home"));
        contentsButtonGrid = Get<Grid>("Center/ContentsButtonGrid");
        missionRankingButton = Get("Center/ContentsButtonGrid/MissionRanking");
        questMissionButton = Get("Center/ContentsButtonGrid/QuestMission");
        // Hidden as soon as they are found, so that none shows before ShowButtons has decided
        // which ones this player gets.
        HideButtons();
    }

    /// <summary>
    /// Raises the notice before closing, so listeners hear of it while the window is still there.
    /// Close alone raises nothing.
    /// </summary>
    public void OnClickClose()
    {
        Notices.Raise(new StageResultClosed());
        Close();
    }

    public void Close()
    {
        StageSidePanel.Close();
        Shared.CloseResults();
        CloseSelf(onClose);
    }

    /// <summary>
    /// For a newbie this is a plain close, notice included. For others PlayAgain comes before the
    /// window closes, so the choice is already made when onClose runs; this path calls neither
    /// CloseResults nor the closing notice.
    /// </summary>
    public void Retry()
    {
        if (IsNewbie)
        {
            OnClickClose();
            return;
        }

        Shared.PlayAgain();
        SoundManager.instance.PlaySound("voice_retry");
        StartRoutine(CloseForRetry());
    }

    public void OnClickMissionRanking() => ResultShortcuts.OpenTrophies();

    public void OnClickQuestMission() => ResultShortcuts.OpenMissions();

    private static void ShowFailurePose(TextureWidget widget, string id) => AssetBundleManager.instance.MoppleImage(
        MoppleImageType.Failure,
        picture =>
        {
            // The picture comes through a callback, when the widget may be gone or the picture
            // missing. The scale is set together with the picture, so a figure without one keeps
            // its own size.
            if (picture == null || widget == null)
                return;

            widget.Picture = picture;
            widget.Object.SetScale(PictureScale);
        },
        id);

    private static void MoveAside(TextureWidget figure, float x)
    {
        // X changes at both ends of the drop, so the figure falls in its new column instead of
        // sliding sideways.
        var drop = figure.GetComponent<PositionTween>();
        (drop.From, drop.To) = (drop.From with { X = x }, drop.To with { X = x });
    }

    private void HideButtons()
    {
        foreach (var button in new[] { closeButton, retryButton, homeButton, missionRankingButton, questMissionButton })
            button.SetActive(false);
    }

    private void MakeRoomForBossRewards()
    {
        foreach (var part in new[] { Get("Center"), Get("Top"), failRecommander.Object })
            part.LocalY += BossLift;

        // The tween's target has to rise with the card, or playing it would bring the advice back
        // down to the height from before the lift.
        failRecommander.GetComponent<PositionTween>().To += new Vector3(0, BossLift, 0);
        // The grade from before this play fills both grade arguments; it is 0 when the window was
        // given no result.
        var grade = apiResult?.oldClearGrade ?? 0;
        StageWindows.AttachBossRewards(this, BossRewardsY, showChain: false, grade, grade, withStamp: true);
    }

    /// <summary>
    /// The advice slides over the top of the sky, where the word and its clouds hang; they and the figures draw together under it,
    /// so that the word is still read and no cloud peeks from behind the card.
    /// </summary>
    private void MakeRoomForAdvice()
    {
        var weather = Get("Top/Body/spine");
        PositionTween.Begin(weather, AdviceSeconds, weather.LocalPosition - new Vector3(0, AdviceWeatherDrop, 0));
        ScaleTween.Begin(weather, AdviceSeconds, new Vector3(AdviceScale, AdviceScale, 1));
        foreach (var figure in new[] { failMoppleTexture.Object, failTolmoTexture.Object })
        {
            PositionTween.Begin(figure, AdviceSeconds, figure.LocalPosition - new Vector3(0, AdviceFigureDrop, 0));
            // This is relative to the figure's present scale, unlike the weather's fixed 0.7: a
            // posed figure goes from 1.25 to 0.875. Z is put back to 1, so only the flat picture
            // shrinks.
            ScaleTween.Begin(figure, AdviceSeconds, (figure.LocalScale * AdviceScale) with { Z = 1 });
        }
    }

    private void ShowSidePanel()
    {
        // The chosen mode has the first say: if its ShowSidePanel returns true, nothing more is
        // opened. The ranking is the fallback, for modes that show one and players who are no
        // newbies.
        if (!StageMode.Chosen.ShowSidePanel(this, cleared: null) && StageMode.Chosen.ShowsRanking && !IsNewbie)
            StageSidePanel.ShowRanking(this, apiResult);
    }

    private void ShowCharacters()
    {
        // Without an equipped pet no failure pose is loaded, not even the tolmo's.
        if (PimbelUtils.User?.GetEquipPet() is not { IsPet: true })
            return;

        ShowFailurePose(failMoppleTexture, id: "");
        if (!TolmoInspector.instance.IsEquippedTolmo())
            return;

        ShowFailurePose(failTolmoTexture, TolmoInspector.instance.GetEquippedTolmoID());
        // Only a pair moves aside, to X -160 and 160; a mopple alone keeps the template's place.
        MoveAside(failTolmoTexture, -PairOffset);
        MoveAside(failMoppleTexture, PairOffset);
    }

    private IEnumerator PlayEntrance()
    {
        LoopSection.Play(Get<Skeleton>("Top/Body/spine"), "01_appearance");
        // Decided once before the wait, so that the box and EndAnimation act on the same answer. A
        // missing event, less than a second remaining or an empty list all make it false.
        var itemBack = Shared is { itemIsBackEvent.remainSeconds: >= 1, giveBackItems.Count: > 0 };
        // A mode opts out only by being an IOwnFailure whose SavesHearts is false; otherwise
        // IsSavingHearts alone decides.
        var heartSave = StageMode.Active is not IOwnFailure { SavesHearts: false } && StageWindows.IsSavingHearts;
        yield return Wait.Seconds(EntranceSeconds);

        if (itemBack)
            yield return OpenItemBackBox();

        // With a heart to show, EndAnimation runs from that window's callback, so buttons and
        // touch wait until then.
        if (heartSave)
            StageWindows.ShowHeartSave(() => EndAnimation(itemBack));
        else
            EndAnimation(itemBack);
    }

    private IEnumerator OpenItemBackBox()
    {
        var itemBackAnim = Get("Top/Body/ItemBackAnim");
        yield return Wait.Seconds(ItemBackBeat);
        itemBackAnim.SetActive(true);
        yield return Wait.Seconds(ItemBackBeat);

        var effect = itemBackAnim.Get<Sprite>("Box/Effect");
        itemBackAnim.Get("Box/Image").SetActive(false);
        effect.SetActive(true);
        for (var frame = 1; frame <= ItemBackFrames; frame++)
        {
            effect.SpriteName = $"backevent_eff_{frame}";
            yield return Wait.Seconds(ItemBackFrameSeconds);
        }

        yield return Wait.Seconds(ItemBackBeat - ItemBackFrames * ItemBackFrameSeconds);
    }

    private void EndAnimation(bool itemBack)
    {
        if (itemBack)
            IItemsGivenBack.Running?.Show(apiResult);

        ShowButtons();
        // Advice gives way to returned items, so the two don't compete. An activeStage of 9
        // qualifies and 8 does not; with no user the comparison with null is false.
        if (!itemBack && PimbelUtils.User?.activeStage >= FirstStageWithRecommendation)
        {
            Shared.specialSales = apiResult?.specialSales;
            failRecommander.CheckRecommandAndShow();
            // The check may leave the card hidden, and then the sky and figures must stay where
            // they are.
            if (failRecommander.Object.ActiveSelf)
                MakeRoomForAdvice();
        }

        entering?.End();
    }

    private void ShowButtons()
    {
        closeButton.SetActive(true);
        // Retry and home exclude each other, so exactly one of them shows beside the X.
        retryButton.SetActive(!IsNewbie);
        homeButton.SetActive(IsNewbie);

        var hasShortcuts = !IsNewbie && StageMode.Chosen.ShowsFailShortcuts;
        missionRankingButton.SetActive(hasShortcuts && ResultShortcuts.TrophiesRun());
        questMissionButton.SetActive(hasShortcuts && ResultShortcuts.MissionsRun());
        // Laid out only after both shortcuts are switched, so that the grid works from the final
        // set.
        contentsButtonGrid.Reposition();
        Get<CenterAlign>("Center").ContinuesUpdateDuration = 1;
    }

    private IEnumerator CloseForRetry()
    {
        // Held until the window closes.
        _ = HoldTouch("the way to the retry");
        // The buttons go at once, so no second choice can be made during the short delay.
        HideButtons();
        yield return Wait.Seconds(RetryDelay);

        StageSidePanel.Detach(this);
        CloseSelf(onClose);
    }
}
