/*
 * Brings up the lobby's menu, plain and crowded, and the screens reached from it: the world
 * navigator, crown bonus, star collection, notices and the first guide. Most methods wait for the
 * lobby, tap their way in and give the screen about a second to settle. The crowded menu is
 * different, as it fills the client's own state and hands the menu a made-up reply without asking
 * the server. Where a method yields names, each state is reached from the one before, so the taps
 * can't be reordered.
 */
namespace Pimbel.Headless.Dev;

/// <summary>The lobby's menu and the screens that belong to it.</summary>
internal static class MenuShots
{
    /// <summary>
    /// In seconds, 172,800, the unit of the remaining times it fills in.
    /// </summary>
    private const int TwoDays = 2 * 24 * 3600;

    [Shot("Menu", From = StartAt.Lobby)]
    private static void Everyday(Game game) => game.WaitForLobby().Wait(3);

    /// <summary>As if every mode and promotion were on at once.</summary>
    [Shot("Menu.Crowded", From = StartAt.Lobby, Preset = "no-hearts")]
    private static IEnumerable<string> Crowded(Game game)
    {
        var (menu, shared) = (game.WaitForLobby().Lobby.menu!, SharedData.instance);
        foreach (var rule in menu.Object.Root.FindAllInChildren<NeedsLayer>())
        {
            var button = rule.Object;
            // The rule goes before its button is switched on, so it is no longer there to hide the
            // button again. The button is kept in a variable first, because it is reached through
            // the rule.
            rule.DestroyNow();
            button.SetActive(true);
        }

        // The session states and promotions are filled before SetPosition and the badges are
        // called, so that both find them in place.
        LittleWorldState.Session.littleWorld = new() { remainSeconds = TwoDays };
        (HiddenLandState.Session.albaLandAvailable, HiddenLandState.Session.albaLandNew, HiddenLandState.Session.albaLandRemainSeconds) = (true, true, TwoDays);
        ShopState.Session.itemGachaInfo = new() { totalCount = 10, count = 6, remainSeconds = TwoDays };
        shared.promotionInfos =
        [
            new() { productGroup = ProductGroup.COIN, promotionType = PromotionType.BONUS, rate = 50 },
            new() { productGroup = ProductGroup.DIAMOND, promotionType = PromotionType.DISCOUNT, rate = 20 },
        ];
        // Stands for the server's answer: one result carrying the events, missions, shop and modes
        // replies together, each with just the fields that the menu is to show.
        menu.SetPosition(new Result().With(
            new EventsReply
            {
                levelItemDisplay = new() { newReward = true, discountRate = 30 },
                puzzleEvent = new() { puzzleType = PuzzleType.JIGSAW, remainSeconds = TwoDays },
                continuousAttendanceEvent = new() { remainSeconds = TwoDays },
            },
            new MissionsReply { missionRankingRemainSeconds = TwoDays, missionRankingRewardRemainSeconds = TwoDays },
            new ShopReply { starShopEvent = new(), starShopEventTag = true },
            new ModesReply { questWorld = new() { remainSeconds = TwoDays }, coinWorld = new() { available = true, remainSeconds = TwoDays } }));
        // Comes after the promotions were set and the menu was laid out, as the badges are put on
        // that menu.
        PromotionBadges.ShowOn(menu);
        game.Wait(1).Tap("ContentsLocker/lock/top").Wait(1);
        yield return "Open";

        // Lets the opened locker's picture be followed by three quiet seconds before the flight to
        // the quest world starts. The name is yielded straight after the call, to catch the flight
        // under way.
        game.Wait(3);
        QuestWorldButton.MoveToQuestWorld(menu);
        yield return "Flight";
    }

    [Shot("Menu.CoinBonus", From = StartAt.Lobby, Preset = "coin-bonus")]
    private static void CoinBonus(Game game) => game.WaitForLobby().Wait(3);

    [Shot("WorldNavigator", From = StartAt.Lobby, Preset = "veteran")]
    private static IEnumerable<string> Navigator(Game game)
    {
        game.WaitForLobby().Tap("frames/cloud").Wait(1);
        yield return "Open";
        // Each tap works on the screen the last one opened: the navigator, the list of sectors,
        // the recommendations, and then their crown tab.
        game.Tap("AllSectors").Wait(1);
        yield return "SelectSectorLayer";
        game.Tap("func/Crowns").Wait(1);
        yield return "CollectRecommandLayer";
        game.Tap("Tab/Crown").Wait(1);
        yield return "CollectRecommandLayer.Crowns";
    }

    [Shot("WorldCrownBonusLayer", From = StartAt.Lobby, Preset = "crowned")]
    private static IEnumerable<string> CrownBonus(Game game)
    {
        game.WaitForLobby().ShowLayer("WorldCrownBonusLayer", true, 1);
        yield return "Open";
        // The rewards are tapped through to their end, so that the second picture shows the layer
        // after the bonus was received.
        game.Tap("ReceivePossibleButton/Button").TapThroughRewards();
        yield return "Received";
    }

    [Shot("StarCollectionLayer", From = StartAt.Lobby, Preset = "star-hunt")]
    private static void StarHunt(Game game) => game.WaitForLobby().Tap("Left/StarEvent").Wait(1);

    [Shot("EventNoticeFullLayer", From = StartAt.Lobby)]
    private static void FullNotice(Game game) => game.WaitForLobby().Tap("grid/Notice").Wait(1);

    [Shot("EventNoticeBannerLayer", From = StartAt.Lobby)]
    private static void Banners(Game game) => game.WaitForLobby().Tap("grid/Tips").Tap("Banner2/Small").Wait(1);

    [Shot("NewbieTutorial", From = StartAt.Lobby, Preset = "new")]
    private static IEnumerable<string> FirstGuide(Game game)
    {
        // A new player has to choose a Mopple before the first stage's panel is opened, where the
        // guide's Ready step is waited for.
        game.ChooseFirstMopple();
        game.OpenStageInfo(1);
        game.WaitFor("NewbieTutorial/1/Ready");
        yield return "Ready";
        game.Tap("NewbieTutorial/1/Ready").WaitFor("NewbieTutorial/2/Start");
        yield return "Start";
    }
}
