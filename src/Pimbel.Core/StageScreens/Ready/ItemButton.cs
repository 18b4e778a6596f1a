/*
 * Runs one item slot of the ready screen, from its price and stock to the tap that buys or equips.
 * Initialize sets the slot's kind, then SetItemInfo fills it, or empties it where the item or its
 * offers are missing. Whether the slot is usable, whether it takes boosters and how many are owned
 * together decide which button stands, and OnClickItem goes by that button alone. SetUsable must
 * therefore come before UpdateItemCount, which also has to run again whenever the stock changes.
 */
namespace Pimbel;

/// <summary>One slot of the readiness window: an item to buy or, on the lower board, a booster to take along.</summary>
public sealed partial class ItemButton : Component
{
    /// <summary>
    /// Caps the stored count and not just its text, so a player with 1,200 who equips one sees 998.
    /// </summary>
    private const int MostShown = 999;

    private static readonly Color colorCustomBrown = Color.FromBytes(130, 125, 115);

    /// <summary>
    /// Raised after a tap on the slot, whether or not it changed anything; calling OnBuy or OnEquip
    /// directly does not raise it.
    /// </summary>
    public Action? onSelectedChanged;

    private StageReadyLayer parentLayer = null!;
    private StageReadyItem? itemInfo;
    private List<Product>? products;
    private GoodsType itemType;
    private bool isUsable;
    private bool isEquiped;
    private bool isEquipType;
    private int currentItemCount;

    /// <summary>A running event gives this booster to every play.</summary>
    public bool IsFreeEvent { get; private set; }

    private Label bgLabel => Get<Label>("Bg/Label");

    private SceneObject emptyObject => Get("Empty");

    private SceneObject itemObject => Get("Item");

    private Sprite itemSprite => Get<Sprite>("Item/Icon");

    private Label itemLabel => Get<Label>("Item/Name");

    private Label itemCountLabel => Get<Label>("Item/Amount/Count");

    private SceneObject amountObj => Get("Item/Amount");

    private SceneObject buttons => Get("Item/Buttons");

    private SceneObject buyButton => Get("Item/Buttons/Buy");

    private SceneObject equipButton => Get("Item/Buttons/Equip");

    private SceneObject equipButtonNormal => equipButton.Get("Normal");

    private SceneObject equipButtonSelected => equipButton.Get("Selected");

    private SceneObject eventDiscount => Get("Event/Discount");

    private SceneObject eventBonus => Get("Event/Bonus");

    private SceneObject eventBundle => Get("Event/Bundle");

    private Label eventDiscountRate => eventDiscount.Get<Label>("Rate");

    private Label eventBonusRate => eventBonus.Get<Label>("Rate");

    public static StageReadyItem? GetItemInfo(GoodsType type) => StageItemTable.Find(type);

    public void Initialize(StageReadyLayer parentLayer, bool isEquipType)
    {
        (this.parentLayer, this.isEquipType) = (parentLayer, isEquipType);
        IsFreeEvent = false;
        Get<Sprite>("Bg").SpriteName = isEquipType ? "prep_item_box_03" : "prep_item_box_02";
    }

    public void SetItemInfo(Dictionary<string, List<Product>>? productsMap, GoodsType type)
    {
        itemType = type;
        itemInfo = GetItemInfo(type);
        // An unknown item, one without a key, or a key absent from the map leaves this null, and
        // the slot is emptied. A list that is present but empty keeps the slot, with "Buy" in
        // place of a price.
        products = itemInfo?.itemTypeKey is { } key ? productsMap?.GetValueOrDefault(key) : null;
        if (itemInfo == null || products == null)
        {
            SetEmpty();
            return;
        }

        itemLabel.Text = ItemTypeUtil.GetGoodsName(type);
        // A first set priced in NONE counts as having no price.
        ShowPrice(products.FirstOrDefault() is { } first && first.GetPurchaseGoodsType() != GoodsType.NONE ? first : null);
        bgLabel.Text = Localization.Format("Text.Item.OpenStage", itemInfo.openStage);
        SetEnable(true);
        // Opens on reaching the stage itself: an item of stage 20 is usable at 20. Without a user
        // the comparison is false, so the slot stays locked.
        SetUsable(PimbelUtils.User?.activeStage >= itemInfo.openStage);
        // Reads isUsable for the icon and the buttons, so it follows SetUsable.
        UpdateItemCount();
        UpdateEvent();
    }

    /// <summary>The first set's price on the buy tag; a slot with no set to sell says "Buy".</summary>
    private void ShowPrice(Product? first)
    {
        var price = buyButton.Get("Price");
        if (first is not null)
        {
            PimbelUtils.SetGoodsSprite(first.GetPurchaseGoodsType(), price.Get<Sprite>("Icon"));
            price.Get<Label>("Amount").Text = Readout.Amount(first.salePrice);
        }

        price.Get("Icon").SetActive(first is not null);
        if (first is null)
            price.Get<Label>("Amount").Text = Localization.Get("구매");
        // The icon may have gone and the text changed width, so the pair is centred anew.
        price.GetComponent<CenterAlign>().RecenterOnUpdate = true;
    }

