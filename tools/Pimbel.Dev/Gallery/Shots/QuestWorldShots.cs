/*
 * Pictures the quest world: its map, the choice of difficulty, the lucky event, the shell rewards,
 * the intro and the reward animations. Methods reach a state either by playing the taps a player
 * would make or by showing a layer directly with state made for it, which gives a fixed content.
 * They wait for a layer by its type, so a layer that is shown twice is closed in between.
 * ShellWorld builds the data for the shell layer, and the reward methods at the end need no lobby
 * and work on templates alone.
 */
using Pimbel.Server.QuestWorld;

namespace Pimbel.Headless.Dev;

/// <summary>The quest world's screens that stand on their own.</summary>
internal static class QuestWorldShots
{
    /// <summary>A world of three steps, the stars in the second.</summary>
    public static QuestWorld ShellWorld(int stars, int steps = 3) => new()
    {
        totalStar = stars,
        rewardMoppleBalls = [.. new[] { (5, "Text.QuestWorld.Shell.1"), (15, "Text.QuestWorld.Shell.2"), (30, "Text.QuestWorld.Shell.3") }
            .Take(steps).Select(step => new QuestWorldMoppleBallReward { requireStarAmount = step.Item1, desc = Localization.Get(step.Item2) })],
    };

    // Over the quest map, whose shell button opens it.
    [Shot("QuestWorldMoppleBallRewardInfoLayer", Preset = "quest-world-easy", From = StartAt.Lobby)]
    private static IEnumerable<string> Shells(Game game)
    {
        // Enters the quest map first, since the layer is pictured over it. With steps at 5, 15 and
        // 30, its 22 stars have passed the second and are short of the third.
        game.TapQuestWorld();
        game.ShowLayer("QuestWorldMoppleBallRewardInfoLayer", [ShellWorld(stars: 22)]);
        game.WaitForLayer<QuestWorldMoppleBallRewardInfoLayer>();
        yield return "Second";

        // The old layer must be gone, or the wait for the same type below could be met by it and
        // not by the new one.
        game.Back().WaitForNoLayer();
        // 45 stars are more than the last step's 30, so every step is reached.
        game.ShowLayer("QuestWorldMoppleBallRewardInfoLayer", [ShellWorld(stars: 45)]);
        game.WaitForLayer<QuestWorldMoppleBallRewardInfoLayer>();
        yield return "AllStars";

        game.Back().WaitForNoLayer();
        // Take(2) keeps the steps at 5 and 15, so the same 22 stars now lie beyond the last one.
        game.ShowLayer("QuestWorldMoppleBallRewardInfoLayer", [ShellWorld(stars: 22, steps: 2)]);
        game.WaitForLayer<QuestWorldMoppleBallRewardInfoLayer>();
        yield return "TwoSteps";
    }

    [Shot("QuestWorld", Preset = "quest-world", From = StartAt.Lobby, Settle = 0.5f)]
    private static IEnumerable<string> Map(Game game)
    {
        game.WaitForLobby().Tap("Left/Quest").WaitForLayer<QuestWorldLevelSelectLayer>();
        game.Wait(0.5f);
        yield return "Choice";
        game.Tap("QuestWorldLevelSelectLayer/Body/EasyFrame/Button/Button1").WaitForLayer<QuestWorldLevelSelectConfirmLayer>();
        game.Wait(0.5f);
        yield return "Confirm";
        // Confirming the easy world leads onto the map, where the lucky event's layer comes up
        // without being asked for. It is pictured and has to be closed before the map can be shown
        // alone.
        game.Tap("QuestWorldLevelSelectConfirmLayer/Body/Confirm").WaitForQuestWorld().WaitUntilIdle();
        yield return "Lucky";
        game.Tap("QuestWorldLuckyEventLayer/Close").WaitForNoLayer();
        yield return "";
        // Moves the panel to the map's own top position and leaves x at 0; the shot's settle time
        // follows for the move to finish.
        game.QuestMap.worldPanel!.MoveTo(new Vector2(0, game.QuestMap.topY));
        yield return "Top";
    }

    /// <summary>The difficulty choice as the lobby opens it on a season's first entry, each world's clear reward in its card.</summary>
    [Shot("QuestWorldLevelSelectLayer", Preset = "quest-world", From = StartAt.Lobby, Settle = 0.5f)]
    private static IEnumerable<string> Choice(Game game)
    {
        game.WaitForLobby().Tap("Left/Quest").WaitForLayer<QuestWorldLevelSelectLayer>();
        game.Wait(0.5f);
        yield return "";
    }

    [Shot("QuestWorldLevelSelectConfirmLayer", Preset = "quest-world", From = StartAt.Lobby, Settle = 0.5f)]
    private static IEnumerable<string> Confirm(Game game)
    {
        game.WaitForLobby().Tap("Left/Quest").WaitForLayer<QuestWorldLevelSelectLayer>();
        // Takes the normal world's button, where the map's shot takes the easy one, and stops at
        // the confirmation without entering.
        game.Tap("QuestWorldLevelSelectLayer/Body/NormalFrame/Button/Button1").WaitForLayer<QuestWorldLevelSelectConfirmLayer>();
        game.Wait(0.5f);
        yield return "Normal";
    }

    /// <summary>The free pass offered on the map once a world is cleared.</summary>
    [Shot("QuestWorldFreeTicketLayer", Preset = "quest-world-easy", From = StartAt.Lobby, Settle = 0.5f)]
    private static IEnumerable<string> FreeTicket(Game game)
    {
        game.TapQuestWorld();
        // Shown directly, so no world has to be cleared first.
        game.ShowLayer("QuestWorldFreeTicketLayer");
        game.WaitForLayer<QuestWorldFreeTicketLayer>();
        game.Wait(0.5f);
        yield return "";
    }

