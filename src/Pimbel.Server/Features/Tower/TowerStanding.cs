namespace Pimbel.Server.Tower;

/// <summary>A season that the player took part in, as it stood at its end.</summary>
public sealed record PastSeason(int SeasonNum, TowerLeague League, int Score, int Floor, int Rank)
{
    public bool RewardTaken { get; set; }

    /// <summary>The tower level reached in that season.</summary>
    public int Level { get; init; } = 1;

    public bool AllCleared { get; init; }
}

/// <summary>The player's season in the tower: the league, the best play, the level and the day's entries.</summary>
public sealed class TowerStanding : IPlayerSection
{
    public int SeasonNum { get; set; }

    public TowerLeague League { get; set; } = TowerLeague.BEGINNER;

    public int BestScore { get; set; }

    /// <summary>The floors cleared by the best play.</summary>
    public int BestFloor { get; set; }

    /// <summary>The most floors cleared in any play of the season; the floors' rewards wait up to it.</summary>
    public int HighestFloor { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>Gathered within the current level.</summary>
    public int Exp { get; set; }

    public DateOnly JoinDay { get; set; }

    public int TodayJoins { get; set; }

    public int Plays { get; set; }

    public bool AllCleared { get; set; }

    public HashSet<int> LevelRewardsTaken { get; init; } = [];

    public HashSet<int> FloorRewardsTaken { get; init; } = [];

    public Dictionary<TowerBuffKind, int> Buffs { get; init; } = [];

    public List<PastSeason> Past { get; init; } = [];

    public int JoinsOn(DateOnly day) => JoinDay == day ? TodayJoins : 0;

    /// <summary>Adds experience and climbs the levels that it fills; at the top the gauge stays full.</summary>
    public void Gain(int exp)
    {
        var rules = TowerRules.Current;
        Exp += exp;
        while (Level < rules.Levels.Length && Exp >= rules.ExpOf(Level + 1))
        {
            Exp -= rules.ExpOf(Level + 1);
            Level++;
        }

        if (Level == rules.Levels.Length)
        {
            Exp = Math.Min(Exp, rules.ExpOf(Level));
        }
    }

    /// <summary>The experience at which the next level begins.</summary>
    public int NextExp => TowerRules.Current.ExpOf(Math.Min(Level + 1, TowerRules.Current.Levels.Length));
}

/// <summary>The party: a seat for each group of Mopples, and the energy that entries spend.</summary>
public sealed class TowerParty : IPlayerSection
{
    /// <summary>The Mopple in each group's seat, by the group's letter.</summary>
    public SortedDictionary<char, string> Seats { get; init; } = [];

    /// <summary>The energy spent by each Mopple that has spent any.</summary>
    public Dictionary<string, int> Spent { get; init; } = [];

    /// <summary>When each exhausted Mopple has its energy back.</summary>
    public Dictionary<string, DateTimeOffset> RestsUntil { get; init; } = [];

    public int EnergyOf(string id) => Math.Max(0, TowerRules.Current.MaxEnergy - Spent.GetValueOrDefault(id));

    /// <summary>A Mopple whose rest is over has all its energy again.</summary>
    public void Wake(DateTimeOffset now)
    {
        foreach (var (id, until) in RestsUntil.Where(entry => entry.Value <= now).ToList())
        {
            RestsUntil.Remove(id);
            Spent.Remove(id);
        }
    }

    public void Refill(string id)
    {
        RestsUntil.Remove(id);
        Spent.Remove(id);
    }

    /// <summary>Out of energy and resting.</summary>
    public IEnumerable<string> Exhausted => RestsUntil.Keys.Order(StringComparer.Ordinal);
}
