namespace Pimbel;

/// <summary>A scrolling list of <see cref="FoldingRow"/>s, which makes room as they unfold.</summary>
public sealed class FoldingList : Component
{
    // Bound by the template.
    private Table table = null!;
    private SceneObject rowTemplate = null!;
    private SceneObject noList = null!;

    public void Fill<TRow, TEntry>(IReadOnlyList<TEntry> entries, Action<TRow, TEntry> setItem) where TRow : FoldingRow
    {
        foreach (var old in table.Object.Children.Where(row => row != rowTemplate).ToList())
            old.DestroyNow();

        foreach (var (index, entry) in entries.Index())
        {
            var row = rowTemplate.Clone(table.Object).GetComponent<TRow>();
            row.Object.Name = $"Row{index + 1}";
            row.SetActive(true);
            row.onToggleItem += _ => table.RepositionLater();
            setItem(row, entry);
        }

        noList.SetActive(entries.Count == 0);
        table.RepositionLater();
    }

    // The table centres each row by what it shows, which would shift a row sideways as it unfolds.
    protected override void OnCreated() => table.OnReposition += () => table.GetChildren().ForEach(row => row.LocalX = 0);
}
