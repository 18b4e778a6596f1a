namespace Pimbel.Headless;

// Verbs for the calendar's events.
public sealed partial class Game
{
    /// <summary>Buys the gem pot's product through the shop's purchase route, as its card would.</summary>
    public Game JoinGemPot()
    {
        Call(ApiRequest.Purchase(new() { ["productId"] = "DP003" }));
        return this;
    }
}
