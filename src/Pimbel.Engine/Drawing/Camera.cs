namespace Pimbel.Engine;

/// <summary>An orthographic view of the world. A scene without one is seen from the origin at size 1.</summary>
public class Camera : Component
{
    private static readonly List<Camera> active = [];
    private static readonly List<CameraView> screenViews = [];

    /// <summary>The first camera that draws to the screen.</summary>
    public static Camera? Main => active.Find(static camera => camera.Target is null);

    /// <summary>The enabled cameras, in the order they draw.</summary>
    public static IReadOnlyList<Camera> All => active;

    /// <summary>Half the height of what is seen, in world units.</summary>
    public float Size { get; set; } = 1;

    /// <summary>The part of the screen that is drawn on, in fractions of it.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras draw in ascending order.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            if (active.Remove(this))
                Enlist();
        }
    }

    public Color Background { get; set; } = Color.Clear;

    /// <summary>The render layers that this camera draws; empty for all.</summary>
    public List<string> RenderLayers { get; set; } = [];

    /// <summary>A texture to draw into in place of the screen.</summary>
    public Texture? Target { get; set; }

    internal CameraView View
    {
        get
        {
            var surface = Target?.PixelSize ?? Screen.Size;
            return new CameraView(this, Object.Position.XY(), Size, Rect.Between(Viewport.Min * surface, Viewport.Max * surface));
        }
    }

    /// <summary>Through the main camera, or the default view when there is none.</summary>
    public static Vector2 ScreenPointOf(Vector2 worldPoint) => (Main?.View ?? CameraView.Default).ToPixels(worldPoint);

    /// <inheritdoc cref="ScreenPointOf"/>
    public static Vector2 WorldPointAt(Vector2 screenPoint) => (Main?.View ?? CameraView.Default).ToWorld(screenPoint);

    public Vector2 WorldToScreen(Vector2 worldPoint) => View.ToPixels(worldPoint);

    public Vector2 ScreenToWorld(Vector2 screenPoint) => View.ToWorld(screenPoint);

    public bool Sees(string renderLayer) => RenderLayers.Count == 0 || RenderLayers.Contains(renderLayer);

    /// <summary>
    /// The views of the cameras that draw on the screen, or the default one. The list is made again at each call, in place, since a touch
    /// asks for it and a query would be compiled and allocated there; read it before asking again.
    /// </summary>
    internal static List<CameraView> ScreenViews()
    {
        screenViews.Clear();
        foreach (var camera in active)
        {
            if (camera.Target is null)
                screenViews.Add(camera.View);
        }

        if (screenViews.Count == 0)
            screenViews.Add(CameraView.Default);
        return screenViews;
    }

    protected override void OnEnabled() => Enlist();

    protected override void OnDisabled() => active.Remove(this);

    private void Enlist() => active.Insert(active.FindLastIndex(camera => camera.Order <= Order) + 1, this);
}

/// <summary>How the world maps onto a rectangle of pixels.</summary>
internal readonly record struct CameraView(Camera? Camera, Vector2 Center, float Size, Rect Pixels)
{
    public static CameraView Default => new(null, Vector2.Zero, 1, new Rect(0, 0, Screen.Width, Screen.Height));

    public float PixelsPerUnit => Pixels.Height / (2 * Size);

    public Rect World => Rect.Around(Center, Pixels.Size / PixelsPerUnit);

    public Matrix3x2 WorldToPixels =>
        Matrix3x2.CreateTranslation(-Center) * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Pixels.Center);

    public Vector2 ToPixels(Vector2 worldPoint) => Pixels.Center + (worldPoint - Center) * PixelsPerUnit;

    public Vector2 ToWorld(Vector2 pixel) => Center + (pixel - Pixels.Center) / PixelsPerUnit;
}
