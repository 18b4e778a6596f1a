/*
 * Pictures the lobby's world map: its worlds from end to end, the walk between stages, the gates
 * with their layers, and the markers on the stages. The methods marked with Shot move the lobby or
 * edit the server's gate and calendar records, then yield a name at each state to be kept. Moving
 * scenes share the helper Every, which waits a fixed time before each name, so one motion gives a
 * numbered series. Since the sequences are lazy, game time passes only while the caller asks for
 * the next name.
 */
using Pimbel.Server;
using Pimbel.Server.WorldMap;
using Pimbel.World;

namespace Pimbel.Headless.Dev;

internal static class MapShots
{
    [Shot("World", From = StartAt.Lobby)]
    private static void Lobby(Game game) => game.Wait(1);

    [Shot("World.Tour", From = StartAt.Lobby, Preset = "stage180", Settle = 0)]
    private static IEnumerable<string> Tour(Game game)
    {
        const float step = 960;
        // Goes from the last world down to the first, and the two-digit number in the name keeps
        // the pictures in world order when sorted.
        for (var world = Worlds.Count; world >= 1; world--)
        {
            game.Lobby.ScrollWorldStage(world, -1, 0);
            game.WaitForLobby();
            // Read once after the scroll has settled, so that the three parts are measured from
            // the same point and not from where the last move ended.
            var start = game.Lobby.ScrollY;
            for (var part = 0; part < 3; part++)
            {
                // The offsets from the start are +240, -720 and -1680 for the three parts, each
                // one step of 960 below the last.
                game.Lobby.StartRoutine(game.Lobby.MoveWorld(start + 240 - part * step, 0));
                game.WaitForLobby().Wait(0.3f);
                yield return $"{world:00}.{part + 1}";
            }
        }
    }

    [Shot("World.Walk", From = StartAt.Lobby, Preset = "stage5", Settle = 0)]
    private static IEnumerable<string> Walk(Game game)
    {
        // This method has no yield of its own, so the walk starts as soon as it is called. Every
        // then gives moments 1 to 7, half a second apart, as they are asked for.
        game.Lobby.MoveNextStage(game.Lobby.FindStageGate(4), game.Lobby.FindStageGate(5), clearCount: 2);
        return Every(game, 0.5f, times: 7);
    }

    [Shot("World.Gate", From = StartAt.Lobby, Preset = "at-gate", Settle = 0)]
    private static IEnumerable<string> Gate(Game game)
    {
        game.ScrollToStage(15);
        yield return "Waiting";
        game.Tap("WorldGate").WaitForLayer<GateLayer>();
        game.Wait(0.5f);
        yield return "GateOpenLayer";
        game.Tap("OpenCoin/Button").Tap("Confirm/Ok");
        // No wait for the lobby comes between the confirmation and this loop, because the flight
        // itself is wanted. Flight1 is taken 0.7 seconds in and Flight7 at about 4.9.
        foreach (var moment in Every(game, 0.7f, times: 7))
            yield return $"Flight{moment}";
    }

    [Shot("World.Gate.Friends", From = StartAt.Lobby, Preset = "at-gate", Settle = 0)]
    private static IEnumerable<string> FriendlyGate(Game game)
    {
        // Each way is shown two deeds short of its goal: 3 of 5 hearts sent, 1 of 3 invitations
        // and 3 of 5 heart requests.
        foreach (var (way, amount) in new[] { (GateWay.HEART_SEND, 5), (GateWay.INVITE, 3), (GateWay.HEART_REQUEST, 5) })
        {
            game.Server.Edit(call => call.Section<GateRecord>().StandIn = new(way, amount));
            game.Server.Edit(call => call.Section<GateRecord>().Deeds[way] = amount - 2);
            game.Tap("WorldGate").WaitForLayer<GateLayer>();
            game.Wait(0.5f);
            yield return $"{way}";
            // The layer has to be gone before the next round, which taps the gate on the map
            // again.
            game.Back().WaitForNoLayer().Wait(1);
        }
    }

    [Shot("World.Sector", From = StartAt.Lobby, Preset = "at-sector-gate", Settle = 0)]
    private static IEnumerable<string> Sector(Game game)
    {
        game.Tap("WorldGate").WaitForLayer<GateLayer>();
        game.Wait(0.5f);
        yield return "End";
        // Removes the stored bundle while the gate layer is still open, so that no stored copy is
        // there when the gate is opened below. Deleting a file that does not exist raises no
        // error.
        File.Delete(AssetBundleManager.StoredPathOf("_world_12.bundle"));
        game.Tap("OpenCoin/Button").Tap("Confirm/Ok");
        // One early moment at 0.3 seconds, then six more 0.9 apart, the last at about 5.7.
        // Starting the second series at 2 keeps the names running from 1 to 7 without a repeat.
        foreach (var moment in Every(game, 0.3f, times: 1).Concat(Every(game, 0.9f, times: 6, first: 2)))
            yield return moment;
    }

    [Shot("World.Markers", From = StartAt.Lobby, Preset = "crowned", Settle = 0.5f)]
    private static IEnumerable<string> Markers(Game game)
    {
        game.ScrollToStage(15);
        yield return "Crowns";

        game.Server.Edit(call => call.Calendar.Force("star-hunt", running: true));
        game.Server.Edit(call => call.Calendar.Force("blossom-days", running: true));
        // The calendar was changed on the server only, and the restart makes the client load again
        // with both events running.
        game.Restart().ScrollToStage(20);
        // Flattens the friends of all locations into one list and gives it to the marker of stage
        // 18, which makes a stack there. The gate must exist and already have its profiles object.
        game.Lobby.FindStageGate(18)!.friendProfiles!.GetComponent<FriendProfileItem>()
            .Init([.. game.Lobby.GetFriendsLocationDic().Values.SelectMany(friends => friends)]);
        yield return "Gifts";

        game.Tap("FriendProfile/Stack").Tap("Rabbit");
        yield return "Opened";

        game.ScrollToStage(32);
        yield return "Clouds";
    }

    [Shot("GateFreePassLayer", From = StartAt.Lobby)]
    private static void FreePass(Game game)
    {
        game.CloseLobbyPopups();
        game.ShowLayer("GateFreePassLayer");
    }

    [Shot("OpenGateCompleteLayer", From = StartAt.Lobby)]
    private static void Complete(Game game)
    {
        game.CloseLobbyPopups();
        game.ShowLayer(
            "OpenGateCompleteLayer",
            null,
            null,
            new List<Goods> { Goods.Of(GoodsType.COIN, 500), Goods.Of(GoodsType.HEART, 3) });
    }

    [Shot("GateTutorial", From = StartAt.Lobby, Preset = "at-gate", Settle = 0)]
    private static IEnumerable<string> Tutorial(Game game)
    {
        game.Tap("WorldGate").WaitForLayer<GateLayer>();
        game.ShowTemplate("GateTutorial");
        for (var step = 1; step <= 9; step++)
        {
            // Each step gets its full time before the tap that ends it, even the steps that are
            // not pictured. Pictures are taken before that tap, so the name matches the step on
            // screen.
            game.Wait(4.5f);
            if (step is 1 or 4 or 9)
                yield return $"{step}";
            game.TapAt(0, 0);
        }
    }

    /// <summary>
    /// Waits before each name, so the first comes after one interval and not at once. The start
    /// number only shifts the names: times 6 with first 2 gives 2 to 7.
    /// </summary>
    private static IEnumerable<string> Every(Game game, float seconds, int times, int first = 1)
    {
        for (var moment = first; moment < first + times; moment++)
        {
            game.Wait(seconds);
            yield return $"{moment}";
        }
    }
}
