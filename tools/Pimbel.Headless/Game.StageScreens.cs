using Pimbel.World;

namespace Pimbel.Headless;

// Into a stage and out of it as a player goes: through the real windows.
public sealed partial class Game
{
    private const float LongestResults = 180;

    /// <summary>Brings up a stage's information from the map, unless the lobby has done so by itself.</summary>
    public StageInfoLayer OpenStageInfo(int stage)
    {
        if (WaitForLobby().TopLayer is StageInfoLayer offered && SharedData.instance.stage != stage)
            Tap(offered.Get("Child/Close"));

        if (TopLayer is not StageInfoLayer)
            TapStage(stage);

        return WaitForLayer<StageInfoLayer>();
    }

    /// <summary>Goes from the lobby through a stage's information and readiness, until its board takes touches.</summary>
    /// <param name="boosters">They are equipped by taps, so the player must own them.</param>
    public Game StartStage(int stage, params GoodsType[] boosters)
    {
        OpenStageInfo(stage);
        return TapReadyAndStart(boosters);
    }

    /// <summary>The same from an information window that is open or about to open, as after a retry.</summary>
    public Game TapReadyAndStart(params GoodsType[] boosters)
    {
        WaitForLayer<StageInfoLayer>();
        Tap(WaitFor(ReadyButton, what: "the ready button"));
        var ready = WaitForLayer<StageReadyLayer>();
        foreach (var booster in boosters)
            Tap(ready.Get("Child/Top/EquipBoard").FindAllInChildren<ItemButton>().Single(slot => slot.GetItemType() == booster).Object);

        return TapStart();
    }

    /// <summary>Starts from the readiness window, and reads through the stage's tutorial if one comes.</summary>
    public Game TapStart()
    {
        var before = BoardController.IsInstanceExists ? Stage : null;
        Tap(WaitFor(() => Reachable("NewbieTutorial/2/Start", "StageReady_Layer/Start"), what: "the start button"));
        WaitUntil(() => (BoardController.IsInstanceExists && !ReferenceEquals(Stage, before)) || TopLayer is MoleGameInfoLayer,
            what: "the stage to be set up");
        if (TopLayer is MoleGameInfoLayer)
            DeclineMoleGame();
        WaitUntil(() => BoardController.IsInstanceExists && !ReferenceEquals(Stage, before), what: "the stage to be set up");
        WaitUntil(() => Stage.IsPlaying || TopLayer != null, LongestIntro, "the stage to begin");
        if (TopLayer is SimpleTutorialLayer)
            TapThroughTutorial();

        return WaitForPlay();
    }

    /// <summary>Taps through whatever follows a stage, buying and sharing nothing, until the lobby takes input again.</summary>
    public Game TapThroughResults()
    {
        string[] exits =
        [
            "TimeOverLayer/Close", "BossTimeOverLayer/Close", "NoMatchLayer/GiveUp", "StagePassTicketConfirm/No",
            "ResultClearLayer/CloseButton", "ResultFailLayer/Close", "ResultRankChangeLayer/Close", "ResultStageCatchupLayer/Close",
            "WorldBestRankingChangeLayer/ConfirmButton", "WorldBestRankingRewardLayer/TouchButton", "RacingCompetitionTurnedRewardLayer/Ok",
        ];
        for (var end = GameTime.RealNow + LongestResults; PimbelUtils.CurrentSceneIsIngame(); Wait(0.25f))
        {
            if (GameTime.RealNow > end)
                throw Failure("The results do not end.");

            if (TopLayer is RewardWindow)
                TapThroughRewards();
            else if (TopLayer is ConditionalShopLayer && Reachable("ConditionalShopLayer/ONE/Close", "ConditionalShopLayer/DOUBLE/Close") is { } leave)
                LeaveUnbought(leave);
            else if (Reachable(exits) is { } exit)
                Tap(exit);
        }

        return SharedData.instance.beforeWorldSceneName == Constant.SCENE_NAME_QUEST_WORLD
            ? WaitForScene(Constant.SCENE_NAME_QUEST_WORLD).WaitForQuestWorld()
            : WaitForScene(Constant.SCENE_NAME_WORLD).WaitForLobby();
    }

    // A sale after the play asks before it lets the player go with something unbought.
    private void LeaveUnbought(SceneObject close)
    {
        Tap(close);
        WaitUntil(() => !LayerNames.Contains(nameof(ConditionalShopLayer)) || CanTap("PopupLayer/Confirm/Ok"), 20, "the sale's question or its close");
        if (CanTap("PopupLayer/Confirm/Ok"))
            Tap("PopupLayer/Confirm/Ok");
    }

    // A new player's guide covers each button with a copy of its own.
    private SceneObject? ReadyButton() => Reachable("NewbieTutorial/1/Ready", "Child/Ready");

    private SceneObject? Reachable(params string[] paths) => FirstTappable(paths) is { } path ? Find(path) : null;
}
