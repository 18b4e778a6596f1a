/*
 * Sweeps the parts of windows that send requests through their window, using one table of parts
 * and one test body. RowCases pairs each entry of Rows with each way an answer can go wrong. The
 * test starts the entry's player, opens its window, notes the counts from Done and Asked, spoils
 * the answer, runs Ask, and then checks the window, the stack, touch and what the server did. A
 * refused part is asked a second time. A separate test compares the table with the types that
 * really call Send, so that the two cannot drift apart.
 */
using System.Reflection;
using Pimbel.Server;
using Pimbel.Server.Calendar;
using Pimbel.Server.Social;
using static Pimbel.Headless.Journeys.WindowSweep;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// What lies in a window, a row, a tab, a page or a helper, asks through it. Each is made to ask with its answer gone wrong in each
/// way, with its frames drawn: the window is left usable, or it closes, and the stack is free; a refused row asks again and the
/// server pays once.
/// </summary>
public sealed class WindowRowJourneys
{
    private const string ItemConfirm = "ItemBuyConfirm_Layer/Button/Buy";

    /// <summary>An ad plays for a while before its reward is asked for.</summary>
    private const float Asking = 15;

    /// <summary>
    /// A part of a window that asks through it: the player it needs, the way to the window, the taps that make it ask (from where
    /// the window stands, and again after a refusal), and what the server does for it, counted, with the count of one answer.
    /// </summary>
    public sealed record RowAsk(
        string Name, Type Part, string Path, Func<Task<Game>> Start, Action<Game> Open, Action<Game> Ask, Func<Game, long>? Done = null, long Once = 0)
    {
        /// <summary>
        /// Keeps a row's printed form to its name, without its delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Done must rise by Once for one served answer, so what is spent is counted negatively: stars
    /// going from 100 to 80 take Done from -100 to -80, a rise of 20. Ask runs a second time after
    /// a refusal, so it has to work from wherever the first one left the screen. An entry without
    /// Done keeps Once at 0 and is checked only for asking and for the state it leaves.
    /// </summary>
    private static readonly RowAsk[] Rows =
    [
        new("the purchase road, for a coin pack of the shop", typeof(CoinManager), "/api/shop/purchase", () => Game.Start(Preset.Stage14),
            game => game.OpenShop(OneStoreLayer.OneStoreIconType.Coin),
            game => game.TapBuy("CP002").Tap("PopupLayer/Confirm/Ok"),
            game => -game.Server.Player.Wallet.Count(GoodsKind.DIAMOND), Once: 25),
        new("a star shop card", typeof(StarShopItem), "/api/starShop/buy", () => Game.Start(Preset.Stage14), OpenStarShop,
            game =>
            {
                // After a refusal the info window may still be on top. The card is then out of
                // reach, and only the buy button is tapped again.
                if (game.TopLayer is not PetInfoLayer)
                    game.Tap("item_ST001/button");
                game.Tap("PetInfoLayer/BtnBuy");
            },
            game => -Stars(game), Once: 20),
        new("the juice tab", typeof(MagicJuiceShopLayer), "/api/magicJuice/buy", () => Game.Start(Preset.Stage14),
            game =>
            {
                OpenStarShop(game);
                game.Tap("renew/top/tab/grid/3").Wait(1);
            },
            game => game.Tap("item0/button").Tap(ItemConfirm),
            game => -Stars(game), Once: 10),
        new("a collection row", typeof(CollectionPageItem), "/api/moppleCollection/reward", () => Game.StartBare(Preset.AtStage(31)),
            game =>
            {
                // Marked as shown beforehand, so that the tutorial does not come up over the rows
                // to be tapped.
                PimbelUtils.SetTutorialShown(TutorialType.COLLECTION);
                game.Call(MopplesRequests.MoppleCollectionData());
                var history = game.Call(MopplesRequests.CollectionRewardHistory());
                // The reward history lives in a shared instance, not in the window, so it is
                // fetched and stored before the layer opens and draws its rows from it.
                CollectionStaticData.instance.UpdateRewardHistory(history.Mopples().moppleGroupCollectionHistory, history.Mopples().moppleLevelCollectionHistory);
                game.ShowLayer<CollectionLayer>(nameof(CollectionLayer));
                game.Wait(1);
            },
            game => game.Tap(game.Get<CollectionLayer>(nameof(CollectionLayer)).CurrentPage.Object.FindAllInChildren<CollectionPageItem>(includeInactive: false)
                .First(row => row.collectionData?.collectionId == 105).rewardPossibleObject!),
            game => game.Server.Player.Coins, Once: 300),
        new("a quest mission's change", typeof(QuestMissionListItem), "/api/questMission/shuffle/", () => Game.Start(Preset.Named("quest-mission")),
            game =>
            {
                PimbelUtils.SetTutorialShown(TutorialType.QUEST_MISSION);
                game.WaitForLobby();
                // Clears whatever stands over the lobby, one layer at a time: a tutorial has to be
                // tapped through, anything else goes with Back. The loop ends only when no layer
                // is left, since the icon below must be free to tap.
                while (game.TopLayer is not null)
                    (game.TopLayer is SimpleTutorialLayer ? game.TapThroughTutorial() : game.Back()).WaitUntilIdle();
                game.Tap("Left/QuestMission").WaitForLayer<QuestMissionLayer>();
            },
            game =>
            {
                // Exactly one visible mission must be of this type; none or two would throw here.
                // A refusal leaves the mission unchanged, so the second ask finds it again.
                var hearts = game.Get("Quest/QuestList").FindAllInChildren<QuestMissionListItem>(includeInactive: false)
                    .Single(row => row.Info?.mission?.missionType == "HEART_SEND");
                game.Tap(hearts.Object.Get("ReplaceSprite")).WaitForLayer<QuestMissionChangeLayer>();
                game.Tap("QuestMissionChangeLayer/CostObject/Confirm");
            },
            game => -game.Server.Player.Diamonds, Once: 5),
        new("a dormant friend's row", typeof(WakeUpFriendLayer), "/api/social/friends/comebackRequest", () => Game.Start(Preset.Stage14),
            game =>
            {
                game.Tap("Invite").WaitForLayer<SarvoFriendLayer>();
                game.WaitUntilIdle().Tap("tab/2");
            },
            game =>
            {
                // Takes the first friend whose wake-up button is active, passing over hidden
                // children and rows without that button.
                var row = game.Get("2/FriendList/Panel").Children.First(child => child.ActiveSelf && child.Find("WakeUpButton")?.ActiveSelf == true);
                game.Tap(row.Get("WakeUpButton")).Tap("BtnOk");
            },
            game => game.Server.Ask(call => call.Section<WakeUps>().Total), Once: 1),
        new("a stage bag", typeof(TiffoStageReward_Reward), "/api/event/giveArrivedStage2Reward", () => Game.Start(Preset.Named("arrival-bags")),
            game =>
            {
                game.CloseLobbyPopups();
                PimbelUtils.SetTutorialShown(TutorialType.TiffoReward);

                // The run began a few stages back, so that its first bags are reached already.
                game.Server.Edit(call => call.Section<StageBags>().StartStage = call.Player.ActiveStage - 10);
                game.Tap("Left/TiffoRewardWorldIcon");
                var bags = game.WaitForLayer<TiffoStageRewardLayer>();
                // Ask picks a bag by its row's info and its active button, so the reply must be in
                // and the walk finished before the opening counts as done.
                game.WaitUntil(() => bags.apiResult != null && !bags.isBusy, what: "Tiffo's walk");
            },
            game => game.Tap(game.Get<TiffoStageRewardLayer>(nameof(TiffoStageRewardLayer)).Rows
                .First(row => row.Object.ActiveSelf && row.info is { confirmed: false } && row.Get("btn2").ActiveSelf).Get("btn2")),
            game => game.Server.Ask(call => call.Section<StageBags>().Received.Count), Once: 1),
        new("a producer's row", typeof(MoppleProduction), "/api/mopple/receiveProductReward", () => Game.Start(Preset.AtStage(30)),
            game =>
            {
                PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
                game.Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
                // The filter brings the wanted producer among the rows on screen, which are the
                // only ones MoppleRow can find.
                game.Wait(1).Tap("FilterButton/Text").Tap("Filter/Product").Wait(0.5f);
            },
            game =>
            {
                // A refused collection leads to the Mopple's own screen, over the list.
                if (game.TopLayer is PetInfoLayer)
                    game.Back().WaitUntil(() => game.TopLayer is MoppleMainLayer);
                game.Tap(MoppleRow(game, "R-2"));
            },
            game => game.Server.Player.Coins, Once: 200),
        new("a Mopple's level-up tables", typeof(LevelUpOpening), "/api/mopple/moppleExpMap", () => Game.Start(Preset.Named("levelup")),
            game =>
            {
                // Two tutorials are marked here, because the way leads through the Mopple list and
                // on to the level-up.
                PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
                PimbelUtils.SetTutorialShown(TutorialType.MOPPLE_LEVELUP);
                game.Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
                game.Wait(1).Tap("FilterButton/Text").Tap("Filter/B").Wait(0.5f);
                game.Tap(MoppleRow(game, "B-4")).WaitForLayer<PetInfoLayer>();
            },
            game => game.Tap("BtnLevelup")),
        new("the quest world's difficulty", typeof(QuestWorldDifficulty), "/api/world/quest/difficulty/change",
            () => Game.Start(Preset.AtStage(21).WithEvent(Pimbel.Server.QuestWorld.QuestWorldFeature.Code)),
            game =>
            {
                game.WaitForLobby().Tap("Left/Quest");
                // For this entry Done reads a state, not a running count: 1 when the visit's
                // difficulty is Easy, 0 when it is another or there is no visit.
                game.Tap("QuestWorldLevelSelectLayer/Body/EasyFrame/Button/Button1").WaitForLayer<QuestWorldLevelSelectConfirmLayer>();
            },
            game => game.Tap("QuestWorldLevelSelectConfirmLayer/Body/Confirm"),
            game => game.Server.Ask(call => Pimbel.Server.QuestWorld.QuestWorldFeature.Visit(call)?.Difficulty == QuestWorldDifficulty.Easy ? 1 : 0),
            Once: 1),
        new("the missions' ad ladder", typeof(StepRewardAdvertise), "/api/event/advertise/giveReward", () => Game.Start(Preset.Stage14),
            game =>
            {
                var missions = game.WaitForLobby().ShowLayer<PeriodMissionLayer>(nameof(PeriodMissionLayer));
                game.WaitUntilIdle();
                var tab = missions.Entries.ToList().FindIndex(entry => entry.periodType == PeriodMissionLayer.Ad);
                // Entries count from 0 and the tab objects from 1, so an ad entry at index 2 is
                // Tab_3. If there were no such entry, FindIndex would give -1 and the tap would
                // look for Tab_0.
                game.Tap($"PeriodMissionLayer/Tab/Tab_{tab + 1}").WaitUntilIdle();
            },
            game => game.Tap("PeriodMissionObject_AD/button/ok"),
            game => game.Server.Player.Coins, Once: 100),
        new("the mailbox's ad", typeof(AdReward), "/api/event/advertise/giveReward", () => Game.Start(Preset.Stage14),
            game => game.WaitForLobby().Tap("Bottom/Post").WaitForLayer<PostLayer>(),
            game => game.Tap(game.WaitFor("PostADItem/button")),
            game => game.Server.Ask(call => call.Section<Pimbel.Server.Ads.AdHistory>().Views.GetValueOrDefault(Pimbel.Server.Ads.AdPlace.POST)?.Count ?? 0),
            Once: 1),
        new("the world best page", typeof(WorldBestRankingPage), "/api/social/worldBestRankings/", () => Game.Start(Preset.Stage14),
            game =>
            {
                PimbelUtils.SetTutorialShown(TutorialType.WORLD_BEST_RANKING);
                // Opening the rankings is not yet the ask. Ask goes to the stage tab first and
                // then to the world tab, so that a second ask leaves the page and enters it again.
                game.Tap("Bottom/Ranking").WaitForLayer<FriendRankingLayer>();
            },
            game => game.Tap("Tab/Stage").Tap("Tab/WorldRanking")),
    ];

    /// <summary>Parts that ask through their window and are played by the journeys of their own areas, which reach them by their own roads.</summary>
    private static readonly Dictionary<string, string> RowsSweptInTheirAreas = new()
    {
        [nameof(LimitedSaleEnding)] = "SaleJourneys",
        [nameof(AlbaLandStageObject)] = "HiddenLandJourneys",
        [nameof(HeartManager)] = "GameFriendJourneys",
        ["LittleWorldReady"] = "LittleWorldReplyJourneys",
    };

    /// <summary>
    /// Only the name and the way are handed over, as plain strings; the test looks the row up again
    /// by its name.
    /// </summary>
    public static IEnumerable<object[]> RowCases => Rows.SelectMany(row => Ways.Select(way => new object[] { row.Name, way }));

    [Theory]
    [MemberData(nameof(RowCases))]
    public async Task ARowThatAsksThroughItsWindowLeavesItUsableOrClosedWhateverItsAnswerAndThePurchaseIsPaidOnce(string name, string way)
    {
        // Names must be unique in Rows, or Single throws.
        var row = Rows.Single(each => each.Name == name);
        var game = await row.Start();
        row.Open(game);
        game.WaitUntilIdle();
        // Taken once the window is open and idle, so that requests on the same path and changes to
        // the player made on the way there do not count as the row's own.
        var (done, asked) = (Done(game, row), Asked(game, row));

        WindowBase? thrownIn = null;
        // Each fault is tied to the row's path, so other requests meanwhile are answered as usual.
        // It spoils one answer only, which is why the second ask after a refusal can be paid.
        switch (way)
        {
            case "refusal":
                game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), row.Path);
                break;
            case "error":
                game.Server.Faults.Add(ServerFault.Http500, row.Path);
                break;
            case "empty":
                game.Server.Faults.Add(ServerFault.EmptyResult, row.Path);
                break;
            case "throw":
                // The first answer to reach a window after the server has served the row's request is the row's own.
                Game.Tampering = (into, _, part) =>
                {
                    // Lets through parts other than the handler, anything after the first throw,
                    // and answers that arrive before the row's request has reached the server.
                    if (part != WindowBase.AnswerPart.Handler || thrownIn is not null || Asked(game, row) <= asked)
                        return false;
                    // Noted before the throw: this keeps a later handler from throwing too, and
                    // tells the checks below which window has to close.
                    thrownIn = into;
                    throw new InvalidOperationException("A row's handler that throws");
                };
                break;
        }

