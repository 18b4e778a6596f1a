namespace Pimbel;

/// <summary>Answers every question about the treasures.</summary>
// TODO(mopples): effects, slots and pictures
public partial class TreasureInspector
{
    public static TreasureInspector instance => field ??= new TreasureInspector();

    public Treasure[]? treasureBookList { get; set; }
}
