/*
 * Shows the running events' badges on this layer, using the badge objects that the class holds
 * and, for some, paths below it. ShowBossEvents sets two independent badges; ShowEvents first
 * raises a notice, then switches on the first match of co-operative, material and puzzle, and last
 * lets the special day's badge replace some of them. That last step must stay last, since it hides
 * what came before. A badge object that is null is passed over, which can also change which branch
 * is taken.
 */
namespace Pimbel;

// The badges of running events. Each comes in a large form on the frame, and a compact one for crowded mission stages.
public sealed partial class StageInfoLayer
{
    /// <summary>
    /// Applied to the compact badges only when the map has more than one phase.
    /// </summary>
    private const float CompactBadgeYWithPhases = 5;

    private static SpecialDay2Event? SpecialDay => SpecialDayState.Session.specialDay2Event;

    /// <summary>The co-operative mission suggests this stage, or it is the player's next new one.</summary>
    private bool IsCoopStage => Shared.LastWorldResult?.cooperationMissionSeason is { IsOK: true }
        && (lastResult.Modes().cooperationMissionRecommendStageNum == currentStage
            || (PimbelUtils.User is { } user && user.maxClearedStage < user.activeStage && user.activeStage == currentStage));

    /// <summary>
    /// Worked out anew at each read from the stage's clear grade and the session's event: grade 0
    /// can still drop material, grade 1 can't.
    /// </summary>
    private bool DropsMaterial =>
        stageInfo.clearGrade < 1 && SeasonalCollectionState.Session.materialCollectionEvent is { IsOK: true, materialCollectionEventComplete: false };

    /// <summary>
    /// The two pictures exclude each other, and without an event the reward is null, so the one for
    /// existing players is chosen.
    /// </summary>
    private static void ShowMaterialBadge(SceneObject badge, bool shown)
    {
        var isForNewPlayers = SeasonalCollectionState.Session.materialCollectionEvent?.materialCollectionNewUserReward != null;
        badge.SetActive(shown);
        badge.Get("2").SetActive(isForNewPlayers);
        badge.Get("IconSpirte").SetActive(!isForNewPlayers);
    }

    /// <summary>A theme that this client has no picture for keeps the plain one.</summary>
    private static void ShowSpecialDayTheme(Sprite icon)
    {
        var themed = $"ready_img_specialday_{SpecialDay?.sd2_assetTheme}";
        if (icon.CanShow(themed))
            icon.SpriteName = themed;
    }

    private void ShowBossEvents()
    {
        // Without the compact material badge this step is left out, and the co-operative badge
        // below is still set.
        if (seasonalEvent_Simple is { } badge)
            ShowMaterialBadge(badge, DropsMaterial);
        Get("Child/Top/Stage/Event/CoopEvent_Simple").SetActive(IsCoopStage);
    }

    private void ShowEvents(bool isCompact)
    {
        var (frame, compact) = (child.Get("frame"), stagePanel.Get("Event"));
        // Listeners get the compact badges' parent even when the large form is shown, and they are
        // told before this method switches on its own badges.
        Notices.Raise(new StageBadgesShown(compact));

        // If material drops but the badge for the chosen form is null, the material branch fails
        // and the puzzle gets its turn.
        if (IsCoopStage)
            Get(isCompact ? "Child/Top/Stage/Event/hm_Simple2" : "Child/frame/CoopEvent").SetActive(true);
        else if (DropsMaterial && (isCompact ? seasonalEvent_Simple : seasonalEvent) is { } badge)
            ShowMaterialBadge(badge, shown: true);
        else if (CollectingState.Session.puzzleEvent is { IsOK: true, IsShowingSocialPower: false } puzzle)
            ShowPuzzleBadge(puzzle, isCompact);

        // The compact form goes by the event's IsOK inside its method, the large one by active and
        // by the chosen mode's consent.
        if (isCompact)
            ShowCompactSpecialDay(compact);
        else if (SpecialDay is { active: true } && StageMode.Chosen is not IOwnStageInfo { ShowsSecondSpecialDay: false })
            ShowSecondSpecialDay(frame);
    }

