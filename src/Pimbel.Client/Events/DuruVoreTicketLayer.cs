namespace Pimbel;

/// <summary>The level pass.</summary>
// TODO(events): the screen
public partial class DuruVoreTicketLayer : WorldPopupLayer
{
    public static bool autoDisplayedAtStart;
    public static bool autoDisplayedOnce;
}
