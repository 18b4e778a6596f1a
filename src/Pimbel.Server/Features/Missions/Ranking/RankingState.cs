namespace Pimbel.Server.Missions;

/// <summary>One of the player's missions in the trophy season.</summary>
public sealed class RankingMissionSlot
{
    public int Id { get; init; }

    public int Slot { get; init; }

    public MissionDeed Deed { get; init; }

    public MissionDifficulty Difficulty { get; init; }

    public bool Epic { get; init; }

    public int Achieve { get; init; }

    public int Trophy { get; init; }

    public required GoodsAmount Goods { get; init; }

    public string? Extra { get; init; }

    public int Current { get; set; }

    public bool Achieved { get; set; }

    public bool Confirmed { get; set; }

    /// <summary>The extra trophies of the buffs that worked when the mission was achieved.</summary>
    public int BuffTrophy { get; set; }

    /// <summary>The extra trophies of the equipped Mopple's trophy skill when the mission was achieved.</summary>
    public int BonusTrophy { get; set; }

    /// <summary>The extra trophies of the equipped Tolmo's trophy skill when the mission was achieved.</summary>
    public int PetBonusTrophy { get; set; }

    /// <summary>Trophies that a claim pays.</summary>
    public int Worth => Trophy + BonusTrophy + PetBonusTrophy + BuffTrophy;

    public bool IsClaimable => Achieved && !Confirmed;
}

/// <summary>A season that has closed: where the player finished in the group, kept until the result has been told or paid.</summary>
public sealed class RankingResult
{
    public int Season { get; init; }

    public int Rank { get; init; }

    public int Trophy { get; init; }

    public int MinTrophyLimit { get; init; }

    /// <summary>The group's final rows, the player's own included, as the lobby shows them.</summary>
    public List<FinalRow> Rows { get; init; } = [];

    public bool Told { get; set; }

    public bool Paid { get; set; }

    public bool EarnsReward => Trophy >= MinTrophyLimit;
}

/// <summary>A member's final place; no member id for the player.</summary>
public sealed record FinalRow(string? Mid, int Rank, int Trophy);

/// <summary>The player's trophy season: the group, the missions and their shuffles, and the last season's result.</summary>
public sealed class RankingState : IPlayerSection
{
    /// <summary>The season entered, or 0.</summary>
    public int Season { get; set; }

    /// <summary>The other members of the group, by member id.</summary>
    public List<string> Members { get; init; } = [];

    public List<RankingMissionSlot> Missions { get; init; } = [];

    public int NextMissionId { get; set; } = 1;

    /// <summary>The season's one free normal shuffle was taken.</summary>
    public bool FreeShuffleTaken { get; set; }

    /// <summary>The run of the free-shuffle offer whose shuffles are counted, and how many were taken.</summary>
    public string? OfferRun { get; set; }

    public int OfferShufflesTaken { get; set; }

    public RankingResult? LastResult { get; set; }
}
