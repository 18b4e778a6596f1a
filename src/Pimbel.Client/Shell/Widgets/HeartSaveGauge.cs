/*
 * Draws the saved count as lit slots and a heart toggle that is on only when full. UpdateGauge
 * starts Fill, which compares the clamped count with value, the count last drawn. With effects on,
 * Fill waits for Charge on a rise and starts Sweep twice on a full gauge; both animate through
 * PlayCopy.
 */
namespace Pimbel;

/// <summary>The heart-save item's five slots: each failed stage fills one, and a full gauge gives a heart back.</summary>
public sealed class HeartSaveGauge : Component
{
    private const int Slots = 5;
    private const float EffectSeconds = 1.5f;

    private int value;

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

    /// <summary>
    /// Plays on a clone, so the slot's own effect object stays unchanged and overlapping plays
    /// don't cut each other short.
    /// </summary>
    private static void PlayCopy(SceneObject effect)
    {
        var copy = effect.Clone(effect.Parent);
        copy.SetActive(true);
        copy.Destroy(EffectSeconds);
    }

    private void ShowTitle() => Get("title").SetActive(true);

    private SceneObject Slot(int slot, string part) => Get($"bar/{slot}/{part}");

    private IEnumerator Fill(int filled, bool effect)
    {
        if (filled == value)
            yield break;

        for (int slot = 1; slot <= Slots; slot++)
        {
            // Only the topmost new slot charges, before it lights: going from 1 to 3 lights slot 2
            // at once and slot 3 after 0.3 seconds.
            if (effect && filled > value && slot == filled)
                yield return Charge(slot);
            Slot(slot, "s").SetActive(slot <= filled);
        }

        Get<Toggle>("heart").IsOn = filled == Slots;
        if (effect && filled == Slots)
        {
            yield return Wait.Seconds(0.3f);
            StartRoutine(Sweep());
            yield return Wait.Seconds(0.6f);
            StartRoutine(Sweep());
        }
        // Stored last, because the loop needs the old count to tell a rise from a fall.
        value = filled;
    }

    private IEnumerator Charge(int slot)
    {
        PlayCopy(Slot(slot, "h"));
        PlayCopy(Slot(slot, "p"));
        SoundManager.instance.PlaySound("heartsave_charge");
        yield return Wait.Seconds(0.3f);
    }

    private IEnumerator Sweep()
    {
        for (int slot = 1; slot <= Slots; slot++)
        {
            PlayCopy(Slot(slot, "h"));
            yield return Wait.Seconds(0.05f);
        }
    }
}
