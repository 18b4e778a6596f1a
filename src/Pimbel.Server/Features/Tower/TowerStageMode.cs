using System.Globalization;

namespace Pimbel.Server.Tower;

/// <summary>The tower's stages: one map whose phases are its floors, entered free a few times a day and otherwise for stars.</summary>
public sealed class TowerStageMode : StageMode
{
    internal const string SeasonPromise = "towerSeason";
    internal const string BonusPromise = "towerBonusPercent";
    internal const string SecondsPromise = "towerExtraSeconds";
    internal const string TakesPairsPromise = "towerTakesPairs";

    public static TowerStageMode Instance { get; } = new();

    public static StageMap Map => StageLibrary.Named($"{TowerRules.Current.Stage}");

    // The four kinds of monster that a floor can send.
    private const int MonsterKinds = 4;

    /// <summary>What each floor gives when it is cleared, and what comes onto it.</summary>
    public static IReadOnlyList<Floor> FloorsOf(StageMap map) =>
        [.. map.ToPlayMap(0)["phases"]!.AsArray().Select((phase, index) => new Floor(
            (int?)phase!["clearAddScore"] ?? 0, (int?)phase["clearAddSeconds"] ?? 0, (int?)phase["exp"] ?? 0,
            (int?)phase["whaleTrickRatio"] > 0 ? (int?)phase["whaleTrickMaxCount"] ?? 0 : 0)
        {
            Monsters = Enumerable.Range(1, MonsterKinds).Count(kind => (double?)phase[$"monster{kind}AppearanceProb"] > 0),
            Matches = map.PhaseMatches.ElementAtOrDefault(index),
        })];

    public override bool Owns(int stage) => stage is >= TowerRules.FirstStage and <= TowerRules.LastStage;

    public override StageMap MapOf(Call call, int stage) => Map;

    /// <summary>Refuses outright once the season is over, so that the client can say so.</summary>
    public override bool IsOpen(Call call, int stage)
    {
        Refusal.Unless(TowerSeason.Current(call).IsRunning(call), ErrorCode.TOWER_NOT_AVAILABLE);
        return stage == TowerRules.Current.Stage && call.Player.ActiveStage >= TowerRules.Current.MinStage;
    }

    public override int BestGrade(Call call, int stage) => 0;

    // A tower play is recorded whether or not it clears, when it ends (TowerFeature).
    public override void RecordClear(Call call, StageOutcome outcome)
    {
    }

    /// <summary>A climb is accounted for floor by floor: the floor that it ended on, and the counts that it scores, are bounded.</summary>
    public override void CheckReport(Call call, StageOutcome outcome, PlayAllowance allowance)
    {
        var (map, play) = (outcome.Map, outcome.Play);
        var floors = FloorsOf(map);
        var counts = TowerFeature.CountsOf(call, floors);
        Refusal.Unless(outcome.Cleared == (counts.FinalFloor == floors.Count), ErrorCode.PARAMETER_CHECKSUM_FAILED);

        var perFloor = play.Promises.GetValueOrDefault(TakesPairsPromise) == bool.TrueString ? 1 : 0;
        var taken = new TowerBounds.Taken(PlayBounds.PairsTaken(map, play, allowance), perFloor);
        var isPossible = TowerBounds.Allow(map, floors, counts, outcome.Report.Pairs, taken, PlayBounds.SecondsPlayed(call, play));
        Refusal.Unless(isPossible, ErrorCode.PARAMETER_CHECKSUM_FAILED);
    }

    /// <summary>A free entry while the day has some, else the league's stars; then each seated Mopple spends one energy.</summary>
    public override void ChargeEntry(Call call, StagePlay play)
    {
        var (season, standing, party) = TowerFeature.Refresh(call);
        var rules = TowerRules.Current;
        var joins = standing.JoinsOn(call.Today);
        if (joins >= rules.DayFreeJoinCount)
        {
            call.Wallet.Spend(GoodsKind.STAR, rules.Of(standing.League).Admission);
        }

        standing.JoinDay = call.Today;
        standing.TodayJoins = joins + 1;

        var bonus = TowerFeature.PartyBonus(party);
        var seconds = bonus.Seconds + standing.Buffs.GetValueOrDefault(TowerBuffKind.TIME_PLUS) + rules.Of(standing.League).ExtraSeconds;
        play.Promises[SeasonPromise] = $"{season.Number}";
        play.Promises[BonusPromise] = (bonus.Percent + standing.Buffs.GetValueOrDefault(TowerBuffKind.SCORE_PLUS)).ToString(CultureInfo.InvariantCulture);
        play.Promises[SecondsPromise] = seconds.ToString(CultureInfo.InvariantCulture);
        play.Promises[TakesPairsPromise] = TowerFeature.TakesPairs(party).ToString(CultureInfo.InvariantCulture);

        foreach (var (letter, id) in party.Seats.ToList())
        {
            party.Spent[id] = party.Spent.GetValueOrDefault(id) + 1;
            if (party.EnergyOf(id) == 0)
            {
                party.RestsUntil[id] = call.Now.AddMinutes(rules.RestMinutesFor(TowerFeature.GradeOf(id)));
                party.Seats.Remove(letter);
            }
        }
    }

    /// <param name="Whales">How many whales may come on it.</param>
    public sealed record Floor(int ClearScore, int ClearSeconds, int Exp, int Whales)
    {
        /// <summary>The monsters that its schedule may send, each once: the pieces of one that splits are scored together.</summary>
        public int Monsters { get; init; }

        /// <summary>The matches that its board takes.</summary>
        public int Matches { get; init; }
    }
}
