/*
 * Checks who may log in and which session key is accepted, through real requests to a TestServer.
 * LogIn gives a client its mid, access token and session key; tests then swap keys or tokens, or
 * move the server's clock, and look at the error code. A login replaces the session key and a
 * withdrawal ends it, so tests that need an old key save it first. Withdrawal and login days
 * depend on the clock, which moves when a test advances it.
 */
namespace Pimbel.Server.Tests;

public class AccountTests
{
    [Fact]
    public async Task OnlyThePlayersOwnLatestSessionIsAccepted()
    {
        using var test = new TestServer();
        var (ann, bob) = (await test.LogIn("ann"), await test.LogIn("bob"));
        // Saved before the second login, which makes it out of date.
        var earlierKey = ann.SessionKey;
        await ann.LogIn();

        // Bob's key is valid, but for another player; the earlier key was ann's own. Both get the
        // same refusal, which tells the client to log in again.
        foreach (var key in new[] { bob.SessionKey, earlierKey })
        {
            ann.SessionKey = key;
            var reply = await ann.Send(HttpMethod.Get, "/api/game/start?stageNum=1&");
            Assert.Equal((ErrorCode.INVALID_SESSIONKEY, "AUTO_LOGIN"), (reply.Error, reply.ErrorAction));
        }

        // A client that never logged in gets another error than one with a wrong key.
        Assert.Equal(ErrorCode.REQUEST_HEADER_MISSED, await test.Connect().TryGet("/api/world/stages"));
        // The refused starts must not have spent a heart.
        Assert.Equal(5, test.Player.Hearts);
    }

    // Strangers' keys are refused from what the server keeps of each session, which every login and withdrawal must renew
    // before it is answered.
    [Fact]
    public async Task AfterRefusalsEachLoginsKeyIsAcceptedAtOnceAndEveryEarlierOneRefused()
    {
        using var folder = new TempFolder();
        // The folder is declared before the server and so is deleted after it has shut down.
        using var test = new TestServer(new ServerOptions { DataFolder = folder.Path });
        var ann = await test.LogIn("ann");
        var earlier = new List<string>();
        for (var login = 0; login < 3; login++)
        {
            var own = ann.SessionKey;
            // A wrong key comes first in each round, so that the server has already looked up the
            // session when the login changes it. A stale copy would then refuse the new key or
            // accept an old one.
            ann.SessionKey = "guessed";
            Assert.Equal(ErrorCode.INVALID_SESSIONKEY, await ann.TryGet("/api/world/stages"));
            ann.SessionKey = own;
            earlier.Add(own);

            await ann.LogIn();
            // The new key is used before an old one is tried, so no refusal can have refreshed the
            // server's view of it.
            await ann.Lobby();
            var fresh = ann.SessionKey;
            foreach (var key in earlier)
            {
                ann.SessionKey = key;
                Assert.Equal(ErrorCode.INVALID_SESSIONKEY, await ann.TryGet("/api/world/stages"));
            }

            // The inner loop leaves an old key in the client; the next round and the withdrawal
            // need the current one.
            ann.SessionKey = fresh;
        }

        await ann.Post("/api/withdraw");
        Assert.Equal(ErrorCode.INVALID_SESSIONKEY, await ann.TryGet("/api/world/stages"));
    }

