/*
 * Fills the cards of two package shops. In each, Initialize keeps the package, hides the card when
 * the package, its product or its bundle is missing, and otherwise sets the labels, price and
 * sold-out parts before CreateItemGroups builds the shelf. The shelf is made by cloning the child
 * named 1 of "products" for each part of the bundle that is present, and Cells later tells the
 * copies from that template by its name. A tap reaches OnClickBuy, which hands the kept package to
 * OnClickButton, so the purchase itself is left to whoever set that callback.
 */
namespace Pimbel;

/// <summary>A card of the frame shop: the bonus rate, the price, the sold-out state and the groups of what the package holds.</summary>
public sealed class FrameShopProduct : Component
{
    private FramePackage? framePackage;

    public Action<FramePackage>? OnClickButton { get; set; }

    public FramePackage? Package => framePackage;

    /// <summary>
    /// The copies are numbered from 2, so leaving out the name 1 drops just the hidden template.
    /// Renaming either would put the template among the cells and upset the count that the scale is
    /// worked out from.
    /// </summary>
    public IEnumerable<FrameShopGoodsItem> Cells => Get("products").Children.Where(cell => cell.Name != "1").Select(cell => cell.GetComponent<FrameShopGoodsItem>());

    public void Initialize(int index, FramePackage? package)
    {
        framePackage = package;
        // The bundle and product are checked here once, which is what lets CreateItemGroups use
        // the null-forgiving operator on both package and bundle.
        if (package is not { product: not null, framePackageBundle: not null })
        {
            Object.SetActive(false);
            return;
        }

        this.SetText("bonus/c/label", $"{package.bonusRate}");
        this.Recenter("bonus/c");
        this.ShowPart("bonus", package.bonusRate > 0);
        SecretShopProduct.ShowPrice(this, package.product);
        this.ShowPart("button/d", package.isSoldOut);
        this.ShowPart("disabled", package.isSoldOut);
        CreateItemGroups();
        // Shown last, when the groups are in place; this also brings back a card that an earlier
        // call without a package had hidden.
        Object.SetActive(true);
    }

    public void OnClickBuy()
    {
        if (framePackage is not null)
            OnClickButton?.Invoke(framePackage);
    }

    private void CreateItemGroups()
    {
        var bundle = framePackage!.framePackageBundle!;
        var template = Get("products/1");
        // The template stays hidden on the shelf; AttachItemGroup copies it and the copies take
        // its parent.
        template.SetActive(false);
        if (bundle.frame is { } frame)
            AttachItemGroup(template).Initialize(frame);
        if (!string.IsNullOrEmpty(bundle.moppleId))
            AttachItemGroup(template).Initialize(bundle.moppleId);
        if (bundle.moppleShopPackage is { } pack)
            AttachItemGroup(template).Initialize(pack);
        if (bundle.goodsList is { } goods)
            AttachItemGroup(template).Initialize(goods);
        var grid = Get<Grid>("products");
        // The scale goes on the grid as a whole and is counted from the copies, so it has to
        // follow the last attach and come before the grid lays them out.
        grid.Object.SetScale(GroupsScale(Cells.Count()));
        grid.Reposition();
    }

    /// <summary>
    /// How large the groups stand on the card's shelf: a package of few groups grows to fill it, while four keep their own size, which
    /// is all the shelf's width.
    /// </summary>
    public static float GroupsScale(int groups) => Math.Clamp(ShelfWidth / (GroupWidth * Math.Max(1, groups)), 1, MaxGroupsScale);

    /// <summary>
    /// One or two groups reach the cap of 1.3 (560 / 300 is 1.87), three get 560 / 450, about 1.24,
    /// and four would get 0.93 but are held at 1. An empty shelf is reckoned as one group, which
    /// avoids a division by zero.
    /// </summary>
    private const float ShelfWidth = 560, GroupWidth = 150, MaxGroupsScale = 1.3f;

    private static FrameShopGoodsItem AttachItemGroup(SceneObject template)
    {
        var copy = template.Clone(template.Parent);
        // The children are counted after the copy has joined them, so beside a lone template the
        // first copy is named 2 and the next 3.
        copy.Name = $"{template.Parent!.Children.Count}";
        return copy.EnsureComponent<FrameShopGoodsItem>();
    }
}

/// <summary>
/// A card of the seasonal shop: its moulding, title, bonus rate, buy limit, price and sold-out state, and the groups of what the
/// package holds, boxes included.
/// </summary>
public sealed class SeasonalShopProduct : Component
{
    private const string Moulding = "ui_biggift_molding_{0:D2}";
    private const string TitleKey = "Text.SeasonalShop.{0}";
    private const int Mouldings = 3;

