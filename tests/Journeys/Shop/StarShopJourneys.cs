/*
 * Plays through the star shop in a headless game: buying a Mopple, refused lists and purchases,
 * and the juices with their slots, prompts and effects in a stage. Each journey opens the shop
 * from the lobby, buys through its cards and rows, and compares the screen with the server's
 * wallet, roster and running buffs. Stars, Purchases and RunningBuffs read the server's side anew
 * at each use, so a test keeps an earlier value in a local to measure a change.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;
using Pimbel.Server.Shop;

namespace Pimbel.Headless.Journeys;

public sealed class StarShopJourneys
{
    private const string Confirm = "ItemBuyConfirm_Layer/Button/Buy";
    private const string Ok = "PopupLayer/General/Ok";
    private const string FirstSlot = "slots/panel/grid/0";

    private Game game = null!;

    /// <summary>
    /// Asks the server at each read, which is why tests store the balance in "before" ahead of
    /// buying.
    /// </summary>
    private int Stars => game.Server.Ask(call => call.Wallet.Count(GoodsKind.STAR));

    [Fact]
    public async Task AMoppleIsBoughtForStarsAndShownInTheRewardWindow()
    {
        game = await Game.Start(Preset.Stage14);
        var before = Stars;
        game.Tap("StarShop").WaitForLayer<StarShopLayer>();
        game.Tap("item_ST001/button").Tap("PetInfoLayer/BtnBuy");
        var window = game.WaitForLayer<RewardWindow>();
        game.Wait(2);
        // The reward window must show the very Mopple that was bought, recognised by its code and
        // not by its text.
        Assert.Contains(window.Object.FindAllInChildren<Mopple>(), mopple => mopple.MoppleCode == "G-2");
        game.TapThroughRewards();

        Assert.Equal(before - 20, Stars);
        Assert.Equal(1, game.Server.Ask(call => call.Section<MoppleRoster>().LevelOf("G-2")));
        // The counter on screen is waited for and not checked at once, since it may reach the new
        // balance later than the server does.
        game.WaitUntil(() => game.Text("renew/top/counter/label") == $"{before - 20}");

        // Once is all there is of it: the card says so, and the server is not asked again.
        var asked = Purchases();
        game.Tap("item_ST001/button").WaitForText("bought all there is").Tap(Ok);
        Assert.Equal(asked, Purchases());
    }

    // With every frame drawn, as in play: a refused list says why and closes the shop, and the lobby takes taps again.
    [Theory]
    [InlineData("GENERAL_ERROR")]
    [InlineData("http-500")]
    public async Task ARefusedListClosesTheShopAndFreesTheLobby(string fault)
    {
        game = await Game.Start(Preset.Stage14);
        using var drawn = game.DrawFrames();
        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/starShop/");
        // The tap on OK answers the popup that explains the refusal. No layer may remain
        // afterwards, and the second opening shows that the fault was spent and the lobby takes
        // taps.
        game.Tap("StarShop").Tap(Ok).WaitUntilIdle();
        Assert.Empty(game.Layers);
        game.Tap("StarShop").WaitForLayer<StarShopLayer>();
        game.WaitUntilIdle().Back().WaitUntil(() => game.Layers.Count == 0);
    }

    // A refused purchase says what the other shops say, in the player's language, and takes nothing.
    [Theory]
    [InlineData(SystemLanguage.English, "Something went wrong.")]
    [InlineData(SystemLanguage.Korean, "문제가 생겼어요.")]
    public async Task ARefusedPurchaseSaysSomethingWentWrongInWords(SystemLanguage language, string words)
    {
        game = await Game.Start(Preset.Stage14, new() { Language = language });
        var before = Stars;
        // Only the buying path is spoilt, so the list still loads and the refusal meets the
        // purchase itself.
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/starShop/buy");
        game.Tap("StarShop").WaitForLayer<StarShopLayer>();
        game.Tap("item_ST001/button").Tap("PetInfoLayer/BtnBuy").WaitForText(words);
        // The player must read words, and the server's bare error code must not appear in any text
        // on screen.
        Assert.DoesNotContain(game.Texts(), text => text.Contains("GENERAL_ERROR", StringComparison.Ordinal));
        game.Tap(Ok).WaitUntilIdle();

        Assert.Equal(before, Stars);
        Assert.Equal(0, game.Server.Ask(call => call.Section<MoppleRoster>().LevelOf("G-2")));
    }

    // The star week's juices name their days in the player's language.
    [Theory]
    [InlineData(SystemLanguage.English, "3/16 to 3/21 00:00")]
    [InlineData(SystemLanguage.Korean, "03월 16일 ~ 03월 21일 00:00")]
    public async Task TheWeeksJuicesNameTheirDaysInThePlayersLanguage(SystemLanguage language, string days)
    {
        // The clock is set to a day inside the week, which runs from 16 to 21 March, so that its
        // banner is on show.
        game = await Game.Start(Preset.Stage14, new() { Language = language, Date = new(2026, 3, 17, 10, 0, 0, TimeSpan.Zero) });
        game.Tap("StarShop").WaitForLayer<StarShopLayer>();
        // The tab at index 3 holds the juices; the pause lets its content appear before it is
        // read.
        game.Tap("renew/top/tab/grid/3").Wait(1);
        Assert.Equal(days, game.Text("juice/event_banner/desc"));
    }

    [Fact]
    public async Task AJuiceWorksInItsSlotUntilItsTimeIsUpAndOnlyOneOfAKind()
    {
        // One juice is followed through its life: bought for 10 stars, counting down in the first
        // slot, blocking another of its kind, running out, and no longer at work in a stage.
        game = await Game.Start(Preset.Stage14);
        var before = Stars;
        game.Tap("StarShop").WaitForLayer<StarShopLayer>();
        game.Tap("renew/top/tab/grid/3").Wait(1).Tap("item0/button").WaitForLayer<ItemBuyConfirmLayer>();
        Assert.EndsWith("\nBuy for 10 Stars?", game.Text("ItemBuyConfirm_Layer/Context/Desc/Label"));
        game.Tap(Confirm).WaitForText("Bought!").Tap(Ok);
        // The slot shows the time left. Its text must differ two seconds later, which shows that
        // it counts down and is not written once.
        var left = game.Text($"{FirstSlot}/buff");
        game.Wait(2);
        Assert.NotEqual(left, game.Text($"{FirstSlot}/buff"));
        Assert.Equal(before - 10, Stars);
        Assert.Equal(["INCREASE_BONUS_SCORE_1"], RunningBuffs());

        // The second bonus juice is of the same kind as the first.
        game.Tap("item0/button").Tap(Confirm).WaitForText("of this kind is at work").Tap(Ok);
        Assert.Equal(before - 10, Stars);
        Assert.Single(RunningBuffs());

        // After 61 minutes the juice has run out. The three seconds of waiting let the slot notice
        // the moved clock and change to its waiting state.
        game.AdvanceClock(TimeSpan.FromMinutes(61)).Wait(3);
        Assert.True(game.Find($"{FirstSlot}/waiting")!.ActiveInTree);
        Assert.Empty(RunningBuffs());

        // The expiry is checked on both sides: the client's running juices and the buffs sent with
        // the stage's start. A missing list of buffs counts as an empty one.
        game.Back().WaitForNoLayer().EnterStage(14);
        Assert.False(RunningJuices.OfPlayer.HasBuff(MagicJuiceType.INCREASE_BONUS_SCORE_1));
        Assert.Empty(SharedData.instance.gameStartResult?.Juices().userBuffs ?? []);
    }

    // A Mopple's juice is paid once, and its prompt leads to the Mopples; closed, it leads nowhere and the juice still works.
    [Theory]
    [InlineData("MagicJuiceCompleteLayer/Button/Confirm/Ok", nameof(MoppleMainLayer))]
    [InlineData("MagicJuiceCompleteLayer/Close", nameof(StarShopLayer))]
    public async Task AMoppleJuicesPromptLeadsToTheMopples(string button, string next)
    {
        game = await Game.Start(Preset.Stage14);
        var before = Stars;
        game.Tap("StarShop").WaitForLayer<StarShopLayer>();
        // The drag moves the list up by 420 so that rows further down come into view and can be
        // tapped.
        game.Tap("renew/top/tab/grid/3").Wait(1).Drag(new Vector2(0, -420), new Vector2(0, 0)).Wait(1);
        // The row is recognised by its icon, whose sprite bears the juice type's name, so the
        // search does not depend on the row's place. Inactive rows are passed over, and the wait
        // goes on until a match appears.
        var row = game.WaitFor(() => game.Find("list/grid")?.FindAllInChildren<MagicJuiceShopListItem>()
            .FirstOrDefault(item => item.Object.ActiveInTree && item.Get<Sprite>("icon/i").SpriteName == $"{MagicJuiceType.INCREASE_PELISA_SKILL}"));
        // The price is read from the row before buying and used for the balance check, so the test
        // holds no price of its own.
        var price = int.Parse(row.Get<Label>("button/c/price").Text);
        game.Tap(row.Get("button")).Tap(Confirm);

        var prompt = game.WaitForLayer<MagicJuiceCompleteLayer>();
        game.Wait(1);
        Assert.EndsWith("Bought! Enjoy it.", game.Text("MagicJuiceCompleteLayer/Content/Message"));
        Assert.Equal("To my Mopples", game.Text("MagicJuiceCompleteLayer/Button/Confirm/Ok/Text"));
        // The prompt object was kept from before the tap, so its closing can be awaited whichever
        // layer comes next.
        game.Tap(button).WaitUntil(() => prompt.IsClosed, 20, "the prompt to close").Wait(1).WaitUntilIdle();
        // A first visit to the next screen may open a tutorial on top. It has to be finished
        // before the top layer is compared.
        if (game.TopLayer is SimpleTutorialLayer)
            game.TapThroughTutorial();

        Assert.Equal(next, game.TopLayer?.Object.Name);
        Assert.Equal(before - price, Stars);
        Assert.Equal(["INCREASE_PELISA_SKILL"], RunningBuffs());

        // A stage begun while it works raises the Pelisas' skills by its two levels, as the server counts them too.
        game.EnterStage(14);
        // Code P-1 gains the two levels, while B-1 stands for a Mopple of another kind and must
        // gain none.
        Assert.Equal(2, RunningJuices.OfPlayer.HasMoppleBuff("P-1", SharedData.instance.gameStartResult?.Juices().userBuffs));
        Assert.Equal(0, RunningJuices.OfPlayer.HasMoppleBuff("B-1", SharedData.instance.gameStartResult?.Juices().userBuffs));
    }

    // Without a Mopple away on the gold expedition its juice is not sold; the prompt says why, and its button leads to that expedition.
    [Fact]
    public async Task AnExpeditionJuiceWithNobodyAwayIsNotSoldAndItsPromptLeadsToTheExpedition()
    {
        game = await Game.Start(Preset.Stage14);
        var before = Stars;
        game.Tap("StarShop").WaitForLayer<StarShopLayer>();
        game.Tap("renew/top/tab/grid/3").Wait(1).Drag(new Vector2(0, -420), new Vector2(0, 0)).Wait(1);
        var row = game.WaitFor(() => game.Find("list/grid")?.FindAllInChildren<MagicJuiceShopListItem>()
            .FirstOrDefault(item => item.Object.ActiveInTree && item.Get<Sprite>("icon/i").SpriteName == $"{MagicJuiceType.IMMEDIATE_COMPLETE_EXPLORE_GOLD}"));
        // Buying is tried in the usual way, confirmation included; only then does the prompt say
        // that nobody is away.
        game.Tap(row.Get("button")).Tap(Confirm);

        var prompt = game.WaitForLayer<MagicJuiceCompleteLayer>();
        game.WaitForText(Localization.Format("MagicJuice.Done.NoExplore", Localization.Get("Text.Explore.Name.Gold")));
        // The tutorial is marked as seen before the button leads to the expeditions, so that it
        // does not cover the screen about to be checked.
        PimbelUtils.SetTutorialShown(TutorialType.EXPLORE);
        game.Tap("MagicJuiceCompleteLayer/Button/Confirm/Ok").WaitUntil(() => prompt.IsClosed, 20, "the prompt to close");
        var explore = game.WaitForLayer<ExploreMainLayer>();
        // The layer opens before its record has arrived, so the selected slot is read only once
        // the record is there.
        game.WaitUntil(() => explore.Record is not null).Wait(1);

        Assert.Equal(ExploreSlotType.Gold, explore.SelectedSlot);
        Assert.Equal(before, Stars);
        // The client stops the purchase itself: no request to buy may have reached the server, and
        // the stars are untouched.
        Assert.DoesNotContain(game.Server.Requests, request => request.Contains("/api/magicJuice/buy", StringComparison.Ordinal));
    }

    [Fact]
    public async Task GoodsWithAnEmptyMoppleIdAreBoughtAsGoods()
    {
        game = await Game.Start(Preset.Stage14);

        // The card asks through the shop's window, in which it lies.
        var shop = game.Tap("StarShop").WaitForLayer<StarShopLayer>();
        game.WaitUntilIdle();
        // The card is made from its template and placed under the open shop, and is filled with a
        // product written here instead of one from the server's list.
        var card = game.ShowTemplate("StarShopCard").GetComponent<StarShopItem>();
        card.Object.SetParent(shop.Object);
        var hints = new StarProduct
        {
            id = "ST101",
            moppleId = "",
            saleType = "ITEMS",
            price = 5,
            sellLimitCount = 3,
            goods = new Goods { goodsType = GoodsType.HINT_ITEM, amount = 2 },
        };
        // The card works on this same product object, so the purchase can later be seen in its
        // buyCount.
        card.Initialize(hints, null, 0, null);
        game.Tap(card.Object.Get("button")).Tap(Confirm).WaitForText("Bought!");
        // The purchase must take the path for goods, which ends in a message. The Mopple's own
        // windows, for its details and its reward, must stay away.
        Assert.DoesNotContain(game.LayerNames, name => name is "RewardWindow" or "PetInfoLayer");
        Assert.Equal(1, hints.buyCount);
    }

    /// <summary>
    /// Counts the requests sent to buy, whatever their answer, so that a test can tell a purchase
    /// refused by the server from one never asked for.
    /// </summary>
    private int Purchases() => game.Server.Requests.Count(request => request.Contains("/api/starShop/buy", StringComparison.Ordinal));

    /// <summary>
    /// Takes only the buffs at work at the server's present time, so a juice drops out once the
    /// clock passes its end.
    /// </summary>
    private List<string> RunningBuffs() => game.Server.Ask(call => call.Section<JuiceBuffs>().At(call.Now).Select(buff => buff.BuffId).ToList());
}
