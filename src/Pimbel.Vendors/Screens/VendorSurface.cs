namespace Pimbel.Vendors;

/// <summary>
/// Holds a vendor's screen in front of the game, in interface units, through scene changes and whatever the
/// scene's camera does.
/// </summary>
public sealed class VendorSurface : Component
{
    protected override void OnCreated()
    {
        Object.KeepAcrossScenes();
        FollowCamera();
    }

    protected override void OnLateUpdate() => FollowCamera();

    private void FollowCamera()
    {
        var camera = Camera.All.LastOrDefault(static camera => camera.Target is null);
        var pixels = Screen.Size * (camera?.Viewport.Size ?? Vector2.One);
        var pixelsPerUnit = Math.Min(pixels.X / UiRoot.DesignSize.X, pixels.Y / UiRoot.DesignSize.Y);

        Object.LocalXY = camera?.Object.Position.XY() ?? Vector2.Zero;
        Object.LocalScale = new Vector3(pixelsPerUnit * 2 * (camera?.Size ?? 1) / pixels.Y);
        Object.RenderLayer = camera?.RenderLayers.FirstOrDefault();
    }
}
