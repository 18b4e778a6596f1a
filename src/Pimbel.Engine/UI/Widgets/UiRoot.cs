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

    private void Fit() => Object.LocalScale = new Vector3(DesignSize.Y / Size.Y / Screen.UnitsPerWorldUnit);
}