    // Past a few wrong keys in a second in one name, each is refused only after a quarter of a second; the player is not.
    [Fact]
    public async Task AFloodOfWrongKeysInAPlayersNameIsRefusedSlowlyAndThePlayerIsAnsweredAsEver()
    {
        using var test = new TestServer();
        var (ann, bob) = (await test.LogIn("ann"), await test.LogIn("bob"));
        // Uses ann's mid without her key, so these guesses count against her name.
        var stranger = new TestClient(() => test.Server.Address) { Mid = ann.Mid, SessionKey = "guessed" };

        async Task<(ErrorCode? Error, TimeSpan Took)> Guess()
        {
            var began = System.Diagnostics.Stopwatch.GetTimestamp();
            // The tuple is evaluated from left to right, so the time is taken after the reply.
            return (await stranger.TryGet("/api/world/stages"), System.Diagnostics.Stopwatch.GetElapsedTime(began));
        }

        var guesses = await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => Guess()));
        // Ann's own key must still be accepted under the flooded name, and bob's under his.
        await ann.Lobby();
        await bob.Lobby();

        Assert.All(guesses, guess => Assert.Equal(ErrorCode.INVALID_SESSIONKEY, guess.Error));
        // The bound is a little under the quarter second to allow for timer precision. Of 40
        // guesses up to 16 may be quick, since the allowance of a few starts anew if the flood
        // runs on into another second.
        Assert.InRange(guesses.Count(guess => guess.Took >= TimeSpan.FromMilliseconds(240)), 24, 40);
    }

    [Fact]
    public async Task LoginCannotBorrowAnotherMembersId()
    {
        using var test = new TestServer();
        var (ann, bob) = (await test.LogIn("ann"), await test.LogIn("bob"));

        // A real token of another member and an invented one are refused alike when sent with
        // ann's mid.
        foreach (var accessToken in new[] { bob.AccessToken, "made-up" })
        {
            Assert.Equal(ErrorCode.SARVO_API_INVALID_TOKEN, await bob.TryPost("/api/login", new { accessToken, mid = ann.Mid }));
        }

        var asGuest = await bob.Post("/api/login", new { accessToken = "", mid = ann.Mid });
        // The login succeeds, but as a different user, and ann's session goes on working.
        Assert.NotEqual(ann.Mid, asGuest.Text("user.mid"));
        await ann.Lobby();
    }

    [Fact]
    public async Task AWithdrawalCanBeCancelledForAWeek()
    {
        using var test = new TestServer();
        var client = await test.LogIn();
        await client.Play(1);
        await client.Post("/api/withdraw");
        Assert.Equal(ErrorCode.INVALID_SESSIONKEY, await client.TryGet("/api/world/stages"));

        test.Clock.Advance(days: 6);
        await client.SignIn("test-device");
        // Taken after SignIn because the object keeps the token's value of this moment; the
        // cancellations below use it again.
        var credentials = new { accessToken = client.AccessToken, mid = client.Mid };
        // On day 6 a plain login is refused until the withdrawal is cancelled. After that stage 2,
        // earned by playing stage 1, is still there.
        Assert.Equal(ErrorCode.WITHDRAWAL_DEFERRED, await client.TryPost("/api/login", credentials));
        await client.Post("/api/cancel-withdrawal", credentials);
        Assert.Equal(2, (await client.LogIn()).Int("user.activeStage"));

        await client.Post("/api/withdraw");
        // Seven full days are too late: the account is gone, and the next login starts a new one
        // at stage 1.
        test.Clock.Advance(days: 7);
        Assert.Equal(ErrorCode.NO_SUCH_USER, await client.TryPost("/api/cancel-withdrawal", credentials));
        Assert.Equal(1, (await client.LogIn()).Int("user.activeStage"));
    }

    [Fact]
    public async Task LoginDaysAreCountedFromLocalMidnight()
    {
        using var test = new TestServer();
        var client = await test.LogIn();

        (double Hours, bool IsFirst, int InARow, int ThisMonth)[] visits =
            [(11, false, 1, 1), (2, true, 2, 2), (48, true, 1, 3), (24 * 14, true, 1, 1)];
        // Hours are counted from the visit before. After 11 hours it is still the first day; 2
        // more pass midnight and make it the second. 48 hours skip a day, so the row restarts at 1
        // while the month goes on to 3. Two weeks later a new month has begun and both are 1.
        foreach (var visit in visits)
        {
            test.Clock.Advance(hours: visit.Hours);
            var reply = await client.LogIn();
            var (inARow, thisMonth) = (reply.Int("user.continualLoginDays"), reply.Int("user.monthlyLoginDays"));
            Assert.Equal(visit, (visit.Hours, reply.Flag("todayFirstLogin"), inARow, thisMonth));
        }
    }
}
