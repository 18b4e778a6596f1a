/*
 * Checks the loading scene that stands between two others: how long it stays, what it shows, and
 * where it leads when replies are refused or dropped. Most tests enter through LeaveForLobby,
 * which starts a bare game, lets the test add its faults and stops as soon as the loading scene is
 * up. From there they move the game's time on or tap popups, and read the current scene, the
 * layers or the server's list of requests.
 */
using Pimbel.Loading;
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class LoadingTests
{
    [Fact]
    public async Task TheLobbyOpensOnlyAfterTwoSecondsAndWithItsReplyAtHand()
    {
        var game = await LeaveForLobby();
        game.Wait(1.9f);
        Assert.Equal("Loading", Scenes.Current);
        // The reply is here at 1.9 seconds and the scene still has not changed, so it is the
        // minimum stay that holds it. The lobby must then open by 2.2 seconds.
        Assert.NotNull(SharedData.instance.worldApiResultCache);
        game.WaitForScene("World", seconds: 0.3f);
    }

    [Fact]
    public async Task TheLoadingScreenShowsItsPictureFromItsFirstFrame()
    {
        // The fade has gone to black already; a curtain of the screen's own would hold the black for longer.
        await LeaveForLobby();
        using var frame = SceneRenderer.Capture();
        var middle = frame.GetPixel(frame.Width / 2, frame.Height / 2);
        // A black pixel sums to 0, so a frame still under a curtain fails here.
        Assert.True(middle.Red + middle.Green + middle.Blue > 150, $"The loading screen's first frame is {middle}.");
    }

    [Fact]
    public async Task TheExploreTablesAreAskedForAgainQuietly()
    {
        var game = await LeaveForLobby(game => game.Server.Faults.Add(ServerFault.Http500, "/explore/metas", times: 2));
        var popups = 0;
        // The condition is checked again and again while the game runs, so it also counts popups
        // that would be gone by the time the lobby opens.
        game.WaitUntil(() =>
        {
            popups += game.TopLayer is PopupLayer ? 1 : 0;
            return Scenes.Current == "World";
        }, what: "the lobby");

        Assert.Equal(0, popups);
        // Two failed requests and the third that succeeded.
        Assert.Equal(3, game.Server.Requests.Count(request => request.Contains("/explore/metas", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task WhenTheExploreTablesNeverComeARestartIsOffered()
    {
        var refusal = ServerFault.Refuse(ErrorCode.GENERAL_ERROR);
        var game = await LeaveForLobby(game => game.Server.Faults.Add(refusal, "/explore/metas", InjectedFaults.Always));
        // The faults are cleared before Ok is tapped, since the new start through the intro needs
        // the same tables.
        game.WaitForText("Could not connect").Server.Faults.Clear();
        Assert.Equal("Loading", Scenes.Current);
        game.Tap("General/Ok").WaitForScene("Intro").PlayToLobby();
        Assert.Equal("World", Scenes.Current);
    }

    [Fact]
    public async Task ARefusedLobbyIsReachedEvenWhenAnotherErrorCoversItsPopup()
    {
        var game = await LeaveForLobby(game => game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/world"));
        game.WaitForLayer<PopupLayer>();
        SceneManager.instance.ShowGeneralPopup("Another error");
        // The first tap closes the error on top, the second the refusal's own popup beneath it,
        // which still has to lead on to the lobby.
        game.Tap("General/Ok").Tap("General/Ok").WaitForScene("World").WaitForLobby();
        Assert.DoesNotContain(game.Layers, layer => layer is PopupLayer);
    }

    [Fact]
    public async Task AnErrorWaitsToBeReadBeforeTheStageBegins()
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.Server.Faults.Add(ServerFault.Drop, "/magicJuice");
        SceneManager.instance.GoToScene("Bare");
        game.WaitForLayer<PopupLayer>();
        // Well beyond the two seconds a loading screen lasts at least, so only the unread popup
        // can be holding the scene.
        game.Wait(5);
        Assert.Equal("Loading", Scenes.Current);
        game.Tap("General/Ok").WaitForScene("Intro");
    }

    /// <summary>
    /// Stages 30 and 31 lie on either side of the change from level f to level m.
    /// </summary>
    [Theory]
    [InlineData(30, "f", 10)]
    [InlineData(31, "m", 10)]
    [InlineData(46, "m", 2)]
    public async Task EveryGeneralTipShowsOnceAmongThoseOfThePlayersLevel(int stage, string level, int levelTips)
    {
        // The constant is one more than the number of general tips.
        const int generalTips = LoadingSceneController.NORMAL_TIP_COUNT - 1;
        await Game.StartBare(Preset.AtStage(stage));

        // Each loading scene has a controller of its own, so the queue has to come from the store.
        var shown = Enumerable.Range(0, generalTips + levelTips).Select(_ =>
        {
            var controller = new LoadingSceneController();
            controller.LoadCachedTipQueue();
            return controller.GetTipId();
        }).ToList();

        // Exactly one round is drawn, so a general tip shown twice would leave another out and
        // lower the distinct count. Level tips are only counted, not checked for repeats.
        Assert.Equal(generalTips, shown.Where(id => id.Contains("_n_")).Distinct().Count());
        Assert.Equal(levelTips, shown.Count(id => id.Contains($"_{level}_")));
        Assert.All(shown, id => Assert.True(Localization.Exists($"Text.Loading.Tip.{id}"), id));
        Assert.All(shown, id => Assert.NotNull(Assets.Find<Template>($"Tip_{id}")));
    }

    [Fact]
    public async Task BeforeAStageTheEquipmentShows()
    {
        var game = await Game.StartBare(Preset.Veteran);
        // Keeps the loading scene up, so that its labels can still be read after three seconds.
        SharedData.instance.waitLoadScene = true;
        SceneManager.instance.GoToScene("Ingame");
        game.WaitForScene("Loading").Wait(3);

        Assert.Equal(PetInspector.instance.GetMoppleName("B-5"), game.Text("MoppleName/p/NameLabel"));
        Assert.Equal(Localization.Get("Text.Tolmo.M-3.Name"), game.Text("TolmoName/p/NameLabel"));
        Assert.NotNull(game.Find("TreasureSlot2/Equiped"));
        Assert.NotNull(game.Find("TreasureSlot3/EquipImpossibleBgSprite"));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(AppPaths.Cache, "mopple"), "*_B-5.png").Length);
    }

    /// <summary>
    /// The spoil action runs once the bare game is up and before the scene changes, so its faults
    /// meet the loading scene's requests and not those of the start.
    /// </summary>
    private static async Task<Game> LeaveForLobby(Action<Game>? spoil = null)
    {
        var game = await Game.StartBare(Preset.Stage14);
        spoil?.Invoke(game);
        SceneManager.instance.GoToScene("World");
        return game.WaitForScene("Loading");
    }
}