    private void ShowPuzzleBadge(PuzzleEvent puzzle, bool isCompact)
    {
        // The stage is checked for JIGSAW_2 only; JIGSAW needs no offer, and other types skip the
        // check.
        var isProposed = puzzle.puzzleType == PuzzleType.JIGSAW_2 && OffersJigsawPiece(puzzle);
        if (puzzle.puzzleType == PuzzleType.ALPHABET)
        {
            (isCompact ? puzzleEvenDecoAlphabet_Simple : puzzleEvenDecoAlphabet)?.SetActive(true);
        }
        else if ((puzzle.puzzleType == PuzzleType.JIGSAW || isProposed) && (isCompact ? puzzleEvenDecoJigsaw_Simple : puzzleEvenDecoJigsaw) is { } jigsaw)
        {
            // Only a JIGSAW_2 piece proposed for this very stage counts as certain; one offered
            // because the stage is the active one keeps "Label".
            var isCertain = isProposed && puzzle.puzzleEvent2?.proposeStageNum == currentStage;
            jigsaw.SetActive(true);
            jigsaw.Find("100")?.SetActive(isCertain);
            jigsaw.Find("Label")?.SetActive(!isCertain);
        }
        else if (puzzle.puzzleType == PuzzleType.SPECIAL_DAY && !isCompact && puzzleEvenDecoSpecialDay is { } specialDay)
        {
            specialDay.SetActive(true);
            if (SpecialDay is { active: true })
                ShowSpecialDayTheme(specialDay.Get<Sprite>("IconSprite"));
        }
    }

    private bool OffersJigsawPiece(PuzzleEvent puzzle)
    {
        if (PimbelUtils.IsNormalWorld())
        {
            // With lastWorldNo 3 the limit is 45: stage 44 can pass, 30 fails as a multiple of 15,
            // and 45 fails both tests. The stage must also be the active or the proposed one.
            return currentStage % StagesPerBoss != 0
                && currentStage < Shared.lastWorldNo * StagesPerBoss
                && (currentStage == PimbelUtils.User?.activeStage || currentStage == puzzle.puzzleEvent2?.proposeStageNum);
        }

        // With 7 grades only stage 8 qualifies; a null grade list makes the comparison false.
        return StageMode.Chosen is IOwnStageInfo { ProposesJigsawPiece: true } && StageWindows.ShownStageNumber == Shared.worldClearGrade?.Count + 1;
    }

    private void ShowSecondSpecialDay(SceneObject frame)
    {
        // Leaving here also keeps the puzzle and co-operative badges on, so they are hidden only
        // when something replaces them.
        if (puzzleEvenDecoSpecialDay2 is not { } specialDay)
            return;

        specialDay.SetActive(true);
        ShowSpecialDayTheme(specialDay.Get<Sprite>("IconSprite"));
        frame.SetPartsActive(false, "PuzzleAlphabet", "PuzzleJigsaw", "CoopEvent");
    }

    private void ShowCompactSpecialDay(SceneObject compact)
    {
        // Without this badge nothing below runs, so the other compact badges are neither hidden
        // nor moved.
        if (puzzleEvenDecoSpecialDay_Simple is not { } specialDay)
            return;

        // ShowPuzzleBadge passes over this puzzle type in the compact form, so its badge is
        // switched on here.
        if (CollectingState.Session.puzzleEvent?.puzzleType == PuzzleType.SPECIAL_DAY)
        {
            specialDay.SetActive(true);
        }
        else if (SpecialDay is { IsOK: true })
        {
            specialDay.SetActive(true);
            ShowSpecialDayTheme(specialDay.Get<Sprite>("IconSpirte"));
            compact.SetPartsActive(false, "PuzzleAlphabet_Simple", "PuzzleJigsaw_Simple", "hm_Simple2", "hm_Simple");
        }

        if (Map.TotalPhaseCount <= 1)
            return;

        // All four are moved whether shown or not, so the height is right for whichever one is on.
        foreach (var badge in new[] { "PuzzleAlphabet", "PuzzleJigsaw", "PuzzleSpecialDay", "hm" })
            compact.Get($"{badge}_Simple").LocalY = CompactBadgeYWithPhases;
    }
}
