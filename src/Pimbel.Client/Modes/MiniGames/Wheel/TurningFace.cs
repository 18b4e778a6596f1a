namespace Pimbel;

/// <summary>
/// Shows a wheel's face and slots as one picture while the wheel turns. Turned, each slot's outlined amount was lettered afresh at
/// every angle, and the face, goods and amounts together cost about three times what one turned picture does. At rest the parts
/// draw themselves, as sharp as ever. The picture is taken by a camera of its own, in the frame after the parts change (or the
/// wheel's size on screen does), and only while the wheel is upright in size, never in the middle of a window's pop. What stands
/// <see cref="Upright"/> on the wheel stays out of the picture and draws itself above it, level, while the rest turns.
/// </summary>
public sealed class TurningFace : Component
{
    /// <summary>The lamps blink on their own, so they stay parts of their own.</summary>
    private const string LampsName = "dots";

    private const string PictureName = "turning";
    private const string CameraName = "capture";

    /// <summary>Half the face's width, in the board's units, when the board has no "face" to measure.</summary>
    private const float DefaultReach = 260;

    /// <summary>Less than this many degrees between two frames is standing still.</summary>
    private const float StillDegrees = 0.001f;

    private static int boards;

    private readonly List<SceneObject> parts = [];
    private string renderLayer = "";
    private Camera? camera;
    private TextureWidget? picture;

    // What the picture was taken at: the board's turn and size on screen.
    private Taken? taken;
    private Taken? taking;
    private bool isDue = true;
    private float lastRotation = float.NaN;
    private Vector3 lastScale;

    /// <summary>Whether the wheel is shown by its picture in this frame.</summary>
    public bool IsShownAsPicture => picture?.Object.ActiveSelf == true;

    /// <summary>Takes the picture again, as after the slots were given other goods or texts.</summary>
    public void Retake()
    {
        isDue = true;
        (taken, taking) = (null, null);
        camera?.Object.SetActive(false);
        ShowParts(true);
        picture?.Object.SetActive(false);
    }

    protected override void OnStarted()
    {
        renderLayer = $"{nameof(TurningFace)}{++boards}";
        var firstPart = Object.Children.FirstOrDefault(child => child.Name != LampsName);
        foreach (var child in Object.Children)
        {
            if (child.Name != LampsName)
                TakeIntoPicture(child);
        }

        foreach (var part in parts)
            part.RenderLayer = renderLayer;

        var lens = new SceneObject(CameraName, Object);
        camera = lens.AddComponent<Camera>(added => added.RenderLayers = [renderLayer]);
        lens.SetActive(false);

        // The picture draws where the face lies, under what stands upright on it.
        var shown = new SceneObject(PictureName, Object);
        if (firstPart != null)
            shown.SiblingIndex = firstPart.SiblingIndex;
        picture = shown.AddComponent<TextureWidget>();
        shown.SetActive(false);
    }

    /// <summary>A part goes into the picture whole, unless something in it stands upright: that stays itself, and its siblings go in.</summary>
    private void TakeIntoPicture(SceneObject part)
    {
        if (part.FindComponent<Upright>() != null)
            return;
        if (part.FindInChildren<Upright>() == null)
        {
            parts.Add(part);
            return;
        }

        foreach (var child in part.Children)
            TakeIntoPicture(child);
    }

    protected override void OnEnabled() => Retake();

    protected override void OnLateUpdate()
    {
        if (camera == null || picture == null)
            return;

        var (rotation, scale) = (Object.Rotation, Object.WorldScale);
        var turning = !float.IsNaN(lastRotation) && MathF.Abs(rotation - lastRotation) > StillDegrees;
        var sized = scale == lastScale;
        (lastRotation, lastScale) = (rotation, scale);

        // A frame is not always drawn, so the camera keeps looking until one has been. The face is opaque at its middle.
        var onScreen = PixelsPerUnit();
        if (taking is { } asked && picture.Picture is Texture texture && texture.GetPixel(asked.Pixels / 2, asked.Pixels / 2).A > 0)
        {
            camera.Object.SetActive(false);
            (taken, taking) = (asked, null);
            picture.Object.LocalRotation = -asked.Rotation;
        }
        else if (taking is { } waiting && waiting.Scale == scale && waiting.PixelsPerUnit == onScreen)
        {
            // What the camera sees is the board as this frame leaves it.
            taking = waiting with { Rotation = rotation };
        }
        else if (taking != null)
        {
            Retake();
        }

        if (taken is { } kept && (kept.Scale != scale || kept.PixelsPerUnit != onScreen))
            Retake();
        if (isDue && sized && scale.X > 0)
            Take(rotation, scale, onScreen);

        var showPicture = turning && taken != null;
        if (showPicture == IsShownAsPicture)
            return;
        ShowParts(!showPicture);
        picture.Object.SetActive(showPicture);
    }

    private void ShowParts(bool shown)
    {
        foreach (var part in parts)
            part.SetActive(shown);
    }

    /// <summary>Points the camera at the parts for this frame's drawing, into a picture of their size on screen.</summary>
    private void Take(float rotation, Vector3 scale, float pixelsPerUnit)
    {
        var reach = Object.Find<Widget>("face")?.Size.X / 2 ?? DefaultReach;
        var pixels = (int)MathF.Ceiling(2 * reach * scale.X * pixelsPerUnit);
        if (pixels <= 0 || camera == null || picture == null)
            return;

        var texture = picture.Picture is Texture kept && (int)kept.PixelSize.X == pixels ? kept : new Texture(pixels, pixels);
        texture.Fill(Color.Clear);
        camera.Target = texture;
        camera.Size = pixels / 2f / pixelsPerUnit;
        picture.Picture = texture;
        picture.Size = new Vector2(pixels / (scale.X * pixelsPerUnit));
        camera.Object.SetActive(true);
        taking = new Taken(rotation, scale, pixelsPerUnit, pixels);
        isDue = false;
    }

    /// <summary>Screen pixels to a world unit, which a resized window changes.</summary>
    private static float PixelsPerUnit() => Vector2.Distance(Camera.ScreenPointOf(Vector2.UnitY), Camera.ScreenPointOf(Vector2.Zero));

    private sealed record Taken(float Rotation, Vector3 Scale, float PixelsPerUnit, int Pixels);
}
