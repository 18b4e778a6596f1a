namespace Pimbel.Vendors;

/// <summary>The store's own prompt for a rating. As with a real store, the game never learns the answer.</summary>
public static class RatingPrompt
{
    public static void RequestTicket(Action<Ticket> granted) => GameLoop.Post(() => granted(new Ticket()));

    /// <summary>Without a ticket nothing is shown.</summary>
    public static void Show(Ticket? ticket, Action closed)
    {
        if (ticket == null)
            GameLoop.Post(closed);
        else
            VendorChoice.Ask("Vendor.Review", "icon_star", _ => closed());
    }

    /// <summary>The store's leave to ask.</summary>
    public sealed class Ticket;
}
