namespace Pimbel.Server;

/// <summary>
/// Raised while a save is checked, for the features that can add to a play's clock to say by how much: the characters
/// whose tiles carry seconds, an extension watched for, a buff at the start; and for those that lay blocks of their own.
/// </summary>
public sealed record PlayAllowance(StageMap Map, StagePlay Play) : IGameEvent
{
    /// <summary>Matches that blocks laid besides the map's can take, where they do not stand in for a pair of its own.</summary>
    public int ExtraPairs { get; set; }

    /// <summary>
    /// Pairs that the play's helpers can take off its boards with no match of the player's, which the client does not count: Quib's
    /// bombs when the start called for them, a Tolmo's skill, a party's buff.
    /// </summary>
    public int PairsTaken { get; set; }

    /// <summary>The most seconds that one tile can give when it is cleared. A fortune machine's fate gives one.</summary>
    public double SecondsPerTile { get; set; } = Map.DroppedPairs > 0 ? 1 : 0;

    /// <summary>Seconds that were given outright, in one grant of time.</summary>
    public int ExtraSeconds { get; set; }

    /// <summary>Seconds that the extensions watched for since the start put on the clock, each rounded up as the client does.</summary>
    public int WatchedSeconds { get; set; }

    /// <summary>The item whose first use the start doubled, a buff of the day's cookie; none for most plays.</summary>
    public GoodsKind DoubledItem { get; set; }

    /// <summary>What a running event adds to each extension bought in the play.</summary>
    public ExtensionBonus ExtensionBonus { get; set; }

    /// <summary>What the cast adds to each acorn that is thrown at a boss.</summary>
    public double BossBlowBonus { get; set; }

    /// <summary>The percent of a boss's health that the cast takes as play starts.</summary>
    public double BossPercentTaken { get; set; }
}

/// <summary>Seconds added on top of each 10-second and each 20-second time extension.</summary>
public readonly record struct ExtensionBonus(int ToShort, int ToLong)
{
    public int To(int seconds) => seconds switch
    {
        10 => ToShort,
        20 => ToLong,
        _ => 0,
    };
}

/// <summary>
/// The most that an honest client can report of a play. The checksum has no secret, so it shows only that nothing was changed
/// on the way; these keep a made-up result out of the progress and the rankings. The time since the start bounds every one of
/// them: the server's clock, not the client's, which it reports alongside.
/// </summary>
internal static class PlayBounds
{
    /// <summary>A time-out can be bought off twice in a play: in its first chance, and then in its second.</summary>
    public const int ExtensionChances = 2;

    // Every match that a save counts takes a tap of its own: a lit hint or a hammer's strike one, any other pair two. A person
    // moves to a new place and taps it some five times a second at the very most, which is how fast a chain of hints is followed.
    private const double MostPairsPerSecond = 5;

    // A board empties no faster than three times that: beside the taps, a missile's rockets leave one every 0.1 s, five pairs a
    // second more, and Quib, a companion or an octopus take a handful at once.
    private const double MostPairsEmptiedPerSecond = 3 * MostPairsPerSecond;

    // A boss is sent back by this share of the stage's time, whatever extension was bought.
    private const double BossExtensionShare = 0.7;

    // A boss falls only when its health is gone, and each pair that leaves the board throws one acorn at it, whether a tap, a
    // rocket, the hammer or a companion took the pair. An acorn thrown while the combo stands at ten hits twice as hard, and the
    // combo stays there while rockets and hammers go on: every acorn is taken for such a one. Lightning and the acorn of a bought
    // extension take nothing, so what is bought for the play adds no damage beyond the pairs that its hammers and rockets take.
    private const int ComboBlows = 2;

    // However soon the stage's goal is tapped away, a breath of 0.5 s follows it, and the tiles turn face up for 0.7 s before the
    // first match can be made or the treasures strike. Touch is off once the boss is beaten, so every match comes in between.
    private const double BossIntroSeconds = 1.2;

