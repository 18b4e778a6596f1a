/*
 * Shows the selected expedition slot on one of two bars: fg1 fills with placed luck over the
 * maximum while the slot is Ready, fg2 with elapsed time otherwise. UpdateData takes in a slot's
 * data and zeroes the luck, and UpdateStatus redraws from the stored fields. UpdateLucky redraws,
 * then starts a routine that eases currentLucky towards targetLucky and ends in UpdateStatus
 * again. Initialize must come before UpdateData, or the placed luck reads as 0.
 */
namespace Pimbel;

/// <summary>The bar under the expedition's picture: the luck of the Mopples placed on an idle slot, else the time of its expedition.</summary>
public sealed class ExploreGauge : Component
{
    private const float SmoothSeconds = 0.4f;
    private const float CloseEnough = 0.5f;

    // Bound by the template.
    private Sprite fg1 = null!;
    private Sprite fg2 = null!;
    private Label label = null!;
    private SceneObject ready = null!;
    private SceneObject exploring = null!;

    private Explore? explore;
    private List<ExploreReward>? exploreReward;
    private UserExplore? userExplore;
    private ExploreSlotType currentSlotType;
    private ExploreSlotStatus currentSlotStatus;
    private ExploreMoppleSlots? exploreMoppleSlots;
    private Routine? gauge;

    public int currentLucky { get; private set; }

    public int targetLucky { get; private set; }

    public int maxLucky { get; private set; }

    public int exploreSeconds { get; private set; }

    public string Text => label.Text;

    public float Fill => currentSlotStatus == ExploreSlotStatus.Ready ? fg1.FillAmount : fg2.FillAmount;

    protected override void OnCreated()
    {
        fg1.SetActive(false);
        fg2.SetActive(false);
        ready.SetActive(false);
        exploring.SetActive(false);
        label.Text = "";
    }

    public void Initialize(ExploreMoppleSlots slot) => exploreMoppleSlots = slot;

    public void UpdateData(Explore? e, List<ExploreReward>? reward, UserExplore info, ExploreSlotType slotType)
    {
        (explore, exploreReward) = (e, reward);
        // The same record and slot leave the luck count and a running animation as they are,
        // instead of restarting from 0.
        if (ReferenceEquals(info, userExplore) && slotType == currentSlotType)
            return;

        // The handler moves with the record, so ticks of the old one no longer redraw this gauge,
        // and a mere change of slot does not subscribe twice.
        if (!ReferenceEquals(info, userExplore))
        {
            userExplore?.onRemainTimeUpdated -= OnRemainTimeUpdated;
            info.onRemainTimeUpdated += OnRemainTimeUpdated;
            userExplore = info;
        }

        currentSlotType = slotType;
        (currentLucky, targetLucky) = (0, 0);
        maxLucky = ExploreRules.MaxLucky(reward, slotType);
        if (e is not null)
            exploreSeconds = e.minute * 60;
        UpdateStatus();
    }

    public void OnRemainTimeUpdated(ExploreSlotType slotType, int remainSeconds)
    {
        if (slotType == currentSlotType)
            UpdateStatus();
    }

    public void UpdateStatus()
    {
        // UpdateLucky counts on this: the old routine is stopped before a new one starts, so two
        // never write currentLucky together.
        StopRoutine(gauge);
        gauge = null;
        if (userExplore is null)
            return;

        currentSlotStatus = userExplore.GetExploreStatus(currentSlotType);
        var idle = currentSlotStatus == ExploreSlotStatus.Ready;
        fg1.SetActive(idle);
        ready.SetActive(idle);
        fg2.SetActive(!idle);
        exploring.SetActive(!idle);

        float fill;
        if (idle)
        {
            // Luck rounds up, so 12.1 counts as 13. The label still shows currentLucky, which only
            // the routine brings up to this target.
            targetLucky = (int)MathF.Ceiling(exploreMoppleSlots?.GetCurrentLucky() ?? 0);
            label.Text = $"{currentLucky}/{maxLucky}";
            fill = maxLucky < 1 ? 0 : (float)currentLucky / maxLucky;
        }
        else
        {
            currentLucky = userExplore.GetLucky(currentSlotType);
            var t = userExplore.GetRemainTime(currentSlotType);
            label.Text = t > 0 ? Readout.ClockWithinADay(t) : Localization.Get("Text.Explore.Complete");
            fill = exploreSeconds < 1 ? 1 : 1 - (t / exploreSeconds);
        }

        foreach (var max in ExploreRules.Named(idle ? ready : exploring, "max"))
            max.SetActive(fill >= 1);
        (idle ? fg1 : fg2).FillAmount = fill;
    }

    public void UpdateLucky()
    {
        UpdateStatus();
        if (currentSlotStatus == ExploreSlotStatus.Ready && currentLucky != targetLucky)
            gauge = StartRoutine(Gauge());
    }

    private IEnumerator Gauge()
    {
        // The bar eases no further than the maximum. With luck 130 of 100 it climbs to 100, then
        // the last step sets 130 and the label reads 130/100. Starting above the maximum skips the
        // loop and jumps straight to the target.
        var target = (float)Math.Min(targetLucky, maxLucky);
        var shown = (float)currentLucky;
        var velocity = 0f;
        while (MathF.Abs(target - shown) > CloseEnough && maxLucky >= currentLucky)
        {
            yield return null;
            shown = Smooth.Damp(shown, target, ref velocity, SmoothSeconds, GameTime.Delta);
            currentLucky = (int)MathF.Ceiling(shown);
            label.Text = $"{currentLucky}/{maxLucky}";
            fg1.FillAmount = shown / maxLucky;
        }

        currentLucky = targetLucky;
        UpdateStatus();
    }
}
