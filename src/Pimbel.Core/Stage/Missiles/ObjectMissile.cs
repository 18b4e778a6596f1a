namespace Pimbel;

/// <summary>Flies its object along a curve. What becomes of the object is for the caller to say.</summary>
public sealed class ObjectMissile : Component
{
    private const float Arrived = 0.99f;
    private const int TrailOrder = 10;

    /// <param name="from">A world point, as is <paramref name="to"/>.</param>
    /// <param name="delay">The flight's clock runs meanwhile.</param>
    /// <param name="width">How far the curve may stray from the straight line.</param>
    public void Fire(
        Vector3 from, Vector3 to, float duration = 0.7f, Action? complete = null, float delay = 0, float width = MissileCurve.DefaultWidth)
    {
        Object.Position = to;
        var end = Object.LocalXY;
        Object.Position = from;
        SetActive(true);
        StartRoutine(Fly(new MissileCurve(Object.LocalXY, end, duration, width), delay, complete));
    }

    protected override void OnCreated()
    {
        if (Object.FindInChildren<TrailRenderer>() is { } trail)
            (trail.SortingLayer, trail.SortingOrder) = (SortingLayers.Loading, TrailOrder);
    }

    private IEnumerator Fly(MissileCurve curve, float delay, Action? onComplete)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        while (curve.T < Arrived)
        {
            Object.LocalXY = curve.Step();
            yield return null;
        }

        Object.LocalXY = curve.End;
        onComplete?.Invoke();
    }
}
