/*
 * Stages the total shop, the older shop with its tabs, and the windows that sell, confirm or
 * explain goods. Some shots go the player's way, by taps and real server answers; others hand a
 * window products made up here, to reach a state that play seldom shows. A method with several
 * pictures yields a name per state and usually goes Back before the next window. Changes to the
 * server's state, its faults or the shared data come before the window that is to show them.
 */
using Pimbel.Common;
using Pimbel.Server;
using static Pimbel.OneStoreLayer;

namespace Pimbel.Headless.Dev;

/// <summary>The total shop, and the screens that sell hearts and items.</summary>
internal static class ShopShots
{
    [Shot("OneStoreLayer", From = StartAt.Lobby, Preset = "all-sales")]
    private static IEnumerable<string> EveryTab(Game game)
    {
        // While the weekend sale runs, the lobby's opening popups bring the shop up by themselves.
        game.WaitForLobby().Wait(2);
        // The shop may be up already, so the button is tapped only when it is not.
        if (!game.LayerNames.Contains(nameof(OneStoreLayer)))
            game.Tap("TotalShop");

        game.Wait(1);
        // The loop has no count of its own: it ends when the right arrow can no longer be tapped.
        // The name is yielded before that check, so the last tab gets its picture too. Names are
        // padded to two digits, as "01".
        for (var tab = 1; ; tab++)
        {
            game.Wait(1);
            yield return $"{tab:00}";
            if (!game.CanTap("shopr"))
                break;

            game.Tap("shopr");
        }
    }

    /// <summary>The tab left of the one that the shop opens at, with the welcome basket's card.</summary>
    [Shot("OneStoreLayer.TopPicks", From = StartAt.Lobby)]
    private static void TopPicks(Game game) => game.WaitForLobby().CloseLobbyPopups().OpenShop(OneStoreIconType.Recommend).Wait(1);

    [Shot("OneStoreLayer.Empty", From = StartAt.Lobby)]
    private static void Empty(Game game)
    {
        // The fault has to be in place before the tap that asks for the shop. The empty answer
        // leads to a popup, which is why the shot waits for that and not for the shop.
        game.Server.Faults.Add(ServerFault.EmptyResult, "/api/shop");
        game.WaitForLobby().Tap("TotalShop").WaitForLayer<PopupLayer>();
    }

    /// <summary>
    /// Two purchases in one run, a bundle and a free product, so the first result must be closed
    /// before the shop is opened for the second.
    /// </summary>
    [Shot("OneStorePurhcaseResultLayer", Preset = "all-sales")]
    private static IEnumerable<string> Purchase(Game game)
    {
        game.OpenShop(OneStoreIconType.Bigsale).TapBuy("BS003").Wait(1);
        yield return "Question";
        game.Tap("Confirm/Ok").WaitForLayer<RewardWindow>();
        // The rewards lie over the purchase's result and have to be tapped away before "Bundle"
        // can be taken.
        game.TapThroughRewards();
        game.Wait(1);
        yield return "Bundle";
        game.Tap("1/Ok");
        game.OpenShop(OneStoreIconType.Normal).TapBuy("FR001").Wait(1);
        yield return "Free";
        game.Tap("1/Ok").Wait(1);
        yield return "After";
    }

    [Shot("NeedHeartLayer", From = StartAt.Lobby, Preset = "no-hearts")]
    private static IEnumerable<string> NeedHeart(Game game)
    {
        game.WaitForLobby().ShowLayer(nameof(NeedHeartLayer));
        yield return "Ad";
        // Both pictures show the same window; only the ad information differs. It is cleared while
        // the first window is still up, and WaitForNoLayer makes sure that one is gone before the
        // second is built.
        AdReward.AdInfos = null;
        game.Back().WaitForNoLayer().ShowLayer(nameof(NeedHeartLayer));
        yield return "Plain";
    }

    [Shot("PopupLayer.Purchase", From = StartAt.Lobby, Preset = "no-hearts")]
    private static void PurchaseQuestion(Game game)
    {
        game.WaitForLobby().ShowLayer(nameof(NeedHeartLayer));
        // The question is raised by the window's own button, so it appears over the window as in
        // play.
        game.Tap("NeedHeartLayer/button").WaitForLayer<PopupLayer>();
    }

