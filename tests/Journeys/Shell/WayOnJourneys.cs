/*
 * Opens windows from a table and leaves them by the ways that the rows name. Openers maps a
 * window's name to the preset its player needs and the steps that bring it up, which often have to
 * fill session state before the window is shown. The theory closes the lobby's own popups, runs
 * those steps, follows the way and compares the layers beneath with those from before. SeatParty,
 * OpenTower and OpenHiddenLand are steps that several openers share. The bonus offer has its own
 * test, since its way on ends in another scene.
 */
using Pimbel.Model;
using Pimbel.Server.Tower;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// Every popup below is opened as a player meets it, over the screen that opens it, and left by each of its ways on: a tap on its
/// close, its OK or its claim, or the back key. It goes, what opened it is still there, and the stack takes the next window at once.
/// </summary>
public sealed class WayOnJourneys
{
    /// <summary>
    /// Stands for the back key where a way would otherwise name a button to tap; a constant, so
    /// that the rows can use it.
    /// </summary>
    private const string Back = "back";

    /// <summary>How each window is opened: the player it needs, and the steps that bring it up over its screen.</summary>
    private static readonly Dictionary<string, (string Preset, Action<Game> Open)> Openers = new()
    {
        ["ShopLayer"] = ("Stage14", game => game.ShowLayer(nameof(ShopLayer), ProductGroup.HEART)),
        ["ShopTipLayer"] = ("Stage14", game =>
        {
            game.ShowLayer(nameof(ShopLayer), ProductGroup.DIAMOND);
            game.WaitUntilIdle().Tap("ShopLayer/List/Tip").WaitForLayer<ShopTipLayer>();
        }
        ),
        ["SpecialShopLayer"] = ("veteran", game =>
        {
            // The window is opened without a parameter, so the sales are put into the shared data
            // before it shows.
            SharedData.instance.specialSales = game.Call(ShopRequests.SpecialShop()).Shop().specialSales;
            game.ShowLayer("SpecialShopLayer");
        }
        ),
        ["SpecialShopPackageLayer"] = ("veteran", game =>
        {
            // The package window takes one sale as its parameter, the first that has a bundle. The
            // preset has to offer such a sale, as Find would otherwise give null.
            var sales = SharedData.instance.specialSales = game.Call(ShopRequests.SpecialShop()).Shop().specialSales;
            game.ShowLayer("SpecialShopLayer");
            game.WaitUntilIdle().ShowLayer("SpecialShopPackageLayer", sales!.Find(sale => sale.specialBundle is not null)!);
        }
        ),
        ["LimitedShopLayer"] = ("all-sales", game =>
        {
            // The limited sales go into the shop's session first; the call that opens the window
            // does not carry them.
            ShopState.Session.limitedSales = game.Call(ApiRequest.World()).Shop().limitedSales;
            game.ShowLayer(nameof(LimitedShopLayer), null, new List<string>());
        }
        ),
        ["ConditionalShopLayer"] = ("all-sales", game =>
            game.ShowLayer("ConditionalShopLayer", game.Call(ApiRequest.Stage(new() { ["stageNum"] = 14 })).Shop().conditionalSale!)),
        ["StarShopLayer"] = ("veteran", game => game.Tap("StarShop").WaitForLayer<StarShopLayer>()),
        ["MissionRankingBonusGuideLayer"] = ("Stage14", game => game.ShowLayer("MissionRankingBonusGuideLayer")),
        ["MissionRankingMinPointLayer"] = ("Stage14", game => game.ShowLayer("MissionRankingMinPointLayer", 30)),
        ["MoppleSetGiveEventLayer"] = ("Stage14", game => game.ShowLayer("MoppleSetGiveEventLayer", 20,
            new List<MoppleSetGiveReward> { new() { stageNum = 10, moppleId = "B-2", recieved = true }, new() { stageNum = 20, moppleId = "P-2" } })),
        ["MoleGameInfoLayer"] = ("bonus-due", game =>
        {
            // The offer is not shown directly: for this preset it comes up when Start is tapped on
            // the ready window, which stays beneath it.
            game.OpenStageInfo(14);
            game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
            game.Tap("StageReady_Layer/Start").WaitForLayer<MoleGameInfoLayer>();
        }
        ),
        ["RacingCompetitionRewardListLayer"] = ("racing", game =>
        {
            var race = game.Call(MissionsRequests.GetRacingCompetition());
            RaceState.Session.racingCompetitionInfo = race.Missions().userRacingCompetition;
            // The answer carries the finish rewards beside the race, not in it, so they are copied
            // on to the race before the window opens.
            race.Missions().userRacingCompetition!.finishRewards = race.Missions().racingCompetitionFinishRewards;
            game.ShowLayer("RacingCompetitionRewardListLayer");
        }
        ),
        ["MonsterTowerDrinkShopLayer"] = ("tower", game =>
            game.ShowLayer("MonsterTowerDrinkShopLayer", game.Call(TowerRequests.TowerRecoveryMain<TowerRecoveryMainApiResult>()).products)),
        ["MonsterTowerReadyLayer"] = ("tower", game =>
        {
            SeatParty(game);
            game.ShowLayer("MonsterTowerStageInfoLayer");
            game.WaitUntilIdle().Tap("MonsterTowerStageInfoLayer/Ready").WaitForLayer("MonsterTowerReadyLayer");
        }
        ),
        ["MonsterTowerPartyLayer"] = ("tower", game =>
        {
            // The party is sent to the server before the tower opens, so that the windows which
            // follow find it seated.
            SeatParty(game);
            OpenTower(game).ShowLayer("MonsterTowerPartyLayer");
        }
        ),
        ["MonsterTowerHallOfFameLayer"] = ("tower", game => OpenTower(game).ShowLayer("MonsterTowerHallOfFameLayer")),
        ["TitleInfoLayer"] = ("tower", game => OpenTower(game).ShowLayer("TitleInfoLayer", GoodsType.TOWER_TITLE_A, 7)),
        ["AlbaResumeBuyLayer"] = ("hidden-land-joined", game => OpenHiddenLand(game).ShowLayer("AlbaResumeBuyLayer")),
        ["AlbaLandNormalCapsuleInfoLayer"] = ("hidden-land-joined", game =>
            OpenHiddenLand(game).Tap("Row4/InfoIconRoot").WaitForLayer<AlbaLandNormalCapsuleInfoLayer>()),
        ["AlbaLandSpecialCapsuleWinnerLayer"] = ("hidden-land-joined", game =>
            OpenHiddenLand(game).Tap("Winners").WaitForLayer<AlbaLandSpecialCapsuleWinnerLayer>()),
        ["MonsterTowerRecoveryLayer"] = ("tower", game =>
        {
            SeatParty(game);
            OpenTower(game).ShowLayer("MonsterTowerPartyLayer");
            // Recovery is reached by a tap inside the party window, so two layers of the tower lie
            // beneath it and both must still be there afterwards.
            game.WaitUntilIdle().Tap("MonsterTowerPartyLayer/top/2").WaitForLayer<MonsterTowerRecoveryLayer>();
        }
        ),
        ["LittleWorldEndInfoLayer"] = ("little-world-rider", game =>
        {
            game.EnterLittleWorld();
            game.Tap("Rides/Ride1").WaitForLayer<LittleWorldEndInfoLayer>();
        }
        ),
        ["QuibWorldSlotMachineLayer"] = ("coin-world-machine", game =>
        {
            game.ShowLayer("QuibWorldMainLayer");
            game.WaitUntilIdle().ShowLayer("QuibWorldSlotMachineLayer");
        }
        ),
    };

