namespace Pimbel;

/// <summary>
/// Celebrates a cleared stage. Its buttons tell the stage what comes next, through <see cref="SharedData.isPlayNextStage"/> and
/// <see cref="SharedData.isRetry"/>. Parameters: the <see cref="GameResult"/> and the close action.
/// </summary>
public sealed partial class ResultClearLayer : ResultChainWindow
{
    private const int ThreeStars = (int)GameResult.ClearGrade.Star3;
    private const int Crown = (int)GameResult.ClearGrade.Crown;
    private const int RankingLift = 30;
    private const int PlayContest = 3;

    private GameResult gameResult = null!;
    private Action? onClose;
    private SceneObject top = null!;
    private bool questWorldLastStageStar3Cleared;

    /// <summary>The reward breakdown, while it is open, then the X, and on a screen without one, as the little world's, its button.</summary>
    protected override string[] WaysOn => ["Reward/summary", "CloseButton", "Center/button"];

    private static SharedData Shared => SharedData.instance;

    private static MapData Map => MapData.instance;

    private static SoundManager Sound => SoundManager.instance;

    /// <summary>The player's very first clear, which is kept free of rankings and missions.</summary>
    private bool IsFirstEver => gameResult.firstClear && PimbelUtils.User?.maxClearedStage <= 1;

    private bool LeadsOn => gameResult.firstClear || Map.IsCrownStage || questWorldLastStageStar3Cleared;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        onClose = GetParameter<Action>(1, param);
        if (GetParameter<GameResult>(0, param) is not { } result || onClose == null)
        {
            Close();
            return;
        }

        gameResult = result;
        SetButton();

        // The stage's end builds the window between frames, so the next frame already carries the build and its first drawing.
        // The ranking beside it comes in the frame after that, and the score, rewards and figures fill the one after, while the
        // window is still clear; its entrance then lets them settle unseen before it pops in.
        FillInSteps(ShowSidePanel, Fill);
    }

    private void Fill()
    {
        SetFrame();
        SetRewardBox();
        CreateMopple();
        Show(() => StartRoutine(ShowStarEffect()));
    }

    public override void GetRefObject()
    {
        top = Get("child/Top");
        scoreLabel = top.Get<Label>("Frame/Score/Text");
    }

    public void OnClickClose()
    {
        Notices.Raise(new StageResultClosed());
        Close();
    }

    public void OnClickButton()
    {
        if (Map.IsCrownStage)
            Shared.PlayNextStage();
        else if (!IsSetEventContents())
            Shared.StopAfterResults();
        else if (LeadsOn)
            Shared.LeadOnToNextStage();
        else
            Shared.PlayAgain();

        Close();
    }

    public void OnClickRetry()
    {
        if (!gameResult.firstClear && !Map.IsCrownStage)
            return;

        Shared.PlayAgainAfterClear(gameResult.firstClear);
        Close();
    }

    public void OnClickMissionRanking() => ResultShortcuts.OpenTrophies();

    public void OnClickQuestMission() => ResultShortcuts.OpenMissions();

    public void Close()
    {
        StageSidePanel.Close();

        // The next try must not promise the gifts that this one has won.
        if (Shared.isRetry)
        {
            Shared.stageSpecialEventGiftDic?.Remove(Shared.stage);
            Shared.stageSpecialGiftDic?.Remove(Shared.stage);
        }

        CloseSelf(() =>
        {
            var after = ActionList.NewActionList();
            foreach (var step in (StageMode.Chosen as IOwnClearScreen)?.AfterClear ?? [])
                after.Add(step.Invoke);
            after.Run(_ => onClose?.Invoke());
        });
    }

    /// <summary>Whether this is a stage of the main or the quest map, with a number, stars and rankings.</summary>
    private static bool IsSetEventContents() => StageMode.Active.ResultDress is null;

    private void ShowSidePanel()
    {
        if (StageMode.Chosen.ShowSidePanel(this, gameResult))
        {
            AnnounceCoopStars();
        }
        else if (IsSetEventContents() && !IsFirstEver)
        {
            if (StageSidePanel.ShowRanking(this, gameResult) is { } strip)
                PopupManager.SetSortingLayer(strip.Object, SortingLayerName, SortingOrderMin + RankingLift, DepthMax + RankingLift);

            if (gameResult.contestGivedPoint > 0)
                Notices.Raise(new ContestPointsEarned(PlayContest, gameResult.contestGivedPoint, Delay: 0));
            else
                AnnounceCoopStars();
        }
    }

    private void AnnounceCoopStars()
    {
        if (gameResult.cooperationMissionGivedStars > 0)
            Notices.Raise(new CoopStarsEarned(gameResult.cooperationMissionGivedStars));
    }

    private void SetButton()
    {
        questWorldLastStageStar3Cleared = IsSetEventContents() && StageMode.Chosen is IOwnMapRun run && run.ClearFinishesMap(gameResult);

        var isReplay = IsSetEventContents() && !LeadsOn;
        var (glyph, text) = isReplay ? ("btn_text_retry", "Text.Result.Retry")
            : StageMode.Chosen is IOwnClearScreen own ? own.ClearButton : ("btn_text_next", "Text.Result.Next");

        var center = Get("child/Center");
        center.Get<Sprite>("button/frame").SpriteName = isReplay ? "ui_btn_next_03" : "btn_next_01";
        center.Get<Sprite>("button/label").SpriteName = glyph;
        center.Get<Label>("button/text").Text = Localization.Get(text);
        center.Get("retry").SetActive(IsSetEventContents() && LeadsOn && !questWorldLastStageStar3Cleared);
        center.GetComponent<CenterAlign>().RecenterOnUpdate = true;
    }
}
