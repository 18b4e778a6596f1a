/*
 * Pulses by copying its child "3" on a repeating call that runs only while the component is
 * enabled, each copy removing itself.
 */
namespace Pimbel;

/// <summary>The pulsing mark on the menu's heart while hearts cost nothing.</summary>
public sealed class HeartFreeEventObject : Component
{
    /// <summary>
    /// Shorter than a copy's life of 1 second, so neighbouring pulses overlap for about 0.25
    /// seconds.
    /// </summary>
    private const float PulseInterval = 0.75f;
    private const float PulseSeconds = 1;
    private const int ParticleOrder = -2;

    public void Initialize()
    {
        Object.LocalXY = new Vector2(-70, 6);
        SetActive(true);
    }

    public void UpdateSortingOrder(string layerName, int depth, int sortOrder)
    {
        var panel = GetComponent<Panel>();
        (panel.SortingLayer, panel.SortingOrder, panel.Depth) = (layerName, sortOrder, depth);
        // The particles sort two below the panel, so a sortOrder of 10 puts them at 8.
        var particle = Get<Particles>("particle");
        (particle.SortingLayer, particle.SortingOrder) = (layerName, sortOrder + ParticleOrder);
    }

    protected override void OnEnabled() => CallRepeating(Cloning, PulseInterval, PulseInterval);

    protected override void OnDisabled() => CancelCall(nameof(Cloning));

    private void Cloning() => PimbelUtils.CopyObject(Get("3")).AddComponent<SelfDestroyObject>().ResetTimer(PulseSeconds);
}
