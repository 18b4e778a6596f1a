/*
 * Fills a card or cell with one product: goods, a Mopple pack, a frame, a profile picture or a
 * character. An initialiser that draws goes first through Begin, which clears the pack and goods
 * fields, shows the parts for the new kind and sets the name; after that it stores its own fields
 * and fills the parts. Fields stored before Begin would be lost. They decide in UpdateHelp whether
 * the help button shows, and in OnClickHelp which window it opens. ShowAmount is read while the
 * cells are filled, so it must be set before the initialiser.
 */
namespace Pimbel;

public enum ProductType
{
    Mopple = 0,
    MopplePack = 1,
    Goods = 2,
    Frame = 3,
    Tolmo = 4,
    ProfilePicture = 5,
}

/// <summary>Shows what a shop card or an event cell contains. Set the options first, then call one of the initialisers.</summary>
public sealed partial class DisplaySomething : Component
{
    /// <summary>
    /// A cell among several is drawn at 0.55 and its amount enlarged again by 1.5, so the number
    /// ends at 0.55 * 1.5 = 0.825 of its size on a lone cell.
    /// </summary>
    private const float SeveralGoodsScale = 0.55f;
    private const float SeveralGoodsAmountScale = 1.5f;
    private const string CellName = "clone";

    /// <summary>The goods that need explaining when they are sold alone.</summary>
    private static readonly GoodsType[] HelpGoodsTypes =
    [
        GoodsType.TIME_EXTENDER_10_COUPON, GoodsType.TIME_EXTENDER_20_COUPON,
        GoodsType.PREMIUM_MOPPLE_SPIN_COUPON, GoodsType.NORMAL_MOPPLE_SPIN_COUPON,
        GoodsType.ADHOC_HEART_FREE_PASS_15, GoodsType.ADHOC_HEART_FREE_PASS_30, GoodsType.ADHOC_HEART_FREE_PASS_60,
        GoodsType.ADHOC_HEART_FREE_PASS_90, GoodsType.ADHOC_HEART_FREE_PASS_3H, GoodsType.ADHOC_HEART_FREE_PASS_6H,
        GoodsType.ADHOC_HEART_FREE_PASS_12H, GoodsType.ADHOC_HEART_FREE_PASS_24H,
        GoodsType.STAGE_PASS, GoodsType.ADHOC_STAGE_PASS_OWN,
    ];

    private SpecialShopPackageMopplePackProduct? mopplePack;
    private GoodsType boxGoodsType;
    private Goods[] boxGoods = [];
    private GoodsType goodsType;
    private SceneObject? frameObject;

    /// <summary>
    /// Turning it off hides the button at once; turning it on shows nothing until the next
    /// UpdateHelp. The initial true goes straight to the backing field, without running the setter.
    /// </summary>
    public bool ShowHelpIcon
    {
        get;
        set
        {
            field = value;
            if (!value)
                Find("help")?.SetActive(false);
        }
    } = true;

    public bool ShowAmount { get; set; } = true;

    /// <summary>
    /// Picks the initialiser by the reward's type. A null view, or a type without a case, leaves
    /// the card as it was.
    /// </summary>
    public void Initialize(CommonRewardView? view)
    {
        switch (view?.rewardType)
        {
            case CommonRewardType.GOODS or CommonRewardType.MOPPLE_BALL:
                Initialize(Goods.Of(view.goodsType, view.amount));
                break;
            case CommonRewardType.MOPPLE:
                Initialize(view.moppleId);
                break;
            case CommonRewardType.MOPPLE_PACK:
                Initialize(view.moppleShopPackage);
                break;
            case CommonRewardType.FRAME:
                InitializeFrame(view.frameId);
                break;
            case CommonRewardType.PROFILE_PICTURE:
                InitializeProfilePicture(view.profilePictureId);
                break;
            case CommonRewardType.TOLMO:
                InitializeTolmo(view.petId);
                break;
        }
    }

    public void Initialize(Goods goods) => Initialize(new List<Goods> { goods });

    /// <param name="boxContents">What boxes may hold, by the number of their goods type.</param>
    public void Initialize(List<Goods>? goodsList, Dictionary<string, List<Goods>>? boxContents = null)
    {
        goodsList ??= [];
        var first = goodsList.FirstOrDefault();
        // With several goods, the name still comes from the first alone.
        Begin(ProductType.Goods, first is null ? null : $"{ItemTypeUtil.GetGoodsName(first.goodsType)} x{Readout.Amount(first.amount)}");

        // Stays NONE unless the list holds exactly one entry, so a bundle never counts as goods
        // that need explaining.
        goodsType = goodsList is [var only] ? only.goodsType : GoodsType.NONE;
        boxGoodsType = first?.goodsType ?? GoodsType.NONE;
        // The keys are enum numbers written as text. The contents of all boxes in the list are
        // joined into one array; goods without an entry add nothing.
        boxGoods = [.. goodsList.SelectMany(goods => boxContents?.GetValueOrDefault($"{(int)goods.goodsType}") ?? [])];
        if (first is not null)
            FillGoodsCells(goodsList);
        // Begin has already updated the button, but while these fields were still cleared.
        UpdateHelp();
    }

