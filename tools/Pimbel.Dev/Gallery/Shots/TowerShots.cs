/*
 * Poses the monster tower's windows and its play for pictures. A shot prepares the server's data,
 * opens a layer over the lobby or the tower's screen and, where it is an iterator, yields a name
 * at each moment to picture and goes on when the next is asked for. SeatParty, TireOut and
 * PastSeason prepare data, and OpenTowerScreen lays the tower's screen beneath a window. Where a
 * Server.Edit is followed by a TowerMain request, that order must stay, since the answer is to
 * hold the edited state before the layer opens.
 */
using Pimbel.Server.Tower;

namespace Pimbel.Headless.Dev;

internal static class TowerShots
{
    /// <summary>
    /// The loop in Result runs from 0 to 5, so six matches are made before the floor is left to
    /// time out.
    /// </summary>
    private const int PairsBeforeResult = 6;

    // The party that the tower's screens show: three groups seated, one of them worn out. The help pages are marked as seen first,
    // as the other shots do, so that writing the preferences falls before the frames of the requests and not in the window's own.
    internal static void SeatParty(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.MonsterTower);
        PimbelUtils.SetTutorialShown(TutorialType.TowerMonster);
        // TireOut finds a seat by the first letter of an id, so these three ids fill three
        // different seats: 'G', 'P' and 'T'.
        game.Call(TowerRequests.TowerEquip<TowerRemoveMoppleApiResult>(["G-3", "P-2", "T-1"]));
        game.Call(TowerRequests.TowerExpMain<TowerExpApiResult>());
    }

    /// <summary>
    /// The pattern takes a missing icon and an inactive one alike as not ready, so the wait also
    /// covers the time before the icon exists.
    /// </summary>
    [Shot("MonsterTowerWorldIcon", Preset = "tower", From = StartAt.Lobby, Settle = 1)]
    private static void Icon(Game game) => game.WaitUntil(() => game.Find("Left/MonsterTowerWorldIcon") is { ActiveInTree: true }, what: "the tower's icon");

    // The tower's own windows are pictured over its screen, from which a player opens them.
    private static void OpenTowerScreen(Game game)
    {
        // SeatParty makes the same marks, but HallOfFame gets here without it, and a help page
        // could otherwise come up over the layer.
        PimbelUtils.SetTutorialShown(TutorialType.MonsterTower);
        PimbelUtils.SetTutorialShown(TutorialType.TowerMonster);
        game.ShowLayer("MonsterTowerLayer");
        // The fixed 4.5 seconds start only once the game is idle, so a slow opening does not use
        // them up.
        game.WaitUntilIdle().Wait(4.5f);
    }

    // A title's card opens it, on the tower's screens.
    [Shot("TitleInfoLayer", Preset = "tower", From = StartAt.Lobby)]
    private static void TitleInfo(Game game)
    {
        // The lobby's popups go first, so that none of them is left among the windows opened next.
        game.CloseLobbyPopups();
        SeatParty(game);
        OpenTowerScreen(game);
        game.ShowLayer("TitleInfoLayer", GoodsType.TOWER_TITLE_A, 7);
    }

    [Shot("MonsterTowerIntroLayer", Preset = "tower", Settle = 0)]
    private static IEnumerable<string> Intro(Game game)
    {
        game.ShowLayer("MonsterTowerIntroLayer");
        // The waits choose the moments: "Rising" comes after 3 seconds of waiting and "Party"
        // after 8 more, 11 in all.
        game.Wait(3);
        yield return "Rising";
        game.Wait(8);
        yield return "Party";
    }

    [Shot("MonsterTowerStageInfoLayer", Preset = "tower", From = StartAt.Lobby)]
    private static void StageInfo(Game game)
    {
        game.CloseLobbyPopups();
        SeatParty(game);
        OpenTowerScreen(game);
        game.ShowLayer("MonsterTowerStageInfoLayer");
    }

    [Shot("MonsterTowerReadyLayer", Preset = "tower", From = StartAt.Lobby)]
    private static void Ready(Game game)
    {
        game.CloseLobbyPopups();
        SeatParty(game);
        OpenTowerScreen(game);
        game.ShowLayer("MonsterTowerStageInfoLayer");
        // The ready window is reached by the stage window's own button and not by ShowLayer, so
        // the stage window has to be open first.
        game.Tap("MonsterTowerStageInfoLayer/Ready").WaitForLayer("MonsterTowerReadyLayer");
    }

    /// <summary>
    /// The callback is empty because the shot ends with the window open and nothing has to follow a
    /// confirmation.
    /// </summary>
    [Shot("TowerStarConfirmLayer", Preset = "tower", From = StartAt.Lobby)]
    private static void StarConfirm(Game game) => game.ShowLayer("TowerStarConfirmLayer", 5, (Action)(() => { }));

    [Shot("LackOfStarLayer", Preset = "tower", From = StartAt.Lobby)]
    private static void LackOfStar(Game game) => game.ShowLayer("LackOfStarLayer");

    // A floor played until its time runs out and the time-out window closed, so that the result stands over the floor, as in play.
    [Shot("MonsterTowerResultLayer", Preset = "tower", Settle = 0)]
    private static IEnumerable<string> Result(Game game)
    {
        SeatParty(game);
        game.PlayTowerFloor();
        for (var pair = 0; pair < PairsBeforeResult; pair++)
            game.MatchPair();
        // No more pairs are matched from here on. The limit is long because the floor's clock has
        // to run out by itself.
        game.WaitForLayer("TowerTimeOverLayer", 300);
        game.Tap("TowerTimeOverLayer/Close");
        game.WaitForLayer<MonsterTowerResultLayer>(30);
        // After 1.2 seconds the numbers are still running. The end of the count is then read from
        // isBusy and not guessed from a time, so a slower count only delays "Done", up to the
        // limit of 20.
        game.Wait(1.2f);
        yield return "Counting";
        game.WaitUntil(() => !game.Get<MonsterTowerResultLayer>("MonsterTowerResultLayer").isBusy, 20, "the count");
        yield return "Done";
    }

    [Shot("MonsterTowerFirstClearLayer", Preset = "tower", From = StartAt.Lobby)]
    private static void FirstClear(Game game) => game.ShowLayer("MonsterTowerFirstClearLayer", 27, (Action)(() => { }));

    [Shot("MonsterTowerLevelRewardLayer", Preset = "tower", Settle = 1, From = StartAt.Lobby)]
    private static void LevelRewards(Game game)
    {
        game.Call(TowerRequests.TowerMain<TowerApiResult>());
        game.Server.Edit(call => call.Section<TowerStanding>().Gain(380));
        // Asks again after the edit, so that the client's standing includes the 380 just gained
        // when the reward window opens.
        game.Call(TowerRequests.TowerMain<TowerApiResult>());
        game.CloseLobbyPopups();
        SeatParty(game);
        OpenTowerScreen(game);
        game.ShowLayer("MonsterTowerLevelRewardLayer");
    }

    // G-3 has climbed until it rests.
    private static void TireOut(Game game, string id)
    {
        // Run this after SeatParty: the other way round, SeatParty would ask for the tired member
        // to be seated again.
        game.Server.Edit(call =>
        {
            var party = call.Section<TowerParty>();
            party.Spent[id] = 3;
            // The rest is counted from the server's clock of this call, so it has its full 90
            // minutes to run when the window opens.
            party.RestsUntil[id] = call.Now.AddMinutes(90);
            // Seats are keyed by a capital letter: "G-3" gives 'G', so that seat is emptied while
            // 'P' and 'T' keep theirs.
            party.Seats.Remove(char.ToUpperInvariant(id[0]));
        });
        // Both requests follow the edit, so that their answers are made from the party as it now
        // stands, with the member resting.
        game.Call(TowerRequests.TowerEquip<TowerRemoveMoppleApiResult>([]));
        game.Call(TowerRequests.TowerMain<TowerApiResult>());
    }

    [Shot("MonsterTowerPartyLayer", Preset = "tower", Settle = 1, From = StartAt.Lobby)]
    private static IEnumerable<string> Party(Game game)
    {
        game.CloseLobbyPopups();
        SeatParty(game);
        OpenTowerScreen(game);
        game.ShowLayer("MonsterTowerPartyLayer");
        yield return "Seats";
        game.Tap("MonsterTowerPartyLayer/buffs/r");
        TipAtRest(game);
        yield return "Totals";
    }

    /// <summary>Waits for a tip of the party's ticker to come in and stop, so that the picture is not taken while two pass each other.</summary>
    private static void TipAtRest(Game game)
    {
        var ticker = game.Get("MonsterTowerPartyLayer/_top2");
        // Builds a new list at each call, so every poll below sees the tips that are active at
        // that moment.
        List<SceneObject> Tips() => ticker.Children.Where(tip => tip.ActiveSelf && tip.Name == "animatedDesc").ToList();
        // Two active tips mean that one is coming in while another leaves. Waiting for this first
        // keeps the next wait from accepting a tip that was already standing and about to go.
        game.WaitUntil(() => Tips().Count > 1, what: "the next tip");
        // The list pattern wants exactly one tip, and the distance wants it within 1 of the
        // middle. Tips at 0 and 40 fail on the count, a lone tip at 40 fails on the distance, and
        // a lone tip at 0.5 passes.
        game.WaitUntil(() => Tips() is [var tip] && Math.Abs(tip.LocalX) < 1, what: "the tip to stop");
    }

    // Over the party, whose button opens it.
    [Shot("MonsterTowerRecoveryLayer", Preset = "tower", Settle = 1, From = StartAt.Lobby)]
    private static IEnumerable<string> Recovery(Game game)
    {
        game.CloseLobbyPopups();
        SeatParty(game);
        // The member is tired out before the screen opens, so that the tower and its party window
        // are built with G-3 already resting.
        TireOut(game, "G-3");
        OpenTowerScreen(game);
        game.ShowLayer("MonsterTowerPartyLayer");
        game.WaitUntilIdle();
        game.ShowLayer("MonsterTowerRecoveryLayer");
        yield return "All";
        // Back only starts the way out; the party has to be on top again before the second
        // recovery window is opened, this time for G-3 alone.
        game.Back().WaitUntil(() => game.TopLayer is MonsterTowerPartyLayer, what: "the party");
        game.ShowLayer("MonsterTowerRecoveryLayer", "G-3");
        yield return "Resting";
    }

    [Shot("MonsterTowerRecoveryConfirmLayer", Preset = "tower", From = StartAt.Lobby)]
    private static IEnumerable<string> RecoveryConfirm(Game game)
    {
        SeatParty(game);
        TireOut(game, "G-3");
        // The first window shows the server's own price for the resting G-3, which is why TireOut
        // has to run before this request.
        var one = game.Call(TowerRequests.TowerRecoveryPrice<TowerRecoveryPriceApiResult>("G-3"));
        game.ShowLayer("MonsterTowerRecoveryConfirmLayer", new MonsterTowerRecoveryConfirmLayer.RecoveryConfirmParameter { apiResult = one, targetIds = ["G-3"] });
        yield return "Drinks";
        game.Back().WaitUntilIdle();
        // This result is built by hand, so its figures stay the same whatever the party's state.
        // The selectedSlot 'G' passed with it matches the first letter of both target ids.
        var all = new TowerRecoveryPriceApiResult { totalDrinkAmount = 7, needDrinkAmount = 4, needDrinkPrice = 8 };
        game.ShowLayer("MonsterTowerRecoveryConfirmLayer", new MonsterTowerRecoveryConfirmLayer.RecoveryConfirmParameter { apiResult = all, targetIds = ["G-3", "G-1"], selectedSlot = 'G' });
        yield return "Diamonds";
    }

    [Shot("MonsterTowerDrinkShopLayer", Preset = "tower", From = StartAt.Lobby)]
    private static void DrinkShop(Game game)
    {
        // The shop layer is handed its products, so they have to be fetched before it opens.
        var offers = game.Call(TowerRequests.TowerRecoveryMain<TowerRecoveryMainApiResult>());
        game.ShowLayer("MonsterTowerDrinkShopLayer", offers.products);
    }

    // A season went by with a climb to the fourth rank and every floor cleared.
    private static void PastSeason(Game game)
    {
        game.Call(TowerRequests.TowerMain<TowerApiResult>());
        game.Server.Edit(call =>
        {
            var standing = call.Section<TowerStanding>();
            // The season recorded is the one before the current: with SeasonNum at 12 it is 11.
            // Nothing is requested after this edit, so a caller whose window reads the client's
            // data has to send TowerMain itself. Call this once in a shot, as each call adds
            // another entry.
            standing.Past.Add(new PastSeason(standing.SeasonNum - 1, standing.League, 9_870, 3, 4) { Level = 5, AllCleared = true });
        });
    }

    [Shot("MonsterTowerRankLayer", Preset = "tower", Settle = 1)]
    private static IEnumerable<string> Rank(Game game)
    {
        // The player has climbed this season, so that "Around me" stands them among their neighbours.
        SeatParty(game);
        game.Call(TowerRequests.TowerMain<TowerApiResult>());
        game.Server.Edit(call =>
        {
            // The best floor and the highest floor are both set to 14, so that the two records
            // agree with each other.
            var standing = call.Section<TowerStanding>();
            (standing.BestScore, standing.BestFloor, standing.HighestFloor, standing.Level) = (37_500, 14, 14, 6);
        });
        // Fetches the standing again, so that the client knows the score of 37,500 before the rank
        // window opens.
        game.Call(TowerRequests.TowerMain<TowerApiResult>());

        OpenTowerScreen(game);
        game.ShowLayer("MonsterTowerRankLayer");
        yield return "Mine";
        game.Back().WaitUntil(() => game.TopLayer is MonsterTowerLayer, what: "the tower's screen");
        PastSeason(game);
        // The client's seasonNum less one is the number under which PastSeason filed its entry,
        // and the two have to agree for the window to find it. The ! marks check nothing at run
        // time: they rely on the TowerMain requests above having filled the session.
        game.ShowLayer("MonsterTowerRankLayer", TowerLeagueType.BEGINNER, TowerState.Session.towerMain!.userTowerRecordInfo!.seasonNum - 1);
        yield return "Past";
    }

    [Shot("MonsterTowerRankRewardLayer", Preset = "tower", From = StartAt.Lobby)]
    private static void RankReward(Game game)
    {
        game.CloseLobbyPopups();
        SeatParty(game);
        game.Call(TowerRequests.TowerMain<TowerApiResult>());
        OpenTowerScreen(game);
        game.ShowLayer("MonsterTowerRankRewardLayer");
    }

    [Shot("MonsterTowerHallOfFameLayer", Preset = "tower", Settle = 1, From = StartAt.Lobby)]
    private static void HallOfFame(Game game)
    {
        game.CloseLobbyPopups();
        PastSeason(game);
        // PastSeason sends its own request before it edits, so this second one is needed to bring
        // the added season to the client.
        game.Call(TowerRequests.TowerMain<TowerApiResult>());
        OpenTowerScreen(game);
        game.ShowLayer("MonsterTowerHallOfFameLayer");
    }

    // The lobby's tower icon opens it as a season ends.
    [Shot("MonsterTowerRewardLayer", Preset = "tower", Settle = 1, From = StartAt.Lobby)]
    private static void SeasonReward(Game game)
    {
        game.CloseLobbyPopups();
        PastSeason(game);
        game.ShowLayer("MonsterTowerRewardLayer");
    }

    [Shot("MonsterTowerLayer", Preset = "tower", Settle = 0)]
    private static void Home(Game game)
    {
        SeatParty(game);
        game.ShowLayer("MonsterTowerLayer");
        game.WaitUntilIdle().Wait(4.5f);
    }

    // Every topic, the party's skills too, which no screen opens yet.
    [Shot("TowerInfoLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Info(Game game)
    {
        // Only None is left out, so a topic added to InfoType gets its picture without a change
        // here.
        foreach (var type in Enum.GetValues<TowerInfoLayer.InfoType>().Where(type => type != TowerInfoLayer.InfoType.None))
        {
            game.ShowLayer(nameof(TowerInfoLayer), type);
            yield return $"{type}";
            // Each page is closed before the next opens, so that they do not pile up and the path
            // to Ok stays clear.
            game.Tap("TowerInfoLayer/Ok").WaitForNoLayer();
        }
    }

    [Shot("Tower.Stage", Preset = "tower", Settle = 0)]
    private static IEnumerable<string> Climb(Game game)
    {
        game.Call(TowerRequests.TowerEquip<TowerRemoveMoppleApiResult>(["G-3", "P-2", "T-1"]));
        game.Call(TowerRequests.TowerExpMain<TowerExpApiResult>());
        game.PlayTowerFloor();
        // The wait for a monster also guards Monsters[0] below, which would throw on an empty
        // list.
        game.WaitUntil(() => game.Monsters.Count > 0, 6, "a monster").Wait(1.5f).MatchPair(pace: 0).Wait(0.2f);
        yield return "Monster";

        // The flash is caught 0.1 seconds after the tap; the 0.9 below make it a full second
        // before the "Hurt" picture.
        game.Tap(game.Monsters[0].Object).Wait(0.1f);
        yield return "Hit";

        // Once the flash has gone, the hurt monster walks on reddened.
        game.Wait(0.9f);
        yield return "Hurt";

        // The bubble may not exist yet, and the pattern counts that as not playing. Once it holds,
        // the next line can use the bubble without a null check.
        game.SolveBoard(until: () => game.Board.WhaleBubble is { playing: true });
        // The bubble can be playing before it has chosen its blocks, so the picture waits for
        // targetBlocks to fill.
        game.WaitUntil(() => game.Board.WhaleBubble!.targetBlocks.Count > 0, 4, "the water bombs").Wait(0.3f);
        yield return "Whale";

        game.SolveBoard(until: () => MapData.instance.CurrentPhase == 1).Wait(2.4f);
        yield return "NextFloor";

        // The header is looked up afresh in each poll, and a missing header or boss counts as not
        // yet there instead of throwing.
        game.WaitUntil(() => SceneObject.FindOfType<IngameTowerHeader>()?.Find("boss") is { ActiveInTree: true }, 10, "the boss").Wait(0.8f);
        yield return "Boss";

        game.WaitForPlay().Wait(6.2f);
        yield return "BossTrick";

        // Called directly, so that the boss speaks at a known moment and the picture need not wait
        // for play to bring it about.
        SceneObject.FindOfType<IngameTowerHeader>()!.BossTalk();
        game.Wait(0.5f);
        yield return "BossTalk";

        // The board is played until the touch button is up, because the tap after the picture
        // needs it.
        game.SolveBoard(until: () => game.Find("buttons/touch") is { ActiveInTree: true }).Wait(0.3f);
        yield return "Retreat";

        // The buttons pop in a second after the window, so that a tap meant for the board buys nothing.
        game.Tap("buttons/touch").WaitForLayer<TimeOverLayer>(200);
        game.Wait(2);
        yield return "TimeOver";
    }

    // Each monster walking, wincing and going, and each whale in the middle of its blow.
    [Shot("Tower.Figures", Preset = "tower", Settle = 0)]
    private static IEnumerable<string> Figures(Game game)
    {
        game.Call(TowerRequests.TowerEquip<TowerRemoveMoppleApiResult>(["G-3", "P-2", "T-1"]));
        game.PlayTowerFloor();
        var tower = MonsterTowerIngameController.instance;
        var kinds = new[] { MonsterTowerMonster.MonsterType.Hit, MonsterTowerMonster.MonsterType.Slice, MonsterTowerMonster.MonsterType.Split, MonsterTowerMonster.MonsterType.Balloon };
        // Ids 200 to 203 let the filter below find these four among the floor's own monsters. They
        // stand at x -195, -65, 65 and 195, with y going between -40 and -210, so that neighbours
        // do not cover each other.
        foreach (var (index, kind) in kinds.Index())
            tower.SplitMonster(200 + index, kind, 3, 1, new Vector3(-195 + (index * 130), -40 - (index % 2 * 170), 0));

        // The list is fixed here, so the later loops reach the same monsters even if one drops out
        // of the game's own list.
        var shown = game.Monsters.Where(monster => monster.id >= 200).ToList();
        // With autoUnfreeze off they do not start moving again by themselves between the pictures.
        foreach (var monster in shown)
            monster.Freeze(autoUnfreeze: false);
        game.Wait(0.6f);
        yield return "Walk";

        foreach (var monster in shown)
            monster.Figure?.Play("hit");
        game.Wait(0.15f);
        yield return "Hit";

        // Lets the wince run on before the next clip replaces it. A monster without a Figure is
        // passed over in both loops.
        game.Wait(0.5f);
        foreach (var monster in shown)
            monster.Figure?.Play("die");
        game.Wait(0.2f);
        yield return "Die";

        foreach (var size in new[] { 1, 2, 3 })
        {
            // Each size waits for the whale before it to leave: size 2 is shown only once size 1
            // has stopped playing. A bubble that does not exist fails the pattern too, so the next
            // line can rely on it.
            game.WaitUntil(() => game.Board.WhaleBubble is { playing: false }, 8, "the whale to leave");
            game.Board.WhaleBubble!.Show(size, 2, 2);
            game.Wait(2.1f);
            yield return $"Whale{size}";
        }
    }
}
