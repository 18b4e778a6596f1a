using Pimbel.Model;
using static Pimbel.Headless.Dev.RewardCellShots;
using static Pimbel.RewardWindow;

namespace Pimbel.Headless.Dev;

internal static class RewardViewShots
{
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

        var pot = game.OpenRewardWindow();
        pot.Tag = "bonus";
        pot.InitializeWindow(RewardFrom.None, null, SomeGoods(3)[2], TitleRibbonType.PURPLE, Localization.Get("Text.Reward.Title"));
        ((Reward_Item)pot.CurrentRewardObject!).AddBonus(SomeGoods(2)[1]);
        pot.Show();
        game.Wait(1);
        yield return "bonus";
    }
}
