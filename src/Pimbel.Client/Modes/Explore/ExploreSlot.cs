/*
 * Shows one expedition's state as a marker cloned from a hidden template, and counts its time
 * down. UpdateData takes the record and restarts the UpdateStatus routine, which after an optional
 * delay swaps the old marker for a new one if the status differs. Meanwhile OnUpdate re-reads the
 * time about once a second, writes it to the label that ShowObjects found, and asks the main layer
 * to refresh when the time runs out. Initialize has to supply that layer beforehand.
 */
namespace Pimbel;

/// <summary>One of the expedition tabs at the top of the explore screen: its marker, its countdown and its tap.</summary>
public sealed class ExploreSlot : Component
{
    private const float TickSeconds = 1;

    public ExploreSlotType slotType = ExploreSlotType.Bronze;

    // Bound by the template.
    private SceneObject highlight = null!;
    private SceneObject inProgress = null!;
    private SceneObject complete = null!;

    private SceneObject? prev;
    private Label? timer;
    private ExploreMainLayer? mainLayer;
    private bool initialized;
    private UserExplore? exploreInfo;
    private ExploreSlotStatus exploreSlotStatus = ExploreSlotStatus.Unknown;
    private bool selectedSlot;
    private float remainTime;
    private float updateTime;

    public event Action<ExploreSlotType>? OnSelectExploreSlot;

    public ExploreSlotStatus ShownStatus => exploreSlotStatus;

    public string? TimerText => timer?.Text;

    protected override void OnCreated()
    {
        highlight.SetActive(false);
        inProgress.SetActive(false);
        complete.SetActive(false);
        // Set on the template, so that the copies ShowObjects makes later carry the picture.
        complete.Find<Sprite>("sign")?.SpriteName = slotType switch
        {
            ExploreSlotType.Gold => "character_equip_box_gold_01",
            ExploreSlotType.Silver => "character_equip_box_silver_01",
            _ => "character_equip_box_bronze_01",
        };
    }

    public void Initialize(ExploreMainLayer layer)
    {
        if (initialized)
            return;

        initialized = true;
        mainLayer = layer;
    }

    public void UpdateData(UserExplore info, bool selected, float delay)
    {
        selectedSlot = selected;
        // A record already held keeps its running countdown; a new one resets both the time and
        // the tick.
        if (!ReferenceEquals(info, exploreInfo))
        {
            exploreInfo = info;
            remainTime = info.GetRemainTime(slotType);
            updateTime = 0;
        }

        // Stops a run that may still be waiting, so that two runs do not both swap the marker.
        StopRoutine(nameof(UpdateStatus));
        StartRoutine(UpdateStatus(delay));
    }

    public void Select() => OnSelectExploreSlot?.Invoke(slotType);

    public void UpdateSelectedHighlight()
    {
        var tween = highlight.FindComponent<AlphaTween>();
        if (selectedSlot)
        {
            highlight.SetActive(true);
            tween?.PlayForward();
        }
        else if (highlight.ActiveSelf)
        {
            if (tween is null)
                highlight.SetActive(false);
            else
                tween.PlayReverse();
        }
    }

    private IEnumerator UpdateStatus(float delay)
    {
        UpdateSelectedHighlight();
        // Read before the delay, so the marker follows the status as it was when the run began.
        var status = exploreInfo?.GetExploreStatus(slotType) ?? ExploreSlotStatus.Unknown;
        if (delay > 0)
            yield return Wait.Seconds(delay);

        if (exploreInfo is not null && status != exploreSlotStatus)
        {
            exploreSlotStatus = status;
            yield return CleanObjects();
            yield return ShowObjects();
        }

        yield return null;
    }

    private IEnumerator CleanObjects()
    {
        if (prev is null)
            yield break;

        if (prev.FindComponent<AlphaTween>() is { } fade)
        {
            fade.PlayForward();
            // Waits out the fade, which destroying the marker sooner would cut short.
            yield return Wait.Seconds(fade.Delay + fade.Duration);
        }

        prev.Destroy();
        (prev, timer) = (null, null);
    }

    private IEnumerator ShowObjects()
    {
        yield return null;
        var template = exploreSlotStatus switch
        {
            ExploreSlotStatus.Exploring => inProgress,
            ExploreSlotStatus.Complete => complete,
            _ => null,
        };
        if (template is null)
            yield break;

        var copy = template.Clone(Object);
        (copy.LocalScale, copy.LocalPosition) = (template.LocalScale, template.LocalPosition);
        timer = copy.Find<Label>("time");
        // Filled before the copy is shown, since OnUpdate writes the label only at its next tick.
        if (timer is not null && exploreSlotStatus == ExploreSlotStatus.Exploring)
            timer.Text = Readout.ClockWithinADay(remainTime);
        copy.SetActive(true);
        prev = copy;
    }

    protected override void OnUpdate()
    {
        // Idle and finished expeditions do not tick, so the refresh below is asked for once per
        // countdown.
        if (remainTime <= 0 || exploreInfo is null)
            return;

        updateTime += GameTime.Delta;
        if (updateTime < TickSeconds)
            return;

        // Subtracting keeps the remainder: at 1.02 the next second starts from 0.02. The time
        // itself is read from the record's clock, so frame times add no drift to it.
        updateTime -= TickSeconds;
        remainTime = exploreInfo.GetRemainTime(slotType);
        timer?.Text = Readout.ClockWithinADay(remainTime);
        if (remainTime <= 0)
        {
            timer?.Text = "";
            mainLayer?.RefreshStatus();
        }

        // Rounded up, so 4.2 seconds left are reported as 5; the last tick reports 0.
        exploreInfo.RemainTimeUpdated(slotType, (int)MathF.Ceiling(remainTime));
    }
}
