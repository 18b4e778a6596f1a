/*
 * Fits the clear window's frame to the stage and its result. SetFrame picks one of three shapes,
 * places the buttons and the mascot by it, and gives the extra height to the reward box. It then
 * fills in what a boss or an ordinary stage needs, and finishes with the grade's dress and the
 * shortcuts. CreateMopple separately makes the figures that stand in the frame. Map, gameResult
 * and top are read throughout, so they must be set before.
 */
namespace Pimbel;

// How the window is dressed for the kind of stage, and who stands in it.
public sealed partial class ResultClearLayer
{
    private const float BossRewardsY = -170;
    private const float BossCrownScale = 0.92f;
    private const float BlinkSeconds = 0.3f;
    private const float FigureGap = 60;
    private const float MascotOverButtons = 24;

    /// <summary>
    /// ButtonsY goes with Height: the buttons lie 154 beyond it in the first two shapes (570 and
    /// -724, 620 and -774), and 307 beyond it for a boss, whose rewards need the room. Change the
    /// two together.
    /// </summary>
    private static readonly Shape NormalShape = new(Y: 475, Height: 570, ButtonsY: -724);
    private static readonly Shape SpecialShape = new(Y: 490, Height: 620, ButtonsY: -774);
    private static readonly Shape BossShape = new(Y: 640, Height: 635, ButtonsY: -942);

    private static readonly Color BlinkPale = Color.FromBytes(255, 254, 193);
    private static readonly Color BlinkBright = Color.FromBytes(255, 253, 70);

    /// <summary>The dresses that the frame has parts for.</summary>
    [ProcessWide]
    private static readonly string[] Dresses = ["AlbaLand", "LittleWorld"];

    private BossRewardInfo? bossRewardInfo;
    private List<Mopple> figures = [];

