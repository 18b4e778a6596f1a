/*
 * Keeps the last shown count in a field, and each update starts a routine that moves the five
 * slots from that count to the new one. With effects on, a rise pauses to charge its newest slot,
 * and reaching five turns the heart toggle on and sends two sweeps of flashes along the bar.
 * Flashes are played on short-lived clones of the slot's own objects.
 */
namespace Pimbel;

/// <summary>The heart-save item's five slots: each failed stage fills one, and a full gauge gives a heart back.</summary>
public sealed class HeartSaveGauge : Component
{
    private const int Slots = 5;
    private const float EffectSeconds = 1.5f;

    private int value;

    /// <summary>
    /// Looks up all five objects on each read, so loops take the array into a local first.
    /// </summary>
    private SceneObject[] gauge => [Get("bar/1/s"), Get("bar/2/s"), Get("bar/3/s"), Get("bar/4/s"), Get("bar/5/s")];

    private SceneObject[] highlight => [Get("bar/1/h"), Get("bar/2/h"), Get("bar/3/h"), Get("bar/4/h"), Get("bar/5/h")];

    private SceneObject[] particle => [Get("bar/1/p"), Get("bar/2/p"), Get("bar/3/p"), Get("bar/4/p"), Get("bar/5/p")];

    private Toggle heartToggle => Get<Toggle>("heart");

    /// <summary>
    /// Counts outside 0 to 5 are clamped, so 7 fills the gauge and -1 empties it.
    /// </summary>
    public void UpdateGauge(int v, bool effect) => StartRoutine(Fill(Math.Clamp(v, 0, Slots), effect));

    public void SetSortingLayer(string layerName, int order)
    {
        foreach (var visual in Object.FindAllInChildren<Visual>().Where(visual => visual is Panel || visual.HasOwnSorting))
            (visual.SortingLayer, visual.SortingOrder) = (layerName, order);
    }

    protected override void OnStarted()
    {
        if (PimbelUtils.IsLoading())
            ShowTitle();
        else
            CallLater(ShowTitle, 0.5f);
    }

    private static void PlayCopy(SceneObject effect)
    {
        var copy = effect.Clone(effect.Parent);
        copy.SetActive(true);
        copy.Destroy(EffectSeconds);
    }

    private void ShowTitle() => Get("title").SetActive(true);

    private IEnumerator Fill(int filled, bool effect)
    {
        // An unchanged count ends the routine here, leaving slots and toggle untouched.
        int diff = filled - value;
        if (diff == 0)
            yield break;

        var slots = gauge;
        for (int slot = 1; slot <= Slots; slot++)
        {
            // Only the last slot of a rise waits for its charge: going from 1 to 3, slot 2 lights
            // at once and slot 3 after 0.3 seconds.
            if (effect && diff > 0 && slot == filled)
                yield return Charge(slot);
            slots[slot - 1].SetActive(slot <= filled);
        }

        heartToggle.IsOn = filled == Slots;
        if (effect && filled == Slots)
        {
            yield return Wait.Seconds(0.3f);
            StartRoutine(Sweep());
            // A sweep takes about 0.25 seconds (five steps of 0.05), so the first has passed
            // before the second starts.
            yield return Wait.Seconds(0.6f);
            StartRoutine(Sweep());
        }
        value = filled;
    }

    private IEnumerator Charge(int slot)
    {
        PlayCopy(highlight[slot - 1]);
        PlayCopy(particle[slot - 1]);
        SoundManager.instance.PlaySound("heartsave_charge");
        yield return Wait.Seconds(0.3f);
    }

    private IEnumerator Sweep()
    {
        var flashes = highlight;
        for (int slot = 1; slot <= Slots; slot++)
        {
            PlayCopy(flashes[slot - 1]);
            yield return Wait.Seconds(0.05f);
        }
    }
}
