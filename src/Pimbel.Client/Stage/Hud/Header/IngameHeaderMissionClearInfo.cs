/*
 * Keeps one row per mission block number with the count still to clear. BuildRows makes the rows
 * from the map's totals at the start and again for each phase, while UpdateRemainMissionBlocks
 * only rewrites their numbers in between. On a stage that is no mission stage there are no rows,
 * so updates do nothing.
 */
namespace Pimbel;

/// <summary>Lists the mission's blocks that are left, in this phase and those to come.</summary>
public sealed class IngameHeaderMissionClearInfo : IngameHeaderClearInfo
{
    private const string RowTemplate = "missionBlock";

    /// <summary>More rows than this are shrunk to fit.</summary>
    private const float RowsThatFit = 3;

    private readonly Dictionary<int, MissionBlockRemainInfo> remainBlocks = [];

    /// <summary>By block number, those of the phases after this one.</summary>
    private Dictionary<int, int> defaultMissionBlocks = [];

    public override void Initialize()
    {
        InitializeWithPairsOnly();
        BuildRows();
    }

    public override void NextPhase() => BuildRows();

    public void UpdateRemainMissionBlocks(IReadOnlyDictionary<int, int> amountOfMissionBlocks)
    {
        // A number missing from either table counts as 0: a block gone from the board with 4 in
        // later phases still shows 4.
        foreach (var (no, row) in remainBlocks)
            row.UpdateRemains(amountOfMissionBlocks.GetValueOrDefault(no) + defaultMissionBlocks.GetValueOrDefault(no));
    }

    private void BuildRows()
    {
        remainBlocks.Clear();
        var map = MapData.instance;
        if (!map.IsMissionStage)
            return;

        var grid = Get<Grid>("p");
        // ToList takes a snapshot, as destroying children changes the collection being walked; the
        // template stays for cloning.
        foreach (var old in grid.Object.Children.Where(child => child.Name != RowTemplate).ToList())
            old.DestroyNow();

        defaultMissionBlocks = map.CalculateMissionBlocks(total: false);
        foreach (var (no, count) in map.CalculateMissionBlocks(total: true))
        {
            var row = grid.Get(RowTemplate).Clone(grid.Object);
            row.Name = $"{no}";
            row.SetActive(true);
            remainBlocks[no] = new MissionBlockRemainInfo(row, no);
            remainBlocks[no].UpdateRemains(count);
        }

        // Up to three rows keep scale 1; six give 3 / 6, half size.
        grid.Object.LocalScale = new Vector2(RowsThatFit / Math.Max(RowsThatFit, remainBlocks.Count)).WithZ(1);
        grid.Reposition();
    }
}
