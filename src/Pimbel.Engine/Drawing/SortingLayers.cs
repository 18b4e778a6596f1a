using System.Collections.Immutable;

namespace Pimbel.Engine;

/// <summary>The coarsest part of the draw order, back to front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    public static ImmutableArray<string> Names { get; } =
        ["Background", Default, "BoardFloor1", "UI", "Selected", "Top", "PopupDimmed", "Popup", "PopupTop", "Loading", "System"];

    internal static int DefaultRank { get; } = Names.IndexOf(Default);

    internal static int RankOf(string name)
    {
        int rank = Names.IndexOf(name);
        if (rank >= 0)
            return rank;
        Faults.Report($"There is no sorting layer \"{name}\".");
        return DefaultRank;
    }
}
