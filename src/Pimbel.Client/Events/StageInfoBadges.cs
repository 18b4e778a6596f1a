/*
 * Chooses which event badges a stage's information shows, and switches scene objects on or off by
 * their paths. A boss stage gets two independent badges; other stages get the first match of
 * co-operative, material and puzzle, and then the special day's badge, which can replace some of
 * those. The order matters, because the special day's step hides what the earlier step switched
 * on. The choices are read from the session states and the shared data at the time of the call,
 * and nothing is kept here.
 */
namespace Pimbel;

/// <summary>
/// The badges of running events on the stage's information. Each comes in a large form on the frame, and a compact one on the panel
/// for crowded mission stages.
/// </summary>
internal sealed class StageInfoBadges : IStageInfoPart
{
    /// <summary>
    /// The height given to four of the compact badges when the map has more than one phase.
    /// </summary>
    private const float CompactBadgeYWithPhases = 5;
    private const int StagesPerBoss = 15;

    private static SharedData Shared => SharedData.instance;

    private static SpecialDay2Event? SpecialDay => SpecialDayState.Session.specialDay2Event;

    /// <summary>
    /// Both badges are set either way, so a boss stage can show both, and an earlier stage's badge
    /// is switched off when its condition no longer holds.
    /// </summary>
    public void ShowOnBoss(StageInfoLayer info)
    {
        ShowMaterialBadge(info.Get("Child/Top/Stage/Event/hm_Simple"), DropsMaterial(info));
        info.Get("Child/Top/Stage/Event/CoopEvent_Simple").SetActive(IsCoopStage(info));
    }

    /// <summary>
    /// This path mostly switches badges on, and doesn't first clear those that an earlier call left
    /// on.
    /// </summary>
    public void ShowOnStage(StageInfoLayer info, bool isCompact)
    {
        var (frame, compact) = (info.Get("Child/frame"), info.Get("Child/Top/Stage/Event"));
        // The first match wins: a co-operative stage that also drops material shows only the
        // co-operative badge here.
        if (IsCoopStage(info))
            info.Get(isCompact ? "Child/Top/Stage/Event/hm_Simple2" : "Child/frame/CoopEvent").SetActive(true);
        else if (DropsMaterial(info))
            ShowMaterialBadge(isCompact ? compact.Get("hm_Simple") : frame.Get("hm"), shown: true);
        else if (CollectingState.Session.puzzleEvent is { IsOK: true, IsShowingSocialPower: false } puzzle)
            ShowPuzzleBadge(info, puzzle, isCompact ? compact : frame, isCompact);

        // The large form is held back only by a chosen mode that says ShowsSecondSpecialDay is
        // false; no mode, or one without its own stage information, lets it through.
        if (isCompact)
            ShowCompactSpecialDay(compact);
        else if (SpecialDay is { active: true } && StageMode.Chosen is not IOwnStageInfo { ShowsSecondSpecialDay: false })
            ShowSecondSpecialDay(frame);
    }

    /// <summary>The co-operative mission suggests this stage, or it is the player's next new one.</summary>
    private static bool IsCoopStage(StageInfoLayer info) => Shared.LastWorldResult?.Modes().cooperationMissionSeason is { IsOK: true }
        && (info.Detail.Modes().cooperationMissionRecommendStageNum == info.Stage
            || (PimbelUtils.User is { } user && user.maxClearedStage < user.activeStage && user.activeStage == info.Stage));

    /// <summary>
    /// A clear grade of 1 or more ends the drop, so the badge marks only stages not yet graded, and
    /// only until the collection is complete.
    /// </summary>
    private static bool DropsMaterial(StageInfoLayer info) => info.Status.clearGrade < 1
        && SeasonalCollectionState.Session.materialCollectionEvent is { IsOK: true, materialCollectionEventComplete: false };

    /// <summary>
    /// Exactly one of the two pictures is on: "2" if the event has a reward for new players, the
    /// other if it has none or there is no event.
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

