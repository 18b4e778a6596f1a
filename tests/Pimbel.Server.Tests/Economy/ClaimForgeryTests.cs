/*
 * Checks that reward claims pay only when earned and only once. The cases come from Forgery; each
 * test sets up a player, sends the honest requests first, then passes the forged one to Forge and
 * compares the refusal, where null means that no error is expected.
 */
namespace Pimbel.Server.Tests;

public class ClaimForgeryTests
{
    [Theory]
    [MemberData(nameof(Forgery.UnearnedClaims), MemberType = typeof(Forgery))]
    public async Task AClaimNotEarnedPaysNothing(int copies, string request, string? body, ErrorCode? refusal)
    {
        var preset = Forgery.ClaimEvents.Aggregate(Preset.AtStage(60), (shaped, code) => shaped.WithEvent(code));
        using var test = new TestServer(preset);
        var client = await test.LogIn();
        await client.Lobby();
        var (method, path) = (request.StartsWith("GET ", StringComparison.Ordinal) ? HttpMethod.Get : HttpMethod.Post, request.Split(' ')[1]);
        // Counting from 1 sends one copy fewer than asked, since the forged request is the last
        // copy: three copies mean two sends here.
        for (var copy = 1; copy < copies; copy++)
            await client.Send(method, path, body);

        Assert.Equal(refusal, await test.Forge(client, request, body));
    }

    [Theory]
    [MemberData(nameof(Forgery.ClaimedAgain), MemberType = typeof(Forgery))]
    public async Task AClaimPaidOnceIsNotPaidAgain(string preset, string? setUp, string claim, string forged, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.Named(preset));
        var client = await test.LogIn();
        await client.Lobby();
        if (setUp is not null)
            await client.Get(setUp);
        var before = test.Player.ToString();
        Assert.Null(await client.TryGet(claim[4..]));
        // The first claim must really change the player, or refusing the second would prove
        // nothing.
        Assert.NotEqual(before, test.Player.ToString());

        Assert.Equal(refusal, await test.Forge(client, forged));
    }
}
