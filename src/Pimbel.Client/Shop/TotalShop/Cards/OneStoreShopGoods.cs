/*
 * Fills one cell from a reward view. Initialize branches on the reward type, stores the goods
 * type, pack or id in a field, and ends in ShowKind, which turns on the parts of that kind.
 * HelpLayer reads the same fields both to decide whether the help icon shows and to open its layer
 * on a click, so a field must be set before ShowKind runs. AlterAmount and OneStoreShop are read
 * only while goods are filled in, so the owner sets them first.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>One thing in a product: goods, a character, a pack or a frame. Its owner sets the switches, and then fills it.</summary>
public sealed partial class OneStoreShopGoods : Component
{
    /// <summary>
    /// Each number is the highest amount of its step: 1000 coins give step 0, 1001 give 1, and more
    /// than 20000 give 4.
    /// </summary>
    private static readonly int[] CoinSteps = [1000, 5000, 10000, 20000];
    private static readonly int[] HeartSteps = [10];

    private SpecialShopPackageMopplePackProduct? mopplePack;
    private PetShopPackage? tolmoPack;
    private GoodsType goodsType;
    private SceneObject? frameObject;
    private string? frameId;
    private string? moppleId;
    private string? tolmoId;

    public enum ProductType
    {
        Mopple = 0,
        MopplePack = 1,
        Goods = 2,
        Frame = 3,
        Tolmo = 4,
        TolmoPack = 5,
    }

    /// <summary>0 puts the amount on the goods. Below 0 shows it large, and above 0 beside this amount before the bonus.</summary>
    public int AlterAmount { get; set; }

    public OneStoreProduct? OneStoreProduct { get; set; }

    /// <summary>Null in a purchase's result, where goods keep their plain icons.</summary>
    public OneStoreShop? OneStoreShop { get; set; }

    /// <summary>
    /// Setting false hides the icon at once, while true has its effect only at the next ShowKind.
    /// </summary>
    [Transient]
    public bool ShowHelpIcon
    {
        get;
        set
        {
            field = value;
            if (!value)
                this.ShowPart("help", false);
        }
    } = true;

    /// <summary>Which of the pictures of a heap of coins fits an amount.</summary>
    public static int CoinStepOf(int coins) => CoinSteps.Count(most => coins > most);

    /// <summary>
    /// Up to 10 hearts give step 0, and 11 or more give step 1.
    /// </summary>
    public static int HeartStepOf(int hearts) => HeartSteps.Count(most => hearts > most);

    public void Initialize(CommonRewardView? view)
    {
        // A null view or a reward type without a case changes nothing in the cell.
        switch (view?.rewardType)
        {
            case CommonRewardType.GOODS:
                CreateItems(view.goodsType, view.amount);
                break;
            case CommonRewardType.MOPPLE:
                Initialize(view.moppleId, isTolmo: false);
                break;
            case CommonRewardType.TOLMO:
                Initialize(view.petId, isTolmo: true);
                break;
            case CommonRewardType.MOPPLE_PACK:
                mopplePack = view.moppleShopPackage;
                ShowPack(ProductType.MopplePack, mopplePack?.id);
                break;
            case CommonRewardType.TOLMO_PACK:
                tolmoPack = view.TolmoPackage().petShopPackage;
                ShowPack(ProductType.TolmoPack, tolmoPack?.id);
                break;
            case CommonRewardType.FRAME:
                InitializeFrame(view.frameId);
                break;
        }
    }

    public void InitializeFrame(string? frameId)
    {
        this.frameId = frameId;
        // Removes the frame of an earlier fill, which would otherwise stay beneath the new one.
        frameObject?.Destroy();
        frameObject = ProfileFrameLoader.LoadProfileFrame(frameId, ProfileFrameLoader.ProfileFrameType.BASIC, 1, Get<Sprite>("frame/f"));
        ShowKind(ProductType.Frame);
    }

    public void OnClickHelp()
    {
        if (HelpLayer() is ({ } layer, var parameters))
            SceneManager.instance.ShowLayer(layer, param: parameters);
    }

    /// <summary>
    /// The first match wins, so the goods type is looked up in GoodsInfoLayer only when no pack,
    /// frame or character is set. An empty id fails its length test and falls through, and a null
    /// layer means that there is nothing to explain.
    /// </summary>
    private (string? Layer, object?[] Parameters) HelpLayer() => this switch
    {
        { goodsType: RBOX_HIDDEN_SHOP_A } => ("RBOX_HIDDEN_SHOP_A_Layer", []),
        { mopplePack: not null } => (nameof(MopplePackageInfoLayer), [mopplePack]),
        { tolmoPack: not null } => (nameof(TolmoPackageInfoLayer), [tolmoPack]),
        { frameId.Length: > 0 } => ("FrameInfoLayer", [frameId, PimbelUtils.User?.pictureUrl]),
        { moppleId.Length: > 0 } => ("PetInfoLayer", [PetInspector.instance.GetPetInfo(moppleId), PET_INFO_CALL_TYPE.REWARD_INFO, null]),
        { tolmoId.Length: > 0 } =>
            ("TolmoInfoLayer", [TolmoInspector.instance.GetTolmoInfo(tolmoId), TOLMO_INFO_CALL_TYPE.REWARD_INFO, null]),
        _ when GoodsInfoLayer.Explains(goodsType) => (nameof(GoodsInfoLayer), [goodsType]),
        _ => (null, []),
    };

    private void ShowKind(ProductType kind)
    {
        this.ShowPart("items", kind == ProductType.Goods);
        this.ShowPart("frame", kind == ProductType.Frame);
        this.ShowPart("mopplepack", kind is ProductType.MopplePack or ProductType.TolmoPack);
        this.ShowPart("GradeSprite", kind is ProductType.Mopple or ProductType.Tolmo);
        // The icon needs three things: the owner's switch, a layer that fits the content, and that
        // layer being known to the scene manager.
        this.ShowPart("help", ShowHelpIcon && HelpLayer().Layer is { } layer && SceneManager.instance.HasLayer(layer));
        SetActive(true);
    }

    private void ShowPack(ProductType kind, string? id)
    {
        Get<Sprite>("mopplepack").SpriteName = id?.ToUpperInvariant();
        ShowKind(kind);
    }

    private void CreateItems(GoodsType type, int amount)
    {
        // Stored before ShowKind, whose help check depends on it.
        goodsType = type;
        if (PouchOf(type, amount) is { } pouch)
        {
            this.ShowPart($"items/1/{pouch}");
        }
        else
        {
            this.ShowPart("items/1/icon");
            this.SetGoodsIcon("items/1/icon", type);
        }

        // The two amounts exclude each other: with AlterAmount at 0 the small label on the goods
        // shows, otherwise the separate one does. An amount of 0 shows neither.
        this.ShowPart("items/1/amount", AlterAmount == 0 && amount > 0);
        this.SetText("items/1/amount/l", PimbelUtils.CountText(amount));
        this.ShowPart("amount", AlterAmount != 0 && amount != 0);
        if (AlterAmount != 0)
            ShowWholeAmount(amount);

        ShowKind(ProductType.Goods);
    }

    /// <summary>
    /// Gems get a pile picture wherever a shop is set, but coins and hearts only on their own tabs.
    /// On the coin tab 6000 coins give "coin/2", as 6000 exceeds two of the steps. Null leaves the
    /// plain icon.
    /// </summary>
    private string? PouchOf(GoodsType type, int amount) => (type, OneStoreShop?.iconType) switch
    {
        (DIAMOND, not null) => $"dia/{GemPile.IndexOf(amount)}",
        (COIN, OneStoreIconType.Coin) => $"coin/{CoinStepOf(amount)}",
        (HEART, OneStoreIconType.Hearts) => $"heart/{HeartStepOf(amount)}",
        _ => null,
    };

    private void ShowWholeAmount(int total)
    {
        // With a total of 120, an AlterAmount of -1 shows 120 alone, and one of 100 shows 100
        // beside 120.
        this.ShowText("amount/l", Readout.Amount(total), AlterAmount < 0);
        this.ShowPart("amount/c", AlterAmount > 0);
        this.SetText("amount/c/o", Readout.Amount(AlterAmount));
        this.SetText("amount/c/l", Readout.Amount(total));
        this.Recenter("amount/c");
    }
}
