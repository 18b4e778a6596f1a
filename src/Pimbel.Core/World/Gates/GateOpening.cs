namespace Pimbel.World;

/// <summary>What the gate's screens have in common.</summary>
internal static class GateOpening
{
    public const string Fanfare = "result_global_ranking";

    public static ApiRequest Request(GateLayer.GateOpenType way) => ApiRequest.OpenGate(new() { ["gateOpenType"] = way.ToString() });

    /// <summary>Closes the screen and lets the lobby open the new world. When a review is due, its screen does that afterwards.</summary>
    public static void HandBack(WindowBase screen, WorldInitializer? lobby, Event? marketReviewEvent) => screen.CloseSelf(() =>
    {
        var asksForReview = marketReviewEvent is { eventType: EventType.MARKET_REVIEW } && Constant.MARKET_LINK != "";
        if (lobby == null || (asksForReview && SceneManager.instance.ShowLayer("MarketReview_Layer", param: [lobby]) != null))
            return;

        SharedData.instance.NextStageOpens();
        lobby.ShowWorldOpen(MapProgress.ActiveWorld);
    });
}