    // Quib winds up for 0.45 s before an acorn flies, and the one that kills lands later still.
    private const double AcornWindUpSeconds = 0.45;

    // A beaten boss cries out and tumbles off the vine, 2.6 s in all, before the stage is cleared and saved.
    private const double BossFallSeconds = 2.6;

    private const int Plus3SecSeconds = 3;
    private const int FreezerSeconds = 5;
    private const int ComboLength = 5;

    /// <summary>The client rounds the clock up to the next whole second at each grant of time.</summary>
    public const int Rounding = 1;

    // The clock runs out once less than a whole second is left.
    private const int LastSecond = 1;

    // A hammer item strikes once, and its first use twice when the start doubled it.
    private const int StrikesPerHammer = 1;

    // A missile item fires at three or four pairs, and its first use at twice as many when the start doubled it.
    private const int PairsPerMissile = 4;

    private static readonly Dictionary<GoodsKind, int> ExtensionSeconds = new()
    {
        [GoodsKind.ADHOC_TIME_EXTENDER_10] = 10,
        [GoodsKind.ADHOC_TIME_EXTENDER_2_10] = 10,
        [GoodsKind.ADHOC_TIME_EXTENDER_20] = 20,
        [GoodsKind.ADHOC_TIME_EXTENDER_2_20] = 20,
    };

    private static readonly Dictionary<GoodsKind, int> ExtensionChance = new()
    {
        [GoodsKind.ADHOC_TIME_EXTENDER_10] = 1,
        [GoodsKind.ADHOC_TIME_EXTENDER_20] = 1,
        [GoodsKind.ADHOC_TIME_EXTENDER_2_10] = 2,
        [GoodsKind.ADHOC_TIME_EXTENDER_2_20] = 2,
    };

    /// <summary>
    /// Whether the extension may still be bought in the play: each chance once, the first before the second. The client offers the
    /// second after a first that was bought or watched for, so a second needs no first bought.
    /// </summary>
    public static bool MayExtend(StagePlay play, GoodsKind extension) =>
        play.Extensions.All(bought => ExtensionChance.GetValueOrDefault(bought) < ExtensionChance[extension]);

    /// <summary>
    /// Refuses a report with more pairs, combos or seconds left than the play can have given, a clear sooner than its board can have
    /// been emptied, or a clear that its matches and helpers cannot account for. Items count as they were spent, so the play's items
    /// are charged first.
    /// </summary>
    /// <returns>What the features allow the play, for the mode's own bounds.</returns>
    public static PlayAllowance Check(Call call, StageMap map, StagePlay play, PlayReport report)
    {
        var allowance = call.Raise(new PlayAllowance(map, play));
        var played = SecondsPlayed(call, play);
        var pairs = (int)Math.Min(int.MaxValue, (long)MostPairs(map, played) + allowance.ExtraPairs);
        var isPossible = report.Pairs <= pairs && report.Pairs <= MostPairsIn(played)
            && report.Combos <= MostCombos(map, report.Pairs) && report.HeartPairs <= pairs
            && report.SecondsLeft <= MostSecondsLeft(call, map, play, allowance, pairs) - LeastSecondsOnTheClock(map, play, allowance, report)
            && (!report.Cleared || played >= LeastSecondsToClear(map, play, report));
        Refusal.Unless(isPossible, ErrorCode.PARAMETER_CHECKSUM_FAILED);

        // The client counts only the player's own matches, a hammer's and a hint's among them; whatever else emptied the board
        // must have been the play's to use.
        var isAccountedFor = (long)report.Pairs + PairsTaken(map, play, allowance) >= MatchesToClear(map, allowance, report);
        Refusal.Unless(!report.Cleared || isAccountedFor, ErrorCode.PARAMETER_CHECKSUM_FAILED);
        Refusal.Unless(!report.Cleared || played >= LeastSecondsToBeat(map, allowance, report.Pairs), ErrorCode.PARAMETER_CHECKSUM_FAILED);
        return allowance;
    }

