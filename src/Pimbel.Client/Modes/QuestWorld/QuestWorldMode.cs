/*
 * Gives stages played in the quest world their own rules: numbering, tutorials, side panel,
 * closing warning and the way out. Both activity checks ask whether the player is in the quest
 * world, not what the map or stage holds. The reward type, clear reward and remaining time come
 * from the shared session, so that must be filled before a stage is shown or finished.
 */
namespace Pimbel;

/// <summary>A stage of the quest world, which goes back to the quest world's map.</summary>
internal sealed class QuestWorldMode : StageMode, IOwnStageInfo, IOwnMapRun
{
    private const int ClosingWarningSeconds = 300;

    public override bool IsActive(MapData map) => PimbelUtils.IsQuestWorld();

    public override bool IsChosen(ChosenStage stage) => PimbelUtils.IsQuestWorld();

    private const int ThreeStars = (int)GameResult.ClearGrade.Star3;
    private const int LastStageWithNext = 14;

    public override int ShownNumberOffset => SharedData.instance.questWorldMapNum;

    /// <summary>
    /// Shown stage 14 still has a next one; 15 is the last.
    /// </summary>
    public override bool HasNextStage(int shownNumber) => shownNumber <= LastStageWithNext;

    public Dictionary<int, TutorialType> Tutorials => QuestWorldResults.PlaysEasy
        ? TutorialState.Session.easyQuestWorldTutorials
        : TutorialState.Session.questWorldTutorials;

    public bool MarksOwnStage => true;

    public bool ShowsSecondSpecialDay => false;

    public bool ProposesJigsawPiece => true;

    public override bool ShowSidePanel(WindowBase window, GameResult? cleared)
    {
        // Without its panel the screen shows the friends' ranking as on the main map.
        if (QuestWorldStageInfo.instance is not { } panel)
            return false;

        panel.InitAndShow(window.GetComponent<Panel>());
        panel.Object.SetParent(window.Object);
        // The panel is told the stars newly won, not the total: a clear of 3 after an earlier 1
        // passes 2. Without a cleared result there is nothing to upgrade.
        if (cleared != null && QuestWorldState.Session.questWorldRewardType == QuestRewardType.MOPPLES_BALL_RANDOM)
            panel.ShowMoppleBallRewardUpgrade(cleared.clearGrade - cleared.oldClearGrade);
        return true;
    }

    public override Component? SidePanel => QuestWorldStageInfo.Created ? QuestWorldStageInfo.instance : null;

    public override void CloseSidePanel()
    {
        if (QuestWorldStageInfo.Created)
            QuestWorldStageInfo.instance?.Close();
    }

    /// <summary>
    /// Three stars alone do not finish the map; the session must also hold a clear reward.
    /// </summary>
    public bool ClearFinishesMap(GameResult result) =>
        result.clearGrade == ThreeStars && QuestWorldState.Session.questWorldClearReward != null;

    /// <summary>
    /// The warning covers 300 seconds and less, zero included; at 301 there is none.
    /// </summary>
    public string? ClosingWarning =>
        QuestWorldState.Session.questWorldRemainSeconds <= ClosingWarningSeconds ? "Text.QuestWorld.Close.Warning" : null;

    public override bool LeaveFinishedStage()
    {
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_QUEST_WORLD);
        return true;
    }

    public override bool LeaveFromPause() => LeaveFinishedStage();

    public override bool Leave(BoardController board)
    {
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_QUEST_WORLD);
        return true;
    }
}