    /// <summary>
    /// A row's window must be a key of Openers, or the lookup throws. Its way is one step or
    /// several joined by " then ": a button inside the window, a path that begins with PopupLayer/,
    /// or Back. A new window needs both an entry above and a row here.
    /// </summary>
    [Theory]
    [InlineData("ShopLayer", "Close")]
    [InlineData("ShopLayer", Back)]
    [InlineData("ShopTipLayer", "Ok")]
    [InlineData("ShopTipLayer", "Close")]
    [InlineData("ShopTipLayer", Back)]
    [InlineData("SpecialShopLayer", "Close")]
    [InlineData("SpecialShopPackageLayer", "CloseButton")]
    [InlineData("SpecialShopPackageLayer", Back)]
    [InlineData("LimitedShopLayer", "Close")]
    [InlineData("ConditionalShopLayer", "Close then PopupLayer/Confirm/Ok")]
    [InlineData("StarShopLayer", "Close")]
    [InlineData("MissionRankingBonusGuideLayer", "Close")]
    [InlineData("MissionRankingMinPointLayer", "Close")]
    [InlineData("MoppleSetGiveEventLayer", "Ok")]
    [InlineData("MoppleSetGiveEventLayer", "Close")]
    [InlineData("RacingCompetitionRewardListLayer", "Close")]
    [InlineData("MonsterTowerDrinkShopLayer", "Close")]
    [InlineData("MonsterTowerReadyLayer", "Close")]
    [InlineData("MonsterTowerPartyLayer", "Close")]
    [InlineData("MonsterTowerHallOfFameLayer", "Close")]
    [InlineData("TitleInfoLayer", "Ok")]
    [InlineData("TitleInfoLayer", Back)]
    [InlineData("AlbaResumeBuyLayer", "Close")]
    [InlineData("AlbaLandNormalCapsuleInfoLayer", "Close")]
    [InlineData("AlbaLandSpecialCapsuleWinnerLayer", "Close")]
    [InlineData("QuibWorldSlotMachineLayer", "CloseButton")]
    [InlineData("MonsterTowerRecoveryLayer", "Close")]
    [InlineData("LittleWorldEndInfoLayer", "Ok")]
    [InlineData("LittleWorldEndInfoLayer", "Close")]
    public async Task EachWindowIsLeftByItsWayOnAndLeavesTheStackFree(string window, string way)
    {
        var (preset, open) = Openers[window];
        using var game = await Game.Start(Preset.Named(preset));
        // This preset's lobby opens a shop that must be closed by hand, with its question
        // answered, before the remaining popups can be cleared.
        if (preset == "all-sales")
        {
            // The sales' shop that the lobby opens first asks whether to leave an offer behind.
            game.CloseLobbyPopupsBefore<OneStoreLayer>();
            game.WaitUntilIdle().Tap("OneStoreLayer/_top/Close").Tap("PopupLayer/Confirm/Ok");
        }

        // With the lobby's popups gone, the layers counted below are just those that the opener
        // puts up.
        game.CloseLobbyPopups();
        open(game);
        var shown = game.WaitUntilIdle().TopLayer!;
        // Makes sure that the opener really ended on the window under test and not on a tutorial
        // or an error popup over it.
        Assert.Equal(window, shown.Object.Name);
        // ToList takes the layers as they are now. A bare Take would be worked out only at the
        // comparison, from the stack as it is after the close.
        var under = game.Layers.Take(game.Layers.Count - 1).ToList();

        // "Close then PopupLayer/Confirm/Ok" for ConditionalShopLayer taps
        // ConditionalShopLayer/Close first, and then the popup's button, whose path is used as it
        // stands.
        foreach (var step in way.Split(" then "))
        {
            if (step == Back)
                game.Back();
            else
                game.Tap(step.StartsWith("PopupLayer/", StringComparison.Ordinal) ? step : $"{window}/{step}");
        }

        // It goes, and what it was opened over is there as it was.
        game.WaitUntil(() => !game.Layers.Contains(shown), what: $"{window} to close");
        game.WaitUntilIdle();
        Assert.Equal(under, game.Layers);

        // The stack takes the next window, and touch reaches it.
        Assert.NotNull(SceneManager.instance.ShowGeneralPopup("Next"));
        game.WaitForLayer<PopupLayer>();
        game.Tap("PopupLayer/General/Ok").WaitUntil(() => game.TopLayer is not PopupLayer, what: "the popup to close");
        Assert.Equal(under, game.Layers);
    }

