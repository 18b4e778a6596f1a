namespace Pimbel.Server.Tower;

/// <summary>A row of a league's ranking: a rival, or the player (no rival).</summary>
public sealed record TowerRow(Person? Rival, int Score, int Floor, int Level)
{
    public int Rank { get; init; }
}

/// <summary>The rankings of a league in a season, between the player and the rivals that the tower makes up for it.</summary>
public static class TowerRanks
{
    // What a rival may score above its floors' worth.
    private const int Spread = 3000;
    private const int PointsPerFloor = 2500;

    public static IReadOnlyList<TowerRow> Rivals(int season, TowerLeague league)
    {
        var rules = TowerRules.Current;
        var floors = TowerStageMode.FloorsOf(TowerStageMode.Map).Count;
        return [.. Population.Rivals.Take(rules.RivalsPerLeague).Select(rival =>
        {
            var luck = rival.Luck($"tower/{season}/{league}");
            var floor = Math.Clamp((int)(luck * (floors + 1)), 1, floors);
            var score = (floor * PointsPerFloor) + ((int)(rival.Luck($"tower/{season}/{league}/score") * Spread / 10) * 10);
            return new TowerRow(rival, score, floor, 1 + (int)(luck * (rules.Levels.Length - 1)));
        })];
    }

    /// <summary>Every row ranked, the player's among them when they have a score. A rival ranks ahead of an equal player.</summary>
    public static IReadOnlyList<TowerRow> Table(int season, TowerLeague league, TowerRow? player)
    {
        var rows = Rivals(season, league).Append(player).OfType<TowerRow>().Where(row => row.Score > 0)
            .OrderByDescending(row => row.Score).ThenBy(row => row.Rival is null ? 1 : 0).ThenBy(row => row.Rival?.Index ?? 0);
        return [.. rows.Select((row, index) => row with { Rank = index + 1 })];
    }

    /// <summary>0 for a player without a score.</summary>
    public static int RankOf(int season, TowerLeague league, int score) =>
        score <= 0 ? 0 : 1 + Rivals(season, league).Count(row => row.Score >= score);

    /// <summary>How many have cleared every floor of the season, the player included when they have.</summary>
    public static int AllClearedCount(int season, TowerLeague league, bool player) =>
        Rivals(season, league).Count(row => row.Floor >= TowerStageMode.FloorsOf(TowerStageMode.Map).Count) + (player ? 1 : 0);
}
