/*
 * Chooses between the event view and the default view and animates whichever is shown.
 * UpdateEventObject runs on every UpdateUI, so what it starts must bear repetition: the targets
 * are built once only, and the talk loop is stopped before it starts again. BuildTargets clones
 * the template, then the targets drop in by the layout table and light up one after another. In
 * the default view a routine cycles through the talk boxes until it is stopped.
 */
namespace Pimbel;

// The running gacha events: the rate-up targets that drop in, the limited characters, and Quib's talk in the default view.
public sealed partial class MoppleGachaLayer
{
    /// <summary>The layout covers this many targets; more are left off.</summary>
    private const int MostTargets = 5;

    private const float TalkSeconds = 2.5f;
    private const float TalkFadeSeconds = 0.5f;
    private const float TargetDropStart = 800;
    private const float TargetDropDelay = 0.5f;
    private const float TargetDropStagger = 0.1f;
    private const float TargetLightStagger = 0.1f;

    private static readonly Color LimitedPeriodColor = new(228 / 255f, 118 / 255f, 1f);
    private static readonly Color RateUpPeriodColor = new(1f, 120 / 255f, 136 / 255f);

    /// <summary>(x, y, scale) of each target, by how many there are.</summary>
    private static readonly (float X, float Y, float Scale)[][] eventTargetTransformDic =
    [
        [(0, -220, 1)],
        [(-150, -220, 1), (150, -220, 1)],
        [(0, -240, 1), (-200, -150, 0.85f), (200, -150, 0.85f)],
        [(-100, -230, 0.85f), (100, -230, 0.85f), (-230, -110, 0.75f), (230, -110, 0.75f)],
        [(0, -250, 0.75f), (-230, -250, 0.75f), (230, -250, 0.75f), (-115, -100, 0.65f), (115, -100, 0.65f)],
    ];

    /// <summary>
    /// Null means not built yet. An empty id list still leaves a non-null list, so the build is not
    /// tried again.
    /// </summary>
    private List<EventMoppleTarget>? eventTargetMoppleList;
    /// <summary>
    /// Kept so that the next refresh can stop the running loop; two loops would switch the same
    /// boxes against each other.
    /// </summary>
    private Routine? talking;

    private bool IsEventView => moppleGachaEventType is EventType.MOPPLE_GACHA_RATE_UP or EventType.MOPPLE_GACHA_LIMITED;

    private void UpdateEventObject()
    {
        rateUp.SetActive(moppleGachaEventType == EventType.MOPPLE_GACHA_RATE_UP);
        limited.SetActive(moppleGachaEventType == EventType.MOPPLE_GACHA_LIMITED);
        mileageUp.SetActive(MoppleState.Session.moppleGachaMileageUpEvent is { IsOK: true });

        // An event type alone is not enough: without event data the default view is shown.
        if (IsEventView && MoppleState.Session.moppleGachaEvent is { } running)
        {
            normalView.SetActive(false);
            eventView.SetActive(true);
            descLabel1.Text = running.mainTextLineOne ?? "";
            descLabel2.Text = running.mainTextLineTwo ?? "";
            durationLabel.Text = Period(running);
            durationLabel.Color = moppleGachaEventType == EventType.MOPPLE_GACHA_LIMITED ? LimitedPeriodColor : RateUpPeriodColor;
            if (moppleGachaEventType == EventType.MOPPLE_GACHA_RATE_UP && running.mopplesIds is { } ids && eventTargetMoppleList is null)
                BuildTargets(ids);

            return;
        }

        normalView.SetActive(true);
        eventView.SetActive(false);
        if (talking is not null)
            StopRoutine(talking);

        // The stopped loop may have left a box open, and the new one starts from the first.
        foreach (var box in talkBoxes)
            box.SetActive(false);

        talking = StartRoutine(PlayQuibTalkBox());
    }

    private static string Period(Event running)
    {
        var (begin, end) = (PimbelUtils.JavaTimeStampToDateTime(running.begin), PimbelUtils.JavaTimeStampToDateTime(running.end));
        // Only the end carries a time, padded to two digits: an end at 9:05 reads 09:05.
        return Localization.Format(durationTextForm, begin.Month, begin.Day, end.Month, end.Day, end.Hour.ToString("D2"), end.Minute.ToString("D2"));
    }

    private void BuildTargets(List<string> ids)
    {
        // The layout has room for five; a longer list shows its first five.
        var shown = ids.Take(MostTargets).ToList();
        eventTargetMoppleList = [];
        foreach (var id in shown)
        {
            var copy = targetTemplate!.Clone(targetParent);
            var target = copy.AddComponent<EventMoppleTarget>();
            // An id without meta hides its target, yet it stays in the list and keeps its place in
            // the layout.
            target.SetMopple(id, shown.Count);
            eventTargetMoppleList.Add(target);
        }

        // The template goes only after the last clone is made. It cannot be cloned again, which is
        // why the list guards against a second build.
        targetTemplate!.Destroy();
        targetTemplate = null;
        SetEventTargetPosition();
        StartRoutine(PlayEventTargetEffect());
    }

    private void SetEventTargetPosition()
    {
        if (eventTargetMoppleList is not { Count: > 0 } targets)
            return;

        // The row for n targets is at n - 1. The cut to MostTargets keeps this inside the table,
        // so raising that constant needs a new row.
        var layout = eventTargetTransformDic[targets.Count - 1];
        foreach (var (i, target) in targets.Index())
        {
            var (x, y, scale) = layout[i];
            target.Object.LocalPosition = new Vector3(x, TargetDropStart, 0);
            target.Object.LocalScale = new Vector3(scale, scale, 1);
            var drop = PositionTween.Begin(target.Object, TargetDropDelay, new Vector3(x, y, 0));
            // Of three targets, the last (i = 2) starts at (200, 800), waits 0.5 + 0.2 = 0.7
            // seconds and falls to (200, -150) at scale 0.85.
            drop.Delay = TargetDropDelay + (TargetDropStagger * i);
            drop.Ease = Ease.BounceOut;
        }
    }

    /// <summary>
    /// Starts with the build and does not wait for the drops: five targets are lit within about 0.4
    /// seconds, before the first drop's delay of 0.5 ends.
    /// </summary>
    private IEnumerator PlayEventTargetEffect()
    {
        foreach (var target in eventTargetMoppleList ?? [])
        {
            target.PlayTween();
            yield return Wait.Seconds(TargetLightStagger);
        }
    }

    private IEnumerator PlayQuibTalkBox()
    {
        // Never ends by itself. A box takes 2.5 + 0.5 = 3 seconds, so four make a round of 12
        // before the index wraps to 0.
        for (var i = 0; ; i = (i + 1) % talkBoxes.Length)
        {
            var box = talkBoxes[i];
            var tween = box.FindComponent<Tween>();
            box.SetActive(true);
            tween?.Restart();
            yield return Wait.Seconds(TalkSeconds);
            if (tween is not null)
            {
                // A delay would hold back the reverse play, and the box is switched off after half
                // a second whether or not it has finished.
                tween.Delay = 0;
                tween.PlayReverse();
            }

            yield return Wait.Seconds(TalkFadeSeconds);
            box.SetActive(false);
        }
    }
}
