/*
 * Plays the reward window's openings, one method for each RewardFrom case, and stops at chosen
 * moments of their animations. Most methods hand the window its content through ShowReward, wait a
 * set time and yield a name; a tap moves on those openings that wait for one. The waits follow the
 * animations, so a change in an animation's length calls for new numbers here. Treasure changes
 * one result object between views, and Hearts and Trophies put values into shared session data
 * before the window is shown.
 */
using Pimbel.Model;
using static Pimbel.Headless.Dev.RewardCellShots;
using static Pimbel.RewardWindow;

namespace Pimbel.Headless.Dev;

internal static class RewardIntroShots
{
    /// <summary>
    /// The iterator methods here time each state with their own waits, so they ask for just this
    /// short settle. The methods with a single state give their whole wait as Settle instead.
    /// </summary>
    private const float Instant = 0.05f;
    private const string Anywhere = "RewardWindow/touch";

    /// <summary>
    /// Built anew on each read: the first entry of SomeGoods, 1500 coins.
    /// </summary>
    private static Goods Coins => SomeGoods(1)[0];

    [Shot("RewardFrom_Box", Settle = Instant)]
    private static IEnumerable<string> Box(Game game)
    {
        game.ShowReward(RewardFrom.Box, BoxType.QuestGold, Coins).Wait(1.1f);
        yield return "closed";
        game.Tap(Anywhere).Wait(1);
        yield return "opening";
        game.ShowReward(RewardFrom.Box, BoxType.Coin2, Coins).Wait(1.5f);
        yield return "coins";
    }

    [Shot("RewardFrom_Package", Settle = 0.9f)]
    private static void Package(Game game) => game.ShowReward(RewardFrom.Package, "MK005", "P-2");

    [Shot("RewardFrom_Treasure", Settle = Instant)]
    private static IEnumerable<string> Treasure(Game game)
    {
        // One object serves all the treasure views. Its fields are changed further down, so the
        // views must keep their order.
        var pieces = new TreasurePieceResult
        {
            treasureId = "TR-11",
            boxType = TreasureBoxType.GOLD,
            level = 3,
            nextLevel = 4,
            piece = 4,
            nextRemainPiece = 11,
            oldLevelMaxPiece = 10,
            gainPieceCount = 7,
        };
        game.ShowReward(RewardFrom.TreasureBox, pieces, pieces).Wait(1);
        yield return "Box";
        game.Tap(Anywhere).Wait(2.5f);
        yield return "Coupon";
        game.ShowReward(RewardFrom.TreasureUnlock, pieces, null).Wait(1);
        yield return "Unlock.locked";
        game.Wait(2);
        yield return "Unlock";

        pieces.levelUpgrade = true;
        game.ShowReward(RewardFrom.TreasureUpgrade, pieces, null).Wait(3.2f);
        yield return "Upgrade";
        // Setting the next level equal to the present one, 3, makes this the view of a treasure
        // with no level left to gain.
        pieces.nextLevel = pieces.level;
        game.ShowReward(RewardFrom.TreasureUpgrade, pieces, null).Wait(3.2f);
        yield return "Upgrade.max";
    }

    [Shot("RewardFrom_StageArrive", Settle = Instant)]
    private static IEnumerable<string> Arrival(Game game)
    {
        game.ShowReward(RewardFrom.ArriveStage, null, Coins).Wait(2);
        yield return "choice";
        // The window waits for one of several boxes to be chosen, so the tap names a box and not
        // the Anywhere area.
        game.Tap("boxes/2").Wait(1.2f);
        yield return "opening";
    }

    [Shot("RewardFrom_StageRank", Settle = 2)]
    private static void Rank(Game game) => game.ShowReward(RewardFrom.StageRank, null, Coins);

    [Shot("RewardFrom_FortuneCookie", Settle = Instant)]
    private static IEnumerable<string> Cookie(Game game)
    {
        game.ShowReward(RewardFrom.FortuneCookie, null, SomeGoods(2)).Wait(1.2f);
        yield return "whole";
        game.Tap("RewardWindow/button").Wait(4.5f);
        yield return "broken";
    }

