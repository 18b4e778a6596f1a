namespace Pimbel;

// The few rows stand in for all: one that leaves the view at one end is moved to the other and shows the friend who is due there.
public sealed partial class GameFriendLayer
{
    /// <summary>The scroll panel's clipping moved.</summary>
    public void OnMove(Panel panel)
    {
        if (isFriendUpdating || items.Count == 0)
            return;

        var y = friendsPanel.Object.LocalPosition.Y;
        if (y > lastPanelPositionY)
            ItemRepositionByDown();
        else if (y < lastPanelPositionY)
            ItemRepositionByUp();
        lastPanelPositionY = y;
    }

    // The view's middle and the pool's half height, in the rows' own space.
    private (float Centre, float Extent) Measure()
    {
        var corners = friendsPanel.Panel.WorldCorners.Select(grid.ToLocal).ToArray();
        var (bottom, top) = (corners.Min(corner => corner.Y), corners.Max(corner => corner.Y));
        return (bottom + (top - bottom) * 0.5f, items.Count * frameHeight * 0.5f);
    }

    private void ItemRepositionByDown()
    {
        if (items.Count == 0)
            return;

        var (centre, extent) = Measure();
        var last = items[^1].index;
        foreach (var row in items)
        {
            if (row.Object.LocalPosition.Y - centre <= extent || last >= gameFriends.Count)
                continue;

            row.Object.LocalPosition -= new Vector3(0, 2 * extent, 0);
            last++;
            row.Object.SetActive(true);
            if (last < gameFriends.Count)
                row.Reposition(last, gameFriends[last]);
            else
                row.ShowSarvoFriendInvite(last);
        }

        items.Sort(GameFriendItem.Order);
    }

    private void ItemRepositionByUp()
    {
        if (items.Count == 0)
            return;

        var (centre, extent) = Measure();
        var first = items[0].index;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var row = items[i];
            if (first <= 0 || row.Object.LocalPosition.Y - centre >= -extent)
                continue;

            row.Object.LocalPosition += new Vector3(0, 2 * extent, 0);
            first--;
            row.Reposition(first, gameFriends[first]);
        }

        items.Sort(GameFriendItem.Order);
    }
}
