/*
 * Covers what a player meets before the first stage: the story movie, the background, the terms,
 * the age gate, the splash and the notification prompt. Tests of a single screen start a bare game
 * and show that screen by hand, while the tests of the prompt launch the whole game and relaunch
 * it to see which answers were remembered. Outcomes are read from callbacks, stored preferences,
 * the permission and the quit flag.
 */
using Pimbel.Server;
using Pimbel.Vendors;

namespace Pimbel.Headless.Journeys;

public sealed class WelcomeJourneys
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task OnlyAReturningPlayerCanSkipTheStory(bool returning)
    {
        var game = await Game.StartBare(Preset.New);
        // The story tells a returning player by this key, so deleting it makes the player a new
        // one.
        if (!returning)
            Prefs.DeleteKey(Constant.REVISIT_USER);
        List<bool> endings = [];
        var player = game.ShowTemplate("IntroStory").Get<IntroMoviePlayer>("Player");
        player.OnMovieComplete = endings.Add;
        player.PlayMovie();

        game.Wait(1).TapAt(0, 0).TapAt(0, 0).WaitUntil(() => !player.Object.ActiveSelf);
        // For a returning player the taps end the movie early, which reports true and never
        // reaches the closing sound. For a new player they do nothing: the movie runs out and
        // reports false. The one-element list also shows that the callback came once.
        Assert.Equal([returning], endings);
        Assert.Contains("movie_hello", game.Sounds);
        Assert.Equal(!returning, game.Sounds.Contains("movie_tada"));
    }

    [Fact]
    public async Task TheBackgroundComesStepByStep()
    {
        var game = await Game.StartBare(Preset.New);
        var background = game.ShowTemplate("IntroBackground").GetComponent<IntroBackground>();
        background.StartRoutine(background.ShowBackground(skipped: false));
        game.WaitFor("IntroBackground/Layer");
        // The logo must still be missing when the layer appears, or the steps would have come all
        // at once.
        Assert.Null(game.Find("IntroBackground/Logo"));
        game.WaitFor("IntroBackground/Logo");
    }

    [Fact]
    public async Task TheTermsCloseWhenBothBoxesAreTicked()
    {
        var game = await Game.StartBare(Preset.New);
        var agreements = 0;
        game.ShowTemplate("LicenseAndTermLayer").GetComponent<LicenseAndTermLayer>().Show(() => agreements++);
        game.Tap("Service/Read").Tap("Privacy/Read").Tap("Service/Agree");
        // Reading both texts and ticking one box is not yet consent; the callback waits for the
        // second tick.
        Assert.Equal(0, agreements);
        game.Tap("Privacy/Agree");
        Assert.Equal(1, agreements);

        using var browser = new HttpClient();
        Assert.Equal(2, game.Host.OpenedUrls.Count);
        // Fetches each opened page, so a dead link to the terms or the privacy text fails here.
        Assert.All(game.Host.OpenedUrls, page => Assert.True(browser.Send(new(HttpMethod.Get, page)).IsSuccessStatusCode));
    }

    [Fact]
    public async Task TheAgeGateCountsEveryYearAndStoresTheLast()
    {
        var game = await Game.StartBare(Preset.New);
        game.ShowLayer("AgeGateLayer");
        // One Plus has to bring the age to 99; the loop then checks each value from 99 down to 1.
        game.Tap("Plus");
        for (var age = 99; age > 0; age--)
        {
            Assert.Equal($"{age}", game.Text("Age"));
            game.Tap("Minus");
        }

        game.Tap("Bar").Tap("Ok").WaitForNoLayer();
        // The tap on the bar sets an age of its own, so the 49 stored comes from there and not
        // from the countdown.
        Assert.Equal(49, Prefs.GetInt(AgeGateLayer.AgeKey));
    }

    [Fact]
    public async Task TheSplashCanPlayTheMovieItself()
    {
        var game = await Game.Start(Preset.Stage14, new() { EmptyFolder = true });
        var splash = game.Relaunch().WaitFor<CI>();
        // The test starts the wait for the movie itself, on the splash of the relaunched game, and
        // the tap then ends the movie.
        splash.StartRoutine(splash.WaitForMovie());
        game.WaitUntil(() => MoviePlayer.IsPlaying).TapAt(0, 0).WaitForScene("World", seconds: 8);
        Assert.False(MoviePlayer.IsPlaying);
    }

    [Fact]
    public async Task TheNotificationPromptStopsAskingAfterTwoRefusals()
    {
        var game = await Game.Launch(Preset.New);
        bool Asking() => game.Find("VendorChoice")?.FindComponent<VendorChoice>()?.Question.Text == Localization.Get("Vendor.Permission.Text");

        // Backing out of the prompt refuses as "Don't allow" does.
        game.WaitUntil(Asking).Back().WaitForScene("Intro");
        // This is the second refusal, counted over a relaunch, so the third launch below must
        // reach the intro without the question.
        game.Relaunch().WaitUntil(Asking).Tap("VendorChoice/No").WaitForScene("Intro");

        game.Relaunch().WaitForScene("Intro").PlayToLobby();
        Assert.False(Permissions.IsGranted(Permissions.PostNotifications));
        Assert.False(Asking());
    }

    [Fact]
    public async Task TheSplashWaitsForTheNotificationPromptSoThatNoMovieHidesIt()
    {
        var game = await Game.Launch(Preset.New);
        game.Tap("VendorChoice/No").PlayToLobby();

        // Nothing else is asked at a second launch, and a prompt left standing once came back over the lobby after the movie.
        game.Relaunch().WaitFor("VendorChoice/No");
        // Nobody answers during these fifteen seconds, so the splash must still be the current
        // scene afterwards.
        game.Wait(15);
        Assert.Equal("CI", Scenes.Current);
        game.Tap("VendorChoice/No").WaitForScene("Intro").PlayToLobby().Wait(2);
        Assert.Null(game.Find("VendorChoice"));
        Assert.False(Permissions.IsGranted(Permissions.PostNotifications));
    }

    [Fact]
    public async Task TheSplashsPermissionPopupQuits()
    {
        var game = await Game.Launch(Preset.New);
        game.WaitFor<CI>().ShowPermissionPopup("");
        game.Tap("General/Ok");
        Assert.True(Device.QuitRequested);
    }
}