        // Only these two ways are expected to raise faults. Under a refusal or a server error a
        // fault still fails the test.
        game.CollectsFaults = way is "empty" or "throw";
        // Found before the ask, because afterwards a popup may lie on top or the window may be
        // gone.
        var window = WindowOfRow(game, row);
        try
        {
            using (game.DrawFrames())
            {
                row.Ask(game);
                Assert.True(game.TryWaitUntil(() => Asked(game, row) > asked, Asking), $"{name} never asked through {window.Object.Name}");
                // The result is not used: this only gives the answer time to settle, and the
                // asserts below judge the state.
                game.TryWaitUntil(() => game.TopLayer is PopupLayer || (game.TakesInput && !game.IsBusy), Settling);
                game.Wait(1);
                if (way == "throw")
                    Assert.True(thrownIn is not null, $"the answer never reached {name}'s handler");

                // A failed exchange leads to a new start, which its popup taking a tap is enough to show here.
                if (game.TopLayer is PopupLayer && way == "error")
                {
                    Assert.True(game.TryWaitUntil(() => game.CanTap(ErrorOk), Settling), $"the error's popup takes no tap: {string.Join(", ", game.LayerNames)}");
                    // A failed exchange must have changed nothing on the server, and the case ends
                    // here because the popup leads away from the window.
                    Assert.Equal(0, Done(game, row) - done);
                    return;
                }

                // Popups may follow one another, so each is confirmed in turn. One that takes no
                // tap within the settling time ends the loop and is left for the checks below to
                // catch.
                while (game.TopLayer is PopupLayer { IsOpening: false } && game.TryWaitUntil(() => game.CanTap(ErrorOk), Settling))
                    game.Tap(ErrorOk).Wait(1);
            }

            // The window whose handler threw need not be the one the row lies in, so that one is
            // checked. An empty answer may leave the window open or closed; only a refusal
            // requires it to stay.
            if (thrownIn is not null)
                Assert.True(thrownIn.IsClosed, $"{thrownIn.Object.Name} stayed open over a handler that threw");
            else if (way == "refusal")
                Assert.False(window.IsClosed, $"{window.Object.Name} closed over a refusal");
            // Being closed is fine and so is standing open; being stuck between the two is not.
            Assert.False(window is { IsOpening: true, IsClosed: false }, $"{window.Object.Name} is still opening");
            Assert.False(SceneManager.instance.onPlayAnim, "the stack is still locked");
            Assert.True(game.TryWaitUntil(() => game.TakesInput, Settling), $"touch stayed off, held by [{string.Join(", ", TouchGate.Holders)}]");
            // Opening and closing a popup shows that the stack really accepts a window, beyond
            // what its lock flag says.
            var free = SceneManager.instance.ShowGeneralPopup("Free");
            Assert.NotNull(free);
            free.CloseSelf();
            // A few frames for the popup to go, so that it does not lie over the row when it is
            // asked again.
            game.Step(3);

            // What the server did: a refusal and an empty answer did nothing, and the answer whose handler threw was paid once.
            Assert.Equal(way == "throw" ? row.Once : 0, Done(game, row) - done);
            if (way != "refusal")
                return;

            // The window still takes the row's taps; asked again, the server pays once.
            Faults.Take();
            // The second ask must run without any fault, so faults fail the test again from here
            // on.
            game.CollectsFaults = false;
            row.Ask(game);
            // The refused request has already been counted once. From a start of 0 the count
            // stands at 1, and only 2 proves a new request.
            Assert.True(game.TryWaitUntil(() => Asked(game, row) > asked + 1, Asking), $"{name} did not ask again");
            // The request is counted before its effect need be visible, so this waits for Done to
            // move. Rows without Done pass at once.
            game.TryWaitUntil(() => row.Done is null || Done(game, row) != done, Settling);
            game.WaitUntilIdle();
            Assert.Equal(row.Once, Done(game, row) - done);
            // Exactly two requests in all: a tap that sent twice would make it three, even if the
            // server had paid only once.
            Assert.Equal(asked + 2, Asked(game, row));
        }
        finally
        {
            // Tampering is static and would outlive this case, throwing into the next one if it
            // were left set.
            Game.Tampering = null;
            game.Server.Faults.Clear();
            game.CollectsFaults = false;
        }
    }

    /// <summary>
    /// Every part of a window, not a window itself, whose code calls the window's <c>Send</c> is swept here or in its area, and every
    /// part named so still asks so.
    /// </summary>
    [Fact]
    public void EveryPartThatAsksThroughItsWindowIsSwept()
    {
        // Takes all public overloads of Send, so that a call to any one of them counts as asking.
        var sends = typeof(WindowBase).GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(method => method.Name == "Send").ToHashSet();
        // Windows themselves are left out. A call made inside a nested type is put down to its
        // outer type, so the tables must name outer types.
        var asking = GameAssemblies.Types
            .Where(type => !type.IsNested && !typeof(WindowBase).IsAssignableFrom(type) && ThisAndNested(type).Any(part => Calls(part, sends)))
            .Select(type => type.Name)
            .ToHashSet();
        // Only the keys of the second table count here; its values tell the reader where each part
        // is played.
        var named = Rows.Select(row => row.Part.Name).Concat(RowsSweptInTheirAreas.Keys).ToHashSet();
        // The comparison runs both ways. A new part that calls Send fails here until it is listed,
        // and a listed part that no longer calls it fails as stale below.
        var unswept = asking.Except(named).Order(StringComparer.Ordinal);
        Assert.True(!unswept.Any(), $"Ask through their windows, yet are not swept: {string.Join(", ", unswept)}");
        var stale = named.Except(asking).Order(StringComparer.Ordinal);
        Assert.True(!stale.Any(), $"Named as asking through their windows, yet do not: {string.Join(", ", stale)}");
    }

    /// <summary>
    /// Searches the list's pooled objects, not its data. Inactive ones are skipped, and a Mopple
    /// without an active row makes First throw, so callers filter the list beforehand.
    /// </summary>
    private static SceneObject MoppleRow(Game game, string id) =>
        game.Get<MoppleMainLayer>(nameof(MoppleMainLayer)).ListUI.moppleListView.GetList().Select(pooled => pooled.m_ItemObject)
            .First(row => row.ActiveSelf && row.GetComponent<MoppleListItem>().moppleId == id);

    private static void OpenStarShop(Game game) => game.Tap("StarShop").WaitForLayer<StarShopLayer>();

    private static long Stars(Game game) => game.Server.Ask(call => call.Wallet.Count(Pimbel.Server.GoodsKind.STAR));

    /// <summary>
    /// A row without a count gives 0 both before and after, which agrees with its Once of 0.
    /// </summary>
    private static long Done(Game game, RowAsk row) => row.Done?.Invoke(game) ?? 0;

    /// <summary>
    /// Matches a part of the request's text, so a path ending in a slash also finds requests that
    /// carry something after it. Refused requests are counted as well as served ones.
    /// </summary>
    private static int Asked(Game game, RowAsk row) => game.Server.Requests.Count(request => request.Contains(row.Path, StringComparison.Ordinal));

    /// <summary>The window in which the row lies: the top one, once the row's screen is open.</summary>
    private static WindowBase WindowOfRow(Game game, RowAsk row) =>
        game.Layers.LastOrDefault(layer => layer.Object.FindAllInChildren<Component>().Any(row.Part.IsInstanceOfType)) ?? game.TopLayer!;
}
