using Pimbel.Server;
using Pimbel.Vendors;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// A service check or a login answered with a success that lacks what the start-up goes on with is taken as refused: the intro says
/// so in its popup, and the player goes on to a whole lobby.
/// </summary>
public sealed class IntroReplyJourneys
{
    private static GameOptions FirstStart => new() { EmptyFolder = true, Settings = { [VendorSettings.SettledKey] = "true" } };

    public static TheoryData<string, string, bool, string[]> Replies => new()
    {
        // The check's popups lead to a new start of the scene; the login's to its button. A check that was answered without its
        // bundles says so once, and names no connection that failed; a refusal is told of, and then the check's failure.
        { "/service/check", "empty", true, ["Something went wrong."] },
        { "/service/check", "without:assetBundleInfos", true, ["Something went wrong."] },
        { "/service/check", "GENERAL_ERROR", true, ["Something went wrong.", "Could not connect to the server."] },
        { "/api/login", "empty", false, ["Something went wrong."] },
        { "/api/login", "without:user", false, ["Something went wrong."] },
        { "/api/login", "GENERAL_ERROR", false, ["Something went wrong."] },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public async Task AStartWhoseReplyLacksItsPartEndsInAPopupAndThePlayerGoesOnToAWholeLobby(string path, string fault, bool reloads, string[] told)
    {
        var game = await Game.Launch(Preset.New, FirstStart);
        game.Server.Faults.Add(ServerFault.Parse(fault), path);
        game.PlayUntil(() => game.TopLayer is PopupLayer && game.CanTap("General/Ok"));
        Assert.Equal("Intro", Scenes.Current);

        var checks = ServiceChecks(game);
        List<string> popups = [];
        while (game.TopLayer is PopupLayer && game.CanTap("General/Ok"))
        {
            popups.Add(game.Text("PopupLayer/Frame/Content/Message").ReplaceLineEndings(" "));
            game.Tap("General/Ok").Step(10);
        }

        Assert.Equal(told.Length, popups.Count);
        Assert.All(told.Zip(popups), pair => Assert.StartsWith(pair.First, pair.Second, StringComparison.Ordinal));
        game.PlayToLobby();
        Assert.Equal(reloads, ServiceChecks(game) > checks);
        Assert.NotNull(AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_UI, "WorldRootPrefab"));
        Assert.Equal(1, game.User.activeStage);
        Assert.True(game.StackIsFree);
    }

    private static int ServiceChecks(Game game) =>
        game.Server.Requests.Count(request => request.Contains("/service/check", StringComparison.Ordinal));
}
