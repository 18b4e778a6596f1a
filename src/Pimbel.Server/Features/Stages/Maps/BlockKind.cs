namespace Pimbel.Server;

/// <summary>How a block leaves its board, which says what clearing it takes at the least.</summary>
public enum Leaving
{
    /// <summary>It stays for good: a wall, a cog, an empty cell.</summary>
    Never,

    /// <summary>Matched, as often as it takes hits.</summary>
    Matched,

    /// <summary>A lock goes with the match of its keys, and takes none of its own.</summary>
    WithItsKeys,

    /// <summary>A mine is blown up by two taps of its own.</summary>
    Exploded,

    /// <summary>A caged Quib, once a neighbour for each of its locks has gone, and a second later.</summary>
    Escaping,

    /// <summary>A lantern, once every block above it has gone.</summary>
    Rising,
}

/// <summary>A kind of block that a map may hold, by the numbers that stand for it.</summary>
public sealed record BlockKind(string Name, int First, int Last)
{
    public required Leaving Leaves { get; init; }

    /// <summary>The matches that it takes to leave; a monster takes as many as the stage's energy instead.</summary>
    public int Hits { get; init; } = 1;

    public bool TakesStageEnergy { get; init; }

    /// <summary>Whether the deal gives it a face, as it gives plain tiles.</summary>
    public bool TakesFace { get; init; }

    /// <summary>Whether it is matched with another of its own look, which its number gives.</summary>
    public bool PairsByItsLook { get; init; }

    /// <summary>Whether a mission counts it, so that its stage is cleared once every one of them has gone.</summary>
    public bool IsMissionBlock { get; init; }

    /// <summary>Whether it carries the blocks about it from cell to cell, as a cog does when it turns.</summary>
    public bool CarriesOthers { get; init; }

    public bool Has(int number) => number >= First && number <= Last;

    public int HitsWith(int monsterEnergy) => TakesStageEnergy ? monsterEnergy : Hits;
}
