/*
 * Shows what the reward window holds once it is open: goods in several counts, small single
 * rewards, one Mopple and several Mopples. ShowReward picks the view from the source and the type
 * of the reward it is given, so most methods just vary those arguments and yield a name for each.
 * The draw views go through Draw, which also writes the mileage and the product to
 * MoppleState.Session and so must run before the window is shown. Goods come from SomeGoods, often
 * by index.
 */
using Pimbel.Model;
using static Pimbel.Headless.Dev.RewardCellShots;
using static Pimbel.RewardWindow;

namespace Pimbel.Headless.Dev;

internal static class RewardViewShots
{
    [Shot("RewardWindow", From = StartAt.Lobby, Settle = 1.5f)]
    private static void OverTheLobby(Game game) => game.ShowReward(RewardFrom.Box, "2", SomeGoods(3));

    /// <summary>
    /// In an expression within this class, the name Goods means this method and not the type, so
    /// the rewards are taken from SomeGoods.
    /// </summary>
    [Shot("Reward_Item", Settle = 1.5f)]
    private static IEnumerable<string> Goods(Game game)
    {
        foreach (var count in (int[])[1, 4, 6, 7])
        {
            game.ShowReward(RewardFrom.Box, "2", SomeGoods(count));
            yield return $"{count}";
        }

        game.ShowReward(RewardFrom.ItemGacha, null, SomeGoods(6), window => window.Tag = 3);
        yield return "gacha";
        game.ShowReward(RewardFrom.MoppleReplaceReward, null, SomeGoods(1));
        yield return "replaced";

        // A bonus can be added only to a reward that exists. InitializeWindow therefore comes
        // first, with 3 diamonds, then AddBonus with 2 hint items, and Present last. The cast
        // holds as long as goods are shown by a Reward_Item.
        var pot = game.OpenRewardWindow();
        pot.Tag = "bonus";
        pot.InitializeWindow(RewardFrom.None, null, SomeGoods(3)[2], TitleRibbonType.PURPLE, Localization.Get("Text.Reward.Title"));
        ((Reward_Item)pot.CurrentRewardObject!).AddBonus(SomeGoods(2)[1]);
        pot.Present();
        game.Wait(1);
        yield return "bonus";
    }

    [Shot("Reward_Small", Settle = 2.6f)]
    private static IEnumerable<string> Small(Game game)
    {
        (string Name, RewardFrom From, object Reward)[] views =
        [
            ("Frame", RewardFrom.Frame, new ProfileFrame { frameId = "gold" }),
            ("ProfilePicture", RewardFrom.ProfilePicture, new UserProfilePicture { id = "quib" }),
            ("MagicJuice", RewardFrom.Box,
                new MagicJuiceBuff { buffId = MagicJuiceType.INCREASE_STAGE_TIME, buffVal = 5, buffDuration = 90 }),
            ("TowerBuff", RewardFrom.Box, new TowerBuff { towerBuffType = TowerBuffType.TIME_PLUS, buffVal = 3, oldValue = 25 }),
            ("TowerTitle", RewardFrom.Box, GoodsType.TOWER_TITLE_C),
            ("StagePass", RewardFrom.Box, GoodsType.STAGE_PASS),
        ];
        foreach (var (name, from, reward) in views)
        {
            game.ShowReward(from, "2", reward);
            yield return name;
        }
    }

    [Shot("Reward_Mopple", Settle = 1.3f)]
    private static IEnumerable<string> Mopple(Game game)
    {
        game.ShowReward(RewardFrom.Box, "2", "G-2");
        yield return "new";
        // A parameter object with a level takes the place of the plain id, and the two names that
        // follow are two moments of this one view, a second apart.
        game.ShowReward(RewardFrom.Box, "2", new SpecificRewardMoppleParam { moppleId = "R-5", level = 4 });
        yield return "merging";
        game.Wait(1);
        yield return "upgrade";
        game.ShowReward(RewardFrom.Box, "2", "M-5");
        yield return "tolmo";
        game.ShowReward(RewardFrom.None, null, "M-99");
        yield return "unknown";

        var draw = Draw("TP004", mileage: 7);
        draw.moppleId = "Z-4";
        game.ShowReward(RewardFrom.PetShop, "TP001", draw).Wait(1);
        yield return "draw";
    }

    [Shot("Reward_MultiMopple", Settle = 15)]
    private static IEnumerable<string> Mopples(Game game)
    {
        var draw = Draw("TP006", mileage: 10);
        draw.goods = [SomeGoods(6)[5]];
        draw.Mopples =
            [new() { moppleId = "P-3", level = 1 }, new() { moppleId = "T-5", level = 1 }, new() { moppleId = "T-5", level = 2 }];
        game.ShowReward(RewardFrom.PetShop, "TP006", draw);
        yield return "three";
        // Skip(1) drops P-3 and keeps both T-5 entries, so with the two new Mopples there are
        // four. The rest of the draw, its goods included, is kept from the view before.
        draw.Mopples = [.. draw.Mopples.Skip(1), new() { moppleId = "B-2", level = 1 }, new() { moppleId = "F-4", level = 1 }];
        game.ShowReward(RewardFrom.PetShop, "TP006", draw).Wait(4);
        yield return "four";
    }

    /// <summary>
    /// Prepares a draw and returns its parameters. The mileage before it is fixed at 6 of 10, so
    /// passing 7 shows one step and passing 10 a full bar's worth.
    /// </summary>
    private static MoppleGachaRewardWindowParam Draw(string productId, int mileage)
    {
        var shared = SharedData.instance;
        (MoppleState.Session.premiumSpinMileage, MoppleState.Session.maxPremiumSpinMileage) = (mileage, 10);
        // An existing entry for the product is replaced. The prices agree with the rate: 20
        // percent off 150 is 120.
        MoppleState.Session.products[productId] =
            new() { purchaseMethod = PurchaseMethod.DIAMOND, originalPrice = 150, salePrice = 120, discountRate = 20 };
        return new()
        {
            isPremium = true,
            beforeMileage = 6,
            beforeMaxMileage = 10,
            bonusGoods = [SomeGoods(6)[5], new() { goodsType = GoodsType.EXP_QUIB_TWO, amount = 1 }],
        };
    }
}