    [Shot("RewardFrom_MoppleBall", Settle = Instant)]
    private static IEnumerable<string> Ball(Game game)
    {
        game.ShowReward(RewardFrom.MoppleBall, null, Goods.Of(GoodsType.MOPPLE_BALL_PELISA, 5)).Wait(1);
        yield return "closed";
        game.Tap(Anywhere).Wait(5);
        yield return "open";
    }

    [Shot("RewardFrom_HeartSave", Settle = Instant)]
    private static IEnumerable<string> Hearts(Game game)
    {
        // Each fail count has its own wait, 2.2 seconds for three fails and 4.6 for five.
        foreach (var (fails, seconds) in ((int, float)[])[(3, 2.2f), (5, 4.6f)])
        {
            // ShowReward is given just the heart, so the fail count goes through SharedData and
            // must be set before the call.
            SharedData.instance.lastHeartSaveData = new HeartSave { failCount = fails };
            game.ShowReward(RewardFrom.HeartSave, null, Goods.Of(GoodsType.HEART, 1)).Wait(seconds);
            yield return $"{fails}";
        }
    }

    [Shot("RewardFrom_LoginTrophy", Settle = 2.2f)]
    private static void Trophies(Game game)
    {
        (MissionRankingState.Session.missionRankingLoginTrophy, MissionRankingState.Session.missionRankingTotalTrophy) = (30, 1250);
        // The window is opened, filled and presented step by step here, which lets the call give
        // its own ribbon and title. Present comes last, once the content is in place.
        var window = game.OpenRewardWindow();
        var title = Localization.Get("Text.Reward.Title");
        window.InitializeWindow(RewardFrom.LoginTrophy, null, new LoginTrophyBonusRewardParam(), TitleRibbonType.BLUE, title);
        window.Present();
    }

    /// <summary>
    /// A piece of the seasonal costume landed in its cell (the hat's second of three), waiting for a tap, then the last
    /// garment of each set. A garment needs as many pieces as the server's table says: three, and two in the newcomers' set.
    /// </summary>
    [Shot("RewardFrom_SeasonalCollection", Settle = Instant)]
    private static IEnumerable<string> Costumes(Game game)
    {
        // The gained piece is type 1 + 4 - 1 = 4, the fourth garment. Its amount is the fourth in
        // the list, 2 of 3, so it is not clear yet.
        game.ShowReward(RewardFrom.SeasonalCollection, Costume(first: 1, gained: 4, [3, 1, 0, 2, 0, 0, 2]), null).Wait(3);
        yield return "piece";
        // Each number is the first type of a set, whose seven garments follow on from it: 1 to 7,
        // 11 to 17, 21 to 27 and 31 to 37.
        foreach (var first in (int[])[1, 11, 21, 31])
        {
            // Every garment gets exactly the pieces it needs, so all seven come out clear: seven
            // threes, or seven twos for the set that starts at 31.
            game.ShowReward(RewardFrom.SeasonalCollection, Costume(first, gained: 4, [.. Enumerable.Repeat(PiecesOf(first), 7)]), null).Wait(5.8f);
            yield return $"{first}";
        }

        // Builds the event result for one set. The garment at position index has type first +
        // index, and gained counts from one, so gained 4 points at index 3. A garment is clear
        // once its amount reaches PiecesOf(first).
        static MaterialCollectionEventResult Costume(int first, int gained, int[] amounts) => new()
        {
            materialCollectionType = (MaterialCollectionType)first + gained - 1,
            // The seasonal costume makes the raccoon of its window, and the newcomers' outfit brings a Tolmo, as the server's table says.
            materialCollectionReward = first == 31 ? new MaterialCollectionReward { petId = "M-2" } : new MaterialCollectionReward { moppleId = "R-3" },
            isNewUser = first == 31,
            materialCollections =
            [
                .. amounts.Select((amount, index) => new MaterialCollectionResult
                {
                    materialCollectionType = (MaterialCollectionType)first + index,
                    maxAmount = PiecesOf(first),
                    amount = amount,
                    isClear = amount >= PiecesOf(first),
                }),
            ],
        };

        // Serves as both the limit and the full amount, so the two cannot drift apart.
        static int PiecesOf(int first) => first == 31 ? 2 : 3;
    }
}
