namespace Pimbel;

/// <summary>What the frame shop asks the server for: the sale and its packages.</summary>
public class FramePackageResuilt : ApiResult
{
    public List<FramePackage>? framePackages { get; set; }
    public BigSaleEvent? framePackageEvent { get; set; }
}

/// <summary>
/// The frame shop, which its lobby icon opens while the frame sale runs: a card to a package, with the sale's period above them. It buys
/// by the common road and shows the frame, the character and the pack that came, one reward window after another.
/// </summary>
public sealed class FrameShopLayer : TimedPackageShopLayer<FramePackageResuilt, FramePackage, FrameShopProduct>
{
    private const string PeriodText = "판매 기간 : {0:D2}월 {1:D2}일 ~ {2:D2}월 {3:D2}일 {4:D2}:{5:D2}";

    /// <summary>The height of the background, the place of the frame and that of the cards, for two packages or more and for one.</summary>
    private static readonly (float Height, float FrameY, float ItemsY) Many = (1155, -60, 20), One = (999, -70, -70);

    /// <summary>Where the cards stand within "items", so that they fill the window under its period: two of them, or one.</summary>
    private const float ManyCardsY = -137, OneCardY = -50;

    protected override string SaleType => "framePackages";

    protected override (string Format, string Path) Period => (PeriodText, "frame/bg/1/title/remain");

    protected override (List<FramePackage>? Packages, BigSaleEvent? Sale) Take(FramePackageResuilt result) =>
        (result.framePackages, result.framePackageEvent);

    protected override bool IsSoldOut(FramePackage package) => package.isSoldOut;

    protected override string? ProductId(FramePackage package) => package.productId;

    protected override Product? ProductOf(FramePackage package) => package.product;

    protected override string Question(FramePackage package, Product product, string currency) =>
        Localization.Format("Text.FrameShop.Question", Readout.Amount(product.salePrice), currency);

    protected override void FollowIcon(bool anyLeft) => PackageSaleIcons.Follow<FrameShopWorldIcon>(anyLeft);

    protected override void SetFrame()
    {
        var (height, frameY, itemsY) = Packages is { Count: >= 2 } ? Many : One;
        var background = Get<Sprite>("frame/bg/1");
        background.Size = background.Size with { Y = height };
        Get("frame").LocalY = frameY;
        Get("items").LocalY = itemsY;
        Get("items/grid").LocalY = Packages is { Count: >= 2 } ? ManyCardsY : OneCardY;
    }

    protected override FrameShopProduct MakeCard(SceneObject copy, int index, FramePackage package)
    {
        var card = copy.EnsureComponent<FrameShopProduct>();
        card.OnClickButton = OnClickBuyProduct;
        card.Initialize(0, package);
        return card;
    }

    /// <summary>The frame, then the character, then the pack, each in a window whose closing shows the next; then the catalogue again.</summary>
    protected override void ShowResult(FramePackage package, List<PurchaseResult> results)
    {
        if (package.framePackageBundle is { } bundle && results is [var result, ..])
        {
            results.RemoveAt(0);
            if (bundle.frame is { } frame)
            {
                if (Open(RewardWindow.RewardFrom.Frame, null, new ProfileFrame { frameId = frame.id }, () => bundle.frame = null))
                    return;
            }
            else if (!string.IsNullOrEmpty(bundle.moppleId))
            {
                var mopple = PackageSaleIcons.MoppleReward(bundle.moppleId, result, results);
                if (Open(RewardWindow.RewardFrom.None, null, mopple, () => bundle.moppleId = null))
                    return;
            }
            else if (bundle.moppleShopPackage is { } pack)
            {
                var mopple = PackageSaleIcons.PackReward(result);
                if (Open(RewardWindow.RewardFrom.Package, pack.id, mopple, () => bundle.moppleShopPackage = null))
                    return;
            }
        }

        Reload();

        bool Open(RewardWindow.RewardFrom from, object? source, object reward, Action shown) =>
            OpenReward(package, results, from, source, reward, shown);
    }
}
