using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Pimbel.Server;

/// <summary>A row of the ranking among friends on a stage of the main map. The player's own row has no friend.</summary>
public sealed record StageRanking(int Rank, int Score, int Grade, Person? Friend)
{
    // What someone scores on a map never changes, and working it out hashes their luck, for each of them in every ranking that
    // a request shows: each is worked out once for the map.
    private static readonly ConditionalWeakTable<StageMap, ConcurrentDictionary<(int Stage, int Person), StageRanking>> Simulated = new();

    /// <summary>All who have cleared the stage, best first: the player and their friends, unless others are named.</summary>
    public static IReadOnlyList<StageRanking> Of(Call call, int stage, IEnumerable<Person>? people = null)
    {
        var map = MainMapMode.Instance.MapOf(call, stage);
        var rows = (people ?? Population.Friends).Where(one => one.Stage > stage).Select(one => Simulate(one, stage, map)).ToList();
        var progress = call.Player.Progress;
        if (progress.GradeOf(stage) > 0)
        {
            rows.Add(new StageRanking(0, progress.BestScoreOf(stage), progress.GradeOf(stage), null));
        }

        return [.. rows.OrderByDescending(row => row.Score).Select((row, index) => row with { Rank = index + 1 })];
    }

    public object ToRanking(Call call) =>
        new { Rank, Score, clearGrade = Grade, mine = Friend is null, gameFriend = Friend?.ToGameFriend(call) ?? call.DescribeProfile() };

    private static StageRanking Simulate(Person friend, int stage, StageMap map) =>
        Simulated.GetOrCreateValue(map).GetOrAdd((stage, friend.Index), _ => Play(friend, stage, map));

    // Even the best friend leaves little more than half the clock, so a good play overtakes every friend. The strangers, who meet the
    // player only in the world's best places, are the world's best players: the best of them leave four fifths of it, so that a
    // newcomer's unhurried first clears seldom take a place from them and a quick, sure play still does. Their few combos keep
    // three of them from sharing a score to the point on a short clock. The time that someone left is paid for to the point, not by
    // whole seconds, so that friends who left about as much of a short clock still score apart; their stars go by whole seconds.
    private static StageRanking Play(Person one, int stage, StageMap map)
    {
        var luck = one.Luck($"stage {stage}");
        var worldClass = one.Tie == PersonTie.Rival;
        var share = worldClass ? 0.45 + (0.25 * one.Skill) + (0.12 * luck) : (0.45 * one.Skill) + (0.15 * luck);
        var exactSecondsLeft = map.Time * share;
        var secondsLeft = (int)exactSecondsLeft;
        var combos = worldClass ? (int)(map.PairCount * 0.3 * one.Luck($"stage {stage} combos")) : 0;
        var rules = ScoreRules.Current;
        var score = rules.ScoreOf(map.PairCount, secondsLeft: 0, combos) + (int)(exactSecondsLeft * rules.PointsPerSecond);
        return new StageRanking(0, score, map.GradeFor(secondsLeft), one);
    }
}
