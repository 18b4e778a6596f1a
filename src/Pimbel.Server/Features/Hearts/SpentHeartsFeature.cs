namespace Pimbel.Server;

public sealed class SpentHearts : IPlayerSection
{
    public DateOnly Day { get; set; }

    public int Today { get; set; }

    /// <summary>The filled cells of the heart-save gauge.</summary>
    public int FailedTries { get; set; }
}

/// <summary>What spent hearts earn: mileage towards the day's bonus games, and with the heart-save item, every fifth one back.</summary>
public sealed class SpentHeartsFeature : Feature
{
    public const int TriesPerSavedHeart = 5;

    /// <summary>The hearts spent for each bonus game.</summary>
    public const int MileagePerBonusGame = 10;

    private const string CountedTry = "heartSaveTry";

    public override void Register(FeatureSetup on)
    {
        on.Reply<StageViewed>((call, _) => new
        {
            bonusStage = new { requireHeartMileage = MileagePerBonusGame },
            userBonusStage = new { dailyHeartMileage = MileageOf(call) },
        });
        on.Reply<StageStarted>((call, started) => started.Play.PaidHeart ? Count(call, started.Play) : null);
        on.Event<StageCleared>((call, cleared) => Uncount(call, cleared.Outcome.Play));
    }

    /// <summary>The hearts spent today.</summary>
    public static int MileageOf(Call call) => call.Section<SpentHearts>() is var spent && spent.Day >= call.Today ? spent.Today : 0;

    // A try counts as failed from its start, since one that is abandoned is never reported.
    private static object? Count(Call call, StagePlay play)
    {
        var spent = call.Section<SpentHearts>();
        (spent.Today, spent.Day) = (MileageOf(call) + 1, call.Today);
        if (!call.Wallet.Has(GoodsKind.HEART_SAVE))
        {
            return null;
        }

        var failCount = ++spent.FailedTries;
        var isHeart = failCount >= TriesPerSavedHeart;
        if (isHeart)
        {
            spent.FailedTries = 0;
            call.Wallet.Add(GoodsKind.HEART, 1);
        }
        else
        {
            play.Promises[CountedTry] = $"{failCount}";
        }

        return new { heartSave = new { failCount, isHeart } };
    }

    private static void Uncount(Call call, StagePlay play)
    {
        var spent = call.Section<SpentHearts>();
        if (play.Promises.ContainsKey(CountedTry) && spent.FailedTries > 0)
        {
            spent.FailedTries--;
        }
    }
}
