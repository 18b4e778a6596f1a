/*
 * Pages the laid-out cards two at a time and chains the reward windows after a purchase. Play
 * calls DisplayReward before the cards are filled, and the last filling step calls Paging, so the
 * page count comes from the finished card list. A drag or an arrow tap then moves currentPage, and
 * UpdatePageIndicator redraws arrows and dots from it. DisplayReward also leaves the group's bonus
 * in the reward field, which ShowResult reads once a package's own bundles are used up.
 */
namespace Pimbel;

// The pages of two cards, the group's bonus and the bought marks, and the reward windows that follow a purchase.
public sealed partial class SecretShopLayer
{
    private const string Nothing = "NONE";
    private const string PageSound = "hanbok_list_spread";

    private void RegisterEvent()
    {
        scrollView = Get<ScrollView>("items/p");
        scrollView.OnDragFinished += () => StartRoutine(DetectPage());
    }

    private void Paging()
    {
        // Rounds up, so 5 cards would still give 3 pages; the filler card for an odd number of
        // packages counts as a card too.
        pages = (products.Count + 1) / 2;
        var indicator = Get("overlayer/paging/indicator");
        // Loops over a copy of the children, since dots are destroyed on the way. Dot 0, the
        // template, is never above the page count and so stays.
        foreach (var dot in indicator.Children.ToList())
        {
            if (int.TryParse(dot.Name, out var number) && number > pages)
            {
                dot.SetActive(false);
                dot.Destroy();
            }
        }

        var first = indicator.Get("0");
        for (var page = 1; page <= pages; page++)
        {
            // Dots left from an earlier filling are kept, so only missing numbers are cloned.
            if (indicator.Find($"{page}") is null)
                first.Clone(indicator).Name = $"{page}";
        }

        indicator.GetComponent<Grid>().Reposition();
        UpdatePageIndicator();
    }

    private void UpdatePageIndicator()
    {
        this.ShowPart("overlayer/paging", pages > 1);
        if (pages <= 1)
            return;

        this.ShowPart("overlayer/paging/ld/l", currentPage > 1);
        this.ShowPart("overlayer/paging/rd/r", currentPage < pages);
        if (Find<Tween>("overlayer/paging/ld") is { } left)
            left.Enabled = currentPage > 1;
        if (Find<Tween>("overlayer/paging/rd") is { } right)
            right.Enabled = currentPage < pages;

        // Starts at 0 to keep the template dot hidden; pages count from 1.
        for (var k = 0; k <= pages; k++)
        {
            if (Find($"overlayer/paging/indicator/{k}") is not { } dot)
                continue;

            dot.SetActive(k > 0);
            if (dot.Find<AlphaTween>("a") is not { } lit)
                continue;

            // A dot already at its end value is left alone, so only dots whose state changes play
            // their tween.
            if (k == currentPage && lit.Value != lit.To)
                lit.PlayForward();
            else if (k != currentPage && lit.Value != lit.From)
                lit.PlayReverse();
        }

        Get<Grid>("overlayer/paging/indicator").Reposition();
    }

    private IEnumerator DetectPage()
    {
        yield return null;
        if (scrollView?.Object.Find<CenterOnChild>("grid") is not { Centered: { } centered })
            yield break;

        // Cards 0 and 1 are page 1, cards 2 and 3 page 2. A centred object that is no card gives
        // -1 and changes nothing.
        var index = products.FindIndex(card => card.Object == centered);
        if (index < 0)
            yield break;

        var page = (index / 2) + 1;
        if (page == currentPage)
            yield break;

        currentPage = page;
        SoundManager.instance.PlaySound(PageSound);
        UpdatePageIndicator();
    }

    public void OnClickPage(SceneObject pressed)
    {
        // Only the name "r" goes forward; any other goes back. Both stop at the ends, and page 3
        // centres on card 4, its left one.
        var page = pressed.Name == "r" ? Math.Min(pages, currentPage + 1) : Math.Max(currentPage - 1, 1);
        var index = (2 * page) - 2;
        if (index < products.Count)
            products[index].Object.Parent?.FindComponent<CenterOnChild>()?.CenterOn(products[index].Object);

        if (page != currentPage)
            SoundManager.instance.PlaySound(PageSound);
        currentPage = page;
        UpdatePageIndicator();
    }