    // The bonus offered at a stage's start is left by its close, whose question either keeps the offer or goes on into the stage.
    [Fact]
    public async Task TheBonusOfferIsLeftByItsCloseIntoTheStage()
    {
        var (preset, open) = Openers["MoleGameInfoLayer"];
        using var game = await Game.Start(Preset.Named(preset));
        game.CloseLobbyPopups();
        open(game);
        // Close only raises the question, and Back on it returns to the offer. The two checks that
        // follow show that the question is gone while the offer and the ready window are both
        // still up.
        game.WaitUntilIdle().Tap("MoleGameInfoLayer/Close").Tap("MoleGameInfoLayer/CancelPopup/Back");
        Assert.False(game.WaitUntilIdle().CanTap("MoleGameInfoLayer/CancelPopup/Retire"));
        Assert.Equal(["StageReady_Layer", "MoleGameInfoLayer"], game.LayerNames);

        // The same question answered with Retire gives up the bonus and goes on into the stage,
        // where no layer may be left over.
        game.Tap("MoleGameInfoLayer/Close").Tap("MoleGameInfoLayer/CancelPopup/Retire");
        game.WaitForScene(Constant.SCENE_NAME_INGAME).WaitUntilIdle();
        Assert.Empty(game.Layers);
    }

    // The party that the tower's windows show; its help pages seen already.
    private static void SeatParty(Game game)
    {
        // Marked as seen before the tower's windows open, so that the help pages do not come up
        // over them and take the taps.
        PimbelUtils.SetTutorialShown(TutorialType.MonsterTower);
        PimbelUtils.SetTutorialShown(TutorialType.TowerMonster);
        game.Call(TowerRequests.TowerEquip<TowerRemoveMoppleApiResult>(["G-3", "P-2", "T-1"]));
    }

    /// <summary>
    /// Marks the help pages itself, so it also serves openers that seat no party. It returns the
    /// game once the tower has come to rest and a further 4.5 s have passed, so that the next
    /// window can be opened in the same chain.
    /// </summary>
    private static Game OpenTower(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.MonsterTower);
        PimbelUtils.SetTutorialShown(TutorialType.TowerMonster);
        game.ShowLayer("MonsterTowerLayer");
        return game.WaitUntilIdle().Wait(4.5f);
    }

    /// <summary>
    /// The tutorial is tapped through here and not marked as seen, so the preset's player must not
    /// have seen it yet: the wait for it would otherwise not be met.
    /// </summary>
    private static Game OpenHiddenLand(Game game)
    {
        game.ShowLayer("AlbaLandMainLayer");
        game.WaitUntil(() => game.TopLayer is SimpleTutorialLayer, what: "the hidden land's tutorial").TapThroughTutorial();
        return game.WaitUntil(() => game.TopLayer is AlbaLandMainLayer, what: "the hidden land's screen");
    }
}