    /// <summary>The puzzle's badge among <paramref name="badges"/>, whose compact forms are named with "_Simple".</summary>
    private static void ShowPuzzleBadge(StageInfoLayer info, PuzzleEvent puzzle, SceneObject badges, bool isCompact)
    {
        var suffix = isCompact ? "_Simple" : "";
        // JIGSAW shows its badge on any stage, while JIGSAW_2 must first pass OffersJigsawPiece.
        var isProposed = puzzle.puzzleType == PuzzleType.JIGSAW_2 && OffersJigsawPiece(info, puzzle);
        if (puzzle.puzzleType == PuzzleType.ALPHABET)
        {
            badges.Get($"PuzzleAlphabet{suffix}").SetActive(true);
        }
        else if (puzzle.puzzleType == PuzzleType.JIGSAW || isProposed)
        {
            var jigsaw = badges.Get($"PuzzleJigsaw{suffix}");
            // With proposeStageNum 42, stage 42 shows "100"; an active stage 43 shows "Label"
            // instead. Plain JIGSAW always shows "Label".
            var isCertain = isProposed && puzzle.puzzleEvent2?.proposeStageNum == info.Stage;
            jigsaw.SetActive(true);
            jigsaw.Find("100")?.SetActive(isCertain);
            jigsaw.Find("Label")?.SetActive(!isCertain);
        }
        else if (puzzle.puzzleType == PuzzleType.SPECIAL_DAY && !isCompact)
        {
            // Only the large form is handled here; ShowCompactSpecialDay switches on the compact
            // one.
            var specialDay = badges.Get("PuzzleSpecialDay");
            specialDay.SetActive(true);
            if (SpecialDay is { active: true })
                ShowSpecialDayTheme(specialDay.Get<Sprite>("IconSprite"));
        }
    }

    private static bool OffersJigsawPiece(StageInfoLayer info, PuzzleEvent puzzle)
    {
        var stage = info.Stage;
        if (PimbelUtils.IsNormalWorld())
        {
            // Multiples of 15 are left out, and so is everything from the last world's end: with
            // lastWorldNo 4, stage 59 can pass but 60 and above can't. A missing user or proposal
            // equals no stage.
            return stage % StagesPerBoss != 0
                && stage < Shared.lastWorldNo * StagesPerBoss
                && (stage == PimbelUtils.User?.activeStage || stage == puzzle.puzzleEvent2?.proposeStageNum);
        }

        // Outside the normal world only the next stage after the graded ones counts: 12 grades
        // give stage 13. Without a grade list the sum is null and the comparison false.
        return StageMode.Chosen is IOwnStageInfo { ProposesJigsawPiece: true } && StageWindows.ShownStageNumber == Shared.worldClearGrade?.Count + 1;
    }

    private static void ShowSecondSpecialDay(SceneObject frame)
    {
        var specialDay = frame.Get("PuzzleSpecialDay2");
        specialDay.SetActive(true);
        ShowSpecialDayTheme(specialDay.Get<Sprite>("IconSprite"));
        // This must come after the first badge is chosen, as it hides the puzzle and co-operative
        // badges that may just have been switched on. The material badge isn't in the list and
        // stays.
        frame.SetPartsActive(false, "PuzzleAlphabet", "PuzzleJigsaw", "CoopEvent");
    }

    private static void ShowCompactSpecialDay(SceneObject compact)
    {
        var specialDay = compact.Get("PuzzleSpecialDay_Simple");
        // A puzzle of the special day's type keeps the other badges as they are; otherwise a
        // special day that is OK takes their place.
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

        // The early return leaves the badges' heights untouched on a map of one phase.
        if (MapData.instance.TotalPhaseCount <= 1)
            return;

        foreach (var badge in new[] { "PuzzleAlphabet", "PuzzleJigsaw", "PuzzleSpecialDay", "hm" })
            compact.Get($"{badge}_Simple").LocalY = CompactBadgeYWithPhases;
    }
}