    [Shot("QuestWorldStageInfo", Preset = "quest-world-easy", From = StartAt.Lobby, Settle = 0.5f)]
    private static IEnumerable<string> Panel(Game game)
    {
        game.TapQuestWorld();
        // Taps the object of the map's first stage itself, so the panel opens as it does in play
        // and needs no name path.
        game.Tap(game.QuestMap.stages[0].Object).WaitForLayer<StageInfoLayer>();
        game.Wait(1);
        yield return "";
    }

    [Shot("QuestWorldLuckyEventLayer", Preset = "quest-world", From = StartAt.Lobby, Settle = 0.5f)]
    private static IEnumerable<string> Lucky(Game game)
    {
        game.ShowLayer("QuestWorldLuckyEventLayer");
        game.WaitForLayer<QuestWorldLuckyEventLayer>();
        game.Wait(1.5f);
        yield return "Running";
        // Closed before the edit, so that the layer opened later loads the ticket and the new
        // time.
        game.Back().WaitForNoLayer();
        // The player's visit must already exist here, as its ticket is set without a check. The
        // gold ticket is placed by hand, so the result does not hang on the draw.
        game.Server.Edit(call => QuestWorldFeature.Visit(call)!.LuckyTicket = QuestWorldLucky.Gold);
        // Asks the server how long it is until the silver limit and goes one minute past it. If
        // the limit were 3 hours away, the clock would move by 3 hours and 1 minute, whatever time
        // the shot began.
        game.AdvanceClock(game.Server.Ask(call => QuestWorldLucky.SilverLimit(call.Calendar.Find(QuestWorldFeature.Code)!) - call.Now) + TimeSpan.FromMinutes(1));
        game.ShowLayer("QuestWorldLuckyEventLayer");
        game.WaitForLayer<QuestWorldLuckyEventLayer>();
        game.Wait(1.5f);
        yield return "Results";
    }

    // Over the lobby, as the lucky draw's window is.
    [Shot("QuestWorldLuckyEventTicketResultLayer", Preset = "quest-world", From = StartAt.Lobby, Settle = 0.5f)]
    private static IEnumerable<string> TicketWon(Game game)
    {
        game.CloseLobbyPopups();
        var shared = SharedData.instance;
        (QuestWorldState.Session.gainedQuestWorldLuckyEventTicketType, QuestWorldState.Session.questWorldLuckyReward, QuestWorldState.Session.questWorldWinnerCount) =
            (QuestWorldLuckyTicketType.GOLD, Goods.Of(GoodsType.DIAMOND, 30), 5);
        // The layer gets no arguments, so the ticket type, the reward and the number of winners
        // have to be in the session before it opens.
        game.ShowLayer("QuestWorldLuckyEventTicketResultLayer");
        game.WaitForLayer<QuestWorldLuckyEventTicketResultLayer>();
        game.Wait(3);
        yield return "Gold";
    }

    /// <summary>The intro plays over the quest map that carries it.</summary>
    [Shot("QuestWorldCutScene", Preset = "quest-world-easy", From = StartAt.Lobby, Settle = 0.2f)]
    private static IEnumerable<string> CutScene(Game game)
    {
        game.TapQuestWorld();
        var scene = game.ShowTemplate("QuestWorldCutScene").FindInChildren<CutSceneAnimation>()!;
        // Caught while the intro is still running; the second picture waits for the animation's
        // own end and not for a fixed time.
        game.Wait(2.2f);
        yield return "Boss";
        game.WaitUntil(() => !scene.IsRunning, 20, "the intro to end");
        yield return "Host";
    }

    [Shot("QuestRewardBox", Settle = 0.3f)]
    private static IEnumerable<string> Box(Game game)
    {
        // Inactive children are searched too, so the animation is found even if the template keeps
        // it switched off until it is shown.
        var box = game.ShowTemplate("QuestRewardBox").FindInChildren<RewardBoxAnimation>(includeInactive: true)!;
        // The enum values are passed as plain numbers, so their order matters: box type, goods
        // type, then amount. The list gives the random goods that go with the box.
        box.ShowBox((int)QuestRewardType.GOLD_BOX, (int)GoodsType.DIAMOND, 30,
            new RandomGoods { goodsList = [Goods.Of(GoodsType.COIN, 1), Goods.Of(GoodsType.DIAMOND, 1), Goods.Of(GoodsType.HINT_ITEM, 1)] });
        game.Wait(1);
        yield return "Closed";
        // Waits before the picture, so that the box has had time to open after the tap.
        game.Tap(box.box!).Wait(1.5f);
        yield return "Opened";
    }

    [Shot("QuestRewardItem", Settle = 0.3f)]
    private static IEnumerable<string> Item(Game game)
    {
        // Shows the item at once, without a box to tap, and leaves the timing to the shot's settle
        // time.
        game.ShowTemplate("QuestRewardItem").FindInChildren<RewardItemAnimation>(includeInactive: true)!
            .ShowItem((int)QuestRewardType.DIAMOND_BOX, (int)GoodsType.DIAMOND, 30);
        yield return "";
    }

    [Shot("QuestRewardPet", Settle = 0.5f)]
    private static IEnumerable<string> Pet(Game game)
    {
        // The pet is given by its id alone. The animation gets a second to bring it in before the
        // name is yielded.
        game.ShowTemplate("QuestRewardPet").FindInChildren<RewardPetAnimation>(includeInactive: true)!.ShowPet("Z-3");
        game.Wait(1);
        yield return "New";
    }
}
