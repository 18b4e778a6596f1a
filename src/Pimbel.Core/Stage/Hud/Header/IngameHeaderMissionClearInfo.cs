namespace Pimbel;

/// <summary>Lists the mission's blocks that are left, in this phase and those to come.</summary>
public sealed class IngameHeaderMissionClearInfo : IngameHeaderClearInfo
{
    private const string RowTemplate = "missionBlock";

    /// <summary>More rows than this are shrunk to fit.</summary>
    private const float RowsThatFit = 3;

    /// <summary>The room that a row takes on the card, and the card's margin around its rows.</summary>
    private const float RowStep = 118, CardMargin = 40;

    /// <summary>The card as its template draws it, for the most rows: fewer rows take a shorter card from the same left edge.</summary>
    private (float Left, float Width)? fullCard;

    private readonly Dictionary<int, MissionBlockRemainInfo> remainBlocks = [];

    /// <summary>By block number, those of the phases after this one.</summary>
    private Dictionary<int, int> defaultMissionBlocks = [];

    public override void Initialize()
    {
        InitializeWithPairsOnly();
        BuildRows();
    }

    public override void NextPhase() => BuildRows();

    private void FitCard(Grid grid)
    {
        if (Find<Sprite>("goal") is not { } card)
            return;

        fullCard ??= (card.Object.LocalPosition.X - (card.Width / 2), card.Width);
        var (left, full) = fullCard.Value;
        var width = Math.Clamp((Math.Min(RowsThatFit, remainBlocks.Count) * RowStep) + CardMargin, RowStep + CardMargin, full);
        card.Width = width;
        card.Object.LocalPosition = card.Object.LocalPosition with { X = left + (width / 2) };
        grid.Object.LocalPosition = grid.Object.LocalPosition with { X = left + (width / 2) };
    }

    public void UpdateRemainMissionBlocks(IReadOnlyDictionary<int, int> amountOfMissionBlocks)
    {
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

        grid.Object.LocalScale = new Vector2(RowsThatFit / Math.Max(RowsThatFit, remainBlocks.Count)).WithZ(1);
        FitCard(grid);
        grid.Reposition();
    }
}