    public void SetEmpty()
    {
        SetEnable(false);
        SetUsable(false);
        bgLabel.Text = Localization.Get("Text.Item.ComingSoon");
    }

    public void SetEnable(bool enabled)
    {
        emptyObject.SetActive(!enabled);
        itemObject.SetActive(enabled);
    }

    public void SetUsable(bool usable)
    {
        // Kept for UpdateItemCount and SetAutoHintFreeEvent, which choose the icon, the buttons
        // and the amount by it. The text behind the item shows only while the slot is locked or
        // empty.
        isUsable = usable;
        GetComponent<TapButton>().Interactable = usable;
        bgLabel.SetActive(!usable);
    }

    public void UpdateItemCount()
    {
        currentItemCount = Math.Min(PimbelUtils.User?.GetOwnItemCount(itemType) ?? 0, MostShown);
        var isOwned = currentItemCount > 0;
        itemSprite.SpriteName =
            isUsable ? PimbelUtils.GetGoodsShopIconName(itemType) : PimbelUtils.GetGoodsShopDisableIconName(itemType);
        itemCountLabel.Text = PimbelUtils.CountText(currentItemCount);
        itemCountLabel.Color = isOwned ? Color.White : colorCustomBrown;
        amountObj.GetComponent<Sprite>().SpriteName = isOwned ? "kit_tag_blue" : "kit_tag_cream";
        // At most one of the two buttons stands. A booster with 3 in stock can be equipped, with
        // none it can be bought; any other item can always be bought, and a locked slot has
        // neither.
        buyButton.SetActive(isUsable && !(isEquipType && isOwned));
        equipButton.SetActive(isUsable && isEquipType && isOwned);

        // A booster from an ad is equipped without being owned.
        SetEquip(isEquiped, fake: !isOwned);
    }

    /// <summary>Tags the slot with the first promotion among its offers.</summary>
    public void UpdateEvent()
    {
        // Only the first promoted offer counts, and it gets one tag: a discount goes before a
        // bonus, and a bonus before a bundle. An offer with 20% off and a 10% bonus is tagged 20%.
        var promoted = products?.Find(product => product.discountRate > 0 || product.bonusRate > 0 || product.bundleGoodsAmount > 0);
        var (discount, bonus) = (promoted?.discountRate ?? 0, promoted?.bonusRate ?? 0);
        eventDiscount.SetActive(discount > 0);
        eventBonus.SetActive(discount <= 0 && bonus > 0);
        eventBundle.SetActive(promoted != null && discount <= 0 && bonus <= 0);
        eventDiscountRate.Text = $"{discount}%";
        eventBonusRate.Text = $"{bonus}%";
    }

    /// <summary>
    /// Call it after SetItemInfo: it reads isUsable, and SetUsable would make the slot respond to
    /// taps again.
    /// </summary>
    public void SetAutoHintFreeEvent()
    {
        IsFreeEvent = true;
        buttons.SetActive(false);
        // The amount remains only on a locked slot.
        amountObj.SetActive(!isUsable);
        GetComponent<TapButton>().Interactable = false;
    }

    public GoodsType GetItemType() => itemType;

    public bool GetEquipSelected() => isEquipType && isEquiped;

    /// <param name="fake">The booster is a gift, so the stock shown stays as it is.</param>
    public void SetEquip(bool equiped, bool fake)
    {
        isEquiped = equiped;
        equipButtonNormal.SetActive(!equiped);
        equipButtonSelected.SetActive(equiped);
        Get("Chosen").SetActive(equiped);
        // The stock is shown less the one taken along: of 3, equipping shows 2 and taking it off
        // shows 3 again. The count itself does not change here.
        if (!fake)
            itemCountLabel.Text = $"{currentItemCount - (equiped ? 1 : 0)}";
    }

    public void OnClickItem()
    {
        // Goes by each button's own state, which UpdateItemCount sets. With neither standing, the
        // tap only raises the callback.
        if (buyButton.ActiveSelf)
            OnBuy();
        else if (equipButton.ActiveSelf)
            OnEquip();

        onSelectedChanged?.Invoke();
    }

    /// <summary>Offers the item for sale, with the slot's offers, where the shop sells it.</summary>
    public void OnBuy() => IItemPurchase.Running?.Offer(itemInfo, products, parentLayer);

    /// <summary>
    /// The equip button stands only on owned stock, so the shown count follows the toggle.
    /// </summary>
    public void OnEquip() => SetEquip(!isEquiped, fake: false);
}
