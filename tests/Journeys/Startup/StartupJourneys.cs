/*
 * Drives the start of the game from the splash through login and downloads to the world or lobby,
 * and forces its branches with server faults, settings and changed stored files. Most tests
 * launch, arrange the trouble, and only then let the game play on, because a fault or raised
 * version has to be in place before the request it concerns. Results are read from the server's
 * request log, the quit flag, the scene or the layer on top. The log keeps growing over
 * relaunches, so tests that restart compare it with an earlier count.
 */
using Pimbel.Server;
using Pimbel.Vendors;

namespace Pimbel.Headless.Journeys;

public sealed class StartupJourneys
{
    /// <summary>
    /// Builds new options at each read, so no test sees settings that another one changed.
    /// </summary>
    private static GameOptions Settled => new() { Settings = { [VendorSettings.SettledKey] = "true" } };

    [Fact]
    public async Task AFirstStartDownloadsEverythingAndLaterOnesOnlyWhatChanged()
    {
        var game = await Game.Launch(Preset.Stage14, new() { EmptyFolder = true });
        Assert.Equal("CI", Scenes.Current);
        game.Tap("Yes").WaitForScene("Intro").Wait(1).Tap("Yes").Tap("Login/Start").Tap("Submit");
        game.WaitForText("Wi-Fi");
        // Only these two bundles are fetched before the Wi-Fi question; the others wait for its
        // Ok.
        Assert.Equal(["data.gz", "info.gz"], Downloads(game));

        game.Tap("Confirm/Ok").WaitForText("(3/").WaitForText("100%").WaitUntil(() => MoviePlayer.IsPlaying);
        // The tap ends the movie, which would otherwise hold back the loading scene.
        game.TapAt(0, 0).WaitForScene("Loading").WaitFor("DescLabel");
        game.PlayToLobby();
        Assert.Equal(14, game.User.activeStage);
        Assert.NotNull(PetInspector.instance.petMetas);
        Assert.True(File.Exists(MovieManager.MoviePath(MovieType.BOSS_MUTE)));

        Assert.Empty(DownloadsOfNextStart(game));

        game.Server.Content.RaiseVersion("goods");
        Assert.Equal(["goods.gz"], DownloadsOfNextStart(game));

        // The server's version is unchanged here, so a new request for boss shows that the start
        // examines the stored file itself and not just its version.
        File.WriteAllBytes(AssetBundleManager.StoredPathOf("boss.bundle"), [1, 2, 3]);
        Assert.Equal(["boss.gz"], DownloadsOfNextStart(game));
    }

    [Fact]
    public async Task ASecondStartNeedsNoTap()
    {
        var game = await Game.Launch(Preset.Stage14);
        game.PlayToLobby();
        // The log still holds the first start's logins, so the relaunch is measured as one more
        // than this count.
        var logins = Logins(game);
        game.Relaunch().WaitForScene("World");
        Assert.Equal(logins + 1, Logins(game));
    }

    /// <summary>
    /// Counts requests and not successes: a refused login is included.
    /// </summary>
    private static int Logins(Game game) => game.Server.Requests.Count(request => request.Contains("/api/login", StringComparison.Ordinal));

    [Fact]
    public async Task AfterACompressedDownloadFailsThePlainFilesAreUsed()
    {
        var game = await LaunchWithUpdates("data", "goods");
        game.Server.Faults.Add(ServerFault.Http500, "/data.v", times: 2);
        game.PlayToLobby();
        // The two faults use up data.gz and the first plain data; the second plain data succeeds.
        // The failure also switches the later bundles over, so goods is asked for plain at once,
        // with no goods.gz before it.
        Assert.Equal(["data.gz", "data", "data", "goods"], Downloads(game));
    }

    /// <summary>
    /// The attempts include the .gz request, which fails first in both cases. A truncated plain
    /// file is given up after one try (1 + 1 = 2), while an error status is tried three times (1 +
    /// 3 = 4).
    /// </summary>
    [Theory]
    [InlineData("truncate", "The download went wrong", 2)]
    [InlineData("http-500", "network error", 4)]
    public async Task ABundleThatCannotBeHadEndsInAPopupAndTheNextTryFetchesIt(string fault, string message, int attempts)
    {
        var game = await LaunchWithUpdates("goods");
        game.Server.Faults.Add(ServerFault.Http500, ".gz");
        game.Server.Faults.Add(ServerFault.Parse(fault), "/goods.v", InjectedFaults.Always);
        game.PlayUntil(() => game.TopLayer is PopupLayer popup && popup.GeneralText.Contains(message));
        Assert.Equal(attempts, Downloads(game).Count);

        game.Server.Faults.Clear();
        game.Tap("General/Ok").PlayToLobby();
        // Once the faults are gone a single request has to be enough, so the count rises by
        // exactly one.
        Assert.Equal(attempts + 1, Downloads(game).Count);
    }

