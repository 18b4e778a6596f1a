/*
 * Decides which event badges the stage information window shows. ShowBossEvents sets two compact
 * badges independently, whereas ShowEvents picks at most one of co-op, material and puzzle, in
 * that order, and then lets a special day add its badge or replace the pick. ShowEvents switches
 * its picks on without first clearing the others, so it relies on the badges being hidden
 * beforehand.
 */
namespace Pimbel;

// The badges of running events. Each comes in a large form on the frame, and a compact one for crowded mission stages.
public sealed partial class StageInfoLayer
{
    private const float CompactBadgeYWithPhases = 5;

    /// <summary>The co-operative mission suggests this stage, or it is the player's next new one.</summary>
    private bool IsCoopStage => Shared.LastWorldResult?.cooperationMissionSeason is { IsOK: true }
        && (lastResult.cooperationMissionRecommendStageNum == currentStage
            || (PimbelUtils.User is { } user && user.maxClearedStage < user.activeStage && user.activeStage == currentStage));

    /// <summary>
    /// Holds only while the stage's grade is below 1; a null event fails the pattern and gives
    /// false.
    /// </summary>
    private bool DropsMaterial =>
        stageInfo.clearGrade < 1 && Shared.materialCollectionEvent is { IsOK: true, materialCollectionEventComplete: false };

    private static void ShowMaterialBadge(SceneObject badge, bool shown)
    {
        // The new-player reward decides which of the badge's two children shows; with no event it
        // is the plain icon.
        var isForNewPlayers = Shared.materialCollectionEvent?.materialCollectionNewUserReward != null;
        badge.SetActive(shown);
        badge.Get("2").SetActive(isForNewPlayers);
        badge.Get("IconSpirte").SetActive(!isForNewPlayers);
    }

    /// <summary>A theme that this client has no picture for keeps the plain one.</summary>
    private static void ShowSpecialDayTheme(Sprite icon)
    {
        var themed = $"ready_img_specialday_{Shared.specialDay2Event?.sd2_assetTheme}";
        if (icon.CanShow(themed))
            icon.SpriteName = themed;
    }

    private void ShowBossEvents()
    {
        // Both badges are set on or off here, and both may show at once.
        ShowMaterialBadge(stagePanel.Get("Event/hm_Simple"), DropsMaterial);
        stagePanel.Get("Event/CoopEvent_Simple").SetActive(IsCoopStage);
    }

    private void ShowEvents(bool isCompact)
    {
        var (frame, compact) = (child.Get("frame"), stagePanel.Get("Event"));
        compact.Get("TreasureRateUpSprite").SetActive(Shared.treasureRateUp);
        compact.Get("MoppleBallRateUpSprite").SetActive(Shared.moppleBallRateUp);

        if (IsCoopStage)
            (isCompact ? compact.Get("hm_Simple2") : frame.Get("CoopEvent")).SetActive(true);
        else if (DropsMaterial)
            ShowMaterialBadge(isCompact ? compact.Get("hm_Simple") : frame.Get("hm"), shown: true);
        else if (Shared.puzzleEvent is { IsOK: true, IsShowingSocialPower: false } puzzle)
            ShowPuzzleBadge(puzzle, isCompact);

        // This step comes last because the special day methods hide badges that the choice above
        // may have switched on. The quest world is excluded for the large form only.
        if (isCompact)
            ShowCompactSpecialDay(compact);
        else if (Shared.specialDay2Event is { active: true } && !PimbelUtils.IsQuestWorld())
            ShowSecondSpecialDay(frame);
    }

