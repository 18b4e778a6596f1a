namespace Pimbel;

/// <summary>
/// A Mopple or a Tolmo on screen: the template "Mopple_ID", with the figure under "spine" and perhaps an "effect".
/// It stands on its origin, breathes and blinks by itself, and sorts, fades and clips with whatever it is put under.
/// </summary>
public sealed partial class Mopple : Component
{
    private const string FigurePath = "spine";
    private const string EffectPath = "effect";

    /// <summary>What tells one character's template from another's that is dressed alike.</summary>
    private static readonly string[] CharacterAttributes = ["code", "data"];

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
        if (FindTemplate(code) is not { } template)
            return null;

        var mopple = template.Instantiate(parent).EnsureComponent<Mopple>();
        mopple.dress = template;
        mopple.Initialize(code!, velmarId);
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

    /// <summary>The template that the figure was made of, or re-dressed as; null for one that a screen's template holds.</summary>
    private Template? dress;

    /// <summary>The template of a character's figure, or null.</summary>
    public static Template? TemplateOf(string? code) => FindTemplate(code);

    /// <summary>
    /// Whether <see cref="Redress"/> can make this figure one of <paramref name="template"/>. One with effects is not re-dressed: its
    /// particles, shown again, would draw from the decoration's shared stream in another turn than a new copy's, and so would every
    /// other figure's sparkles after it.
    /// </summary>
    public bool IsDressedLike(Template template) =>
        spine != null && dress != null && Effect == null && dress.IsLike(template, CharacterAttributes);

    /// <summary>
    /// Makes this figure the character's, as a new copy of its <paramref name="template"/> would stand: its skeleton, its name and
    /// code, its height, and its rest animation from the start. Only for a template that is this one's but for the character
    /// (<see cref="IsDressedLike"/>), so that the effects and everything else are already as its own. A scrolling list re-dresses
    /// the figures that its rows give up, where copying one cost 6 to 48 KB.
    /// </summary>
    /// <returns>False, with nothing changed, when it cannot.</returns>
    public bool Redress(string code, Template template)
    {
        if (!IsDressedLike(template) || Assets.Find<SkeletonData>(template.Name) is not { } data)
            return false;

        dress = template;
        Object.Name = template.Name;
        spine!.Data = data;
        height = 0;
        doingAction = false;
        Initialize(code);
        spine.PlayStartAnimation();
        return true;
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
