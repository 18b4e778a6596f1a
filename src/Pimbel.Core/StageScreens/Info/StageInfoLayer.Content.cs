/*
 * Fills the stage window from the details that SetResult has stored in lastResult and stageInfo
 * and from the map it has loaded. ShowStageInfo writes the number and stars, then takes the boss
 * or the normal road; on the normal one the rewards are listed first, since the title, the reward
 * panel and the frame's height depend on them. Present draws the minimap afterwards, once FitFrame
 * has settled the layout. Several steps move objects relative to where they stand or add to the
 * shared map's time, so the whole pass is meant to run once per window.
 */
using static Pimbel.Model.StageDetailType;

namespace Pimbel;

// The stage itself: its number, grade, goal, time and rewards, or its boss.
public sealed partial class StageInfoLayer
{
    private const int StagesPerBoss = 15;
    private const float BossRewardsY = -165;

    private const float PlainHeight = 495;
    private const float RowHeight = 50;
    private const float MissionHeight = 100;
    private const float CompactExtraHeight = 3;

    // What the minimap may fill of its frame, and how far a small board is enlarged.
    private static readonly Vector2 MinimapRoom = new(196, 236);
    private const float MaxMinimapZoom = 2.4f;

    private static readonly Color TimeColor = Color.FromBytes(209, 48, 37);
    private static readonly Color IncreasedTimeColor = Color.FromBytes(125, 29, 223);

    /// <summary>
    /// A coin stage never shows the phase flag, however many phases its map has.
    /// </summary>
    private static bool HasPhases => Map.TotalPhaseCount > 1 && Map.StageDetailType != COIN;

    private static string GoalText => Map.StageDetailType switch
    {
        MISSION_BLOCK => "스튜 항아리를 연결하세요!",
        MISSION_MONSTER => "미니몬을 모두 혼내주세요!",
        COIN => "모든 주머니를 획득하세요!",
        RESCUE => "Quib을 구해주세요!",
        FLY_LANTERNS => "풍등을 위로 날려 소원을 빌어주세요!",
        _ => "모든 블록을 연결하세요!",
    };

    private void ShowStageInfo()
    {
        // Each title variant has its own number label, and all are written because ShowNormalStage
        // picks the visible variant only later.
        foreach (var stageNo in stageNums)
            stageNo.Text = $"{StageWindows.ShownStageNumber}";
        centerAligns.ForEach(title => title.RecenterOnUpdate = true);

        // A clear grade of 2 lights the first two stars. Where the crown is won, SetCrown hides
        // the stars again afterwards.
        for (var grade = 1; grade <= starGrades.Length; grade++)
            starGrades[grade - 1].SetActive(stageInfo.clearGrade >= grade);

        if (isBossStageInfo)
            ShowBoss();
        else
            ShowNormalStage();
        // Keeps a later Initialize from asking the server for the details again.
        initComplete = true;
    }

    private void ShowBoss()
    {
        // Asked before the map is checked, so the features' badges show even where the map carries
        // no boss.
        foreach (var part in Parts)
            part.ShowOnBoss(this);
        if (Map is not { IsBossStage: true, BossStageInfo: { } info })
            return;

        var boss = Get("Child/Top/Stage/StageType/Boss");
        // Integer division gives one level per 15 stages: stage 15 is level 1, stage 30 is (30 -
        // 15) / 15 + 1 = 2. The lower bound keeps earlier stages at level 1.
        var level = Math.Max(0, (currentStage - FirstBossStage) / StagesPerBoss) + 1;
        boss.Get<Label>("BossName").Text = BossController.GetBossName(info.bossType);
        boss.Get<Label>("BossLevel").Text = string.Format("LEVEL {0}", level);
        boss.Get<Label>("BossHP").Text = string.Format("HP. {0:N0}", info.bossHp);
        boss.Get<TextureWidget>("BossPosition").Picture = BossController.GetBossTexture(info.bossType);
        StageWindows.AttachBossRewards(this, BossRewardsY, showChain: true, stageInfo.clearGrade, stageInfo.clearGrade, withStamp: true);
    }

