/*
 * Shows the second jigsaw event, which hangs from the first event in the session, and leads on to
 * a stage. Draw sets the bar and, until the reward is gained, builds the reward table from two
 * template cells; OnShown then fills the picture. The play button asks ProposalRules for a stage
 * and a layer, chooses the stage and opens the layer. ProposalRules also tells the popup which
 * part to show, by the same tests, so its two methods must change together.
 */
using Pimbel.Model;
using Pimbel.Support;

namespace Pimbel;

/// <summary>The second jigsaw event: the picture, the bar, the table of what the picture gives, and the way to the stage it proposes.</summary>
public sealed class EventPuzzleLayer2 : PuzzleWindow<PuzzleEvent2Result>
{
    // Bound by the template.
    private Label eventTime = null!;
    private Sprite progressBar = null!;
    private SceneObject progressPanel = null!;
    private Picture? progressMaskLarge;
    private Picture? progressMaskSmall;
    private Sprite progressBarDeco = null!;
    private Label progressText = null!;
    private SceneObject rewardInfoObj = null!;
    private SceneObject rewardClearObj = null!;

    private PuzzleEvent2? puzzleEvent;

    public string ProgressText => progressText.Text;

    protected override TutorialType Tutorial => TutorialType.COLLECT_BLOCK_PUZZLE2;

    public override void Initialize(object?[]? param)
    {
        // Null when either event is missing; the window then still draws the reply, but without
        // period, bar or reward table.
        puzzleEvent = CollectingState.Session.puzzleEvent?.puzzleEvent2;
        base.Initialize(param);
    }

    protected override void Request() => AskProgress(EventsRequests.PuzzleEvent2<PuzzleEvent2ApiResult>(), reply => reply.puzzleEvent2Result);

    protected override void OnNoProgress() => Close();

    protected override void Draw(PuzzleEvent2Result result)
    {
        (progressMaskLarge, progressMaskSmall) = (GaugeMasks.LoadLarge(), GaugeMasks.LoadSmall());
        bool notYet = result.gainRewardCount < 1;
        rewardInfoObj.SetActive(notYet);
        rewardClearObj.SetActive(!notYet);
        Find("Top/button")?.SetActive(notYet);
        Find("Top/button2")?.SetActive(!notYet);
        if (notYet)
            DisplayReward(result);

        if (puzzleEvent != null)
        {
            eventTime.Text = CollectionRules.Period(puzzleEvent.begin, puzzleEvent.end);
            int size = puzzleEvent.puzzles?.Count ?? 0;
            var progress = new PictureProgress(progressBar, progressPanel, progressBarDeco, progressText, progressMaskLarge, progressMaskSmall);
            progress.Draw(notYet ? CollectionRules.DistinctCount(result.gainPuzzles) : size, size);
            StartRoutine(progress.Shine());
        }

        // The lobby's icon stops calling it new once it has been looked at.
        puzzleEvent?.isNew = false;
        SharedData.instance.LastWorldResult?.Events().isNewPuzzleEvent2 = false;
    }

    protected override void OnShown(PuzzleEvent2Result result)
    {
        // A single gained reward completes the picture here, the same limit that Draw uses for the
        // bar.
        var pieces = result.gainRewardCount < 1 ? result.gainPuzzles : [.. Enumerable.Range(0, 12)];
        Find<CollectableEventJigsawPuzzle>("Puzzle/CollectableEventJigsawPuzzle")?.Initialize(pieces, -1, withBorder: false);
        OpenTutorialOnce();
    }

    /// <summary>The play button goes to the next stage, or to the gate's boss, or to the stage that the event proposes.</summary>
    public void OnClickClaim()
    {
        if (PimbelUtils.User is not { } user)
            return;

        // Without a reply the proposed stage counts as 0, which the rules take as no proposal.
        var target = ProposalRules.Target(SharedData.instance.lastWorldNo, user.activeStage, user.maxClearedStage, puzzleEventResult?.proposeStageNum ?? 0);
        if (target is not var (stage, layer))
            return;

        // The stage is chosen before the layer opens, so the choice is already in place when the
        // layer starts.
        SharedData.instance.ChooseStage(stage);
        SceneManager.instance.ShowLayer(layer);
    }