    private void ShowPuzzleBadge(PuzzleEvent puzzle, bool isCompact)
    {
        // JIGSAW_2 gets a badge only where a piece is offered, while JIGSAW gets one regardless of
        // the stage.
        var isProposed = puzzle.puzzleType == PuzzleType.JIGSAW_2 && OffersJigsawPiece(puzzle);
        if (puzzle.puzzleType == PuzzleType.ALPHABET)
        {
            BadgeOf("PuzzleAlphabet").SetActive(true);
        }
        else if (puzzle.puzzleType == PuzzleType.JIGSAW || isProposed)
        {
            // If JIGSAW_2 proposes stage 12, stage 12 shows "100", and the player's active stage
            // 13, if offered, shows "Label". JIGSAW leaves isProposed false, so it shows "Label".
            var isCertain = isProposed && puzzle.puzzleEvent2?.proposeStageNum == currentStage;
            var jigsaw = BadgeOf("PuzzleJigsaw");
            jigsaw.SetActive(true);
            jigsaw.Find("100")?.SetActive(isCertain);
            jigsaw.Find("Label")?.SetActive(!isCertain);
        }
        else if (puzzle.puzzleType == PuzzleType.SPECIAL_DAY && !isCompact)
        {
            // The compact form of this type is left to ShowCompactSpecialDay.
            BadgeOf("PuzzleSpecialDay").SetActive(true);
            if (Shared.specialDay2Event is { active: true })
                ShowSpecialDayTheme(child.Get<Sprite>("frame/PuzzleSpecialDay/IconSprite"));
        }

        SceneObject BadgeOf(string name) => isCompact ? stagePanel.Get($"Event/{name}_Simple") : child.Get($"frame/{name}");
    }

    private bool OffersJigsawPiece(PuzzleEvent puzzle)
    {
        if (PimbelUtils.IsNormalWorld())
        {
            // Multiples of StagesPerBoss offer no piece, nor do stages from lastWorldNo *
            // StagesPerBoss upwards. Of the rest, just the player's active stage and the proposed
            // one qualify.
            return currentStage % StagesPerBoss != 0
                && currentStage < Shared.lastWorldNo * StagesPerBoss
                && (currentStage == PimbelUtils.User?.activeStage || currentStage == puzzle.puzzleEvent2?.proposeStageNum);
        }

        // With 4 grades recorded, only shown stage 5 matches; a null collection makes the sum
        // null, which equals no stage number.
        return PimbelUtils.IsQuestWorld() && StageWindows.ShownStageNumber == Shared.worldClearGrade?.Count + 1;
    }

    private static void ShowSecondSpecialDay(SceneObject frame)
    {
        frame.Get("PuzzleSpecialDay2").SetActive(true);
        ShowSpecialDayTheme(frame.Get<Sprite>("PuzzleSpecialDay2/IconSprite"));
        // The material badge "hm" is not in this list, so it stays beside the special day if it
        // was shown.
        frame.SetPartsActive(false, "PuzzleAlphabet", "PuzzleJigsaw", "CoopEvent");
    }

    private static void ShowCompactSpecialDay(SceneObject compact)
    {
        var specialDay = compact.Get("PuzzleSpecialDay_Simple");
        // A special day puzzle shows the badge with its own picture and hides nothing. Otherwise
        // the second special day puts its theme on the same badge and takes the place of the other
        // compact ones.
        if (Shared.puzzleEvent?.puzzleType == PuzzleType.SPECIAL_DAY)
        {
            specialDay.SetActive(true);
        }
        else if (Shared.specialDay2Event is { IsOK: true })
        {
            specialDay.SetActive(true);
            ShowSpecialDayTheme(specialDay.Get<Sprite>("IconSpirte"));
            compact.SetPartsActive(false, "PuzzleAlphabet_Simple", "PuzzleJigsaw_Simple", "hm_Simple2", "hm_Simple");
        }

        // A single phase keeps the template's heights. With more, these four badges move to 5
        // whether shown or not; the co-op badge "hm_Simple2" is not moved.
        if (Map.TotalPhaseCount <= 1)
            return;

        foreach (var badge in new[] { "PuzzleAlphabet", "PuzzleJigsaw", "PuzzleSpecialDay", "hm" })
            compact.Get($"{badge}_Simple").LocalY = CompactBadgeYWithPhases;
    }
}
