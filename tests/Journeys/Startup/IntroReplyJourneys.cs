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

    public static TheoryData<string, string, bool> Replies => new()
    {
        // The check's popups lead to a new start of the scene; the login's to its button.
        { "/service/check", "empty", true },
        { "/service/check", "without:assetBundleInfos", true },
        { "/service/check", "GENERAL_ERROR", true },
        { "/api/login", "empty", false },
        { "/api/login", "without:user", false },
        { "/api/login", "GENERAL_ERROR", false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public async Task AStartWhoseReplyLacksItsPartEndsInAPopupAndThePlayerGoesOnToAWholeLobby(string path, string fault, bool reloads)
    {
        var game = await Game.Launch(Preset.New, FirstStart);
        game.Server.Faults.Add(ServerFault.Parse(fault), path);
        game.PlayUntil(() => game.TopLayer is PopupLayer && game.CanTap("General/Ok"));
        Assert.Equal("Intro", Scenes.Current);

        var checks = ServiceChecks(game);
        while (game.TopLayer is PopupLayer && game.CanTap("General/Ok"))
            game.Tap("General/Ok").Step(10);

        game.PlayToLobby();
        Assert.Equal(reloads, ServiceChecks(game) > checks);
        Assert.NotNull(AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_UI, "WorldRootPrefab"));
        Assert.Equal(1, game.User.activeStage);
        Assert.True(game.StackIsFree);
    }

    private static int ServiceChecks(Game game) =>
        game.Server.Requests.Count(request => request.Contains("/service/check", StringComparison.Ordinal));
}
