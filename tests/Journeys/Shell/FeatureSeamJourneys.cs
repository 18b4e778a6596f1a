/*
 * Starts games with a small feature declared by the test and checks that its menu entries, result
 * steps and reply sections are used at the right place and time. With wraps the test's lambda in a
 * Declares, whose Register runs it on the setup it is given, so everything is declared as part of
 * the game's options before play begins. The lambdas write into locals of the test, which are read
 * once the game has gone through the lobby, a stage or a request.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

// What a feature declares reaches the lobby, the stage's end and the replies of a real game.
public class FeatureSeamJourneys
{
    [Fact]
    public async Task AMenuEntryIsBuiltAfterItsSlotsOwnButtonsAndPlacesItselfByEachWorldReply()
    {
        Result? latest = null;
        var game = await Game.Start(Preset.Stage14, With(on =>
        {
            on.MenuEntry(MenuSlot.Left, "MenuMark");
            on.Reply(ReplyKind.World, reply => latest = reply);
        }));
        var menu = game.Lobby.menu!;
        var entry = Assert.Single(menu.Entries, built => built.Name == "MenuMark");
        Assert.Same(menu.SlotObject(MenuSlot.Left), entry.Parent);
        // Children of the slot that the menu does not list among its entries are the slot's own
        // buttons.
        var ownButtons = entry.Parent!.Children.Where(child => !menu.Entries.Contains(child)).ToList();
        Assert.All(ownButtons, button => Assert.True(button.SiblingIndex < entry.SiblingIndex, $"{button.Name} stands after the entry"));

        // Added only after the lobby stands, so the first world reply is not recorded. The return
        // from five minutes away must then bring exactly one placement, made with the newest
        // reply.
        var placer = entry.AddComponent<HidesItself>();
        game.Minimise(TimeSpan.FromMinutes(5)).WaitUntilIdle();
        var (placedBy, world) = Assert.Single(placer.Placed);
        Assert.Same(menu, placedBy);
        Assert.Same(latest, world);
        Assert.False(entry.ActiveSelf);
    }

    [Fact]
    public async Task AMenuEntryThatNamesAnOwnButtonStandsJustBeforeItByOrder()
    {
        var game = await Game.Start(Preset.Stage14, With(on =>
        {
            // After the game's own entries there, which have the order 0.
            on.MenuEntry(MenuSlot.BottomGrid, "MenuEventTag", order: 2, before: "Setting");
            // Declared second but with the lower order, so it must come first: order decides, not
            // the sequence of declaration.
            on.MenuEntry(MenuSlot.BottomGrid, "MenuMark", order: 1, before: "Setting");
        }));
        var grid = game.Lobby.menu!.SlotObject(MenuSlot.BottomGrid)!;
        var names = grid.Children.Select(child => child.Name).ToList();
        int setting = names.IndexOf("Setting");
        // Takes the two names before Setting and Setting itself. Were Setting missing, its index
        // of -1 would make the range throw and the test fail.
        Assert.Equal(["MenuMark", "MenuEventTag", "Setting"], names[(setting - 2)..(setting + 1)]);
    }

    [Fact]
    public async Task ResultStepsComeBetweenTheBaseStepsByTheirOrder()
    {
        var asked = new List<string>();
        var game = await Game.Start(Preset.Showcase("roomy"), With(on =>
        {
            on.ResultStep(50, (steps, result) => Ask("first", steps, result));
            on.ResultStep(1350, (steps, result) => Ask("after the main result", steps, result));
        }));

        game.PlayStage(Preset.ShowcaseStage).SolveBoard().WaitForLayer<ResultClearLayer>();
        // Distinct, because a step may be asked more than once. At this point only the step of
        // order 50 has had its turn; the one of order 1350 waits until the results are tapped
        // through.
        Assert.Equal(["first"], asked.Distinct());
        game.TapThroughResults();
        Assert.Equal(["first", "after the main result"], asked.Distinct());
        return;

        // Answering false lets the run of steps go on, as the later step is still reached after
        // the first has answered.
        bool Ask(string step, ResultStepContext steps, GameResult result)
        {
            Assert.Same(BoardController.instance, steps.Board);
            Assert.True(result.cleared);
            asked.Add(step);
            return false;
        }
    }

    [Fact]
    public async Task ReplySectionsReadTheirKindOfReplyBeforeTheCallerSeesIt()
    {
        var heard = new List<(ReplyKind Kind, Result Reply)>();
        var game = await Game.StartBare(Preset.Stage14, With(on =>
        {
            // One section for each kind, Every included, so a single reply is heard twice: once
            // under Every and once under its own kind.
            foreach (var kind in Enum.GetValues<ReplyKind>())
                on.Reply(kind, reply => heard.Add((kind, reply)));
        }));
        Assert.Contains(heard, section => section.Kind == ReplyKind.Login);

        heard.Clear();
        var seenFirst = false;
        // Runs inside the caller's callback and looks for this very reply in the list, so it is
        // true only if the World section was called earlier.
        ApiRequest.World().Call(reply => seenFirst = heard.Exists(section => section == (ReplyKind.World, reply)));
        game.WaitUntil(() => heard.Count == 2);
        Assert.True(seenFirst);
        Assert.Equal([ReplyKind.Every, ReplyKind.World], heard.Select(section => section.Kind));

        heard.Clear();
        game.Call(ApiRequest.Stage(new() { ["stageNum"] = 14 }));
        Assert.Equal([ReplyKind.Every, ReplyKind.StageDetail], heard.Select(section => section.Kind));
    }

    private static GameOptions With(Action<ClientFeatureSetup> declare) => new() { Features = [new Declares(declare)] };

    private sealed class Declares(Action<ClientFeatureSetup> declare) : ClientFeature
    {
        public override void Register(ClientFeatureSetup on) => declare(on);
    }

    private sealed class HidesItself : Component, IMenuEntry
    {
        public List<(Menu, Result)> Placed { get; } = [];

        /// <summary>
        /// Keeps its arguments for the test to compare, then hides the entry, which shows that an
        /// entry can decide its own visibility.
        /// </summary>
        public void Place(Menu menu, Result world)
        {
            Placed.Add((menu, world));
            Object.SetActive(false);
        }
    }
}
