/*
 * Checks how a new player gets a first Mopple: picked by seat on WelcomeLayer or by card on
 * WelcomeLayer2, confirmed, then stored by the server. Stored choices are read from the server's
 * roster through Equipped, not from the screen. When the offer is unusable or the choice is
 * refused, the game must go back to the intro scene.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;
using Pimbel.Tutorial;

namespace Pimbel.Headless.Journeys;

public sealed class FirstMoppleJourneys
{
    [Fact]
    public async Task APlayerMayChangeTheirMindBeforeSettingOff()
    {
        var game = await Game.Start(Preset.New);
        var welcome = game.WaitForLayer<WelcomeLayer>();
        // The back key must leave the welcome open, as a seat is tapped right after it, and
        // cancelling must clear the pending choice.
        game.Wait(10).Back().TapSeat(0).Tap("confirm/cancel");
        Assert.Null(welcome.ChosenId);

        var first = game.TapSeat(1).Text("confirm/text");
        Assert.NotEqual(first, game.TapSeat(6).Text("confirm/text"));
        var id = game.ChooseFirstMopple(seat: 6);
        Assert.Equal(id, Equipped(game));
    }

    // The welcome holds touch from the choice sent to its farewell's end, whatever answer lands meanwhile: the top bar's "+", the seat
    // and the back key thrown at it open nothing, choose nothing twice and cut the farewell short nowhere.
    [Fact]
    public async Task AnImpatientPlayerNeitherCutsTheWelcomeShortNorChoosesTwice()
    {
        var game = await Game.Start(Preset.New);
        var plus = game.TopBarPlus;
        using var drawn = game.DrawFrames();
        var welcome = game.WaitForLayer<WelcomeLayer>();
        var seat = Game.PointOf(game.Get("mopples/3")) + new Vector2(0, 90);

        game.TapSeat(3);
        var id = welcome.ChosenId;
        // Replies are held back 40 frames so that the poking also covers the wait for the answer.
        game.LatencyFrames = 40;
        game.Tap("confirm/ok");
        game.PokeWhile(() => !welcome.IsClosed, "the farewell", plus, seat);
        game.LatencyFrames = 0;

        Assert.Equal(id, Equipped(game));
        // Equipped would look the same after a repeated request for one Mopple, so the requests
        // themselves are counted.
        Assert.Equal(1, game.Server.Requests.Count(request => request.Contains("/setBasicMopple", StringComparison.Ordinal)));
        Assert.DoesNotContain(game.Layers, layer => layer is OneStoreLayer);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public async Task TheConfettiGoesOffAtOneHeightOverWhicheverSeatWasChosen(int seat)
    {
        var game = await Game.StartBare(Preset.New);
        game.ShowLayer("WelcomeLayer");
        game.Wait(3).TapSeat(seat).Tap("confirm/ok").Wait(0.2f);
        var particle = game.Get("particle");
        Assert.True(particle.ActiveSelf);
        Assert.Equal(70, particle.LocalY, tolerance: 0.01);
    }

    [Fact]
    public async Task TheWelcomeOnCardsGivesTheChosenMopple()
    {
        var game = await Game.StartBare(Preset.New, new() { Language = SystemLanguage.Korean });
        game.ShowLayer("WelcomeLayer2");
        var welcome = game.WaitForLayer<WelcomeLayer2>();
        // Tapping a card makes it the choice, so slots are tried from 0 until Z-1 comes up.
        for (var slot = 0; welcome.ChosenId != "Z-1"; slot++)
            game.Tap($"p/{slot}");

        // The name ends in a consonant, so Korean takes the particle 과; after a vowel it would be
        // 와.
        Assert.StartsWith("\"젤란\"과", game.Get<Label>("confirm/text").PlainText);
        game.Tap("confirm/ok").WaitForNoLayer();
        Assert.Equal("Z-1", Equipped(game));
    }

    [Theory]
    [InlineData("WelcomeLayer", null)]
    [InlineData("WelcomeLayer", new string[0])]
    [InlineData("WelcomeLayer2", new[] { "NOBODY" })]
    public async Task AnOfferOfNobodyStartsTheGameOver(string layer, string[]? offer)
    {
        var game = await Game.StartBare(Preset.New);
        var welcome = SceneManager.instance.ShowLayer<FirstMoppleLayer>(layer)!;
        // The reply is handed over without the server; a null list, an empty one and an unknown id
        // must end alike.
        welcome.TakeOffer(new Result().With(new MopplesReply { tutorialMopples = offer?.ToList() }));
        game.WaitForScene(Constant.SCENE_NAME_INTRO);
    }

    [Fact]
    public async Task AChoiceThatNeverArrivedIsOfferedAgain()
    {
        var game = await Game.Start(Preset.New);
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/setBasicMopple");
        game.TapSeat(2).Tap("confirm/ok").Tap("General/Ok");
        game.WaitForScene(Constant.SCENE_NAME_INTRO).PlayToLobby();
        // Arguments are evaluated left to right, so the choice is made before Equipped asks for
        // it.
        Assert.Equal(game.ChooseFirstMopple(), Equipped(game));
    }

    private static string? Equipped(Game game) => game.Server.Ask(call => call.Section<MoppleRoster>().Equipped);
}
