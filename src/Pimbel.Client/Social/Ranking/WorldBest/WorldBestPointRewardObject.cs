/*
 * Shows one point reward in one of three forms, tried in this order: a Mopple pack, plain goods, a
 * single Mopple. UpdateReward looks up the widgets on its first call, then switches the goods item
 * and the picture on or off to suit the form. A reached reward has a stamp and a faded picture;
 * UpdateReward sets both at once, while PlayCompleteStamp adds them later with a tween. IsComplete
 * and SetCompleteState use the looked-up widgets, so InitializeObject or UpdateReward must have
 * run before them.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>One of the season's point rewards: its goods, character or pack, the points it needs, and a stamp once it is reached.</summary>
public sealed class WorldBestPointRewardObject : Component
{
    private const float ReachedAlpha = 0.5f;
    private const float GradeScale = 0.8f;

    private GoodsItemUI goodsItemUI = null!;
    private SceneObject completeTag = null!;
    private SceneObject limitedTag = null!;
    private TextureWidget moppleTexture = null!;
    private Sprite gradeSprite = null!;
    private Label pointLabel = null!;
    private SceneObject? mopplePackInfoButton;
    private SpecialShopPackageMopplePackProduct? mopplePackProduct;
    private bool initialized;

    public WorldBestPointReward? reward { get; private set; }

    public bool IsComplete => completeTag.ActiveSelf;

    /// <summary>Letters go, and a number n shows as pack FS of n - 10; anything else stands as it is.</summary>
    public static string ShownPackId(string packId)
    {
        // "AB025" leaves "025", which parses as 25 and gives FS015. "AB_25" leaves "_25", which
        // does not parse, so the id comes back unchanged.
        var digits = new string([.. packId.Where(c => c is not (>= 'A' and <= 'Z' or >= 'a' and <= 'z'))]);
        return int.TryParse(digits, out var number) ? string.Format("FS{0:D3}", number - 10) : packId;
    }

    public void InitializeObject()
    {
        if (initialized)
            return;

        initialized = true;
        goodsItemUI = Get<GoodsItemUI>("GoodsItem");
        completeTag = Get("CompleteSprite");
        limitedTag = Get("LimitedSprite");
        moppleTexture = Get<TextureWidget>("MoppleTexture");
        gradeSprite = Get<Sprite>("MoppleTexture/GradeSprite");
        pointLabel = Get<Label>("PointLabel");
        mopplePackInfoButton = Find("MopplePackInfoButton");
    }

    public void UpdateReward(bool complete, WorldBestPointReward? shown)
    {
        InitializeObject();
        reward = shown;
        // A null reward hides the whole object, and the widgets inside keep their last content
        // until the next filling.
        Object.SetActive(shown != null);
        if (shown == null)
            return;

        SetCompleteState(complete);
        completeTag.SetActive(complete);
        pointLabel.Text = Readout.Amount(shown.point);
        mopplePackProduct = shown.moppleShopPackage;
        // Tested first, so a reward that carries a pack id shows as a pack even if goods or a
        // Mopple are set too.
        if (!string.IsNullOrEmpty(shown.moppleShopPackageId))
        {
            moppleTexture.Object.SetActive(false);
            limitedTag.SetActive(false);
            goodsItemUI.Object.SetActive(true);
            goodsItemUI.InitializeMopplePack(ShownPackId(shown.moppleShopPackageId), 0);
            mopplePackInfoButton?.SetActive(true);
            return;
        }

        mopplePackInfoButton?.SetActive(false);
        if (shown.goodsType != GoodsType.NONE)
        {
            moppleTexture.Object.SetActive(false);
            limitedTag.SetActive(false);
            goodsItemUI.Object.SetActive(true);
            goodsItemUI.Initialize(shown.goodsType, shown.amount);
            return;
        }

        // Neither pack nor goods, so a Mopple is left. Without an id for it the picture is hidden
        // as well.
        goodsItemUI.Object.SetActive(false);
        moppleTexture.Object.SetActive(!string.IsNullOrEmpty(shown.moppleId));
        if (string.IsNullOrEmpty(shown.moppleId))
            return;

        moppleTexture.Picture = AssetBundleManager.instance.LoadFrom<Picture>(AssetBundleManager.ASSET_BUNDLES.MOPPLE, string.Format("idle_{0}", shown.moppleId));
        gradeSprite.SpriteName = PetInspector.instance.GetGradeSpriteName(shown.moppleId, isLarge: false, useMoppleGradeFive: true) ?? "";
        // The size is taken from the sprite just set, and the object is then scaled to 0.8.
        gradeSprite.UseNaturalSize();
        gradeSprite.Object.SetScale(GradeScale);
        // If no meta is found for the Mopple, the pattern fails and the tag is hidden.
        limitedTag.SetActive(PetInspector.instance.GetMoppleMeta(shown.moppleId) is { type: MOPPLE_TYPE.LIMITED });
    }

    public void SetCompleteState(bool complete)
    {
        // Works both ways: false brings the alpha back to 1, so a refilled object loses the fade
        // of its earlier reward.
        var alpha = complete ? ReachedAlpha : 1;
        // Only the picture fades: the amount is what the player got, and stays readable beside its tick.
        foreach (var widget in goodsItemUI.Object.FindAllInChildren<Widget>())
            widget.Alpha = widget == goodsItemUI.amountLabel ? 1 : alpha;
        limitedTag.FindComponent<Widget>()?.Alpha = alpha;
        moppleTexture.Alpha = alpha;
    }

    /// <returns>Whether the stamp was new.</returns>
    public bool PlayCompleteStamp()
    {
        // An active stamp was already played or set by UpdateReward, so a repeated call changes
        // nothing and returns false. The null test covers a call made before InitializeObject.
        if (completeTag == null || completeTag.ActiveSelf)
            return false;

        completeTag.SetActive(true);
        completeTag.FindComponent<Tween>()?.PlayForward();
        SetCompleteState(true);
        return true;
    }

    public void OnClickMopplePackInfo() => SceneManager.instance.ShowLayer("MopplePackageInfoLayer", param: [mopplePackProduct]);
}
