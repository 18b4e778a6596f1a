/*
 * Steers a headless game into the little world's park and its popups so that they can be pictured.
 * A method marked with Shot either leaves the game on the screen wanted or yields a name at each
 * state worth a picture, and runs on to the next state when it is resumed. Counts come from two
 * places: edits to the server's visit, which the client sees only with a reply, and direct changes
 * to the client's session state.
 */
namespace Pimbel.Headless.Dev;

/// <summary>The little world's park, its guide and welcome, its notes on the attractions and the day's stamp card.</summary>
[LayerShots("LittleWorldGetBoardingpassLayer", Preset = "little-world-rider", From = StartAt.Lobby)]
internal static class LittleWorldShots
{
    /// <summary>
    /// Built once for the type, so the title is the one the manager gave at that moment. EarlyEnd
    /// hands it to its layer as the only argument.
    /// </summary>
    private static readonly LittleWorldStagePopupInfo Info = new(LittleWorldManager.GetAttractionTitle(3), 3, 11, LittleWorldManager.MAX_CLEAR_COUNT, 3);

    [Shot("LittleWorld", Preset = "little-world-rider", From = StartAt.Lobby)]
    private static IEnumerable<string> Park(Game game)
    {
        game.EnterLittleWorld();
        yield return "";
        game.Server.Edit(call => call.Section<Server.LittleWorld.LittleWorldVisit>().ClearMap["3"] = 10);
        // The edit above touches only the server's record. The park learns of the new count from
        // this reply, which is fetched and passed to it by hand.
        game.Park.OnApiComplete(game.Call(SideWorldsRequests.LittleWorld()));
        game.Wait(1);
        yield return "EarlyEnd";
    }

    [Shot("LittleWorldTutorial", Preset = "little-world", From = StartAt.Lobby)]
    private static IEnumerable<string> Guide(Game game)
    {
        game.EnterLittleWorld();
        game.WaitFor("1/Next");
        game.Wait(0.5f);
        yield return "1";
        // The third Next leads to the welcome layer, and the guide goes on at page 5 once a choice
        // there is confirmed.
        foreach (var page in new[] { 1, 2, 3 })
            game.Tap($"{page}/Next").Wait(0.6f);
        game.WaitForLayer<LittleWorldWelcomeLayer>();
        game.Wait(2);
        yield return "Welcome";
        game.Tap("mopples/2").Wait(0.5f);
        yield return "Question";
        game.Tap("confirm/ok").Wait(3);
        game.WaitFor("5/Next");
        game.Tap("5/Next").WaitFor("6/Next");
        game.Wait(2.5f);
        yield return "6";
    }

    [Shot("LittleWorldWelcomeLayer", Preset = "little-world", From = StartAt.Lobby)]
    private static void Welcome(Game game)
    {
        game.EnterLittleWorld();
        game.WaitFor("1/Next");
        foreach (var page in new[] { 1, 2, 3 })
            game.Tap($"{page}/Next").Wait(0.6f);
        game.WaitForLayer<LittleWorldWelcomeLayer>();
        game.Wait(2);
    }

    [Shot("LittleWorldRunInfoLayer", Preset = "little-world-rider", From = StartAt.Lobby)]
    private static void Run(Game game)
    {
        game.EnterLittleWorld();
        game.Tap("Rides/Ride5").WaitForLayer<LittleWorldRunInfoLayer>();
    }

    [Shot("LittleWorldEndInfoLayer", Preset = "little-world-rider", From = StartAt.Lobby)]
    private static void End(Game game)
    {
        game.EnterLittleWorld();
        game.Tap("Rides/Ride1").WaitForLayer<LittleWorldEndInfoLayer>();
    }

    [Shot("LittleWorldEarlyEndInfoLayer", Preset = "little-world-rider", From = StartAt.Lobby)]
    private static void EarlyEnd(Game game) => game.ShowLayer("LittleWorldEarlyEndInfoLayer", [Info]);

    [Shot("LittleWorldCouponLayer", Preset = "little-world-rider", From = StartAt.Lobby)]
    private static IEnumerable<string> Coupon(Game game)
    {
        // Set before entering, so that the visit already holds three clears when the card opens.
        game.Server.Edit(call => call.Section<Server.LittleWorld.LittleWorldVisit>().ClearMap["3"] = 3);
        game.EnterLittleWorld();
        game.Tap("Bottom/Coupon").WaitForLayer<LittleWorldCouponLayer>();
        game.Wait(0.5f);
        yield return "";
        game.Tap("Button/Receive").WaitForNoLayer();
        // Raises the count in the client's session alone; the server's visit is not edited again.
        // The card is then opened anew to show the fourth stamp.
        LittleWorldState.Session.userLittleWorld!.clearMap!["3"] = 4;
        game.ShowLayer("LittleWorldCouponLayer", [true, true]);
        game.Wait(0.3f);
        yield return "Stamp";
    }
}
