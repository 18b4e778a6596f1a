/*
 * Opens the jigsaw event window with the progress that the base class asks for and hands back. The
 * event itself is read from the session first. Then Draw sets the bar, the texts and the reward
 * character while the window is still hidden, and OnShown fills in the picture. The event may be
 * null, and then the period and the bar are left as they were. While the reward is not yet gained,
 * a delayed call keeps the character moving.
 */
using Pimbel.Support;

namespace Pimbel;

/// <summary>The jigsaw event: the picture's held pieces, the bar of pieces over the total, and the character that a finished picture gives.</summary>
public sealed class EventPuzzleLayer : PuzzleWindow<PuzzleEventResult>
{
    private const int LimitedType = 9;
    private const float FirstActionSeconds = 0.5f;
    private const float ActionEverySeconds = 4.5f;
    private const int MoppleOrderAbove = 30;

    private static readonly Vector2 LimitedHigh = new(-120, 130);
    private static readonly Vector2 LimitedLow = new(-120, 120);

    // Bound by the template.
    private Label eventTime = null!;
    private Label eventTip = null!;
    private Sprite progressBar = null!;
    private SceneObject progressPanel = null!;
    private Picture? progressMaskLarge;
    private Picture? progressMaskSmall;
    private Sprite progressBarDeco = null!;
    private Label progressText = null!;
    private SceneObject moppleObj = null!;
    private Sprite moppleGrade = null!;
    private SceneObject moppleLimited = null!;
    private SceneObject rewardInfoObj = null!;
    private SceneObject rewardClearObj = null!;

    private Mopple? mopple;
    private PuzzleEvent? puzzleEvent;
    private PictureProgress? progress;

    public string ProgressText => progressText.Text;

    public Mopple? RewardMopple => mopple;

    protected override TutorialType Tutorial => TutorialType.COLLECT_BLOCK_PUZZLE;

    public override void Initialize(object?[]? param)
    {
        // Must come before the base call, which sends the request whose reply is drawn from this
        // field.
        puzzleEvent = CollectingState.Session.puzzleEvent;
        base.Initialize(param);
    }

    protected override void Request() => AskProgress(EventsRequests.PuzzleEvent(), reply => reply.Events().puzzleEventResult);

    protected override void Draw(PuzzleEventResult result)
    {
        (progressMaskLarge, progressMaskSmall) = (GaugeMasks.LoadLarge(), GaugeMasks.LoadSmall());
        bool notYet = result.gainRewardCount < 1;
        rewardInfoObj.SetActive(notYet);
        rewardClearObj.SetActive(!notYet);

        // Only the first reward step decides the character; a missing event, step or reward gives
        // an empty code, never null.
        string code = puzzleEvent?.puzzleRewards is { Count: > 0 } steps ? steps[0].reward?.moppleId ?? "" : "";
        ShowRewardMopple(code);
        if (puzzleEvent != null)
        {
            eventTime.Text = CollectionRules.Period(puzzleEvent.socialPowerEnd, puzzleEvent.end);
            int size = puzzleEvent.puzzles?.Count ?? 0;
            progress = new PictureProgress(progressBar, progressPanel, progressBarDeco, progressText, progressMaskLarge, progressMaskSmall);
            // Once the reward is gained the bar counts as full, whatever pieces the reply lists.
            // With 12 puzzles and 5 distinct pieces it reads 5/12 before the reward and 12/12
            // after.
            progress.Draw(notYet ? CollectionRules.DistinctCount(result.gainPuzzles) : size, size);
            StartRoutine(progress.Shine());
        }

        eventTip.Text = Localization.Format("Text.Event.Puzzle.Desc", Localization.Get($"Text.Pet.{code}.Name"), ParticleFor(code));
        if (notYet)
            CallLater(PlayMoppleAnim, FirstActionSeconds);
    }

    protected override void OnShown(PuzzleEventResult result)
    {
        // The reply's own pieces show until the rewards gained reach the event's reward count;
        // from then on all twelve, numbered 0 to 11, are shown.
        var pieces = result.gainRewardCount < (puzzleEvent?.rewardCount ?? 0) ? result.gainPuzzles : [.. Enumerable.Range(0, 12)];
        Find<CollectableEventJigsawPuzzle>("Puzzle/CollectableEventJigsawPuzzle")?.Initialize(pieces, -1, withBorder: false);
        OpenTutorialOnce();
    }

    /// <summary>The particle that follows the name; which group's names take the first is a setting of the texts.</summary>
    private static string ParticleFor(string code) =>
        code.StartsWith(Localization.Get("Text.Word.ELetter"), StringComparison.Ordinal) ? Localization.Get("Text.Word.E") : Localization.Get("Text.Word.R");

    private void ShowRewardMopple(string code)
    {
        // A character already made for the same code is kept, so a redraw builds a new one only
        // when the code changes.
        if (mopple != null && mopple.code != code)
        {
            mopple.Object.Destroy();
            mopple = null;
        }

        mopple ??= Mopple.Create(code, moppleObj);
        if (mopple != null)
        {
            mopple.SetSortingLayer(SortingLayerName);
            // Thirty above the window's highest order, so the character is drawn over the window's
            // own pictures.
            mopple.SetSortingOrder(SortingOrderMax + MoppleOrderAbove);
            mopple.ChangePivotPoint(bottom: true);
        }

        moppleGrade.ShowStars(PetInspector.instance.GetGradeSpriteName(code, isLarge: false, useMoppleGradeFive: true));
        var pet = PetInspector.instance.GetPetInfo(code, useDummy: false);
        // The pattern also fails on null, so an unknown pet hides the mark, and its position is
        // then left alone.
        moppleLimited.SetActive(pet is { type: (MOPPLE_TYPE)LimitedType });
        // Grades 4 and 5 put the mark ten units higher, at 130 instead of 120.
        if (pet != null)
            moppleLimited.LocalXY = (int)pet.grade is 4 or 5 ? LimitedHigh : LimitedLow;
    }

    private void PlayMoppleAnim()
    {
        mopple?.DoAction();
        // Each run books the next, so the character acts about 0.5, 5 and 9.5 seconds after
        // drawing, and so on.
        CallLater(PlayMoppleAnim, ActionEverySeconds);
    }
}
