/*
 * Brings the roster to rest after a drag or a new sort: it waits for the horizontal coasting to
 * slow, picks the active row nearest the middle, and springs the scroll view until that row sits
 * there.
 */
namespace Pimbel;

// After a drag the list coasts, then settles with the row nearest its middle in the middle.
public sealed partial class MoppleListUI
{
    private const float CoastingSpeed = 0.1f;
    private const float MomentumLead = 0.05f;

    /// <summary>
    /// Running routines are stopped first, so a second drag or a RefreshSort restarts the wait
    /// instead of leaving two springs to compete.
    /// </summary>
    public void OnDragFinished()
    {
        if (!Object.ActiveInTree)
            return;

        StopAllRoutines();
        StartRoutine(CenterOnMoppleItem());
    }

    private IEnumerator CenterOnMoppleItem()
    {
        while (scrollView is not null && MathF.Abs(scrollView.Momentum.X) > CoastingSpeed)
            yield return null;

        if (scrollView is null || moppleListView.GetList().Count == 0)
            yield break;

        var centre = scrollView.Panel.View.Center;
        var pick = centre - scrollView.Momentum * MomentumLead;
        SceneObject? nearest = null;
        var best = float.MaxValue;
        foreach (var pooled in moppleListView.GetList())
        {
            var row = pooled.m_ItemObject;
            if (!row.ActiveInTree || row.GetComponent<MoppleListItem>().ignoreCenterAlign)
                continue;

            var distance = Vector2.DistanceSquared(row.LocalXY, pick);
            if (distance < best)
                (nearest, best) = (row, distance);
        }

        if (nearest is not null)
            CenterOn(nearest, centre);
    }

    private void CenterOn(SceneObject row, Vector2 centre)
    {
        var offset = row.LocalXY - centre;
        // Only the scrolling axis counts: with a row at (300, 20) and the centre at (100, 0), a
        // horizontal list moves by (200, 0).
        offset = scrollView!.Movement == Axes.Horizontal ? offset with { Y = 0 } : offset with { X = 0 };
        scrollView.SpringTo(scrollView.Object.LocalXY - offset * scrollView.Object.LocalScale.XY(), springStrength);
    }
}
