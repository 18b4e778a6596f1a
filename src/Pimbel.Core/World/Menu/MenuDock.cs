/*
 * Counts the showing buttons in each late update and lays the row out again when either count
 * differs from the last one arranged. The dock's own children make up the row; the children of
 * extras join its end, or go to an upper row that PlaceUpperRow measures for itself. Both ways end
 * in PlaceExtras, which scales, moves and repositions the grid.
 */
namespace Pimbel;

/// <summary>
/// The tray at the bottom of the menu. It centres the buttons that are showing and grows with them. The grid of extra buttons
/// joins the row while there is room, and otherwise stands on a tray of its own behind it.
/// </summary>
public sealed class MenuDock : Component
{
    private const int MostInOneRow = 7;
    private const float RoomyStep = 128;
    private const float WidestRow = 680;
    private const float TrayMargin = 20;
    private const float UpperRowHeight = 116;
    private const float UpperRowScale = 0.84f;

    // Bound by the template.
    private Sprite tray = null!;
    private Sprite upperTray = null!;
    private Grid extras = null!;

    /// <summary>
    /// No count is negative, so the first late update is sure to arrange.
    /// </summary>
    private (int Buttons, int Extras) arranged = (-1, -1);

    protected override void OnLateUpdate()
    {
        var showing = (Buttons: CountShown(Object), Extras: CountShown(extras.Object));
        if (showing != arranged)
            Arrange(showing.Buttons, showing.Extras);
        arranged = showing;
    }

    private bool IsButton(SceneObject child) =>
        child.ActiveSelf && child != tray.Object && child != upperTray.Object && child != extras.Object;

    private int CountShown(SceneObject parent)
    {
        int count = 0;
        for (int i = 0; i < parent.Children.Count; i++)
            count += IsButton(parent.Children[i]) ? 1 : 0;
        return count;
    }

    private void Arrange(int buttonCount, int extraCount)
    {
        bool isOneRow = buttonCount + extraCount <= MostInOneRow;
        int cells = isOneRow ? buttonCount + extraCount : buttonCount;
        // Five cells keep the roomy 128, as 680 / 5 is 136; seven shrink to about 97. The Max
        // keeps an empty dock from dividing by zero.
        float step = Math.Min(RoomyStep, WidestRow / Math.Max(cells, 1));
        float x = -step * (cells - 1) / 2;
        foreach (var button in Object.Children.Where(IsButton))
        {
            button.LocalXY = new Vector2(x, 0);
            x += step;
        }

        tray.SetActive(cells > 0);
        tray.Width = step * cells + 2 * TrayMargin;
        upperTray.SetActive(!isOneRow && extraCount > 0);
        // The loop has left x one step past the last button, which is where the first extra
        // belongs.
        if (isOneRow)
            PlaceExtras(new Vector2(x, 0), step, scale: 1);
        else
            PlaceUpperRow(extraCount);
    }

    private void PlaceUpperRow(int count)
    {
        float step = Math.Min(RoomyStep * UpperRowScale, (WidestRow - 2 * TrayMargin) / Math.Max(count, 1));
        upperTray.Width = step * count + 2 * TrayMargin;
        PlaceExtras(new Vector2(-step * (count - 1) / 2, UpperRowHeight), step, UpperRowScale);
    }

    private void PlaceExtras(Vector2 first, float step, float scale)
    {
        extras.Object.SetScale(scale);
        extras.Object.LocalXY = first;
        // The grid is itself scaled, so dividing by the scale makes its cells come out one step
        // apart in the dock's own measure.
        extras.CellWidth = step / scale;
        extras.Reposition();
    }
}
