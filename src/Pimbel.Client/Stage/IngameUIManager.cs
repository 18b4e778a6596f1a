namespace Pimbel;

/// <summary>The display around the board.</summary>
// TODO(stage): the display
public partial class IngameUIManager : SceneSingleton<IngameUIManager>
{
    public enum DimmingLevel
    {
        NONE,
        BLOCK,
        BOARD,
        WORLD_PANEL,
    }

    public void SetDimmed(DimmingLevel level, string? worldSortingLayer = null, int worldSortingOrder = -1) { }
}
