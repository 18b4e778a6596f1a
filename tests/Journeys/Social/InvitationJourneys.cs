/*
 * Plays the friends screen of a headless game from the lobby on: inviting through the picker,
 * opening the reward cells' info, and waking dormant friends on the second tab. Each test starts
 * its own game from a preset, reaches the screen through OpenFriends, acts by tapping scene paths,
 * then compares what the screen shows with what the game's server holds. Invite leaves a notice
 * open on top, so a test has to close it before it can invite again. The filler test differs in
 * that it edits the session's friend data and rebuilds the page without tapping.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Mopples;
using Pimbel.Server.Social;

namespace Pimbel.Headless.Journeys;

public sealed class InvitationJourneys
{
    private const string Notice = "CommonRewardLayer/Ok";
    private const string RewardOk = "RewardWindow/buttons/ok/Ok";

    [Fact]
    public async Task InvitingThroughThePickerFillsTheTrackAndGivesEachStepOnceWithTheInvitationThatReachesIt()
    {
        var game = await Game.Start(Preset.Stage14);
        // A local function rather than a variable, so that each call reads the server's current
        // balance; the copy taken in the next line stays fixed as the base for the later sums.
        int Diamonds() => game.Server.Player.Diamonds;
        var before = Diamonds();
        var screen = OpenFriends(game);
        Assert.Equal(4, screen.RewardPanel.Cells.Count);
        Assert.All(screen.RewardPanel.Bars, bar => Assert.False(bar.Object.ActiveSelf));

        // The first reaches the first step: the heart's notice, then the step's.
        Invite(game);
        Assert.Contains(Localization.Get("Text.SarvoFriend.Invite.Desc"), NoticeTexts(game));
        NextNotice(game);
        // The text is matched on the amount alone, the same ten diamonds that the balance must
        // have risen by once the notice is closed.
        Assert.Contains(NoticeTexts(game), text => text.Contains("10", StringComparison.Ordinal));
        game.Tap(Notice).WaitUntil(() => game.TopLayer is SarvoFriendLayer);
        Assert.Equal(before + 10, Diamonds());
        Assert.Equal(1, game.User.inviteCount);
        Assert.True(screen.RewardPanel.Cells[0].IsDone);
        Assert.Equal(59, screen.RewardPanel.Bars[0].Width);

        // The second reaches none: the heart alone, and nothing more is given.
        Invite(game);
        // A single tap has to lead back to the friends screen. If a step's notice had followed the
        // heart's, another CommonRewardLayer would be on top instead.
        game.Tap(Notice).WaitUntil(() => game.TopLayer is SarvoFriendLayer);
        Assert.Equal(before + 10, Diamonds());

        // The third brings the Mopple, announced as one.
        Invite(game);
        NextNotice(game);
        Assert.Contains(NoticeTexts(game), text => text.Contains(Localization.Get("Text.Pet.P-4.Name"), StringComparison.Ordinal));
        game.Tap(Notice).WaitUntil(() => game.TopLayer is SarvoFriendLayer);
        Assert.True(game.Server.Ask(call => call.Section<MoppleRoster>().LevelOf("P-4")) > 0);
        Assert.Equal(3, game.Server.Ask(call => call.Section<Friendships>().Invited.Count));
        // Steps stand at one and three invitations, so three invitations leave two of the four
        // cells done.
        Assert.Equal([true, true, false, false], screen.RewardPanel.Cells.Select(cell => cell.IsDone));

        // The track is drawn from the count that the server keeps.
        game.Back().Restart();
        // The restarted game builds a new screen, so the old reference must be replaced before its
        // cells are read. The unchanged balance below shows that drawing finished steps again pays
        // nothing.
        screen = OpenFriends(game);
        Assert.Equal([true, true, false, false], screen.RewardPanel.Cells.Select(cell => cell.IsDone));
        Assert.Equal(before + 10, Diamonds());
    }

    // A cell that takes a tap opens what it shows; one with nothing to show, as gems have, is no button.
    [Fact]
    public async Task EachRewardCellThatTakesATapOpensItsInfo()
    {
        var game = await Game.Start(Preset.Stage14);
        var screen = OpenFriends(game);
        var opened = new List<string>();
        // Index counts from zero while the buttons are named from one, so the cell at index 0 is
        // tapped as Info1.
        foreach (var (index, cell) in screen.RewardPanel.Cells.Index())
        {
            var path = $"Reward/Buttons/Info{index + 1}";
            // Passing over a cell needs both conditions. A cell of another reward type that cannot
            // be tapped goes on to the tap below and fails there, instead of being recorded as
            // having no button.
            if (cell.rewardType == ItemInvitationReward.RewardType.Item && !game.CanTap(path))
            {
                opened.Add("no button");
                continue;
            }

            game.Tap(path).WaitUntil(() => game.TopLayer is not SarvoFriendLayer, 5, $"{path} to open its info");
            // The layer's type name serves twice: as the recorded result, and as the root of the
            // path to its own Close button.
            var info = game.TopLayer!.GetType().Name;
            opened.Add(info);
            game.Tap($"{info}/Close").WaitUntil(() => game.TopLayer is SarvoFriendLayer, 5, "the screen again");
        }

        Assert.Equal(["no button", nameof(PetInfoLayer), nameof(TolmoInfoLayer), "no button"], opened);
    }

    [Fact]
    public async Task ADormantFriendIsWokenWithinTheDailyLimitAndTheStepsAreGiven()
    {
        var game = await Game.Start(Preset.Stage14);
        OpenFriends(game);
        game.Tap("tab/2").WaitUntilIdle();
        var page = game.Get<WakeUpFriendLayer>("2");
        // Rows run from the highest stage down. The sort is stable, so friends on the same stage
        // are expected in the order in which Population lists them.
        Assert.Equal(Population.Dormant.OrderByDescending(friend => friend.Stage).Select(friend => friend.Nickname), page.Friends.Select(friend => friend.nickname));
        // The panel may hold children that are not friends' rows, so a row is known by being
        // active and having a NameLabel.
        var rows = page.Object.Get("FriendList/Panel").Children.Where(child => child.ActiveSelf && child.Find("NameLabel") is not null).ToList();
        Assert.NotEmpty(rows);
        // Pictures arrive after the page is idle, so they are waited for instead of being checked
        // at once.
        game.WaitUntil(() => rows.All(row => row.Get<TextureWidget>("ProfileTexture").Picture != null), 5, "each dormant friend's own picture");
        var coins = game.Server.Player.Coins;

        WakeFirstAskable(game);

        // The result tells, and asks nothing: it is taken with OK.
        game.WaitForLayer<WakeUpResultLayer>();
        game.WaitUntilIdle();
        Assert.Equal(("Your message is on its way!", "OK"), (game.Text("WakeUpResultLayer/SendSuccess"), game.Text("WakeUpResultLayer/Ok")));
        game.Tap("WakeUpResultLayer/Ok").WaitForLayer<RewardWindow>();
        game.Tap(RewardOk).WaitUntil(() => game.TopLayer is SarvoFriendLayer);
        // The friend just woken has no active WakeUpButton any more, so the same helper now lands
        // on another friend. That is why AskableFrom holds two different keys further down.
        WakeFirstAskable(game);
        game.Tap("WakeUpResultLayer/Ok").WaitForLayer<RewardWindow>();
        game.Tap(RewardOk).WaitUntil(() => game.TopLayer is SarvoFriendLayer);
        Assert.Equal(coins + 2000, game.Server.Player.Coins);

        // The day's limit is the client's to enforce from the last reply: the third is refused without a request.
        var requests = game.Server.Requests.Count;
        WakeFirstAskable(game);
        Assert.Equal(WakeUpResultLayer.WakeUpResultType.DAY_LIMIT, game.WaitForLayer<WakeUpResultLayer>().Shown);
        // Skipping the requests counted before the third attempt leaves those that it caused; the
        // two earlier wake-ups did send theirs.
        Assert.DoesNotContain(game.Server.Requests.Skip(requests), request => request.Contains("comebackRequest", StringComparison.Ordinal));
        game.Tap("WakeUpResultLayer/Ok");

        var wakeUps = game.Server.Ask(call => call.Section<WakeUps>());
        // The refused third attempt leaves no trace on the server: both the total and the list of
        // friends to wait for stay at two.
        Assert.Equal(2, wakeUps.Total);
        Assert.Equal(2, wakeUps.AskableFrom.Count);
        Assert.All(wakeUps.AskableFrom.Keys, mid => Assert.True(Population.Find(mid)!.Dormant));
        Assert.Equal("7d", game.Get<Label>("2/FriendList/Panel/0/ImpossibleButton/RemainTimeLabel").Text);

        // A day later the count starts again, but a friend asked once waits a week.
        game.Back().AdvanceClock(TimeSpan.FromDays(1)).Restart();
        OpenFriends(game);
        game.Tap("tab/2").WaitUntilIdle();
        // The friends asked yesterday are still waiting, so this wakes a third one. The total goes
        // from 2 to 3, which shows that it runs on while the daily count starts again.
        WakeFirstAskable(game);
        game.Tap("WakeUpResultLayer/Ok").WaitForLayer<RewardWindow>();
        Assert.Equal(3, game.Server.Ask(call => call.Section<WakeUps>().Total));
    }

    [Fact]
    public async Task AFewDormantFriendsLeaveTheWellToASleeperThatFitsBelowThem()
    {
        var game = await Game.Start(Preset.Stage14);
        OpenFriends(game);
        game.Tap("tab/2").WaitUntilIdle();
        var page = game.Get<WakeUpFriendLayer>("2");
        var data = FriendsState.Session.wakeUpFriendData!;
        // A copy is taken because the loop replaces dormantFriendList in the session, and each
        // case draws its friends from the full list.
        var everyone = data.dormantFriendList!.ToList();
        var filler = page.Object.Get("FriendList/Filler");
        // Each case pairs a number of friends with the hint expected under them; null means that
        // the list is long enough to need no filler. The case of four comes last, so the filler
        // has to disappear again after being shown.
        foreach (var (count, text) in new[] { (3, "show up here"), (1, "show up here"), (0, "All your friends are playing!"), (4, null) })
        {
            // The remainder repeats friends when there are fewer than the case asks for: with two
            // friends, a count of 3 gives the first, the second and the first again. The
            // population needs at least one dormant friend, or the remainder divides by zero.
            data.dormantFriendList = [.. Enumerable.Range(0, count).Select(i => everyone[i % everyone.Count])];
            // Initialize reads the edited session data again, and the step after it gives the
            // scene a frame before anything is measured.
            page.Initialize(null);
            game.Step();
            Assert.Equal(text is not null, filler.ActiveSelf);
            if (text is null)
                continue;

            Assert.Contains(text, game.Text("FriendList/Filler/Hint"), StringComparison.Ordinal);
            var rows = page.Object.Get("FriendList/Panel").Children.Where(row => row.ActiveSelf).ToList();
            Assert.Equal(count, rows.Count);

            // Its picture stays below the last row, and the hint above the well's foot, whole (all in the list's own units).
            var list = page.Object.Get("FriendList");
            // Adds up the offsets from a part to the list, scaling each by its direct parent
            // unless that parent is the list. With Filler at -100 and scale 1, a Sleeper at -40
            // inside it lies at -140.
            float Y(SceneObject part) => part == list ? 0 : Y(part.Parent!) + part.LocalY * (part.Parent == list ? 1 : part.Parent!.LocalScale.Y);
            var (sleeper, hint, well) = (list.Get("Filler/Sleeper"), list.Get("Filler/Hint"), list.Get("Well"));
            // Min throws on an empty sequence, and with no friends there is no row for the sleeper
            // to touch.
            if (rows.Count > 0)
                Assert.True(Y(sleeper) + 55 < rows.Min(Y) - 56, $"{Y(sleeper)} against {rows.Min(Y)}");
            Assert.True(Y(hint) - 32 > Y(well) - 284, $"{Y(hint)} against {Y(well)}");
            // The filler has to fit by its position, not by being shrunk.
            Assert.Equal(1, filler.LocalScale.X);
        }
    }

    /// <summary>
    /// Must be called from the lobby, where the Invite button is. It returns once the screen is
    /// idle, so callers can read its cells at once.
    /// </summary>
    private static SarvoFriendLayer OpenFriends(Game game)
    {
        game.Tap("Invite");
        var screen = game.WaitForLayer<SarvoFriendLayer>();
        game.WaitUntilIdle();
        return screen;
    }

    private static IEnumerable<string> NoticeTexts(Game game) =>
        game.TopLayer!.Object.FindAllInChildren<Label>(includeInactive: false).Select(label => label.Text);

    // The step's notice follows the heart's once that has closed.
    private static void NextNotice(Game game)
    {
        // Both notices are CommonRewardLayers, so the type cannot tell them apart. The first is
        // remembered and compared by reference, and the second counts only when it has finished
        // opening.
        var first = game.TopLayer;
        game.Tap(Notice).WaitUntil(() => game.TopLayer is CommonRewardLayer next && next != first && !next.IsOpening);
    }

    /// <summary>
    /// Chooses the picker's top row and returns with the notice still open on top.
    /// </summary>
    private static void Invite(Game game) => game.Tap("InviteButton").Tap("Row0/Choose").WaitForLayer<CommonRewardLayer>();

    /// <summary>
    /// Needs the wake-up tab to be open. It takes the first row whose button is active, throws when
    /// no friend can be asked, and confirms the question; what follows, a result or a refusal, is
    /// left to the caller.
    /// </summary>
    private static void WakeFirstAskable(Game game)
    {
        var page = game.Get<WakeUpFriendLayer>("2");
        var row = page.Object.Get("FriendList/Panel").Children.First(child => child.ActiveSelf && child.Find("WakeUpButton")?.ActiveSelf == true);
        game.Tap(row.Get("WakeUpButton")).Tap("BtnOk").WaitUntilIdle();
    }
}
