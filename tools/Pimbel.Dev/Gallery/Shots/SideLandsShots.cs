/*
 * Stages the hidden land and the coin world: their main screens, the windows over them, their
 * stages in play and the lobby icon. Most shots set the server's state first, then open the land's
 * screen and go on by taps. The first visit's explanation decides how a screen is reached:
 * OpenHiddenLand taps through it, while the coin world's shots mark it as shown beforehand, except
 * the one that pictures it. The stage shots solve the board up to a condition and then wait a
 * short, exact time for the moment wanted.
 */
namespace Pimbel.Headless.Dev;

/// <summary>
/// The main screen as it first opens has no method here; this attribute asks for it.
/// </summary>
[LayerShots("AlbaLandMainLayer", Preset = "hidden-land-joined", From = StartAt.Lobby)]
internal static class SideLandsShots
{
    /// <summary>
    /// Read anew at each use, so it gives the manager of the stage that is now running.
    /// </summary>
    private static IngameUIManager Hud => IngameUIManager.instance;

    // The land's screen explains itself on a first visit; the shots look past that.
    private static void OpenHiddenLand(Game game)
    {
        // The tutorial opens over the screen, so the shot waits for it, taps it away, and then
        // waits for the screen to be on top again. This suits only a player who has not seen it:
        // without a tutorial the first wait would never be met.
        game.ShowLayer("AlbaLandMainLayer");
        game.WaitUntil(() => game.TopLayer is SimpleTutorialLayer, what: "the hidden land's tutorial").TapThroughTutorial();
        game.WaitUntil(() => game.TopLayer is AlbaLandMainLayer, what: "the hidden land's screen");
    }

    [Shot("AlbaLandMainLayer.Cleared", Preset = "hidden-land-joined", From = StartAt.Lobby)]
    private static void FirstLandCleared(Game game)
    {
        // Written before the screen opens, so that it is built with the first land already
        // cleared.
        game.Server.Edit(call => call.Section<Server.SideLands.HiddenLandVisit>().Cleared.Add("ZELAN_FARM"));
        OpenHiddenLand(game);
        game.Wait(1);
    }

    // The price of going on where the player left off, asked over the land's own screen.
    [Shot("AlbaResumeBuyLayer", Preset = "hidden-land-joined", From = StartAt.Lobby)]
    private static void Resume(Game game)
    {
        OpenHiddenLand(game);
        game.ShowLayer("AlbaResumeBuyLayer");
    }

    [Shot("AlbaLandRewardLayer", Preset = "hidden-land-joined", From = StartAt.Lobby)]
    private static IEnumerable<string> Draw(Game game)
    {
        // A won stage with a special capsule, made up here so that the prize of 300 gems does not
        // hang on a draw.
        var result = new GameResult
        {
            cleared = true,
            albaLandCapsuleType = AlbaLandCapsule.Special,
        }.With(new ModesGameResult { albaLandRewardResultList = [new() { goods = Goods.Of(GoodsType.DIAMOND, 300) }] });
        game.ShowLayer("AlbaLandRewardLayer", [result, null]);
        game.Wait(1.5f);
        yield return "Ready";
        // The prize comes only after a tap on the guide, so "Ready" has to be yielded before it.
        game.Tap("TouchGuide").WaitForLayer<RewardWindow>();
        game.Wait(2);
        yield return "Prize";
    }

