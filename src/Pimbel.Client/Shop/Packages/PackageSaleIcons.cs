namespace Pimbel;

/// <summary>What the timed package shops share: the sale's period, the purchase, its reward windows, and their lobby icons.</summary>
public static class PackageSaleIcons
{
    private const string Thanks = "감사합니다";

    /// <summary>The sale's first day and its last moment, in local time, in the given format.</summary>
    public static string SalePeriod(string format, Event sale)
    {
        var begin = PimbelUtils.JavaTimeStampToDateTime(sale.begin);
        var end = PimbelUtils.JavaTimeStampToDateTime(sale.end);
        return Readout.Period(format, begin, end);
    }

    /// <summary>
    /// A character of the package. The level shown is the one the purchase brought it to: the owned level less the results still to
    /// come for the same character. A result with goods in its place says that it was owned already.
    /// </summary>
    public static SpecificRewardMoppleParam MoppleReward(string? moppleId, PurchaseResult result, IEnumerable<PurchaseResult> later)
    {
        var level = PetInspector.instance.GetUserPet(moppleId)?.level ?? 0;
        if (level > 0)
            level = Math.Max(0, level - later.Count(next => next.userMopple?.moppleId == moppleId));
        return new SpecificRewardMoppleParam { moppleId = moppleId, level = level, replacedReward = Replaced(result) };
    }

    /// <summary>The character that a pack opened into, as its result names it.</summary>
    public static SpecificRewardMoppleParam PackReward(PurchaseResult result) => new()
    {
        moppleId = result.userMopple?.moppleId,
        level = result.userMopple?.level ?? 0,
        replacedReward = Replaced(result),
    };

    private static Goods? Replaced(PurchaseResult result) =>
        result.goodsType != GoodsType.NONE ? new Goods { goodsType = result.goodsType, amount = result.amount } : null;

    /// <summary>Queues the reward in an open window and shows it.</summary>
    public static void Present(RewardWindow window, RewardWindow.RewardFrom from, object? source, object reward)
    {
        if (reward is Goods[] goods)
        {
            window.InitializeWindow(from, source, goods, RewardWindow.TitleRibbonType.PURPLE, Localization.Get(Thanks));
            window.SetPostDesc(false);
        }
        else
        {
            window.InitializeWindow(from, source, reward);
            if (reward is SpecificRewardMoppleParam { replacedReward: not null })
            {
                window.SetPostDesc(false);
                window.SetReplaceRewardDesc(true, RewardWindow.ReplaceRewardType.MOPPLE);
            }
        }

        window.Present();
    }

    /// <summary>
    /// Buys by the common road after the question, through the window that asks: <paramref name="bought"/> gets what came, and <paramref name="release"/> runs where
    /// nothing was bought.
    /// </summary>
    public static void Buy(WindowBase asker, Product product, string message, Action<List<PurchaseResult>> bought, Action release) =>
        CoinManager.instance?.BuyProduct(
            asker,
            product,
            message,
            results =>
            {
                DebugLogger.Log("complete purchase");
                bought(results ?? []);
            },
            () =>
            {
                DebugLogger.Log("error purchase");
                release();
            },
            () =>
            {
                DebugLogger.Log("cancel purchase");
                release();
            });

    /// <summary>Takes the sale's icon out of the lobby once its shop has nothing left to sell.</summary>
    public static void Follow<TIcon>(bool anyLeft)
        where TIcon : PackageShopWorldIcon
    {
        if (!anyLeft && SceneManager.Exists && SceneManager.instance.menu?.Find($"Right/{typeof(TIcon).Name}")?.FindComponent<TIcon>() is { } icon)
            icon.Initialize(null);
    }
}
