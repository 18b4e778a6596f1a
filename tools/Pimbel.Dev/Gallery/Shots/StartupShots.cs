/*
 * Walks the game from launch through login and download, and shows the loading scene in its
 * several forms. The loading shots first prepare the shared state they need, then go through
 * LeaveFor, which stops at the loading scene; state set after that call would come too late.
 * AllTips stands apart and lays the tip templates out side by side without changing scene.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Dev;

internal static class StartupShots
{
    [Shot("CI", From = StartAt.Launch)]
    private static void Splash(Game game) => game.WaitForScene("CI");

    [Shot("Intro", From = StartAt.Launch, Settle = 0)]
    private static IEnumerable<string> Intro(Game game)
    {
        // Raising the version of each listed bundle before the first tap leaves the client's
        // copies out of date, which is what brings up the data warning and the download after
        // login.
        foreach (var bundle in game.Server.Content.ListBundles().Bundles)
            game.Server.Content.RaiseVersion(bundle.Name);
        game.Tap("Yes").WaitForScene("Intro").Wait(1).Tap("Yes").WaitFor("Login/Start");
        game.Wait(0.5f);
        yield return "Login";
        game.Tap("Login/Start").Tap("Submit").WaitForLayer<PopupLayer>();
        game.Wait(0.5f);
        yield return "DataWarning";
        // Waits for a fixed point in the download's count, so the shot needs at least 33 items to
        // be counted.
        game.Tap("Confirm/Ok").WaitForText("(33/");
        yield return "Download";
        game.WaitForText(Localization.Get("Now Loading")).Wait(0.7f);
        yield return "Entering";
    }

    [Shot("Intro.Declined", From = StartAt.Launch)]
    private static void Declined(Game game)
    {
        foreach (var bundle in game.Server.Content.ListBundles().Bundles)
            game.Server.Content.RaiseVersion(bundle.Name);
        game.Tap("Yes").WaitForScene("Intro").Wait(1).Tap("Yes").Tap("Login/Start").Tap("Submit").WaitForLayer<PopupLayer>();
        game.Tap("Confirm/Cancel").WaitFor("General/Ok");
    }

    [Shot("Intro.Guest", From = StartAt.Launch)]
    private static void Guest(Game game)
    {
        // Both settings are in place before the first tap leads to Intro, where the guest button
        // is awaited.
        AppSettings.Set("device.platform", "ios");
        AppSettings.Set("vendors.in-review", "true");
        game.Tap("Yes").WaitForScene("Intro").Wait(1).Tap("Yes").WaitFor("LoginButtons/Guest");
    }

    [Shot("Loading.Tip")]
    private static void Tip(Game game) => LeaveFor(game, "World");

    [Shot("Loading.Equipment")]
    private static void Equipment(Game game) => LeaveFor(game, "Ingame");

    [Shot("Loading.Veteran", Preset = "Veteran")]
    private static void Veteran(Game game)
    {
        game.Server.Edit(call => call.Grant(Reward.Parse("HEART_SAVE 1")));
        // The World call follows the grant so that its reply is made with the new item already on
        // the server; the fail count is then set by hand, after the reply.
        game.Call(ApiRequest.World());
        SharedData.instance.lastHeartSaveData = new() { failCount = 3 };
        LeaveFor(game, "Ingame");
    }

    [Shot("Loading.Tower", Preset = "Veteran")]
    private static void Tower(Game game)
    {
        // The map has to be loaded first, because the next line marks the loaded StageInfo as a
        // tower's.
        MapData.instance.LoadMapData(game.Call(ApiRequest.Stage(new() { ["stageNum"] = 1 })).playMap);
        MapData.instance.StageInfo.stageDetailType = StageDetailType.TOWER;
        TowerState.Session.stageDetail = new()
        {
            userTowerExpedition = [new() { moppleId = "B-5" }, new() { moppleId = "G-3" }, new() { moppleId = "P-2" }],
            userTowerRecordInfo = new() { finalScore = 128400, finalFloor = 12, level = 7, rank = 31 },
        };
        LeaveFor(game, "Ingame");
    }

    [Shot("Loading.Tips", Settle = 0.6f)]
    private static void AllTips(Game game)
    {
        const int columns = 4;
        var names = AssetBundleManager.instance.GetAssetBundle("loading")!.Names(typeof(Template)).Where(name => name.StartsWith("Tip_"));
        foreach (var (index, name) in names.Index())
        {
            var tip = game.ShowTemplate(name);
            tip.SetScale(0.34f);
            // Four columns 176 apart, centred on x = 0 (-264, -88, 88, 264), with each row 152
            // lower. Index 5 gives column 1 and row 1, so it lands at (-88, 388).
            tip.LocalXY = new Vector2(index % columns * 176 - 264, 540 - index / columns * 152);
        }
    }

    private static void LeaveFor(Game game, string scene)
    {
        // The flag goes up before the scene change so that it already holds when Loading begins.
        // The wait is for Loading, not for the scene asked for.
        SharedData.instance.waitLoadScene = true;
        SceneManager.instance.GoToScene(scene);
        game.WaitForScene("Loading");
    }
}