    /// <summary>
    /// An answer of maintenance or forced update ends the game at Ok, whereas a dropped connection
    /// leaves a popup whose Ok lets the start go on. The last column tells the two apart.
    /// </summary>
    [Theory]
    [InlineData("UNDER_MAINTENANCE:MAINTENANCE", "/service/check", "UpdatePopupLayer", true)]
    [InlineData("NEED_UPDATE:FORCEUPDATE", "/service/check", "UpdatePopupLayer", true)]
    [InlineData("drop", "/service/check", "PopupLayer", false)]
    [InlineData("drop", "/api/login", "PopupLayer", false)]
    [InlineData("drop", "/platform/", "PopupLayer", false)]
    public async Task AServiceThatIsNotThereEndsInItsPopup(string fault, string path, string layer, bool quits)
    {
        var game = await Game.Launch(Preset.Stage14, Settled);
        game.Server.Faults.Add(ServerFault.Parse(fault), path, InjectedFaults.Always);
        game.WaitForLayer(layer);
        // The fault applies to every matching request, so it has to go before Ok is tapped, or the
        // next try would end in the same popup.
        game.Server.Faults.Clear();
        game.Tap("Ok").Step();

        Assert.Equal(quits, Device.QuitRequested);
        if (!quits)
            game.PlayToLobby();
    }

    [Fact]
    public async Task TheFourthFailureOfThePlatformQuits()
    {
        var game = await Game.Launch(Preset.New, Settled);
        // The setting stays in place for the whole test, so each new try after Ok fails again.
        AppSettings.Set("vendors.fail.Start", "1001");
        // The quit flag is checked before each tap, so only the Ok of the last popup, 4/4, can
        // have set it. The text has the 4 written out, so a change of MaxSdkFailCount must be
        // followed there too.
        for (var failure = 1; failure <= IntroManager.MaxSdkFailCount; failure++)
        {
            Assert.False(Device.QuitRequested);
            game.WaitForText($"{failure}/4").Tap("General/Ok");
        }

        Assert.True(Device.QuitRequested);
    }

    /// <summary>No to the download, by its button or by the back key, leaves a note of why the game closes, and downloads nothing more.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task SayingNoToTheDownloadSaysWhyTheGameCloses(bool byBackKey)
    {
        var game = await Game.Launch(Preset.Stage14, Settled);
        foreach (var bundle in game.Server.Content.ListBundles().Bundles)
            game.Server.Content.RaiseVersion(bundle.Name);
        game.WaitForText("Wi-Fi");
        // Some bundles may already have been fetched when the question appears, so the list is
        // kept here and compared at the end instead of being expected empty.
        var downloads = Downloads(game);
        if (byBackKey)
            game.Back();
        else
            game.Tap("Confirm/Cancel");

        // Waits for the note to finish opening and matches its text, so that the question just
        // declined is not taken for it. The game may quit only after the note's Ok.
        game.WaitUntil(() => game.TopLayer is PopupLayer { IsOpening: false } note && note.GeneralText.Contains("cannot start"), 5, "the note");
        Assert.False(Device.QuitRequested);
        game.Tap("General/Ok").Step();
        Assert.True(Device.QuitRequested);
        Assert.Equal(downloads, Downloads(game));
    }

    [Fact]
    public async Task ARefusedLoginLeadsBackToTheButton()
    {
        var game = await Game.Launch(Preset.Stage14, Settled);
        // Given no count, the fault hits one login only. The refused login and the later good one
        // make the 2 expected at the end.
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/login");
        game.Tap("General/Ok").WaitFor("Login/Start");
        Assert.True(game.CanTap("Login/Start"));
        Assert.Equal("Intro", Scenes.Current);
        game.PlayToLobby();
        Assert.Equal(2, Logins(game));
    }

    [Fact]
    public async Task AFullDiskStopsTheUpdateBeforeItBegins()
    {
        var game = await LaunchWithUpdates("goods");
        // Set before the game plays on to its check of free space. The empty download list then
        // proves that the check comes before the first request.
        AppSettings.Set("device.free-space", "100");
        game.WaitForText("storage space");
        Assert.Empty(Downloads(game));
    }