    /// <summary>A free pass asked for with a heart saver in hand, which says that the saver waits.</summary>
    [Shot("PopupLayer.FreePass", From = StartAt.Lobby)]
    private static void FreePassQuestion(Game game)
    {
        game.CloseLobbyPopups();
        // The edit reaches only the server's wallet. The request after it gives the client an
        // answer made with the heart saver already there.
        game.Server.Edit(call => call.Wallet.Set(Server.GoodsKind.HEART_SAVE, 1));
        game.Call(ApiRequest.CreateHeart());
        var pass = new Product { productId = ShopItem.HeartPassId, purchaseMethod = PurchaseMethod.DIAMOND, salePrice = 30, goodsType = GoodsType.HEART_FREE_PASS };
        // The purchase is started directly, without a shop row. The price goes in twice from one
        // field, in the product and in the formatted question, so the two cannot differ.
        CoinManager.instance!.BuyProduct(game.OpenAskingWindow(), pass, Localization.Format("Text.Shop.Buy.HeartFreePass", pass.salePrice), null, null, null, useDefaultConfirm: false);
        game.WaitForLayer<PopupLayer>();
    }

    [Shot("ItemBuy_Layer", From = StartAt.Lobby)]
    private static IEnumerable<string> ItemBuy(Game game)
    {
        game.CloseLobbyPopups();
        // The third set is put on sale by hand: 20 percent off 4500 is 3600. These three fields
        // are set separately, so a change to one needs the others worked out again.
        var products = game.Call(ApiRequest.Stage(new() { ["stageNum"] = 14 })).Shop().productsMap!["EASY"];
        (products[2].discountRate, products[2].salePrice, products[2].originalPrice) = (20, 3600, 4500);
        game.ShowLayer("ItemBuy_Layer", new StageReadyItem { goodsType = (int)GoodsType.EASY_ITEM, frame = "popup_buy_img_06" }, products);
        yield return "Sets";
        game.Tap("Buy3/Button");
        yield return "Confirm";
        // Back closes the first confirmation and leaves the sets' window, whose second button
        // opens the next.
        game.Back().Tap("Buy2/Button");
        yield return "Confirm.List";
    }

    // Over the star shop, whose goods and juices it confirms.
    [Shot("ItemBuyConfirm_Layer", Preset = "veteran", From = StartAt.Lobby)]
    private static IEnumerable<string> Confirmations(Game game)
    {
        game.CloseLobbyPopups().Tap("StarShop").WaitForLayer<StarShopLayer>();
        game.WaitUntilIdle();
        // Three may be bought and one has been. The sale takes 30 percent off the price of 100,
        // which gives the 70 below.
        var star = new StarProduct { goods = Goods.Of(GoodsType.HEART, 5), price = 100, sellLimitCount = 3, buyCount = 1 };
        star.starShopSaleInfo = new() { saleActive = true, salePrice = 70, saleRate = 30 };
        game.ShowLayer("ItemBuyConfirm_Layer", star);
        yield return "Star";
        game.Back().ShowLayer("ItemBuyConfirm_Layer", new MagicJuice { buffId = MagicJuiceType.INCREASE_STAGE_TIME, price = 40 });
        yield return "Juice";
        // The offer comes from the server's own juice shop. First throws when the shop has no such
        // offer, so the shot depends on the server offering it.
        var recovery = game.Call(ApiRequest<MagicJuiceShopResult>.MagicJuiceShop()).magicJuice!.First(offer => offer.buffId == MagicJuiceType.IMMEDIATE_MOPPLES_RECOVERY);
        // Unlike the other two, this confirmation is also given the player's Mopples, as a list of
        // its own.
        game.Back().ShowLayer("ItemBuyConfirm_Layer", recovery, null, game.User.ownPets!.ToList());
        yield return "Recovery";
    }

    // The items given back come over the failed stage's result; the event's note, over the ready window whose badge opens it.
    [Shot("ItemBackLayer.List", Preset = "veteran")]
    private static void ItemBack(Game game)
    {
        SharedData.instance.stage = StageScreenShots.Showcase;
        // Emptied before the result is shown, so that the window finds no earlier failure in it.
        SharedData.instance.repeatedFailStageHistory.Clear();
        StageScreenShots.ShowResult<ResultFailLayer>(game, new GameResult());
        game.Wait(2.5f);
        // The items given back are passed only to the window under test; the failed result beneath
        // it was shown from a plain GameResult.
        var result = new GameResult { giveBackItems = new() { ["HAMMER"] = 2, ["HINT"] = 1, ["EASY"] = 1, ["MISSILE"] = 3 } };
        game.ShowLayer(nameof(ItemBackLayer), ItemBackLayer.LayerType.MAIN, result);
    }

