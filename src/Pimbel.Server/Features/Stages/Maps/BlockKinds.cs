/*
 * Catalogues the blocks by number range, with the traits that map reading, match counting and
 * board checks go by. Of turns a cell's number into its kind by searching All, so a kind left out
 * of All is unknown to them. The ranges do not overlap, which keeps the order of the search from
 * mattering.
 */
namespace Pimbel.Server;

/// <summary>Every kind of block that a map may hold. A number that none of them has is refused when its map is read.</summary>
public static class BlockKinds
{
    /// <summary>
    /// Zero is also what a new grid is filled with, so cells around a small drawing count as empty.
    /// </summary>
    public static readonly BlockKind Empty = new("empty", 0, 0) { Leaves = Leaving.Never };

    public static readonly BlockKind Tile = new("tile", 1, 100) { Leaves = Leaving.Matched, TakesFace = true };

    public static readonly BlockKind Question = new("question", 1001, 1001) { Leaves = Leaving.Matched, TakesFace = true };

    public static readonly BlockKind Blink = new("blink", 2001, 2001) { Leaves = Leaving.Matched, TakesFace = true };

    public static readonly BlockKind Octopus = new("octopus", 4901, 4903) { Leaves = Leaving.Matched, PairsByItsLook = true };

    public static readonly BlockKind Key = new("key", 5001, 5005) { Leaves = Leaving.Matched, PairsByItsLook = true };

    /// <summary>
    /// Each lock is its key's number plus 100, which BoardCheck relies on: 5102 needs 5002.
    /// </summary>
    public static readonly BlockKind Lock = new("lock", 5101, 5105) { Leaves = Leaving.WithItsKeys };

    public static readonly BlockKind Number = new("number", 5301, 5310) { Leaves = Leaving.Matched, PairsByItsLook = true };

    /// <summary>A fortune machine, which drops a few new pairs when it is cleared.</summary>
    public static readonly BlockKind Destiny = new("destiny", 5401, 5402) { Leaves = Leaving.Matched, PairsByItsLook = true };

    public static readonly BlockKind StewPot = new("stew pot", 6101, 6103)
    {
        Leaves = Leaving.Matched,
        PairsByItsLook = true,
        IsMissionBlock = true,
    };

    public static readonly BlockKind Monster = new("monster", 6201, 6206)
    {
        Leaves = Leaving.Matched,
        PairsByItsLook = true,
        TakesStageEnergy = true,
        IsMissionBlock = true,
    };

    public static readonly BlockKind Cog = new("cog", 6301, 6304) { Leaves = Leaving.Never, CarriesOthers = true };

    public static readonly BlockKind Mine = new("mine", 6401, 6401) { Leaves = Leaving.Exploded };

    public static readonly BlockKind IronNet = new("iron net", 6501, 6501) { Leaves = Leaving.Never };

    /// <summary>
    /// The number sets how many neighbours BoardCheck asks for: 6601 needs one, 6604 four. The
    /// lantern follows directly at 6605, so this range cannot grow upwards.
    /// </summary>
    public static readonly BlockKind Cage = new("cage", 6601, 6604) { Leaves = Leaving.Escaping, IsMissionBlock = true };

    public static readonly BlockKind Lantern = new("lantern", 6605, 6605) { Leaves = Leaving.Rising, IsMissionBlock = true };

    public static readonly BlockKind Stone = new("stone", 9001, 9001) { Leaves = Leaving.Never };

    public static readonly BlockKind InvisibleWall = new("invisible wall", 9002, 9002) { Leaves = Leaving.Never };

    /// <summary>
    /// Not marked as paired by look, so CountPairs leaves it out and BoardCheck tests its partner
    /// by name. Two pots add (4 + 4 + 1) / 2 = 4 matches.
    /// </summary>
    public static readonly BlockKind FlowerPot = new("flower pot", -1000, -1000) { Leaves = Leaving.Matched, Hits = 4 };

    public static readonly BlockKind Spider = new("spider", -1001, -1001) { Leaves = Leaving.Matched, Hits = 3 };

    /// <summary>
    /// Must stay below the fields, since static initializers run in textual order and would
    /// otherwise collect nulls.
    /// </summary>
    public static IReadOnlyList<BlockKind> All { get; } =
    [
        Empty, Tile, Question, Blink, Octopus, Key, Lock, Number, Destiny, StewPot, Monster, Cog, Mine, IronNet, Cage, Lantern, Stone,
        InvisibleWall, FlowerPot, Spider,
    ];

    public static BlockKind Of(int number) =>
        All.FirstOrDefault(kind => kind.Has(number)) ?? throw new FormatException($"No kind of block has the number {number}.");
}