    private void DisplayReward()
    {
        if (secretShopEvent?.secretGroups is not { } groups || userSecretShop is not [var first, ..] packages)
            return;

        // The first package's group stands for all of them when the bonus is looked up.
        var group = groups.Find(candidate => candidate.groupType == first.groupType);
        reward = group?.bonusReward;
        var area = Get("overlayer/3/p");
        var shown = reward is not null && ShowBonus(area, reward);
        // A bonus with nothing to display is dropped here, so ShowResult will not pair a result
        // with it.
        if (!shown)
            reward = null;
        area.SetActive(shown);

        // The strip is picked by the number of packages: three use "reward/3", with marks 0 to 2
        // lettered A to C.
        if (Find($"reward/{packages.Count}") is not { } strip)
            return;

        for (var i = 0; i < packages.Count; i++)
        {
            if (strip.Find($"{i}") is not { } mark)
                continue;

            mark.Get<Label>("t").Text = $"{(char)('A' + i)}";
            mark.SetPartsActive(packages[i].buyCount > 0, "c");
        }

        strip.SetActive(true);
    }

    private static bool ShowBonus(SceneObject area, SecretBundle bonus)
    {
        var display = area.GetComponent<DisplaySomething>();
        display.ShowHelpIcon = true;
        // The first kind that is filled wins: mopple, then pack, then goods. An id of "NONE" in
        // any letter case counts as no mopple.
        if (bonus.mopple is { id: { Length: > 0 } id } && id.ToUpperInvariant() != Nothing)
            display.Initialize(id);
        else if (bonus.moppleShopPackage is { } pack)
            display.Initialize(pack);
        else if (bonus.goodsList is { Count: > 0 } goods)
            display.Initialize(goods);
        else
            return false;

        return true;
    }

    /// <summary>Shows the next result that has a window, whose closing shows the one after; the last asks for the catalogue again.</summary>
    private void ShowResult(UserSecretShop package, List<PurchaseResult> results)
    {
        var bundles = package.secretBundles ??= [];
        var goods = new List<Goods>();
        while (results is [var result, ..])
        {
            results.RemoveAt(0);
            // Results pair with bundles by position, and both are removed as they are used, so the
            // next call resumes where this one stopped. With two bundles and three results, the
            // third finds no bundle left and is the bonus.
            var isBonus = bundles.Count == 0;
            SecretBundle? bundle;
            if (!isBonus)
            {
                bundle = bundles[0];
                bundles.RemoveAt(0);
            }
            else
            {
                bundle = reward;
            }

            if (bundle is null)
                continue;

            // Goods in a result whose bundle is a mopple or pack are shown as its replacement.
            var replaced = result.goodsType != GoodsType.NONE ? new Goods { goodsType = result.goodsType, amount = result.amount } : null;
            if (bundle.mopple is not null)
            {
                var mopple = new SpecificRewardMoppleParam { moppleId = bundle.mopple.id, level = result.userMopple?.level ?? 0, replacedReward = replaced };
                OpenWindow(RewardWindow.RewardFrom.None, null, mopple, replaced is not null);
                return;
            }

            if (bundle.moppleShopPackage is { } pack)
            {
                var mopple = new SpecificRewardMoppleParam
                {
                    moppleId = result.userMopple?.moppleId,
                    level = result.userMopple?.level ?? 0,
                    replacedReward = replaced,
                };
                OpenWindow(RewardWindow.RewardFrom.Package, pack.id, mopple, replaced is not null);
                return;
            }

            // Goods get a window only as the bonus; a goods bundle of the package itself passes on
            // to the next result.
            if (isBonus && bundle.goodsList is not null && replaced is { amount: > 0 })
                goods.Add(replaced);

            if (goods.Count > 0)
                break;
        }

        if (goods.Count > 0 && RewardWindow.Open(() => ShowResult(package, results)) is { } window)
        {
            window.InitializeWindow(RewardWindow.RewardFrom.None, null, goods.ToArray(), RewardWindow.TitleRibbonType.PURPLE, Localization.Get(Thanks));
            window.SetPostDesc(false);
            window.Present();
            return;
        }

        // Reached when no result is left to show or the goods window did not open.
        Reload();

        void OpenWindow(RewardWindow.RewardFrom from, object? source, SpecificRewardMoppleParam mopple, bool isReplaced)
        {
            if (RewardWindow.Open(() => ShowResult(package, results)) is not { } window)
            {
                // Without a window nothing would call back, so the next result follows at once.
                // The recursion ends because each call has already removed a result.
                ShowResult(package, results);
                return;
            }

            window.InitializeWindow(from, source, mopple);
            if (isReplaced)
            {
                window.SetPostDesc(false);
                window.SetReplaceRewardDesc(true, RewardWindow.ReplaceRewardType.MOPPLE);
            }

            window.Present();
        }
    }
}
