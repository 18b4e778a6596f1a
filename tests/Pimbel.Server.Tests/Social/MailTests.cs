/*
 * Checks the player's mailbox and the letters that friends exchange: receiving one or all, expiry,
 * the daily limits on sending hearts, and invitations. Gifts are put into the mailbox by the Post
 * helper while the preset is built, before anyone logs in. The tests then act through the client
 * and read the mailbox and gate records directly on the server. Limits by the day are tested by
 * moving the clock and logging in again.
 */
using Pimbel.Server.Social;
using Pimbel.Server.WorldMap;

namespace Pimbel.Server.Tests;

public sealed class MailTests
{
    [Fact]
    public async Task ALetterIsReceivedOnceAndNotAfterItsTime()
    {
        // The month away would pay the comeback's first day in coins, too.
        using var test = new TestServer(Preset.Stage14.WithEvent("comeback-rewards", false).With(call => Post(call, "COIN 7", "COIN 70", "HEART 1")));
        var client = await test.LogIn();
        var coins = test.Server.Player.Coins;

        // Letters are numbered from 1 in the order they were posted: 1 is COIN 7, 2 is COIN 70 and
        // 3 is HEART 1.
        Assert.Equal(7, (await client.Get("/api/post/receive?postId=1")).Int("post.postAttachments.0.amount"));
        Assert.Equal(ErrorCode.NO_SUCH_POST, await client.TryGet("/api/post/receive?postId=1"));
        // The player's hearts are already full, so the letter is refused.
        Assert.Equal(ErrorCode.EXCEED_HEART_LIMIT, await client.TryGet("/api/post/receive?postId=3"));

        test.Clock.Advance(days: 30);
        await client.LogIn();
        Assert.Equal(ErrorCode.NO_SUCH_POST, await client.TryGet("/api/post/receive?postId=2"));
        // Only the first letter's 7 coins arrived; the expired 70 did not.
        Assert.Equal(coins + 7, test.Server.Player.Coins);
    }

    [Fact]
    public async Task ReceiveAllLeavesWhatIsSpecialAndTheHeartsThatDoNotFit()
    {
        string[] stay = ["HEART 1", "Mopple G-3 1", "HEART_FREE_PASS 1"];
        // With four hearts there is room for one more. The first HEART 1 brings them to five, and
        // the second, the one in stay, has to remain.
        var preset = Preset.Stage14.With(GoodsKind.HEART, 4).With(call => Post(call, ["HEART 1", "HINT_ITEM 2", .. stay]));
        using var test = new TestServer(preset);
        await (await test.LogIn()).Get("/api/post/receiveAll");

        // Only gifts are looked at, so letters of other kinds can't upset the comparison.
        var gifts = test.Server.Ask(call => call.Section<Mailbox>().Letters).Where(letter => letter.IsGift);
        Assert.Equal(stay, gifts.Select(letter => $"{letter.Rewards[0]}"));
        Assert.Equal(5, test.Server.Player.Hearts);
    }

    [Fact]
    public async Task HeartsGoToEachFriendOnceADayAndToTenInAll()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        var friends = Population.Friends.ToList();
        // Gives null when the heart was sent, and the error code when it was refused.
        Task<ErrorCode?> Send(Person person) => client.TryGet($"/api/post/send/heart?receiverMid={person.Mid}");

        Assert.Equal(ErrorCode.NO_SUCH_USER, await Send(Population.Rivals.First()));
        foreach (var friend in friends.Take(10))
        {
            Assert.Null(await Send(friend));
            // Repeating a friend and passing the day's total give the same error, so the repeat is
            // tried while the total still has room, at least up to the ninth friend.
            Assert.Equal(ErrorCode.EXCEED_POST_LIMIT, await Send(friend));
        }

        // The eleventh friend has had nothing today, so this refusal comes from the total of ten.
        Assert.Equal(ErrorCode.EXCEED_POST_LIMIT, await Send(friends[10]));
        // Ten sends went through and the refused ones were not counted.
        Assert.Equal(10, test.Server.Ask(call => call.Section<GateRecord>().Deeds[GateWay.HEART_SEND]));

        test.Clock.Advance(days: 1);
        await client.LogIn();
        Assert.Null(await Send(friends[0]));
    }

    [Fact]
    public async Task FriendsWriteOnceADayAndAreInvitedOnce()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        int Letters() => test.Server.Ask(call => call.Section<Mailbox>().Letters.Count);

        await client.Lobby();
        Assert.Equal(4, Letters());
        test.Clock.Advance(days: 1);
        await client.LogIn();
        // Four new letters joined yesterday's four, which stay until received.
        Assert.Equal(8, Letters());

        var invitation = $"/api/social/invite?friendMid={Population.Acquaintances.First().Mid}";
        Assert.Null(await client.TryGet(invitation));
        Assert.Equal(ErrorCode.ALREADY_INVITED_USER, await client.TryGet(invitation));
        // The accepted invitation added one letter and the refused repeat none.
        Assert.Equal(9, Letters());
    }

    /// <summary>
    /// Posts one gift for each reward, in the order given, which settles their letter numbers. A
    /// reward is written as its name and amount, such as "COIN 7".
    /// </summary>
    private static void Post(Call call, params string[] rewards) =>
        Array.ForEach(rewards, reward => call.PostGift("", Reward.Parse(reward)));
}
