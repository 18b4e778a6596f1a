namespace Pimbel;

// Where the map comes to rest when it opens on a gate.
public sealed partial class QuestWorldManager
{
    /// <summary>The screen's upper edge, in interface units from its centre.</summary>
    private const float ScreenTop = 640;

    /// <summary>How far the map may rest from where it would centre the gate, to keep the other gates' numbers out from under the top bar.</summary>
    private const float RestLeeway = 68;
    private const float RestStep = 4;

    /// <summary>Where <see cref="SetPosition"/> last let the map rest, for the introduction to scroll back to.</summary>
    private float restY;

    /// <summary>
    /// Scrolls the map so that the gate is in view. A gate whose number would stand half under the top bar, or peep above it at the
    /// screen's edge, reads as cut off; so the map rests a little higher or lower, the nearest place that leaves every number either
    /// wholly in sight below the bar or wholly beyond the screen, as long as the gate itself stays clear of the bar and the dock.
    /// </summary>
    public void SetPosition(int gateNumber)
    {
        if (worldPanel == null || gateNumber < 1 || gateNumber > stages.Length)
            return;

        var centred = Math.Max(-840 - stages[gateNumber - 1].Object.LocalY, topY);
        worldPanel.Stop();
        if (menu?.Object.Parent is not { } root || root.Find("Top") is not { } bar || root.Find("Menu/Bottom") is not { } dock)
        {
            RestAt(centred);
            return;
        }

        // From where the map's ends let it rest, so that a gate at the foot of the map is not held there by the clamp.
        RestAt(centred);
        var rest = worldPanel.Object.LocalY;
        var (barBottom, dockTop) = (bar.WidgetBounds(root).Bottom, dock.WidgetBounds(root).Top);
        var gate = stages[gateNumber - 1].Object;
        foreach (var shift in RestShifts())
        {
            RestAt(rest + shift);
            var shown = gate.WidgetBounds(root);
            if (shown.Top <= barBottom && shown.Bottom >= dockTop && stages.All(other => NumberClearOfTheBar(other, root, barBottom)))
                return;
        }

        RestAt(rest);
    }

    private void RestAt(float y)
    {
        worldPanel!.MoveTo(new Vector2(0, y));
        worldPanel.RestrictToBounds();
        restY = worldPanel.Object.LocalY;
    }

    /// <summary>0 first, then further out on either side.</summary>
    private static IEnumerable<float> RestShifts()
    {
        yield return 0;
        for (var shift = RestStep; shift <= RestLeeway; shift += RestStep)
        {
            yield return shift;
            yield return -shift;
        }
    }

    private static bool NumberClearOfTheBar(StageGate gate, SceneObject root, float barBottom)
    {
        var number = (gate.Object.Find("Number") ?? gate.Object).WidgetBounds(root);
        return number.Top <= barBottom || number.Bottom >= ScreenTop;
    }
}
