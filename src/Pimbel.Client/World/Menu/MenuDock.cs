namespace Pimbel;

/// <summary>
/// The tray at the bottom of the menu. It centres the buttons that are showing and grows with them. The grid of extra buttons
/// joins the row while there is room, and otherwise stands above it.
/// </summary>
public sealed class MenuDock : Component
{
    private const int RoomyCount = 5;
    private const float RoomyStep = 128;
    private const float WidestRow = 680;
    private const float TrayMargin = 20;
    private const float UpperRowHeight = 132;
    private const float UpperRowScale = 0.75f;

    // Bound by the template.
    private Sprite tray = null!;
    private Grid extras = null!;

    private (int Buttons, int Extras) arranged = (-1, -1);

    protected override void OnLateUpdate()
    {
        var showing = (CountShown(Object), CountShown(extras.Object));
        if (showing != arranged)
            Arrange(showing.Item1, showing.Item2);
        arranged = showing;
    }

    private bool IsButton(SceneObject child) => child.ActiveSelf && child != tray.Object && child != extras.Object;

    private int CountShown(SceneObject parent)
    {
        int count = 0;
        for (int i = 0; i < parent.Children.Count; i++)
            count += IsButton(parent.Children[i]) ? 1 : 0;
        return count;
    }

    private void Arrange(int buttonCount, int extraCount)
    {
        bool isOneRow = buttonCount + extraCount <= RoomyCount;
        int cells = isOneRow ? buttonCount + extraCount : buttonCount;
        float step = Math.Min(RoomyStep, WidestRow / Math.Max(cells, 1));
        float x = -step * (cells - 1) / 2;
        foreach (var button in Object.Children.Where(IsButton))
        {
            button.LocalXY = new Vector2(x, 0);
            x += step;
        }

        tray.SetActive(cells > 0);
        tray.Width = step * cells + 2 * TrayMargin;

        float scale = isOneRow ? 1 : UpperRowScale;
        extras.Object.LocalScale = new Vector3(scale, scale, 1);
        extras.Object.LocalXY = isOneRow ? new Vector2(x, 0) : new Vector2((RoomyStep * scale - WidestRow) / 2, UpperRowHeight);
        extras.CellWidth = RoomyStep;
        extras.Reposition();
    }
}
