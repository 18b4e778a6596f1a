namespace Pimbel;

/// <summary>
/// The moving picture on the lobby's hidden-land button: the three lands slide past one after another behind a round window,
/// each resting a moment in the middle.
/// </summary>
public sealed class AlbaLandWorldIcon : Component
{
    public const string Template = "AlbaLandWorldIcon";

    private const float RestSeconds = 0.5f;

    /// <summary>The middle of the button's round window, where the land at rest stands, clear of the countdown under it.</summary>
    public const float ButtonWindowY = 12;

    public static readonly string[] iconNames = ["btn_arbeit_land_05", "btn_arbeit_land_03", "btn_arbeit_land_04"];

    public static readonly Vector3[] iconWayPoints = [new(80, -18, 0), new(0, -18, 0), new(-80, -18, 0)];

    private int _toCenterIndex;
    private bool resting;
    private bool placed;

    public float movingDuration { get; set; } = 1;

    public Curve? animationCurve { get; set; }

    public Sprite[] iconSprites { get; private set; } = [];

    public SceneObject? maskPanelObject { get; private set; }

    public float currentMoveTime { get; private set; }

    public int startIndex
    {
        get => _toCenterIndex;
        set => _toCenterIndex = Wrap(value, iconSprites.Length);
    }

    public int centerIndex => Wrap(startIndex + 1, iconSprites.Length);

    public int lastIndex => Wrap(centerIndex + 1, iconSprites.Length);

    /// <summary>The index within n sprites: past the end it starts again at 0, below 0 it is the last.</summary>
    public static int Wrap(int index, int n) => n < 1 ? 0 : index >= n ? 0 : index < 0 ? n - 1 : index;

    /// <summary>Puts the moving picture on a lobby button in place of its still icon, once.</summary>
    public static void AttachTo(SceneObject? button)
    {
        if (button == null || button.FindInChildren<AlbaLandWorldIcon>() != null
            || AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_DAILYMISSION, Template, button) is not { } icon)
            return;

        button.Find("Icon")?.SetActive(false);
        icon.LocalPosition = new Vector3(0, ButtonWindowY - iconWayPoints[1].Y, 0);
    }

    protected override void OnUpdate()
    {
        if (!placed)
            Place();
        if (resting || iconSprites.Length < iconWayPoints.Length)
            return;

        if (currentMoveTime <= movingDuration)
        {
            float t = Math.Clamp(animationCurve?.Evaluate(currentMoveTime / movingDuration) ?? Smooth(currentMoveTime / movingDuration), 0, 1);
            iconSprites[startIndex].Object.LocalPosition = iconWayPoints[0] + (iconWayPoints[1] - iconWayPoints[0]) * t;
            iconSprites[centerIndex].Object.LocalPosition = iconWayPoints[1] + (iconWayPoints[2] - iconWayPoints[1]) * t;
            iconSprites[lastIndex].Object.LocalPosition = iconWayPoints[0];
            currentMoveTime += GameTime.Delta;
            return;
        }

        currentMoveTime = 0;
        iconSprites[startIndex].Object.LocalPosition = iconWayPoints[1];
        iconSprites[centerIndex].Object.LocalPosition = iconWayPoints[2];
        iconSprites[lastIndex].Object.LocalPosition = iconWayPoints[0];
        StartRoutine(Rest(iconSprites[startIndex]));
    }

    private static float Smooth(float x) => x * x * (3 - 2 * x);

    private void Place()
    {
        placed = true;
        maskPanelObject = Find("Mask");
        iconSprites = maskPanelObject == null ? [] : [.. maskPanelObject.Children.Select(child => child.GetComponent<Sprite>()).Take(iconNames.Length)];
        for (int i = 0; i < iconSprites.Length; i++)
        {
            iconSprites[i].SpriteName = iconNames[i];
            iconSprites[i].UseNaturalSize();
            iconSprites[i].Object.LocalPosition = iconWayPoints[i];
        }

        startIndex = 0;
        currentMoveTime = 0;
    }

    // The picture in the middle stands out of the window for a moment, then the next comes.
    private IEnumerator Rest(Sprite shown)
    {
        resting = true;
        shown.Object.SetParent(Object, keepWorldPlace: true);
        yield return Wait.Seconds(RestSeconds);
        if (maskPanelObject != null)
            shown.Object.SetParent(maskPanelObject, keepWorldPlace: true);
        startIndex--;
        resting = false;
    }
}