    [Shot("AlbaLandSpecialCapsuleWinnerLayer.Many", Preset = "hidden-land-joined", From = StartAt.Lobby)]
    private static void ManyWinners(Game game)
    {
        OpenHiddenLand(game);
        game.Tap("Winners").WaitForLayer<AlbaLandSpecialCapsuleWinnerLayer>();
        // The row may not exist yet: the search gives null until it does, and WaitFor hands back
        // the component once found.
        var row = game.WaitFor(() => game.Find("Row2")?.FindComponent<AlbaLandSpecialRewardListItem>(), what: "a prize's row");
        // Winners as the server sends them: players of the seeded population, each with a name and a Mopple.
        (string name, string mopple)[] people = [("Maple", "B-2"), ("Juno", "P-2"), ("Biscuit", "G-2"), ("Hana", "Z-2"), ("Otto", "T-2"), ("Clover", "R-2")];
        // Both ids come from the index: the first winner gets "100001" and "9100001", the sixth
        // "100006" and "9100006".
        var winners = people.Select((person, i) => new GameFriend($"{100001 + i}", $"9{100001 + i}")
        {
            nickname = person.name,
            moppleId = person.mopple,
            showProfile = true,
            showNickname = true,
        }).ToList();
        // Overwrites a row that the window has already filled, so the window must be open and its
        // rows built before this.
        row.UpdateItem(1, new AlbaLandReward { goodsType = GoodsType.STAR, goodsAmount = 100, remainAmount = 2, winners = winners }, true);
        game.Wait(0.5f);
    }

    [Shot("AlbaLandSpecialCapsuleWinnerLayer", Preset = "hidden-land-joined", From = StartAt.Lobby)]
    private static void Winners(Game game)
    {
        OpenHiddenLand(game);
        game.Tap("Winners").WaitForLayer<AlbaLandSpecialCapsuleWinnerLayer>();
        game.Wait(1);
    }

    [Shot("AlbaLandScheduleLayer", Preset = "hidden-land-joined", From = StartAt.Lobby)]
    private static void Schedule(Game game)
    {
        OpenHiddenLand(game);
        game.Tap("ScheduleButton").WaitForLayer<AlbaLandScheduleLayer>();
        game.Wait(1);
    }

    [Shot("AlbaLandNormalCapsuleInfoLayer", Preset = "hidden-land-joined", From = StartAt.Lobby)]
    private static void NormalCapsule(Game game)
    {
        OpenHiddenLand(game);
        game.Tap("Row4/InfoIconRoot").WaitForLayer<AlbaLandNormalCapsuleInfoLayer>();
        game.Wait(1);
    }

    [Shot("AlbaLandAddGachaCountLayer", Preset = "hidden-land-joined", From = StartAt.Lobby)]
    private static void MoreDraws(Game game)
    {
        // The count is set on the server before the screen opens; the button for more draws is
        // tapped on the screen that results.
        game.Server.Edit(call => call.Section<Server.SideLands.HiddenLandVisit>().DrawsMade = 3);
        OpenHiddenLand(game);
        game.Tap("AddGachaCountButton").WaitForLayer<AlbaLandAddGachaCountLayer>();
        game.Wait(1);
    }

    /// <summary>
    /// Settle is zero because the waits below choose each moment themselves; any further delay
    /// would shift the pictures.
    /// </summary>
    [Shot("HiddenLand.Stage", Preset = "hidden-land-joined", Settle = 0)]
    private static IEnumerable<string> Stage(Game game)
    {
        game.EnterHiddenLand("ZELAN_FARM");
        // The pattern is false for null as well, so this also waits for the animation to be
        // created.
        game.WaitUntil(() => Hud.UI.FindInChildren<IngameAnimationAlbaLandStart>() is { IsActiveAndEnabled: true }).Wait(1);
        yield return "Start";
        game.WaitForPlay().Wait(1);
        yield return "Playing";
        // Solving stops as soon as fewer than three hidden pieces remain, then goes on from that
        // same board until the phase becomes 1.
        game.SolveBoard(until: () => HiddenPieces.RemainingOn(BlockManager.instance) < 3).Wait(0.5f);
        yield return "Found";
        game.SolveBoard(until: () => MapData.instance.CurrentPhase == 1).Wait(0.6f);
        yield return "NextPhase";
    }

    [Shot("CoinWorld.Stage", Preset = "coin-world", Settle = 0)]
    private static IEnumerable<string> CoinStage(Game game)
    {
        game.EnterCoinStage(0).WaitForPlay().Wait(1.5f);
        yield return "Playing";
        // Fetched once the stage is in play, since the conditions below read this one controller
        // throughout.
        var coins = QuibworldController.instance;
        game.SolveBoard(until: () => coins.playingAnimation).Wait(0.25f);
        yield return "Jump";
        // The jump has to end before solving goes on. The test is "at least three", so a step that
        // passes three still stops it.
        game.WaitUntil(() => !coins.playingAnimation).SolveBoard(until: () => coins.PouchTaken >= 3).Wait(0.5f);
        yield return "Pouches";
    }