    /// <summary>Fills the table from the result's rewards, which it uses up.</summary>
    private void DisplayReward(PuzzleEvent2Result result)
    {
        if (puzzleEvent == null || Find("Reward/table") is not { } table)
            return;

        // Copies are named "_" and go, while the templates "p" and "sp" end in p and stay for
        // cloning. The list is copied first because destroying may change the children being
        // walked.
        foreach (var child in table.Children.ToList().Where(child => !child.Name.EndsWith('p')))
            child.Destroy();

        var (cell, separator) = (table.Find("p"), table.Find("sp"));
        // The templates stay hidden and serve only as patterns; each copy is switched on by
        // itself.
        cell?.SetActive(false);
        separator?.SetActive(false);
        // This is the reply's own list, not a copy, so drawing the same result again finds it
        // empty.
        var rewards = result.eventRewards ?? [];
        while (rewards.Count > 0 && cell != null)
        {
            var bundle = rewards[0];
            rewards.RemoveAt(0);
            var copy = cell.Clone(table);
            (copy.Name, copy.LocalScale) = ("_", cell.LocalScale);
            copy.SetActive(true);
            // A bundle with nothing to show loses its cell and skips the separator below.
            if (!ShowBundle(copy, bundle))
            {
                copy.Destroy();
                continue;
            }

            // The current bundle has already left the list, so a line follows only when more
            // remain: three bundles that can be shown give three cells and two lines.
            if (rewards.Count > 0 && separator?.Clone(table) is { } line)
            {
                line.Name = "_";
                line.SetActive(true);
            }
        }

        table.FindComponent<ChildLayout>()?.Reposition();
    }

    /// <summary>
    /// Shows one thing per bundle, the first found in this order: Mopple, pet, pack, then the first
    /// of the goods; further goods are not drawn. False means that nothing was shown, and the
    /// caller removes the cell.
    /// </summary>
    private static bool ShowBundle(SceneObject place, PuzzleEvent2Bundle bundle)
    {
        if (place.FindInChildren<CommonRewardObject>() is not { } shown)
            return false;

        if (IsSet(bundle.moppleId))
            shown.SetMopple(bundle.moppleId);
        else if (IsSet(bundle.petId))
            shown.SetTolmo(bundle.petId);
        else if (bundle.moppleShopPackage is { } pack)
            shown.SetMopplePack(pack);
        else if (bundle.goodsList is [var goods, ..])
            shown.SetGoods(goods);
        else
            return false;
        return true;
    }

    /// <summary>
    /// The word NONE in any letter case counts as no id, just like null or empty text.
    /// </summary>
    private static bool IsSet(string? id) => !string.IsNullOrEmpty(id) && !id.Equals("NONE", StringComparison.OrdinalIgnoreCase);
}

/// <summary>Where the second jigsaw's play button leads.</summary>
public static class ProposalRules
{
    private const int StagesEach = 15;

    /// <returns>The stage and the layer to open; null for nothing.</returns>
    public static (int Stage, string Layer)? Target(int lastWorldNo, int active, int cleared, int proposed)
    {
        int last = lastWorldNo * StagesEach;
        // True when the active stage is a multiple of 15, such as 15, 30 or 45.
        bool gate = (active - StagesEach) % StagesEach == 0;
        // With 4 worlds the last stage is 60: active 31 with 30 cleared opens the plain stage
        // window.
        if (!gate && cleared < last)
            return (active, Constant.LayerName.STAGE_INFO_LAYER);
        // With the same 4 worlds, active 30 with 29 cleared is a gate and opens the popup. Active
        // 60 is a gate too but not below the last stage, so it falls through to the proposal.
        if (cleared < last && gate && active < last)
            return (active, "EventPuzzle2PopupLayer");
        return proposed >= 1 ? (proposed, "EventPuzzle2PopupLayer") : null;
    }

    /// <summary>The popup's part: the gate's boss, the proposed stage, or nothing, and then it closes.</summary>
    public static string? PopupPart(int lastWorldNo, int active, int cleared, int proposed)
    {
        int last = lastWorldNo * StagesEach;
        bool gate = (active - StagesEach) % StagesEach == 0;
        // Null because Target sends this case to the stage window instead of the popup.
        if (!gate && cleared < last)
            return null;
        if (cleared < last && gate && active < last)
            return "p/boss";
        return proposed > 0 ? "p/propose" : null;
    }
}