    private BigSale? bigSale;
    /// <summary>
    /// Handed on to the random box group, which needs it beside the bundle's own list of boxes; it
    /// may be null.
    /// </summary>
    private Dictionary<string, List<Goods>>? bigSalesRandomBoxes;

    public Action<BigSale>? OnClickButton { get; set; }

    public BigSale? Package => bigSale;

    public IEnumerable<SeasonalShopGoodsItem> Cells =>
        Get("products").Children.Where(cell => cell.Name != "1").Select(cell => cell.GetComponent<SeasonalShopGoodsItem>());

    /// <summary>The cell width of the contents' grid, and the scale of each cell, for so many cells.</summary>
    public static (float Width, float Scale) Layout(int cells) => (cells == 2 ? 200 : 600f / Math.Max(1, cells), cells > 3 ? 0.9f : 1);

    public void Initialize(int index, BigSale? package, Dictionary<string, List<Goods>>? randomBoxes)
    {
        bigSale = package;
        bigSalesRandomBoxes = randomBoxes;
        if (package is not { product: not null, bigSaleBundle: not null })
        {
            Object.SetActive(false);
            return;
        }

        var frame = Get<Sprite>("frame");
        // The first moulding stands for the whole set: if the frame can't show it, the sprite is
        // left as it is. The index counts from zero and is clamped, so -1 and 0 give
        // ui_biggift_molding_01, while 2 and 7 both give ui_biggift_molding_03.
        if (frame.CanShow(string.Format(Moulding, 1)))
            frame.SpriteName = string.Format(Moulding, Math.Min(Math.Max(index, 0), Mouldings - 1) + 1);

        this.SetText("bonus/c/label", $"{package.bonusRate}");
        this.Recenter("bonus/c");
        this.ShowPart("bonus", package.bonusRate > 0);
        this.ShowPart("bonus/disabled", package.soldOut);
        this.SetText("limit", Localization.Format("구매 제한 : {0}/{1}", package.buyCount, package.limitBuyCount));
        // A limit of zero or less means there is none to tell of, so the text set just above stays
        // out of sight.
        this.ShowPart("limit", package.limitBuyCount > 0);
        this.SetText("title", Localization.Get(string.Format(TitleKey, package.productId)));
        SecretShopProduct.ShowPrice(this, package.product);
        this.ShowPart("button/d", package.soldOut);
        this.ShowPart("disabled", package.soldOut);
        CreateItemGroups();
        Object.SetActive(true);
    }

    public void OnClickBuy()
    {
        if (bigSale is not null)
            OnClickButton?.Invoke(bigSale);
    }

    private void CreateItemGroups()
    {
        var bundle = bigSale!.bigSaleBundle!;
        var template = Get("products/1");
        template.SetActive(false);
        var cells = new List<SeasonalShopGoodsItem>();
        if (!string.IsNullOrEmpty(bundle.moppleId))
            Attach().Initialize(bundle.moppleId);
        // An empty pack list gets no cell, whereas the box, coupon and goods lists below need only
        // be non-null to get one.
        if (bundle.moppleShopPackageList is { Count: > 0 } packs)
            Attach().Initialize(packs);
        if (bundle.randomBoxList is { } boxes)
            Attach().Initialize(boxes, bigSalesRandomBoxes);
        if (bundle.couponList is { } coupons)
            Attach().Initialize(coupons);
        if (bundle.goodsList is { } goods)
            Attach().Initialize(goods);
        if (bundle.goodsList2 is { } more)
            Attach().Initialize(more);

        // One cell is given 600 of width, two or three 200 each, four 150 and five 120. Two are
        // the exception, since an even share would be 300 and set them far apart. From four cells
        // on, each is also shrunk to 0.9.
        var (width, scale) = Layout(cells.Count);
        foreach (var cell in cells)
            cell.Object.SetScale(scale);
        var grid = Get<Grid>("products");
        // The width must be set before Reposition, which lays the cells out by it.
        grid.CellWidth = width;
        grid.Reposition();

        // Copies the template and records the cell in the list, whose count then gives both the
        // layout and the next name. With an empty list the copy is named 2, as 1 belongs to the
        // template that Cells leaves out.
        SeasonalShopGoodsItem Attach()
        {
            var copy = template.Clone(template.Parent);
            copy.Name = $"{cells.Count + 2}";
            var cell = copy.EnsureComponent<SeasonalShopGoodsItem>();
            cells.Add(cell);
            return cell;
        }
    }
}
