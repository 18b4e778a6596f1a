/*
 * Draws goods or a pack into the bound parts and skips those that are null. Goods go through
 * UpdateUI, which shows an icon or, if asked, a pile of gems; packs go through
 * InitializeMopplePack, which puts the pack's sprite in place of both. The pack field decides
 * whether the help button shows and what OnClickHelp opens, so the Initialize overloads set or
 * clear it before drawing.
 */
namespace Pimbel;

/// <summary>Draws one kind of goods, or a pack, with whichever of its parts the template binds.</summary>
public sealed class GoodsItemUI : Component
{
    public SceneObject? pouchRoot;

    /// <summary>The goods that come as a pile rather than an icon.</summary>
    private static readonly GoodsType[] pouchUsableGoodsType = [GoodsType.DIAMOND];
    public Sprite? iconSprite;
    public Sprite? iconShadowSprite;
    public Sprite? mopplePackSprite;
    public Label? nameLabel;
    public Label? amountLabel;
    public Sprite? amountBgSprite;

    /// <summary>Empty for the bare number.</summary>
    public string? amountFormat;

    private Goods? goods;
    private bool usePouchIcon;
    private SpecialShopPackageMopplePackProduct? pack;

    public Goods? GetGoods() => goods;

    /// <param name="usePouch">Shows gems as a pile that grows with their number.</param>
    public void Initialize(Goods? goods, bool usePouch = false)
    {
        (this.goods, usePouchIcon, pack) = (goods, usePouch, null);
        UpdateUI();
    }

    public void Initialize(GoodsType type, int amount, bool usePouch = false) => Initialize(Goods.Of(type, amount), usePouch);

    public void Initialize(SpecialShopPackageMopplePackProduct? pack, int amount)
    {
        this.pack = pack;
        InitializeMopplePack(pack?.id, amount);
    }

    public void Initialize(PetShopPackage? tolmoPack, int amount)
    {
        // The help window takes the other type of pack, so the field is cleared here and the
        // button hides.
        pack = null;
        InitializeMopplePack(tolmoPack?.id, amount);
    }

    public void InitializeMopplePack(string? packId, int amount)
    {
        // An empty id leaves the pictures and the amount as they were; the help button is still
        // updated.
        if (!string.IsNullOrEmpty(packId))
        {
            mopplePackSprite?.SpriteName = packId;
            mopplePackSprite?.SetActive(true);
            pouchRoot?.SetActive(false);
            iconSprite?.SetActive(false);
            iconShadowSprite?.SetActive(false);
            nameLabel?.SetActive(false);
            ShowAmount(amount);
        }

        UpdateHelp();
    }

    public void UpdateUI()
    {
        // Comes before the null check, so that null goods still hide a pack's help button while
        // the rest stays as drawn.
        UpdateHelp();
        if (goods is null)
            return;

        // ShowPouch also switches the piles; its result says whether a pile has taken the icon's
        // place.
        ShowIcon(goods.goodsType, shown: !ShowPouch(goods));
        mopplePackSprite?.SetActive(false);
        nameLabel?.Text = ItemTypeUtil.GetGoodsName(goods.goodsType);
        // Zero hides the amount, so a box shows no number.
        ShowAmount(PimbelUtils.IsBoxGoods(goods.goodsType) ? 0 : goods.amount);
    }

    private void UpdateHelp() => Find("help")?.SetActive(pack is not null);

    private void ShowIcon(GoodsType type, bool shown)
    {
        if (iconSprite != null)
            PimbelUtils.SetGoodsSprite(type, iconSprite);

        iconSprite?.SetActive(shown);
        iconShadowSprite?.SpriteName = PimbelUtils.GetGoodsNormalShadowIconName(type);
        iconShadowSprite?.SetActive(shown);
    }

    private void ShowAmount(int amount)
    {
        // The format receives finished text: x{0} works, while a number format such as {0:N0} has
        // no effect.
        amountLabel?.Text = string.IsNullOrEmpty(amountFormat) ? Readout.Amount(amount) : string.Format(amountFormat, Readout.Amount(amount));
        amountLabel?.SetActive(amount > 0);
        amountBgSprite?.SetActive(amount > 0);
    }

    public void OnClickHelp()
    {
        if (pack is not null)
            IGoodsHelp.Shown?.ShowPack(pack);
    }

    private bool ShowPouch(Goods shown)
    {
        var isPiled = usePouchIcon && pouchUsableGoodsType.Contains(shown.goodsType);
        // For 100 gems the path is PouchGoods_DIAMOND/1. Without a pouch root or such a child the
        // pile is null, and the icon is shown instead.
        var pile = isPiled ? pouchRoot?.Find(string.Format("PouchGoods_{0}/{1}", shown.goodsType, GemPile.IndexOf(shown.amount))) : null;
        pouchRoot?.SetActive(pile != null);
        if (pile == null)
            return false;

        // The siblings go off first, because the pile is one of them.
        pile.Parent!.Children.SetActive(false);
        pile.SetActive(true);
        return true;
    }
}
