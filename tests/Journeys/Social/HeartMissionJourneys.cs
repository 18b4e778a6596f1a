/*
 * Gives a friend one heart by a different road in each case and reads the day's and the week's
 * mission progress straight from the server's records. Each case starts from zero, performs the
 * gift by taps, and expects both counters at one, also after a restart. The mailbox roads first
 * replace the letters on the server and only then open the mail, so the wanted letter is there to
 * be tapped.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Missions;
using Pimbel.Server.Missions.Periods;
using Pimbel.Server.Social;

namespace Pimbel.Headless.Journeys;

/// <summary>Every way of giving a friend a heart counts once towards the day's and the week's heart missions.</summary>
public sealed class HeartMissionJourneys
{
    private static Person Maple => Population.Friends.First();

    /// <summary>
    /// The text picks the branch of the switch below; the profile case is the one that falls to its
    /// default.
    /// </summary>
    [Theory]
    [InlineData("a request answered in the mailbox")]
    [InlineData("a heart sent back from the mailbox")]
    [InlineData("the friend ranking")]
    [InlineData("a profile off the stage's strip")]
    public async Task AHeartGivenToAFriendCountsOnceForTheDayAndTheWeek(string way)
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();
        // A baseline of zero makes the later (1, 1) the work of this gift alone.
        Assert.Equal((0, 0), HeartMissions(game));

        switch (way)
        {
            case "a request answered in the mailbox":
                OpenMail(game, call => call.PostFrom(Maple, LetterKind.HEART_REQUEST));
                Take(game, PostType.HEART_REQUEST).Tap("BtnOk").WaitForText("Sent you a heart in thanks");
                break;
            case "a heart sent back from the mailbox":
                OpenMail(game, call =>
                {
                    // Makes room first: a friend's heart is taken only below the cap, and the
                    // offer to send one back follows from taking it.
                    call.SpendHeart();
                    call.PostFrom(Maple, LetterKind.HEART, Reward.Of(GoodsKind.HEART));
                });
                // Two confirmations in turn: the first closes the reward for the heart received,
                // the second sends one back.
                Take(game, PostType.HEART).Tap("CommonRewardLayer/Ok").WaitForText("Send Maple a free heart?").Tap("BtnOk").WaitUntilIdle();
                break;
            case "the friend ranking":
                var ranking = game.Tap("Bottom/Ranking").WaitForLayer<FriendRankingLayer>();
                game.Wait(1);
                // Skips the player's own row, rows without a ranking, and friends whose send
                // button cannot be tapped now.
                var row = ranking.Object.FindAllInChildren<FriendRankingItem>(includeInactive: false)
                    .First(item => item.ranking is { mine: false } && game.CanTap(item.Get("Ranking/HeartSendButton/Enable").Path));
                game.Tap(row.Get("Ranking/HeartSendButton/Enable")).Tap("BtnOk").WaitUntilIdle();
                break;
            default:
                game.OpenStageInfo(14);
                game.Tap("StageInfo_Layer/Row2").WaitForLayer<WorldMapProfileLayer>();
                game.Tap("WorldMapProfileLayer/Send_Heart").Tap("BtnOk").WaitUntilIdle();
                break;
        }

        Assert.Equal((1, 1), HeartMissions(game));

        // Reading the mail and the lists again counts nothing more.
        game.Restart();
        game.CloseLobbyPopups();
        game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
        Assert.Equal((1, 1), HeartMissions(game));
    }

    /// <summary>The day's heart mission and the week's, as the server counts them.</summary>
    private static (int Daily, int Weekly) HeartMissions(Game game) => game.Server.Ask(call =>
    {
        // Progress is stored by position: the heart mission's index in the rules table is also its
        // index in the player's set. At index 2, for instance, the third entry's progress is read.
        // A missing set, or a mission not found (index -1), counts as 0.
        var table = PeriodMissionsFeature.Table;
        var book = call.Section<PeriodMissionBook>();
        var week = table.Periods.Single(rules => rules.PeriodType == "WEEKLY");
        int Of(MissionSet? set, PeriodMissionsFeature.Mission[] missions) =>
            set?.Missions.ElementAtOrDefault(Array.FindIndex(missions, mission => mission.Deed == MissionDeed.HEART_SEND))?.Progress ?? 0;
        return (Of(PeriodMissionsFeature.Daily(call), table.Daily), Of(book.Periods.GetValueOrDefault("WEEKLY"), week.Missions));
    });

    /// <summary>
    /// Clears the mailbox before posting, so a later search by type can only find the letter this
    /// case needs.
    /// </summary>
    private static void OpenMail(Game game, Action<Call> post)
    {
        game.Server.Edit(call =>
        {
            call.Section<Mailbox>().Letters.Clear();
            post(call);
        });
        game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
    }

    /// <summary>
    /// Taps the first listed letter of the type and returns the game for chaining; First throws
    /// when no such row exists.
    /// </summary>
    private static Game Take(Game game, PostType type) =>
        game.Tap(SceneObject.FindAllOfType<PostItem>().First(row => row.post?.postType == type).Get("FriendButton"));
}