    /// <summary>
    /// The pairs that can have left the play's boards with no match of the player's: the missiles spent, the map's bursting octopuses
    /// and the helpers that the features name.
    /// </summary>
    public static long PairsTaken(StageMap map, StagePlay play, PlayAllowance allowance) =>
        ((long)PairsPerMissile * Uses(play, allowance, GoodsKind.MISSILE_ITEM)) + map.BurstingPairs + Math.Max(0, allowance.PairsTaken);

    // The item's uses at its own strength: each one spent, and its first once more when the start doubled it.
    private static long Uses(StagePlay play, PlayAllowance allowance, GoodsKind item)
    {
        var spent = play.ItemsSpent.GetValueOrDefault(item);
        return spent + (spent > 0 && allowance.DoubledItem == item ? 1 : 0);
    }

    /// <summary>The seconds that an extension bought in this play put on the clock.</summary>
    public static int SecondsOf(StageMap map, GoodsKind extension) =>
        map.Kind == StageKind.BOSS ? (int)Math.Ceiling(BossExtensionShare * map.Time) : ExtensionSeconds.GetValueOrDefault(extension);

    /// <summary>
    /// The server's seconds on the play's own clock: from its start, or from the settling of another play since, as one player plays
    /// one board at a time; and up to its own settling. Without bound for a play that was begun before its start was kept.
    /// </summary>
    public static double SecondsPlayed(Call call, StagePlay play)
    {
        if (play.SecondsSettled is { } settled)
            return settled;

        if (play.StartedAt is not { } start)
            return double.PositiveInfinity;

        var from = call.Section<PlayHistory>().LastSettledAt is { } other && other > start ? other : start;
        return Math.Max(0, (call.Now - from).TotalSeconds);
    }

    /// <summary>The least seconds in which that many matches can be taken off a board, by taps and by everything else.</summary>
    public static double LeastSecondsToEmpty(int matches) => Math.Max(0, matches) / MostPairsEmptiedPerSecond;

    /// <summary>The most matches that taps can make in so many seconds: none before the first fifth of a second is out.</summary>
    public static int MostPairsIn(double seconds) => (int)Math.Min(int.MaxValue, Math.Floor(Math.Max(0, seconds) * MostPairsPerSecond));

    // A boss is beaten by its acorns, each of which a pair that leaves the board throws; a board that its clock clears needs no match
    // once the clock has run out; any other board its matches.
    private static long MatchesToClear(StageMap map, PlayAllowance allowance, PlayReport report) => map.Goal switch
    {
        ClearGoal.BossHealth => AcornsToBeat(map, allowance),
        ClearGoal.Clock when report.SecondsLeft < 1 => 0,
        _ => map.ClearMatches,
    };

    // A board that its clock clears is cleared when the clock runs out: less than a second is left of all that it began with and was
    // given, and it ran no faster than the server's. Or it is cleared sooner, once its pouches are all taken, which takes matches.
    // Any other clear comes once what its boards hold can have gone.
    private static double LeastSecondsToClear(StageMap map, StagePlay play, PlayReport report) =>
        map.Goal == ClearGoal.Clock && report.SecondsLeft < 1
            ? Math.Max(0, (play.IsCrown ? map.CrownTime : map.Time) - LastSecond)
            : map.LeastSecondsToClear;

    // The freezer holds the clock at the start of every stage once it is bought: a play has it when its start found it. A play begun
    // before its start noted that is taken to have had the one held now, as it is kept for good.
    private static int FrozenSeconds(Call call, StagePlay play) =>
        (play.HeldFreezer ?? call.Wallet.Has(GoodsKind.GAME_FREEZER)) ? FreezerSeconds + Rounding : 0;

    // A board that comes round again is matched only as fast as the taps go.
    private static int MostPairs(StageMap map, double played) =>
        (int)Math.Min(int.MaxValue, map.MostPairs + (map.Repeats ? (long)MostPairsIn(played) : 0));

