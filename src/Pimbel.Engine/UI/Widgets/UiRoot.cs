namespace Pimbel.Engine;

/// <summary>Scales its object so that everything under it is in interface units, with the whole 720 × 1280 of them on screen.</summary>
public sealed class UiRoot : Component
{
    public static Vector2 DesignSize => new(720, 1280);

    public static float PixelsPerUnit => Math.Min(Screen.Width / DesignSize.X, Screen.Height / DesignSize.Y);

    /// <summary>The screen in interface units: the design size, and more on one axis when the screen has another shape.</summary>
    public static Vector2 Size => Screen.Size / PixelsPerUnit;

    protected override void OnCreated() => Fit();

    protected override void OnUpdate() => Fit();

    // A camera that is already boxed in to the design's shape has done the shrinking.
    private void Fit()
    {
        var seenHeight = Size.Y * (Camera.Main?.Viewport.Height ?? 1);
        Object.LocalScale = new Vector3(DesignSize.Y / seenHeight / Screen.UnitsPerWorldUnit);
    }
}
