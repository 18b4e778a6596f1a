namespace Pimbel;

/// <summary>
/// The secret shop, which the mailbox's link opens while its sale runs: a package to a card, two cards to a page, the group's bonus
/// beneath them, and the time left. It buys by the common road and shows what came one reward window after another.
/// </summary>
public sealed partial class SecretShopLayer : ListedShopLayer
{
    private const string SaleType = "secretShops";
    private const string Thanks = "감사합니다";

    private readonly List<SecretShopProduct> products = [];
    private SecretShopEvent? secretShopEvent;
    private List<UserSecretShop>? userSecretShop;
    private SecretBundle? reward;
    private int pages;
    private int currentPage = 1;
    private ScrollView? scrollView;

    public IReadOnlyList<SecretShopProduct> Products => products;

    public int CurrentPage => currentPage;

    public override void GetRefObject() => RegisterEvent();

    // The mailbox below may have been sent the shop's gifts meanwhile.
    protected override void AfterClosing()
    {
        if (SceneManager.instance.GetToppestLayer() is PostLayer mailbox)
            mailbox.Reload(PostLayer.PostTab.None);
    }

    public void OnClickHelp() => SdkManager.instance.OpenWebViewForOptionKey("FAQ_SecretJackpot");

    public override void CallServerAPI()
    {
        (userSecretShop, secretShopEvent) = (null, null);
        AskForList<SecretShopResult>(SaleType, result =>
        {
            userSecretShop = result.userSecretShop;
            secretShopEvent = result.secretShopEvent;
            if (secretShopEvent is { IsOK: true } && userSecretShop is not null && userSecretShop.Exists(package => !package.isSoldOut))
                return true;

            // A reply without packages, or with all of them sold, counts as a shop with nothing left in it.
            if (secretShopEvent is { IsOK: true })
                ShopState.Session.secretShopEvent = null;
            return false;
        });
    }

    protected override IEnumerator Play()
    {
        if (secretShopEvent is null || userSecretShop is null)
        {
            LaidOut();
            yield break;
        }

        EventTimer();
        DisplayReward();

        // The first cards are made while their pages are clear, one a frame, as the shop fades in, and show together from a frame
        // after the last.
        if (products.Count == 0)
        {
            FillUnseenInSteps(Get<DrawGroup>("items"), LaidOut, FillingPages());
            yield break;
        }

        foreach (var step in FillingPages())
            step();
        LaidOut();
    }

    private void EventTimer()
    {
        StopRoutine(nameof(cEventTimer));
        StartRoutine(cEventTimer());
    }

    private IEnumerator cEventTimer()
    {
        yield return null;
        var label = Get<Label>("frame/remain");
        var accumulator = 1f;
        while (secretShopEvent is { } sale)
        {
            accumulator += GameTime.Delta;
            if (accumulator >= 1)
            {
                accumulator -= 1;
                var left = sale.RealtimeRemainSeconds;
                if (left <= 0)
                    break;
                label.Text = Localization.Format("{0} 남음", PimbelUtils.TimeSpanToString2(TimeSpan.FromSeconds(left)));
            }

            yield return null;
        }

        CloseEvent();
    }

    private void CloseEvent() => this.SetText("frame/remain", Localization.Get("종료"));

    /// <summary>The pages' filling, a card a step; the last step lays the pages out.</summary>
    private Action[] FillingPages()
    {
        var steps = MakingProducts();
        var first = steps[0];
        steps[0] = () =>
        {
            ClearProducts();
            first();
        };
        var last = steps[^1];
        steps[^1] = () =>
        {
            last();
            Paging();
        };
        return steps;
    }

    private void ClearProducts()
    {
        foreach (var card in products)
        {
            card.Object.SetActive(false);
            card.Object.Destroy();
        }

        products.Clear();
    }

    // A card a step, and a step more for the empty card that evens out the last page.
    private Action[] MakingProducts()
    {
        var template = Get("items/p/grid/0");
        template.SetActive(false);
        var packages = userSecretShop ?? [];
        List<Action> steps = [];
        for (var i = 0; i < packages.Count; i++)
        {
            var (name, index, package) = ($"{i + 1}", i, packages[i]);
            steps.Add(() => products.Add(MakeCard(name, index, package)));
        }

        steps.Add(() =>
        {
            if (packages.Count % 2 == 1)
                products.Add(MakeCard("empty", -1, null));
            Get<Grid>("items/p/grid").Reposition();
        });
        if (packages.Count % 2 == 0 && steps.Count > 1)
        {
            var (card, layout) = (steps[^2], steps[^1]);
            steps.RemoveRange(steps.Count - 2, 2);
            steps.Add(() =>
            {
                card();
                layout();
            });
        }

        return [.. steps];

        SecretShopProduct MakeCard(string name, int index, UserSecretShop? package)
        {
            var copy = template.Clone(template.Parent);
            copy.Name = name;
            var card = copy.EnsureComponent<SecretShopProduct>();
            card.OnClickButton = OnClickBuyProduct;
            card.Initialize(index, package);
            return card;
        }
    }

    private void OnClickBuyProduct(UserSecretShop package)
    {
        if (HoldsTouch || package.isSoldOut || package.product is not { } product)
            return;

        var currency = Localization.Get($"Text.Buy.Price.Type.{(int)product.purchaseMethod}");
        var name = Localization.Get($"Text.SecretShop.{package.productId}");
        var particle = ShopTexts.InKorean(PimbelUtils.HasJong(name) ? "을" : "를");
        var message = Localization.Format("Text.Question.BuyItem3", $"{name}{particle}\n", $"{Readout.Amount(product.salePrice)}{currency}");
        Buy(product, message, results => ShowResult(package, results));
    }
}
