/*
 * Fills, hides and opens the level pass entry of the menu's right column, looking the entry up by
 * its path each time.
 */
using static Pimbel.Constant.LayerName;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The level pass's button in the lobby's right column, with its new mark and its discount.
public sealed partial class Menu
{
    private SceneObject? duruVoreTicket => FindEntry($"{RightGrid}/DuruVoreTicket");

    public void SetDuruVoreTicket(AchieveIAPEventDisplay? eventDisplay)
    {
        var ticket = duruVoreTicket;
        ticket?.SetActive(eventDisplay != null);
        if (eventDisplay == null)
            return;

        ShowChild(ticket, "NewSprite", eventDisplay.newReward);
        // A rate of 30 on an unbought pass shows the sprite with "30%"; a rate of 0 or a bought
        // pass hides it.
        ShowChild(ticket, "DiscountSprite", eventDisplay is { discountRate: > 0, purchased: false });
        ticket?.Find<Label>("DiscountSprite/RateLabel")?.Text = $"{eventDisplay.discountRate}%";
    }

    public void OnClickDuruVoreTicket()
    {
        ShowChild(duruVoreTicket, "NewSprite", false);
        Open(EventsLayerName.DURUVORE_TICKET_LAYER, ONE);
    }
}
