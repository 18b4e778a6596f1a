/*
 * Puts a Mopple or a Tolmo on the card, as a moving figure or a still picture, with its stars,
 * name and limited badge. Both initialisers look up the stars and the badge, then meet in
 * ShowCharacter, which drops the old figure, resets the card through Begin and draws the new one
 * in the holder p. A moving figure then acts at random intervals through the Idle routine, which
 * ends once moppleObject is null. Options such as moppleScale are read while drawing, so set them
 * first; MopplePivot also reaches a figure already there.
 */
namespace Pimbel;

// A Mopple or a Tolmo as the product.
public sealed partial class DisplaySomething
{
    private const float IdleDelay = 1;
    private const float ShortestIdle = 4;
    private const float LongestIdle = 6;

    /// <summary>A Tolmo is drawn smaller than a Mopple; on a product card it should read as large.</summary>
    private const float TolmoEnlargement = 1.4f;

    public float moppleScale = 0.5f;

    /// <summary>Shows a still picture in place of the moving figure.</summary>
    public bool UseAlterImage;

    /// <summary>The still picture's depth; zero leaves it in tree order.</summary>
    public int AlterImageDepth;

    public float MoppleGradeScale = 0.6f;

    private Mopple? moppleObject;

    /// <summary>Whether the figure stands on its holder, or is centred on it.</summary>
    public bool MopplePivot
    {
        get;
        set
        {
            field = value;
            moppleObject?.ChangePivotPoint(value);
        }
    }

    public void Initialize(string? moppleId)
    {
        var mopples = PetInspector.instance;
        var isLimited = mopples.GetMoppleMeta(moppleId)?.type
            is MOPPLE_TYPE.LIMITED or MOPPLE_TYPE.LIMITED_STAR_SHOP or MOPPLE_TYPE.LIMITED_EVENT_SALE;
        ShowCharacter(ProductType.Mopple, moppleId, mopples.GetGradeSpriteName(moppleId, useMoppleGradeFive: true), isLimited);
    }

    public void InitializeTolmo(string? tolmoId)
    {
        var tolmos = TolmoInspector.instance;
        var isLimited = tolmos.GetTolmoInfo(tolmoId)?.type is TolmoType.LIMITED or TolmoType.LIMITED_EVENT_SALE;
        ShowCharacter(ProductType.Tolmo, tolmoId, tolmos.GetGradeTolmoSpriteName(tolmoId, useMoppleGradeFive: true), isLimited);
    }

    protected override void OnEnabled() => RestartIdling();

    private void ShowCharacter(ProductType kind, string? id, string? stars, bool isLimited)
    {
        moppleObject?.Object.Destroy();
        moppleObject = null;
        var family = kind == ProductType.Tolmo ? "Tolmo" : "Pet";
        // An empty id passes a null name, so the label keeps its text, and the card is left
        // without figure, stars or badge.
        Begin(kind, string.IsNullOrEmpty(id) ? null : Localization.Get($"Text.{family}.{id}.Name"));
        if (string.IsNullOrEmpty(id))
            return;

        if (UseAlterImage)
            ShowStill(id);
        else
            ShowFigure(id, kind == ProductType.Tolmo ? TolmoEnlargement : 1);
        Get<Sprite>("GradeSprite").ShowStars(stars, MoppleGradeScale);
        Get("limit").SetActive(isLimited);
        // Begin may have enabled the object, and so run OnEnabled, before the figure existed; the
        // loop has to be started here.
        RestartIdling();
    }

    private void ShowStill(string id)
    {
        var still = Get("p").EnsureComponent<TextureWidget>();
        still.Picture = SimpleMoppleUI.StillOf(id);
        still.UseNaturalSize();
        still.Object.SetScale(moppleScale);
        if (AlterImageDepth != 0)
            still.Depth = AlterImageDepth;
    }

    private void ShowFigure(string id, float enlargement)
    {
        moppleObject = Mopple.Create(id, Get("p"));
        // With the default moppleScale, a Mopple gets 0.5 and a Tolmo 0.5 * 1.4 = 0.7.
        moppleObject?.Scale = moppleScale * enlargement;
        moppleObject?.ChangePivotPoint(MopplePivot);
    }

    private void RestartIdling()
    {
        // Stopping first keeps two loops from running at once. On an inactive object none starts;
        // OnEnabled does it later.
        StopAllRoutines();
        if (moppleObject != null && Object.ActiveInTree)
            StartRoutine(Idle());
    }

    private IEnumerator Idle()
    {
        yield return Wait.Seconds(IdleDelay);
        while (moppleObject != null)
        {
            // The first action comes 5 to 7 seconds after the start, later ones 4 to 6 seconds
            // apart. The figure may go during the wait, hence the second null check.
            yield return Wait.Seconds(Rng.Range(ShortestIdle, LongestIdle));
            moppleObject?.DoAction();
        }
    }
}
