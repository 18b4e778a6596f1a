namespace Pimbel;

/// <summary>A popup that may be a link of the lobby's chain. Parameters: the lobby, and the names still to come.</summary>
public class WorldPopupLayer : WindowBase
{
    /// <summary>Null when the layer was opened from outside the chain.</summary>
    protected List<string>? nextWorldPopupLayerNames;

    /// <summary>Marks as shown the greetings that a new player's welcome puts off (their registrations' <c>GreetingMark</c>).</summary>
    public static void SetAllAutoDisplayedAtStart(bool value) => ClientFeatures.Game.MarkGreetings(value, welcomeSetsOnly: true);

    /// <summary>Lets the popups that show once a run show again, for the next player.</summary>
    public static void ClearDisplayedCheck() => ClientFeatures.Game.MarkGreetings(shown: false, welcomeSetsOnly: false);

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
