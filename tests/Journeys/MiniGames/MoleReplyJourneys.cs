/*
 * Spoils the map's or the start's reply once for each lacking form, then checks that the failure
 * costs no play and that the same offer can still be taken.
 */
using Pimbel.Server;
using Pimbel.Server.BonusGame;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// The bonus game's map or start answered without what the game reads: no scene opens on nothing, and the offer stays, to be taken
/// with another coin.
/// </summary>
public sealed class MoleReplyJourneys
{
    /// <summary>
    /// Each row pairs a request path with one fault in text form, the map's rows first and then the
    /// start's; the test parses the text back into a fault.
    /// </summary>
    public static IEnumerable<object[]> Replies =>
        Game.LackingReplies("playMap").Select(fault => new[] { "/api/world/playMap", fault[0] })
            .Concat(Game.LackingReplies("gameStartResult").Select(fault => new[] { "/api/game/start", fault[0] }));

    [Theory]
    [MemberData(nameof(Replies))]
    public async Task AGameWhoseMapOrStartLacksItsPartStaysOfferedAndTheNextCoinPlaysIt(string path, string fault)
    {
        var game = await Game.Start(Preset.Named("bonus-due"));
        game.OpenStageInfo(14);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        game.Tap("StageReady_Layer/Start").WaitForLayer<MoleGameInfoLayer>();
        // Read before the fault is set, so the later comparison shows that the failed try used up
        // none of today's games.
        var played = game.Server.Ask(call => call.Section<BonusGames>().Today);

        game.Server.Faults.Add(ServerFault.Parse(fault), path);
        game.Tap("MoleGameInfoLayer/Start");
        game.WaitUntil(() => game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"), what: "the failure's popup");
        game.Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.Equal(Constant.SCENE_NAME_WORLD, Scenes.Current);
        Assert.True(game.TopLayer is MoleGameInfoLayer && game.StackIsFree);
        Assert.Equal(played, game.Server.Ask(call => call.Section<BonusGames>().Today));

        // The test removes no fault before this second try, so it relies on the first try having
        // used it up.
        game.TakeMoleGame();
        Assert.Equal(Constant.SCENE_NAME_MOLEGAME, Scenes.Current);
    }
}