    private static IEnumerator PlayDoubleEvent(Label label)
    {
        // Runs until the label is hidden, so nothing has to stop it. Any colour but the bright one
        // turns bright first, then the two alternate every 0.3 seconds.
        while (label.Object.ActiveInTree)
        {
            label.Color = label.Color == BlinkBright ? BlinkPale : BlinkBright;
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    private static bool CheckSetMissionRankingIcon() => StageMode.Chosen.ShowsEventIcons
        && ResultShortcuts.TrophiesRun()
        && !MoppleGameController.instance.IsLocked(LockedContents.Types.MISSION_RANKING);

    private bool CheckSetQuestMissionIcon() => StageMode.Chosen.ShowsEventIcons && ResultShortcuts.MissionsRun() && !IsFirstEver;

    /// <summary>Shows the parts of the frame that belong to the mode's dress, and hides the other dresses'.</summary>
    private void ShowDress(string folder, string suffix = "")
    {
        // Null for a stage of the main or the quest map; it equals no name in Dresses, so all
        // their parts are hidden.
        var worn = StageMode.Active.ResultDress;
        foreach (var dress in Dresses)
            top.Get($"{folder}/{dress}{suffix}").SetActive(dress == worn);
    }

    private void SetFrame()
    {
        var isBoss = Map.IsBossStage;
        // A missing reward and one of kind NONE both count as no reward. Either of the two gifts
        // is enough to make the stage special.
        var isSpecial = gameResult.stageClearEventReward is { goodsType: not GoodsType.NONE }
            || gameResult.specialGift is { goodsType: not GoodsType.NONE };
        // A boss comes first: a boss stage with a special gift still gets the boss's shape and
        // parts.
        var shape = isBoss ? BossShape : isSpecial ? SpecialShape : NormalShape;
        Get("child").LocalY = shape.Y;
        Get("child/Center").LocalY = shape.ButtonsY;

        // The cheering penguin stands beside the buttons, wherever the frame's shape puts them.
        Get("child/A/left").LocalY = shape.ButtonsY + MascotOverButtons;
        top.Get<Sprite>("bg/Middle").Height = shape.Height;
        SpreadRewardBox(shape.Height - NormalShape.Height);

        top.Get<Label>("Frame/StageNum").Text = $"{StageWindows.ShownStageNumber}";
        top.SetPartsActive(IsSetEventContents(), "Frame/StageNum", "Frame/stage");
        top.SetPartsActive(isBoss, "BossStage", "bg/boss");
        top.SetPartsActive(!isBoss, "NotBossStage", "bg/normal");
        top.Get("NormalStage").SetActive(!isBoss && !isSpecial);
        top.Get("SpecialStage").SetActive(!isBoss && isSpecial);
        // Hidden only for a mode that implements IOwnClearScreen and answers false to
        // ClearClosable; other modes keep the button.
        top.Get("bg/normal/CloseButton").SetActive(StageMode.Chosen is not IOwnClearScreen { ClearClosable: false });

        SetPouches();
        if (isBoss)
            AttachBossRewards();
        else
            DressOrdinaryStage();

        DressGrade();
        ShowShortcuts();
    }

    /// <summary>What a taller frame has to spare goes to the rewards.</summary>
    private void SpreadRewardBox(float extra)
    {
        // Adds to the present height, so this may run only once for a window. A special stage has
        // 620 - 570 = 50 to spare: the well grows by 50 and the two parts below move down by 25. A
        // normal stage has 0 and changes nothing.
        RewardBox.Get<Sprite>("well").Height += extra;
        RewardBox.Get("p").LocalY -= extra / 2;
        RewardBox.Get("highlight").LocalY -= extra / 2;
    }

    private void AttachBossRewards()
    {
        bossRewardInfo = StageWindows.AttachBossRewards(
            this, BossRewardsY, showChain: true, gameResult.clearGrade, gameResult.oldClearGrade, withStamp: false);
        // Within SetFrame only the boss's branch refreshes the ranking, and it does so after the
        // rewards are attached.
        StageSidePanel.RefreshRanking(this, gameResult);
    }

    private void DressOrdinaryStage()
    {
        top.SetPartsActive(IsSetEventContents(), "Frame/Cloud", "Frame/Cloud (1)", "Frame/Cloud (2)");
        ShowDress("Frame", "Bg");
        if (gameResult.questDoubleStarCount <= 0)
            return;

        top.Get("StarGrade/DoubleEvent").SetActive(true);
        var count = top.Get<Label>("StarGrade/DoubleEvent/Count");
        count.Text = Localization.Format("Text.Count.Unit", gameResult.questDoubleStarCount);
        // Started after the part is shown, since the blinking ends at once on a label that is not
        // active in the tree.
        StartRoutine(PlayDoubleEvent(count));
    }

    private void DressGrade()
    {
        var isCrown = gameResult.clearGrade > ThreeStars;
        ShowDress("StarGrade");
        top.Get("BossStage/bg").SetActive(!isCrown);
        top.SetPartsActive(isCrown, "BossStage/bg_crown1", "BossStage/bg_crown2");
        // Leaves and backgrounds stay only for a grade without a crown while IsSetEventContents
        // holds; a crown always hides them.
        if (!isCrown && IsSetEventContents())
            return;

        top.SetPartsActive(false, "NormalStage/Leaf1", "NormalStage/Leaf2", "SpecialStage/Leaf1", "SpecialStage/Leaf2");
        top.SetPartsActive(false, "NotBossStage/BG", "BossStage/BG");
        if (Map.IsBossStage)
            top.Get("StarGrade/Crown").SetScale(BossCrownScale);
    }

    private void ShowShortcuts()
    {
        var shortcuts = top.Get<Grid>("Frame/ContentsButtonGrid");
        shortcuts.Get("MissionRanking").SetActive(CheckSetMissionRankingIcon());
        shortcuts.Get("QuestMission").SetActive(CheckSetQuestMissionIcon());
        // Laid out after the icons are switched, so that the grid goes by those now shown.
        shortcuts.Reposition();
    }

    private void CreateMopple()
    {
        // Without a user or an equipped pet no figures are made and the list stays empty.
        if (PimbelUtils.User?.GetEquipPet()?.moppleId is not { } id)
            return;

        // May replace id through the reference, so it has to come before the pair is created.
        PimbelUtils.ChangeUserMoppleIdToLittleMoppleId(ref id);
        var tolmoId = TolmoInspector.instance.GetEquippedTolmoID();
        figures = Mopple.CreatePair(id, tolmoId, top.Get("Frame/MoppleShadow"), FigureGap).Figures;
        // Made hidden; they are kept in figures so that they can be shown later.
        figures.ForEach(figure => figure.SetActive(false));
    }

    /// <param name="ButtonsY">From the window's top: just under the frame, or under a boss's rewards.</param>
    private sealed record Shape(float Y, float Height, float ButtonsY);
}
