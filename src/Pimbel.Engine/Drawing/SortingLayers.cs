/*
 * Turns sorting layer names into ranks, their positions in one back-to-front list, which a visual
 * stores and turns back into a name by indexing the same list.
 */
using System.Collections.Immutable;

namespace Pimbel.Engine;

/// <summary>The coarsest part of the draw order, back to front.</summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Board = "BoardFloor1";
    public const string Interface = "UI";
    public const string Selected = "Selected";
    public const string Top = "Top";
    public const string PopupDimmed = "PopupDimmed";
    public const string Popup = "Popup";
    public const string PopupTop = "PopupTop";
    public const string Loading = "Loading";
    public const string System = "System";

    public static ImmutableArray<string> Names { get; } =
        [Background, Default, Board, Interface, Selected, Top, PopupDimmed, Popup, PopupTop, Loading, System];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Names; it comes to 1.
    /// </summary>
    internal static int DefaultRank { get; } = Names.IndexOf(Default);

    internal static int RankOf(string name)
    {
        int rank = Names.IndexOf(name);
        if (rank >= 0)
            return rank;
        // IndexOf gave -1, which would fail as an index when the visual's layer is read back, so
        // Default's rank stands in.
        Faults.Report($"There is no sorting layer \"{name}\".");
        return DefaultRank;
    }
}
