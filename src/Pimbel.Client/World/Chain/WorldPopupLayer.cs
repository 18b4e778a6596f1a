namespace Pimbel;

/// <summary>A popup that may be a link of the lobby's chain. Parameters: the lobby, and the names still to come.</summary>
public class WorldPopupLayer : WindowBase
{
    [ProcessWide]
    private static readonly Action<bool>[] autoDisplayedAtStartLayers =
    [
        shown => DuruVoreTicketLayer.autoDisplayedAtStart = shown,
    ];

    [ProcessWide]
    private static readonly Action<bool>[] autoDisplayedOnceLayers = [shown => DuruVoreTicketLayer.autoDisplayedOnce = shown];

    /// <summary>Null when the layer was opened from outside the chain.</summary>
    protected List<string>? nextWorldPopupLayerNames;

    /// <summary>Marks every greeting that shows once a visit, the features' too (<see cref="GreetingsOfVisitMarked"/>).</summary>
    public static void SetAllAutoDisplayedAtStart(bool value)
    {
        Array.ForEach(autoDisplayedAtStartLayers, mark => mark(value));
        Notices.Raise(new GreetingsOfVisitMarked(value));
    }

    public static void SetAllAutoDisplayedOnce(bool value) => Array.ForEach(autoDisplayedOnceLayers, mark => mark(value));

    /// <summary>Lets the popups that show once a run show again, for the next player.</summary>
    public static void ClearDisplayedCheck()
    {
        SetAllAutoDisplayedAtStart(false);
        SetAllAutoDisplayedOnce(false);
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        nextWorldPopupLayerNames = GetParameter<List<string>>(1, param);
    }

    /// <summary>A popup with nothing to show hands on all the same.</summary>
    protected override void CloseWithNothingToShow() => Close();

    /// <summary>Closes the layer and hands on to the next popup, or to the lobby's opening.</summary>
    public virtual void Close() => CloseSelf(() => HandOn(nextWorldPopupLayerNames));

    /// <summary>Opens the next popup of the chain, or goes on with the lobby's opening.</summary>
    protected static void HandOn(List<string>? next)
    {
        if (!PimbelUtils.CurrentSceneIsIngame() && WorldInitializer.instance != null)
            WorldInitializer.instance.OpenNextWorldLayer(next);
    }
}