    private void ShowNormalStage()
    {
        var rewards = ListRewards();
        var isOwnStage = StageMode.Chosen is IOwnStageInfo { MarksOwnStage: true };
        leftLeafObj?.SetActive(true);
        rightLeafObj?.SetActive(true);
        starGradeObj?.SetActive(true);
        // Exactly one title variant shows: the mode's own comes first, then the special one for a
        // gift, then the normal one. A crown alone is no gift, so it keeps the normal title.
        questWorldStageObjects?.SetActive(isOwnStage);
        easyFlag?.SetActive(Shared.userQuestDifficulty == "EASY");
        specialStageObjects?.SetActive(!isOwnStage && rewards.HasGift);
        normalStageObjects?.SetActive(!isOwnStage && !rewards.HasGift);

        SetMissionCondition();
        SetStageReward(rewards);
        SetConditionLabel();
        SetMapTime();
        SetPhaseCount();

        var isCompact = !rewards.HasGift && Map.IsMissionStage;
        FitFrame(rewards.Any, isCompact);
        Notices.Raise(new StageBadgesShown(stagePanel.Get("Event")));
        foreach (var part in Parts)
            part.ShowOnStage(this, isCompact);
    }

    private void SetMissionCondition()
    {
        if (!Map.IsMissionStage)
            return;

        MissionConditionDisplayer.Create(Get("Child/Top/Stage/Extra/Condition/p"))?.Initialize();
        // The time and the phase count move down to make room for the mission's conditions. The
        // shift is relative, so a second call would move them again.
        Get("Child/Top/Stage/Time").LocalY -= MissionHeight;
        Get("Child/Top/Stage/Extra/StageCount").LocalY -= MissionHeight;
    }

    private void SetConditionLabel() => Get<Label>("Child/Top/Stage/Extra/Condition/Text").Text = Localization.Get(GoalText);

    private void SetMapTime()
    {
        var isIncreased = lastResult.increaseStageTime > 0;
        // The bonus goes into the shared map itself, before the time is read, so the label and
        // whatever else reads the map agree. Calling this twice would add it twice.
        if (isIncreased)
            Map.AddTime(lastResult.increaseStageTime);

        var seconds = Map.GetTime();
        var targetTime = stagePanel.Get<Label>("Time/Text");
        targetTime.Text = Readout.StageTime(seconds);
        targetTime.Color = isIncreased ? IncreasedTimeColor : TimeColor;
    }

    private void SetPhaseCount()
    {
        phaseCount?.SetActive(HasPhases);
        if (!HasPhases)
            return;

        phaseCountSprite?.SpriteName = string.Format("icon_flag_{0:D2}", Map.TotalPhaseCount);
        phaseCountDescLabel?.Text = Localization.Format("{0}연속 스테이지", Map.TotalPhaseCount);
    }

    private void FitFrame(bool hasRewards, bool isCompact)
    {
        // Without rewards the frame grows by 50 per row: a mission of two phases gets 495 + 100 +
        // 3 = 598, and the map drops by half of the 100. With rewards it grows by 100, whatever
        // the rows.
        var rows = (Map.IsMissionStage ? 1 : 0) + (Map.TotalPhaseCount > 1 ? 1 : 0);
        var extra = hasRewards ? 2 * RowHeight : rows * RowHeight;
        Get<Sprite>("Child/frame/body").Height = PlainHeight + extra + (isCompact ? CompactExtraHeight : 0);

        // The map and the rewards share the left column; whichever has room to spare takes the middle of it.
        if (!hasRewards)
            stagePanel.Get("Map").LocalY -= extra / 2;
        else if (rows == 0)
            stagePanel.Get("StageType/Reward").LocalX = 0;
    }

    /// <summary>Shows only the board's part of the minimap, as large as its frame allows, so that a small board is not a speck.</summary>
    private void SetNormalStageMinimap()
    {
        var minimapTexture = stagePanel.Get<TextureWidget>("Map/Minimap");
        minimapTexture.Picture = new StageMinimapCreator().GetMinimap();
        minimapTexture.SetActive(minimapTexture.Picture != null);
        // Without a picture the widget stays hidden, and there is no size to scale.
        if (minimapTexture.Picture is not { } minimap)
            return;

        var part = StageMinimapCreator.FilledPart();
        var shown = minimap.Size * part.Size;
        // The tighter side decides, up to the cap: a part of 49 x 118 could grow 4 or 2 times, so
        // it is shown at 2, as 98 x 236. One of 49 x 59 could grow 4 times, but stops at 2.4.
        float zoom = Math.Min(MaxMinimapZoom, Math.Min(MinimapRoom.X / shown.X, MinimapRoom.Y / shown.Y));
        (minimapTexture.Uv, minimapTexture.Size) = (part, shown * zoom);
    }
}