    [Fact]
    public async Task AGuestWhoIsBeingWithdrawnGetsTheButtonsBackAndCanPlayLater()
    {
        var game = await Game.Launch(Preset.New, new() { Settings = { ["device.platform"] = "ios", ["vendors.in-review"] = "true" } });
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.WITHDRAWAL_DEFERRED), "/api/login");
        game.Tap("Yes").WaitForScene("Intro").Wait(1).Tap("No").Tap("LoginButtons/Guest").Tap("Confirm/Ok");
        // Only the first login is refused, so the same two taps, Guest and Ok, work the second
        // time.
        game.WaitForText("about to be deleted").Tap("Confirm/Ok").Tap("LoginButtons/Guest").Tap("Confirm/Ok").WaitForScene("World");

        Assert.True(SarvoGameManager.instance.isGuest);
        Assert.Equal(Device.UniqueId, Prefs.GetString(Constant.GUEST_USER_KEY));
    }

    [Fact]
    public async Task ATitleWithoutItsLogoStartsAllTheSame()
    {
        var game = await Game.Launch(Preset.Stage14, Settled);
        var removed = false;
        // Runs at each scene load and removes the logo as soon as a loaded scene has one. The flag
        // keeps the test from passing unnoticed if the logo's path changes and nothing is removed.
        Scenes.Loaded += _ =>
        {
            if (SceneObject.FindAnywhere("/UI Root/Intro/Logo") is not { } logo)
                return;
            logo.DestroyNow();
            removed = true;
        };
        game.WaitForScene("World");
        Assert.True(removed);
    }

    [Fact]
    public async Task TheTipsTurnByThemselvesAndBothWaysRound()
    {
        var game = await Game.Launch(Preset.New);
        game.Tap("Yes").WaitForScene("Intro").Wait(1).Tap("Yes").WaitFor("Login/Start");
        Assert.StartsWith("Connect two", Centred());
        // One step left from the first tip wraps round to the last; the tips then turn by
        // themselves and wrap forward to the first again.
        game.Tap("tip/Left").Wait(1);
        Assert.StartsWith("Alas", Centred());
        game.Wait(2.5f);
        Assert.StartsWith("Connect two", Centred());

        string Centred() => game.Get<CenterOnChild>("tip/p/grid").Centered!.GetComponent<Label>().Text;
    }

    [Fact]
    public async Task TheNoticesPicturesAreHandedOverDespiteBadAndDoubledOnes()
    {
        var game = await LaunchWithUpdates("mopple");
        var picture = $"{game.Server.Address}/cdn/AOS/mopple/success_B-1.png";
        // The outdated bundle makes the start halt at this question, which gives the test a moment
        // to put its own notices in place before their pictures are loaded.
        game.WaitForText("Wi-Fi");
        SharedData.instance.bannerNotices = null;
        SharedData.instance.fullNotices = [picture, "file:///etc/passwd", picture, $"{game.Server.Address}/cdn/html/privacy.html"];

        game.PlayUntil(() => Scenes.Current == "Loading");
        // Pictures are kept by address, so the doubled one gives a single key. The file address
        // and the HTML page leave no entry, and the null banner list does not stop the loading.
        Assert.Equal([picture], SharedData.instance.noticeImage!.Keys);
    }

    [Fact]
    public async Task OnlyTheMissingBackgroundsOfThePlayersSectorAreFetched()
    {
        var game = await Game.Launch(Preset.Stage14, Settled);
        File.Delete(AssetBundleManager.StoredPathOf("_world_3.bundle"));
        File.Delete(AssetBundleManager.StoredPathOf("_world_11.bundle"));
        // Both files are missing, but a player at stage 14 needs only the third; the eleventh
        // stays missing. The name keeps its ending because Downloads cuts only from ".v" on.
        Assert.Equal(["_world_3.bundle"], Downloads(game.PlayToLobby()));
    }

    [Fact]
    public void TheServersTutorialsNeverDisplaceThoseAlreadyPlaced()
    {
        Dictionary<int, TutorialType> byStage = new() { [1] = TutorialType.NORMAL };
        // NORMAL already has stage 1, so its new stage 2 is dropped; ACTIVE_ITEM wants stage 1,
        // which is taken; UNHEARD_OF matches no tutorial type. Only BOSS, at the free stage 15, is
        // added, and byStage itself is changed.
        TutorialState.MergeTutorials(new() { ["NORMAL"] = 2, ["ACTIVE_ITEM"] = 1, ["UNHEARD_OF"] = 3, ["BOSS"] = 15 }, byStage);
        Assert.Equal(new() { [1] = TutorialType.NORMAL, [15] = TutorialType.BOSS }, byStage);
    }

    /// <summary>
    /// Raises the versions after the launch, so the stored copies of just these bundles are out of
    /// date when the game plays on.
    /// </summary>
    private static async Task<Game> LaunchWithUpdates(params string[] bundles)
    {
        var game = await Game.Launch(Preset.Stage14, Settled);
        Array.ForEach(bundles, game.Server.Content.RaiseVersion);
        return game;
    }

    /// <summary>The bundles asked for, as "name" or "name.gz".</summary>
    private static List<string> Downloads(Game game) =>
    [
        .. game.Server.Requests.Select(request => request.Split('/')[^1])
            .Where(file => file.Contains(".bundle"))
            .Select(file => file.Split(".v")[0] + (file.EndsWith(".gz") ? ".gz" : "")),
    ];

    /// <summary>
    /// Returns only what the relaunch asked for, by cutting off the requests logged before it. The
    /// count must be taken first, since playing to the lobby adds to the same log.
    /// </summary>
    private static List<string> DownloadsOfNextStart(Game game)
    {
        var earlier = Downloads(game).Count;
        return Downloads(game.Relaunch().PlayToLobby())[earlier..];
    }
}
