namespace Pimbel.Server.Tower;

/// <summary>
/// One season of the tower. It is played from <see cref="Begin"/> to <see cref="End"/>; until <see cref="RewardEnd"/> its
/// rankings are settled, and after that its rewards wait for the players who took part.
/// </summary>
public sealed record TowerSeason(int Number, DateTimeOffset Begin, DateTimeOffset End, DateTimeOffset RewardEnd)
{
    /// <summary>The season that is played or settled now.</summary>
    public static TowerSeason Current(Call call)
    {
        var rules = TowerRules.Current;
        var daysIn = ((call.Today.DayNumber - rules.From.DayNumber) % rules.EveryDays + rules.EveryDays) % rules.EveryDays;
        var start = call.Today.AddDays(-daysIn);
        return Numbered(call, ((start.DayNumber - rules.From.DayNumber) / rules.EveryDays) + 1);
    }

    public static TowerSeason Numbered(Call call, int number)
    {
        var rules = TowerRules.Current;
        var start = rules.From.AddDays((number - 1) * rules.EveryDays);
        return new TowerSeason(number, call.StartOf(start), call.StartOf(start.AddDays(rules.ForDays)), call.StartOf(start.AddDays(rules.EveryDays)));
    }

    public bool IsRunning(Call call) => call.Now >= Begin && call.Now < End;

    /// <summary>The client's record of the season, with the rules of every league.</summary>
    public object ToWire(Call call)
    {
        var rules = TowerRules.Current;
        var fields = new Dictionary<string, object>
        {
            ["eventType"] = 0,
            ["begin"] = Begin,
            ["end"] = End,
            ["active"] = IsRunning(call),
            ["remainSeconds"] = call.SecondsUntil(End),
            ["seasonNum"] = Number,
            ["rewardBegin"] = End,
            ["rewardEnd"] = RewardEnd,
            ["maxEnergyDrinkCount"] = rules.MaxEnergyDrinkCount,
            ["expUpItemPriceGoodsType"] = (int)GoodsKind.COIN,
            ["expUpItemPriceAmount"] = 500,
            ["dayFreeJoinCount"] = rules.DayFreeJoinCount,
            ["keepTitleDay"] = rules.KeepTitleDay,
        };
        foreach (var league in Enum.GetValues<TowerLeague>().Where(league => league != TowerLeague.None))
        {
            var name = league.ToString().ToLowerInvariant();
            var of = rules.Of(league);
            fields[$"{name}Hint"] = of.Hint;
            fields[$"{name}ExtraSeconds"] = of.ExtraSeconds;
            fields[$"{name}Admission"] = of.Admission;
        }

        return fields;
    }
}