    // The combo counts each time it reaches five, and it begins again from one: five matches at the least for each.
    // The tower reports a count of its own, which is bounded only by the matches.
    private static int MostCombos(StageMap map, int pairs) => map.Kind == StageKind.TOWER ? pairs : pairs / ComboLength;

    private static long MostSecondsLeft(Call call, StageMap map, StagePlay play, PlayAllowance allowance, int pairs)
    {
        var start = play.IsCrown ? map.CrownTime : map.Time;

        // A boss's clock never shows more than it began with, and each pair that hits the boss gives seconds back.
        if (map.Kind == StageKind.BOSS)
            return start;

        // One extension a chance: a play kept from before the chances were counted may list more, and only the longest counts.
        var bought = play.Extensions.GroupBy(extension => ExtensionChance.GetValueOrDefault(extension)).Sum(chance => chance.Max(extension =>
            SecondsOf(map, extension) + allowance.ExtensionBonus.To(ExtensionSeconds.GetValueOrDefault(extension)) + Rounding));
        var boosters = (play.Boosters.Contains(GoodsKind.PLUS_3_SEC_ITEM) ? Plus3SecSeconds + Rounding : 0) + FrozenSeconds(call, play);
        var perTile = allowance.SecondsPerTile > 0 ? (long)Math.Ceiling(allowance.SecondsPerTile) + Rounding : 0;
        var given = allowance.ExtraSeconds > 0 ? allowance.ExtraSeconds + Rounding : 0;
        return start + bought + boosters + given + Math.Max(0, allowance.WatchedSeconds) + (2L * pairs * perTile);
    }

    // The clock runs whenever the board can be played, so it ran for as long as the matches took, and for as long as the board
    // took to empty for a clear. A hammer may still strike while the board stands between phases or has no move left.
    private static int LeastSecondsOnTheClock(StageMap map, StagePlay play, PlayAllowance allowance, PlayReport report)
    {
        if (map.Kind == StageKind.BOSS)
            return 0;

        var strikes = map.PhaseMatches.Count + (StrikesPerHammer * Uses(play, allowance, GoodsKind.HAMMER_ITEM));
        var tapping = Math.Max(0, report.Pairs - strikes) / MostPairsPerSecond;
        var emptying = report.Cleared ? LeastSecondsToEmpty(map.ClearMatches) : 0;
        return (int)Math.Floor(Math.Max(tapping, emptying));
    }

    // The least seconds from its start in which a boss stage can be cleared with so many matches reported: its health, less what the
    // treasures take at once, in the hardest acorns that the cast can throw, as fast as pairs can leave the board; and the matches, as
    // fast as they can be tapped. Nothing on any other kind of stage.
    private static double LeastSecondsToBeat(StageMap map, PlayAllowance allowance, int pairs)
    {
        if (map.Kind != StageKind.BOSS)
            return 0;

        var acorns = AcornsToBeat(map, allowance);

        // The first pair may go at once; the last acorn still has to be thrown.
        var throwing = acorns > 0 ? AcornWindUpSeconds + LeastSecondsToEmpty(acorns - 1) : 0;
        var tapping = Math.Max(0, pairs - 1) / MostPairsPerSecond;
        return BossIntroSeconds + Math.Max(throwing, tapping) + BossFallSeconds;
    }

    // The boss's health, less what the treasures take at once, in the hardest acorns that the cast can throw.
    private static int AcornsToBeat(StageMap map, PlayAllowance allowance)
    {
        var taken = (long)Math.Ceiling(map.BossHealth * Math.Max(0, allowance.BossPercentTaken) / 100);
        var blow = (ComboBlows * (long)map.BossBlow) + (long)Math.Ceiling(Math.Max(0, allowance.BossBlowBonus));
        return (int)((Math.Max(0, map.BossHealth - taken) + blow - 1) / blow);
    }
}
