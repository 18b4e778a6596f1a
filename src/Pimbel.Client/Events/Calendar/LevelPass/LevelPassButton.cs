namespace Pimbel;

/// <summary>
/// The level pass's button in the lobby's right column, with its new mark and its discount. It is placed with the features' icons, before
/// the entries place themselves, so that its gleam starts where it always has among the others'.
/// </summary>
public sealed class LevelPassButton : Component
{
    /// <summary>Shows the button of this menu with the pass on offer, or hides it where there is none.</summary>
    public static void ShowOn(Menu? menu, AchieveIAPEventDisplay? eventDisplay) => menu?.FindEntryPart<LevelPassButton>()?.Show(eventDisplay);

    public void OnClickDuruVoreTicket()
    {
        Find("NewSprite")?.SetActive(false);
        SceneManager.instance.ShowLayer(EventsLayerName.DURUVORE_TICKET_LAYER, SceneManager.HidePrevLayerType.ONE, null);
    }

    private void Show(AchieveIAPEventDisplay? eventDisplay)
    {
        SetActive(eventDisplay != null);
        if (eventDisplay == null)
            return;

        Find("NewSprite")?.SetActive(eventDisplay.newReward);
        Find("DiscountSprite")?.SetActive(eventDisplay is { discountRate: > 0, purchased: false });
        Find<Label>("DiscountSprite/RateLabel")?.Text = $"{eventDisplay.discountRate}%";
    }
}
