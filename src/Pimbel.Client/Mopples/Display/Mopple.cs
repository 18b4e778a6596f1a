namespace Pimbel;

/// <summary>
/// A Mopple or a Tolmo on screen: the template "Mopple_ID", with the figure under "spine" and perhaps an "effect".
/// It stands on its origin, breathes and blinks by itself, and sorts, fades and clips with whatever it is put under.
/// </summary>
public sealed partial class Mopple : Component
{
    private const string FigurePath = "spine";
    private const string EffectPath = "effect";

    private static readonly Vector2 TouchSize = new(150, 200);
    private static readonly Vector2 TouchCenter = new(0, 150);

    /// <summary>Puts a tappable figure in front of the widgets around it, which would otherwise take its touches.</summary>
    private const int TouchDepth = 200;

    public Skeleton? spine { get; private set; }

    /// <summary>The friend whose Mopple this is; empty for the player's own.</summary>
    public string ownerMid { get; private set; } = "";

    public string code { get; private set; } = "";

    public string MoppleCode => code;

    private SceneObject? Effect => Find(EffectPath);

    /// <summary>Null when there is no such character.</summary>
    public static Mopple? Create(string? code, SceneObject? parent, string? velmarId = null)
    {
        var mopple = FindTemplate(code)?.Instantiate(parent).EnsureComponent<Mopple>();
        mopple?.Initialize(code!, velmarId);
        return mopple;
    }

    /// <summary>
    /// Reads ahead what making the character's figure would read: its skeleton at <paramref name="step"/> 0, its template, expanded, at 1.
    /// Each is about half of what making the first figure of a character costs; what is read already costs nothing.
    /// </summary>
    /// <returns>Whether a step is left.</returns>
    public static bool ReadAhead(string code, int step)
    {
        var name = $"Mopple_{code.ToUpperInvariant()}";
        if (step == 0)
            return Assets.Find<SkeletonData>(name) is not null;

        FindTemplate(code)?.Prepare();
        return false;
    }

    public static Mopple? CreateUserPet(SceneObject? parent) => Create(SarvoGameManager.instance.user?.GetEquipPet()?.moppleId, parent);

    public static void CreateMoppleAndTolmo(
        string? moppleCode, string? tolmoCode, SceneObject? parent, out Mopple? mopple, out Mopple? tolmo, string? velmarId = null)
    {
        mopple = Create(moppleCode, parent, velmarId);

        // The Tolmo has no owner, or it would turn into the friend's new Mopple along with the old one.
        tolmo = Create(tolmoCode, parent);
    }

    /// <summary>Steps the two apart, the Mopple to the right. One that is alone stays in the middle.</summary>
    public static void SetMoppleAndTolmoLocalposition(Mopple? mopple, Mopple? tolmo, float interval) =>
        PimbelUtils.SetMoppleAndTolmoLocalposition(mopple?.Object, tolmo?.Object, interval);

    /// <summary>A Mopple and its Tolmo under one parent, stepped apart by <paramref name="interval"/> when both are there.</summary>
    public static MopplePair CreatePair(string? moppleCode, string? tolmoCode, SceneObject? parent, float interval, string? velmarId = null)
    {
        CreateMoppleAndTolmo(moppleCode, tolmoCode, parent, out var mopple, out var tolmo, velmarId);
        SetMoppleAndTolmoLocalposition(mopple, tolmo, interval);
        return new(mopple, tolmo);
    }

    public static string GetDefaultRandomMoppleId() => Rng.Pick(MoppleFamily.All).DefaultId;

    public static string GetDefaultTolmoId() => $"{MoppleFamily.TolmoLetter}-1";

    public void Initialize(string code, string? velmarId = null)
    {
        this.code = code.ToUpperInvariant();
        if (!string.IsNullOrEmpty(velmarId))
            ownerMid = velmarId;

        spine = Get<Skeleton>(FigurePath);
        ChooseAction();
        ApplyFill();
        EffectPivotPoint(pivotBottom);
    }

    /// <summary>Gives a figure that is shown again to another friend, or to nobody, whose change of Mopple it follows.</summary>
    public void SetOwner(string? velmarId) => ownerMid = velmarId ?? "";

    /// <summary>Calls back as soon as the figure is pressed. Each call adds a handler.</summary>
    public void SetOnClickMopple(Action<Mopple>? callback)
    {
        if (FindComponent<HitArea>() == null)
        {
            Object.AddComponent<HitArea>(area => (area.Size, area.Center) = (TouchSize, TouchCenter));
            Object.AddComponent<Widget>(widget => widget.Depth = TouchDepth);
        }

        UiListener.Of(Object).OnDown += () => callback?.Invoke(this);
    }

    /// <summary>Follows a friend's change of Mopple, if this is that friend's.</summary>
    public void SyncPetMopple(string? velmarId, string? petCode)
    {
        if (ownerMid != "" && velmarId == ownerMid && !string.IsNullOrEmpty(petCode) && petCode != code)
            RestoreMopple(petCode, ownerMid);
    }

    /// <summary>Swaps the figure for another character's. The place, sorting, fill and effects stay.</summary>
    public void RestoreMopple(string code, string? velmarId = null)
    {
        if (spine == null || Create(code, Object.Parent, velmarId) is not { spine: { } figure } donor)
            return;

        spine.Data = figure.Data;
        donor.Object.DestroyNow();
        this.code = code;
        StopAction();
    }

    // One that was put straight into a screen's template has its code already.
    protected override void OnCreated()
    {
        if (code != "")
            Initialize(code);
    }

    private static Template? FindTemplate(string? code) => string.IsNullOrEmpty(code)
        ? null
        : AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.MOPPLE, $"Mopple_{code.ToUpperInvariant()}");
}
