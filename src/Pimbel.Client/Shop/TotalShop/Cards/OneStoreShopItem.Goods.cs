/*
 * Lays out the goods on a card. CreateItems has GoodsRows build the cells, sets each cell's
 * switches and glow through a callback, and passes the rows to PlaceRows for their scale and
 * height. It reads shop, hasDesc and remainTime, so Initialize sets these first. For a
 * one-plus-one product a panel showing the doubled sum then takes the place of the rows, until
 * EndOnePlusOne removes it and shows them again.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel;

// The goods on a card.
public sealed partial class OneStoreShopItem
{
    private const float FirstRowY = -105;
    private const float FirstRowUnderTimerY = -115;
    private const float RowPitch = 105;
    private const float SeparatorDrop = 48;

    /// <summary>Products whose every cell glows.</summary>
    private static readonly string[] effectProducts = ["SP001", "SP002", "SP004", "HP003", "SP015"];

    // Bound by the template.
    private GoodsRows goodsRows = null!;

    /// <summary>
    /// Stays null on a card that never showed the one-plus-one panel, or whose panel could not be
    /// loaded.
    /// </summary>
    private SceneObject? onePlusOneSum;

    /// <summary>The tabs on which a lone heap of goods shows its amount large.</summary>
    private bool SellsByAmount => shop.iconType is OneStoreIconType.Recommend or OneStoreIconType.LittleWorldBoardingPass
        or OneStoreIconType.Diamond or OneStoreIconType.Hearts or OneStoreIconType.Coin;

    /// <summary>
    /// The sort is stable, so goods of equal rank keep the order the product lists them in.
    /// </summary>
    private static List<CommonRewardView> SortItems(List<CommonRewardView> items) => [.. items.OrderByDescending(GetCommonRewardViewOrder)];

    /// <summary>
    /// A higher rank comes first. Goods without a rank of their own get 0, and a null view gets -1
    /// and goes last.
    /// </summary>
    private static int GetCommonRewardViewOrder(CommonRewardView? view) => (view?.rewardType, view?.goodsType) switch
    {
        (null, _) => -1,
        (CommonRewardType.GOODS, RBOX_HIDDEN_SHOP_A) => 101,
        (CommonRewardType.GOODS, STAR) => 100,
        (CommonRewardType.GOODS, DIAMOND) => 99,
        (CommonRewardType.FRAME, _) => 98,
        (CommonRewardType.MOPPLE or CommonRewardType.TOLMO, _) => 97,
        (CommonRewardType.MOPPLE_PACK or CommonRewardType.TOLMO_PACK, _) => 96,
        (CommonRewardType.GOODS, { } type) when PimbelUtils.IsCouponGoods(type) => 80,
        (CommonRewardType.GOODS, COIN) => 79,
        _ => 0,
    };

    /// <summary>
    /// Gives the name of the cell part to turn on, or null for no glow.
    /// </summary>
    private static string? GlowOf(CommonRewardView? view) => (view?.rewardType, view?.goodsType) switch
    {
        (CommonRewardType.MOPPLE or CommonRewardType.MOPPLE_PACK or CommonRewardType.FRAME, _) => "eff1",
        (CommonRewardType.TOLMO or CommonRewardType.TOLMO_PACK, _) => "eff1",
        (CommonRewardType.GOODS, COIN or DIAMOND or STAR) => "eff1",
        (CommonRewardType.GOODS, { } type) when type == HEART || PimbelUtils.IsCouponGoods(type) => "eff2",
        _ => null,
    };

    private void CreateItems(OneStoreProduct card, Product sold, List<CommonRewardView> goods)
    {
        goodsRows.SetActive(goods.Count > 0);
        this.ShowPart("inactive", goods.Count == 0);
        if (goods.Count == 0)
            return;

        var showsWholeAmount = SellsByAmount && goods.Count == 1 && !hasDesc;
        // GoodsRows runs this callback before it fills the cell, so the switches are in place when
        // the cell reads them.
        var rows = goodsRows.Fill(goods, (cell, view) =>
        {
            (cell.OneStoreShop, cell.OneStoreProduct) = (shop, card);
            (cell.UseAlterImage, cell.moppleScale) = (true, 1);
            // An original amount of 100 and a total of 120 show both numbers. When the two are
            // equal there is no bonus, and -1 asks for the total alone.
            if (showsWholeAmount)
                cell.AlterAmount = sold.originalGoodsAmount == sold.totalGoodsAmount ? -1 : sold.originalGoodsAmount;
            if ((effectProducts.Contains(card.Id) ? "eff1" : GlowOf(view)) is { } glow)
                cell.ShowPart(glow);
        });
        PlaceRows(rows, goods.Count, underTimer: card.IsFreePackage || remainTime > 0);
    }

    private void PlaceRows(List<SceneObject> rows, int goodsCount, bool underTimer)
    {
        // The scale follows the number of goods, not of rows, and also shrinks the distance
        // between rows.
        var scale = goodsCount switch { <= 2 => 1, 3 => 0.95f, _ => 0.9f };
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            row.SetScale(scale);
            // Six goods make two rows at scale 0.9: without a timer they sit at -105 and -199.5,
            // with a separator at -153 between them. The last row gets no separator.
            row.LocalY = (underTimer ? FirstRowUnderTimerY : FirstRowY) - scale * RowPitch * index;
            if (index < rows.Count - 1)
                PimbelUtils.CopyObject(Get("active/sp2")).LocalY = row.LocalY - SeparatorDrop;
        }
    }

    private void SetOnePlusBonusItem(int gems)
    {
        onePlusOneSum = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES._2_8, "OneStoreBonusProductDesc", Object);
        // Without the panel the method stops before hiding the ordinary rows, so the card still
        // shows its goods.
        if (onePlusOneSum == null)
            return;

        // Writes the sum as three terms: 500 gems read 500, 500 and 1000.
        foreach (var (term, amount) in new[] { (1, gems), (2, gems), (3, gems * 2) })
        {
            onePlusOneSum.Find($"{term}/dia/{GemPile.IndexOf(gems)}")?.SetActive(true);
            onePlusOneSum.Get<Label>($"p{term}").Text = PimbelUtils.CountText(amount);
        }

        goodsRows.SetActive(false);
    }

    // Only the first purchase is doubled.
    private void EndOnePlusOne()
    {
        this.ShowPart(DoubleTag, false);
        if (onePlusOneSum == null)
            return;

        onePlusOneSum.Destroy();
        goodsRows.SetActive(true);
    }
}