    /// <summary>
    /// Shows the first pack; a null or empty list counts as no pack.
    /// </summary>
    public void Initialize(List<SpecialShopPackageMopplePackProduct>? packs) => Initialize(packs?.FirstOrDefault());

    public void Initialize(SpecialShopPackageMopplePackProduct? pack)
    {
        // The upper-case id serves both in the text key and as the sprite name.
        var id = pack?.id?.ToUpperInvariant();
        Begin(ProductType.MopplePack, id is null ? null : Localization.Get($"Text.Item.{id}.Name"));
        mopplePack = pack;
        Get<Sprite>("mopplepack").SpriteName = id;
        UpdateHelp();
    }

    public void InitializeFrame(string? frameId)
    {
        var key = $"Text.Frame.Name.{frameId}";
        // A missing text gives an empty name, which blanks the label; null would leave the last
        // product's name there.
        Begin(ProductType.Frame, Localization.Exists(key) ? Localization.Get(key) : "");
        // Begin merely hides the frame's holder, so the old frame lives until the next one
        // replaces it here.
        frameObject?.Destroy();
        frameObject = ProfileFrameLoader.LoadProfileFrame(frameId, ProfileFrameLoader.ProfileFrameType.BASIC, 1, Find<Sprite>("frame/f"));
    }

    public void InitializeProfilePicture(string? pictureId)
    {
        Begin(ProductType.ProfilePicture, Localization.Get($"Text.Picture.Name.{pictureId}"));
        if (Find<TextureWidget>("profilePicture/texture") is { } texture)
            ProfilePhotoManager.instance.LoadProfilePicture(pictureId, texture);
    }

    /// <summary>Leaves the card as it is: a treasure has no place on one.</summary>
    public void InitializeTreasure(string? treasureId)
    {
    }

    /// <summary>Leaves the card as it is: a shell is shown as goods, without its range.</summary>
    public void InitializeMoppleBall(GoodsType goodsType, int min, int max)
    {
    }

    /// <summary>Forgets the last product, and shows only the parts that this kind uses.</summary>
    private void Begin(ProductType kind, string? name)
    {
        (mopplePack, goodsType, boxGoods) = (null, GoodsType.NONE, []);
        Get("items").SetActive(kind == ProductType.Goods);
        Get("mopplepack").SetActive(kind == ProductType.MopplePack);
        Get("p").SetActive(kind is ProductType.Mopple or ProductType.Tolmo);
        // These two go off for all kinds; ShowCharacter sets them afterwards for a Mopple or a
        // Tolmo.
        Get("GradeSprite").SetActive(false);
        Get("limit").SetActive(false);
        Find("frame")?.SetActive(kind == ProductType.Frame);
        Find("profilePicture")?.SetActive(kind == ProductType.ProfilePicture);
        if (name is not null)
            Find<Label>("name")?.Text = name;
        UpdateHelp();
        SetActive(true);
    }

    public void OnClickHelp()
    {
        if (IGoodsHelp.Shown is not { } help)
            return;

        // A box comes before a pack, and a pack before plain goods. The tests mirror those in
        // UpdateHelp; change both together, or the button could show and open nothing.
        if (boxGoods.Length > 0)
            help.ShowBox(boxGoodsType, boxGoods);
        else if (mopplePack is not null)
            help.ShowPack(mopplePack);
        else if (HelpGoodsTypes.Contains(goodsType))
            help.ShowGoods(goodsType);
    }

    private void UpdateHelp() =>
        Get("help").SetActive(ShowHelpIcon && (mopplePack is not null || boxGoods.Length > 0 || HelpGoodsTypes.Contains(goodsType)));

    private void FillGoodsCells(List<Goods> goodsList)
    {
        var items = Get("items");
        // The copies are known by their name, which spares the template cell 1. ToList takes a
        // snapshot, since destroying changes the children being walked, and DestroyNow has the old
        // cells gone before the grid is laid out below.
        foreach (var old in items.Children.Where(child => child.Name == CellName).ToList())
            old.DestroyNow();

        var isAlone = goodsList.Count == 1;
        foreach (var goods in goodsList)
        {
            var cell = PimbelUtils.CopyObject(items.Get("1"));
            cell.Name = CellName;
            cell.SetScale(isAlone ? 1 : SeveralGoodsScale);

            var isPile = isAlone && goods.goodsType == GoodsType.DIAMOND;
            PimbelUtils.SetGoodsSprite(goods.goodsType, cell.Get<Sprite>("icon"));
            cell.Get("icon").SetActive(!isPile);
            // The piles are children named 0 to 4. For 100 gems pile 1 is shown, as its next step
            // is 100. The cell is a fresh copy, so no earlier pile needs hiding.
            if (isPile)
                cell.Get($"{GemPile.IndexOf(goods.amount)}").SetActive(true);

            // An amount of zero or less is hidden even when ShowAmount is on.
            cell.Get("amount").SetActive(ShowAmount && goods.amount > 0);
            cell.Get("amount").SetScale(isAlone ? 1 : SeveralGoodsAmountScale);
            cell.Get<Label>("amount/l").Text = Readout.Amount(goods.amount);
        }

        items.GetComponent<Grid>().Reposition();
    }
}