    [Shot("ItemBackLayer.HowTo", From = StartAt.Lobby)]
    private static void ItemBackNote(Game game)
    {
        // The ready window is reached through the stage's information, so the stage has to be
        // chosen first.
        SharedData.instance.stage = game.User.activeStage;
        StageScreenShots.ShowInformation(game).Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        game.WaitUntilIdle().ShowLayer(nameof(ItemBackLayer), ItemBackLayer.LayerType.HOWTO);
    }

    [Shot("GoodsInfoLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> GoodsInfo(Game game)
    {
        game.CloseLobbyPopups();
        game.ShowLayer(nameof(GoodsInfoLayer), GoodsType.PREMIUM_MOPPLE_SPIN_COUPON);
        yield return "Coupon";
        game.Back().ShowLayer(nameof(GoodsInfoLayer), GoodsType.ADHOC_HEART_FREE_PASS_60);
        yield return "Pass";
    }

    [Shot("MopplePackageInfoLayer", From = StartAt.Lobby)]
    private static void MopplePack(Game game) => game.CloseLobbyPopups().OpenShop(OneStoreIconType.Mopplepack).Tap("1_MP102/help");

    [Shot("TolmoPackageInfoLayer", From = StartAt.Lobby)]
    private static void TolmoPack(Game game) =>
        game.CloseLobbyPopups().ShowLayer(nameof(TolmoPackageInfoLayer), new PetShopPackage { id = "TK001" }, "ShowAlterReward");

    [Shot("GoodsListPopupLayer", From = StartAt.Lobby)]
    private static void GoodsList(Game game)
    {
        game.CloseLobbyPopups();
        GoodsType[] kinds = [GoodsType.COIN, GoodsType.DIAMOND, GoodsType.HAMMER_ITEM, GoodsType.HEART, GoodsType.TIME_EXTENDER_10_COUPON];
        // ShowLayer takes no contents here; Initialize fills the window once it exists. Coins come
        // as 2500 and the other kinds as 3, so large and small amounts stand side by side.
        SceneManager.instance.ShowLayer<GoodsListPopupLayer>(nameof(GoodsListPopupLayer))!.Initialize(
            ItemTypeUtil.GetGoodsName(GoodsType.MYSTERIOUS_RANDOMBOX),
            Localization.Get("Text.Item.20.Desc"),
            Localization.Get("OneStore.Desc.Limited"),
            [.. kinds.Select(kind => new Goods { goodsType = kind, amount = kind == GoodsType.COIN ? 2500 : 3 })]);
    }

    [Shot("ShopLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> MainShop(Game game)
    {
        // Opens at the hearts, then goes through the tabs by number. The two longer lists are also
        // taken at their end.
        game.ShowLayer(nameof(ShopLayer), ProductGroup.HEART);
        yield return "Heart";
        game.Tap("Tab/1");
        yield return "Gem";
        ScrollToLastRow(game, 1);
        yield return "Gem.End";
        // Put in place before the coin tab is tapped, so that the promotion is known when its rows
        // come up.
        SharedData.instance.promotionInfos = [new() { productGroup = ProductGroup.COIN, promotionType = PromotionType.BONUS }];
        game.Tap("Tab/2");
        yield return "Coin";
        ScrollToLastRow(game, 2);
        yield return "Coin.End";
    }

    // The rows below the fold, whose extras make them the widest.
    private static void ScrollToLastRow(Game game, int tab)
    {
        // Each tab has its own list under its number. The last child is taken with ^1, which
        // throws on an empty grid, so the tab must have been opened and filled first. The scroll
        // is instant; the short wait lets the rows come to rest.
        var list = game.Get<ScrollView>($"ShopLayer/Body/List/{tab}");
        list.ScrollTo(list.Object.Get("Grid").Children[^1], instant: true);
        game.Wait(0.5f);
    }

    // Over the shop whose help button opens it.
    [Shot("ShopTipLayer", From = StartAt.Lobby)]
    private static void Tips(Game game)
    {
        game.CloseLobbyPopups();
        game.ShowLayer(nameof(ShopLayer), ProductGroup.DIAMOND);
        game.WaitUntilIdle().Tap("ShopLayer/List/Tip").WaitForLayer<ShopTipLayer>();
    }

    /// <summary>
    /// Lays the shop's rows and buttons out by themselves, with no shop behind them, to show each
    /// kind of product in one picture.
    /// </summary>
    [Shot("ShopRows")]
    private static void Rows(Game game)
    {
        // A function and not one shared product, because each caller changes its copy: the four
        // below must not share fields.
        var plain = () =>
            new Product { purchaseMethod = PurchaseMethod.DIAMOND, salePrice = 10, originalPrice = 10, totalGoodsAmount = 12 };
        // The numbers agree with each other: the bonus product has 10 goods and 2 more, 20
        // percent, which make the total of 12; the sale halves 20 to the price of 10.
        var (bonus, packed, sale, pass) = (plain(), plain(), plain(), plain());
        (bonus.bonusAmount, bonus.bonusRate, bonus.originalGoodsAmount, bonus.promotionApplied) = (2, 20, 10, true);
        (packed.bundleGoodsType, packed.bundleGoodsAmount) = (GoodsType.HINT_ITEM, 2);
        (sale.discountRate, sale.originalPrice, pass.productId) = (50, 20, ShopItem.HeartPassId);

        (string Row, Product Product)[] rows =
        [
            ("ShopCoinItem", bonus), ("ShopCoinItem", packed), ("ShopHeartItem", sale), ("ShopHeartItem", pass), ("ShopSpadeItem", bonus),
        ];
        // Rows go down in steps of 130 from 400, so the fifth stands at -120, above the buttons at
        // -280. A sixth would land at -250 and run into them.
        foreach (var (index, (row, product)) in rows.Index())
            Place<ShopCurrencyItem>(game, row, 0, 400 - 130 * index).Init(product, null!);

        // The second button of this pair is given no product, to show it empty; the price buttons
        // compare a sale with a bonus.
        Place<ProductButton>(game, "ProductButton", -150, -280).Initialize(sale, null);
        Place<ProductButton>(game, "ProductButton", 150, -280).Initialize(null, null);
        Place<PriceButton>(game, "DiscountPriceButton", -150, -400).Initialize(sale);
        Place<PriceButton>(game, "DiscountPriceButton", 150, -400).Initialize(bonus);
    }

    [Shot("MagicJuices", Settle = 2)]
    private static void Juices(Game game)
    {
        var effect = new MagicJuiceBuff { buffVal = 10, buffDuration = 90 };
        MagicJuiceType[] kinds = [MagicJuiceType.INCREASE_BONUS_SCORE_1, MagicJuiceType.INCREASE_STAGE_TIME];
        var slots = game.ShowTemplate("MagicJuiceSlots");
        // Each kind fills a slot and a shop row of the same index. The rows stand at 60 and -90,
        // and only the second is marked as an event's.
        foreach (var (index, kind) in kinds.Index())
        {
            var slot = slots.Get<MagicJuiceShopSlot>($"slots/{index}");
            slot.SetBuff(new UserBuff { buffId = kind, remainSeconds = 5400, magicJuiceBuff = effect }, null);
            slot.Pop(index, up: true);
            Place<MagicJuiceShopListItem>(game, "MagicJuiceShopListItem", 0, 60 - 150 * index)
                .Initialize(index, new MagicJuice { buffId = kind, price = 40, isEvent = index > 0, magicJuiceBuff = effect }, null);
        }

        Place<MagicJuiceWorldIcon>(game, "MagicJuiceWorldIcon", 0, -300).Intialize([new UserBuff()], isEvent: true);
        game.Tap("slots/1");
    }

    /// <summary>
    /// Shows a template at a place relative to its parent and returns its component, still
    /// unfilled: the caller has to initialise it.
    /// </summary>
    private static T Place<T>(Game game, string template, float x, float y) where T : Component
    {
        var shown = game.ShowTemplate(template);
        shown.LocalXY = new Vector2(x, y);
        return shown.GetComponent<T>();
    }
}