    // A first visit opens on Quib's introduction; the shot waits until both of its balloons say what the highlight is for.
    [Shot("QuibWorldMainLayer", Preset = "coin-world", Settle = 0.4f)]
    private static void CoinWorldFirstVisit(Game game)
    {
        game.ShowLayer("QuibWorldMainLayer");
        game.WaitUntil(() => game.Find("Intro/CommentBottom") is { ActiveInTree: true }, what: "the coin world's introduction");
    }

    // A player with pouches has sat through Quib's walkthrough on the first visit.
    [Shot("QuibWorldMainLayer.Progress", Preset = "coin-world")]
    private static void CoinWorldUnderWay(Game game)
    {
        // Two grades are added to the visit, for two stages done. The preset must have started a
        // visit, as the result is used without a check for null.
        game.Server.Edit(call => Server.SideLands.CoinWorldFeature.Visit(call)!.ClearGrades.AddRange([10, 5]));
        PimbelUtils.SetTutorialShown(TutorialType.QUIBWORLD);
        game.ShowLayer("QuibWorldMainLayer");
        game.Wait(1.5f);
    }

    // A player whose five stages are full has sat through Quib's walkthrough long before.
    [Shot("QuibWorldMainLayer.Machine", Preset = "coin-world-machine")]
    private static void CoinWorldComplete(Game game)
    {
        // Marked before the screen opens; set later, it would not keep the walkthrough away.
        PimbelUtils.SetTutorialShown(TutorialType.QUIBWORLD);
        game.ShowLayer("QuibWorldMainLayer");
        game.Wait(1.5f);
    }

    // The machine stands on the coin world's map, and opens over it once the walkthrough is long behind the player.
    [Shot("QuibWorldSlotMachineLayer", Preset = "coin-world-machine")]
    private static IEnumerable<string> SlotMachine(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.QUIBWORLD);
        game.ShowLayer("QuibWorldMainLayer");
        game.Wait(1.5f);
        var machine = game.ShowLayer("QuibWorldSlotMachineLayer") as QuibWorldSlotMachineLayer;
        yield return "";
        // Waits for the machine to stop before the spin button is used. Were the layer of another
        // type, machine would be null and the pattern would never hold.
        game.WaitUntil(() => machine is { isPlayingMachine: false }).Wait(0.5f);
        yield return "Spin.Ready";
        game.Tap("Spin").Wait(1.2f);
        yield return "Spin.Rolling";
        // A spin may end in a reward or in a popup, and either one on top counts as the outcome.
        game.WaitUntil(() => game.TopLayer is RewardWindow or PopupLayer).Wait(1);
        yield return "Spin.Outcome";
    }

    [Shot("QuibWorldStageInfo", Preset = "coin-world")]
    private static void CoinStagePanel(Game game)
    {
        // Three grades are put in before the map opens, and the panel is then reached by a tap on
        // one of the map's icons.
        game.Server.Edit(call => Server.SideLands.CoinWorldFeature.Visit(call)!.ClearGrades.AddRange([10, 12, 4]));
        PimbelUtils.SetTutorialShown(TutorialType.QUIBWORLD);
        game.ShowLayer("QuibWorldMainLayer");
        game.Wait(1.5f).Tap("2/MapIcon").WaitForLayer<StageInfoLayer>();
        game.Wait(1.5f);
    }

    [Shot("AlbaLandWorldIcon", Preset = "hidden-land-joined", From = StartAt.Lobby)]
    private static IEnumerable<string> LobbyButtons(Game game)
    {
        // The icon is caught 0.4 seconds after it is found, while it moves, and again half a
        // second later, at rest.
        game.WaitForLobby().WaitUntil(() => game.Find("Left/AlbaLand")?.FindInChildren<AlbaLandWorldIcon>() != null).Wait(0.4f);
        yield return "Moving";
        game.Wait(0.5f);
        yield return "Resting";
    }
}
