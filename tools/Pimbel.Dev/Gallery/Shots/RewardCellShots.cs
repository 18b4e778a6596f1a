/*
 * Shows reward cells in the layers that list them, as single product cards and as a stage's goals.
 * The content comes from two sources: EveryKind, a fixed array with one entry for each kind of
 * cell, and SomeGoods, which makes a list of any length. Other shot classes import SomeGoods and
 * pick entries by position, so the order of its kinds matters beyond this class. The layer shots
 * close the lobby's popups before they show anything.
 */
using Pimbel.Model;
using Pimbel.World;

namespace Pimbel.Headless.Dev;

internal static class RewardCellShots
{
    /// <summary>
    /// The order is relied on: Views shows the first eight by range, and Products takes entry 5,
    /// the Mopple shop package, by index.
    /// </summary>
    private static readonly CommonRewardView[] EveryKind =
    [
        CommonRewardView.Of(GoodsType.COIN, 1500),
        new() { moppleId = "P-4" },
        new() { tresureId = "TR-3" },
        new() { goodsType = GoodsType.MOPPLE_BALL_GOLD, max = 12 },
        new() { petId = "M-2" },
        new() { moppleShopPackage = new() { id = "MK014" } },
        new CommonRewardView().With(new TolmoPackageOfView { petShopPackage = new() { id = "TK001" } }),
        new() { frameId = "gold" },
        new() { profilePictureId = "portrait_quib" },
        new() { goodsType = GoodsType.TOWER_TITLE_A },
        new CommonRewardView().With(new TowerRewardView { towerBuffType = TowerBuffType.TIME_PLUS }),
        new CommonRewardView().With(new JuiceOfView { magicJuiceBuffId = MagicJuiceType.EASY_CROWN_MODE }),
    ];

    private static string Title => Localization.Get("Text.Reward.Title");

    private static string Description => Localization.Get("Text.Reward.Received");

    [Shot("CommonRewardLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Notice(Game game)
    {
        game.CloseLobbyPopups();
        // SomeGoods knows seven kinds, so 2 uses some of them, 7 uses each once and 13 begins to
        // repeat them.
        foreach (var count in (int[])[2, 7, 13])
        {
            game.ShowLayer("CommonRewardLayer", Title, Description, CommonRewardLayer.RewardType.Item, SomeGoods(count));
            yield return $"goods{count}";
            game.Back();
        }

        game.ShowLayer("CommonRewardLayer", Title, Description, CommonRewardLayer.RewardType.Mopple, "Z-3");
        yield return "mopple";
        game.Back().ShowLayer("CommonRewardLayer", null, null, CommonRewardLayer.RewardType.Max);
        yield return "max";
        game.Back().ShowLayer("CommonRewardLayer", null, Localization.Format("Text.Reward.HeartsFull.Many", 2), CommonRewardLayer.RewardType.Max);
        yield return "max.many";
    }

    [Shot("CommonRewardViewLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Views(Game game)
    {
        game.CloseLobbyPopups();
        game.ShowLayer("CommonRewardViewLayer", EveryKind[..8], Title, Description);
        yield return "eight";
        // The brackets pass the whole array as one argument, with no title or description after
        // it.
        game.Back().ShowLayer("CommonRewardViewLayer", [EveryKind]);
        yield return "twelve";
    }

    [Shot("MoppleBallShellInfoLayer", From = StartAt.Lobby)]
    private static void Shell(Game game)
    {
        game.CloseLobbyPopups();
        game.ShowLayer("MoppleBallShellInfoLayer", Goods.Of(GoodsType.MOPPLE_BALL_GOLD, 12));
    }

    [Shot("DisplaySomething")]
    private static void Products(Game game)
    {
        // Each entry fills one card through a different Initialize call, and its position in the
        // array decides its cell. Six single entries and five gem amounts make eleven.
        Action<DisplaySomething>[] products =
        [
            card => card.Initialize("R-5"),
            card => card.InitializeTolmo("M-4"),
            card => card.Initialize(EveryKind[5]),
            card => card.Initialize(SomeGoods(4)),
            card => card.InitializeFrame("gold"),
            card => card.Initialize(CommonRewardView.Of(GoodsType.STAGE_PASS, 1)),
            .. ((int[])[30, 100, 500, 1000, 3000]).Select(gems =>
                (Action<DisplaySomething>)(card => card.Initialize(CommonRewardView.Of(GoodsType.DIAMOND, gems)))),
        ];
        game.ShowTemplate("WindowFrame").GetComponent<Sprite>().Size = new Vector2(716, 1200);
        foreach (var (index, fill) in products.Index())
            fill(Place<DisplaySomething>(index));
        // The length, 11, is the first free index, so this figure takes the twelfth cell and
        // closes the fourth row of three.
        Place<SimpleMoppleUI>(products.Length).UpdateMopple("T-2");

        T Place<T>(int index) where T : Component
        {
            // The template is looked up by the component's class name, so the two names must stay
            // the same.
            var card = game.ShowTemplate(typeof(T).Name);
            // Three columns 216 apart and rows 280 apart, filled from the left. Index 4 gives (0,
            // 160) and index 11 gives (216, -400).
            card.LocalXY = new Vector2(index % 3 * 216 - 216, 440 - index / 3 * 280);
            return card.GetComponent<T>();
        }
    }

    [Shot("MissionConditionDisplayer", Preset = "showcase-block-monsters", Settle = 0.6f)]
    private static void Goals(Game game) =>
        game.EnterStage(game.User.activeStage).WaitFor(nameof(MissionConditionDisplayer));

    /// <summary>
    /// Makes count goods by running through the seven kinds in turn; zero gives an empty list. The
    /// first is 1500 coins, and each later one has its index plus one as amount, so index 5 is 6
    /// MOPPLE_BALL_GONNO and index 7 is 8 coins. Callers index into the result, so reordering the
    /// kinds changes what they show.
    /// </summary>
    internal static List<Goods> SomeGoods(int count)
    {
        GoodsType[] kinds =
        [
            GoodsType.COIN, GoodsType.HINT_ITEM, GoodsType.DIAMOND, GoodsType.PREMIUM_MOPPLE_SPIN_COUPON, GoodsType.HEART,
            GoodsType.MOPPLE_BALL_GONNO, GoodsType.HAMMER_ITEM,
        ];
        return [.. Enumerable.Range(0, count).Select(At)];

        Goods At(int index) => new() { goodsType = kinds[index % kinds.Length], amount = index == 0 ? 1500 : index + 1 };
    }
}
