/*
 * Shows the letters event in a window. Initialize takes the session's event and picks the art,
 * Request asks for the player's progress, and the reply's result feeds Draw, which fills the gauge
 * and texts, and OnShown, which builds the letter row and then offers the tutorial.
 */
using Pimbel.Support;

namespace Pimbel;

/// <summary>The letters event: the word with the letters held, and the gauge of its completion rewards.</summary>
public sealed class EventAlphabetLayer : PuzzleWindow<PuzzleEventResult>
{
    // Bound by the template.
    private Label eventTime = null!;
    private Label eventTip = null!;
    private SceneObject rewardInfoObj = null!;

    private EventAlphabetRewardInfo? rewardInfo;
    private PuzzleEvent? puzzleEvent;

    public EventAlphabetRewardInfo? Gauge => rewardInfo;

    protected override TutorialType Tutorial => TutorialType.COLLECT_BLOCK_ALPHABET;

    public override void Initialize(object?[]? param)
    {
        // Taken before base.Initialize, so that the event is already set for any drawing that
        // starts from there.
        puzzleEvent = CollectingState.Session.puzzleEvent;
        bool reskin = AnniversaryAssetEvent.instance.active;
        Find("event")?.SetActive(reskin);
        Find("no_event")?.SetActive(!reskin);
        base.Initialize(param);
    }

    protected override void Request() => AskProgress(EventsRequests.PuzzleEvent(), reply => reply.Events().puzzleEventResult);

    protected override void Draw(PuzzleEventResult result)
    {
        rewardInfo = CollectAnimation.AddGauge<EventAlphabetRewardInfo>(rewardInfoObj);
        rewardInfo?.Init(result);
        eventTip.Text = Localization.Get("Text.Event.Alphabet.Desc");
        if (puzzleEvent != null)
            eventTime.Text = CollectionRules.Period(puzzleEvent.socialPowerEnd, puzzleEvent.end);
    }

    protected override void OnShown(PuzzleEventResult result)
    {
        // The tiles are sorted upwards from the window's highest order, so they lie above its own
        // content; -1 frames no letter.
        Find<CollectableEventAlphabet>("Puzzle/BlockSet/CollectableEventAlphabet")
            ?.Initialize(result.gainPuzzles, result.gainRewardCount, SortingLayerName, SortingOrderMax, -1);
        OpenTutorialOnce();
    }
}
