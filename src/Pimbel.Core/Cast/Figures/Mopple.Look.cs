namespace Pimbel;

// Size, pivot, sorting and the fill that turns a locked character into a silhouette.
public sealed partial class Mopple
{
    private bool pivotBottom = true;
    private float height;
    private bool noised;
    private float noiseAmount;
    private Color noiseColor = Color.FromBytes(96, 80, 68);

    /// <summary>Particles are drawn in their object's units, so the effects follow by themselves.</summary>
    [Transient]
    public float Scale
    {
        get => Object.LocalScale.X;
        set => Object.SetScale(value);
    }

    [Transient]
    public float Alpha
    {
        get => spine?.Alpha ?? 1;
        set => spine?.Alpha = value;
    }

    [Transient]
    public bool Noise
    {
        get => noised;
        set => SetFill(value, value ? 1 : 0);
    }

    /// <summary>How strongly the fill colour covers the figure, from 0 to 1.</summary>
    [Transient]
    public float NoiseAmount
    {
        get => noiseAmount;
        set => SetFill(value >= 0, Maths.Clamp01(value));
    }

    // Measured once, so that neither a pose nor a later scale moves the pivot. The figure stands on its origin.
    private float Height => height > 0 ? height : height = spine?.MeasureBounds().Top ?? 0;

    private List<Renderer> EffectRenderers => Effect?.FindAllInChildren<Renderer>() ?? [];

    public void SetNoiseColor(float red, float green, float blue, float alpha)
    {
        noiseColor = new Color(red, green, blue, alpha);
        ApplyFill();
    }

    /// <summary>Puts the origin at the figure's feet, or else at its middle.</summary>
    public void ChangePivotPoint(bool bottom)
    {
        pivotBottom = bottom;
        spine?.Object.LocalY = bottom ? 0 : -Height / 2;
        EffectPivotPoint(bottom);
    }

    /// <summary>Keeps the effects at the figure's middle.</summary>
    public void EffectPivotPoint(bool bottom)
    {
        var middle = Height / 2;
        Effect?.LocalY = bottom ? middle : 0;
    }

    public void HideEffect(bool hide = true) => Effect?.SetActive(!hide);

    public void SetSortingLayer(string layerName)
    {
        spine?.SortingLayer = layerName;
        foreach (var renderer in EffectRenderers)
            renderer.SortingLayer = layerName;
    }

    /// <summary>The effects named "2" and "3" go just in front of the figure, and the others just behind it.</summary>
    public void SetSortingOrder(int order)
    {
        spine?.SortingOrder = order;
        foreach (var renderer in EffectRenderers)
            renderer.SortingOrder = renderer.Object.Name is "2" or "3" ? order + 1 : order - 1;
    }

    public int GetSortingOrder() => spine?.SortingOrder ?? EffectRenderers.FirstOrDefault()?.SortingOrder ?? -1;

    /// <summary>Moves the display to a render layer, which all that is under it follows.</summary>
    public void SetLayer(string? layerName) => Object.RenderLayer = layerName;

    private void SetFill(bool isOn, float amount)
    {
        (noised, noiseAmount) = (isOn, amount);
        ApplyFill();
    }

    private void ApplyFill()
    {
        spine?.FillColor = noiseColor;
        spine?.FillAmount = noiseAmount;
    }
}
