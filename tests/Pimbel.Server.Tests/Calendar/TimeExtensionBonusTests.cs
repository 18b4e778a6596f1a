namespace Pimbel.Server.Tests;

public class TimeExtensionBonusTests
{
    private const string Code = "time-extension-bonus";

    // Stage 1 gives 60 s, of which its clear takes one. The 10-second and the 20-second extension each bring a second more for the
    // client's rounding, and the event's 5 s and 10 s on top.
    [Theory]
    [InlineData(true, 106, null)]
    [InlineData(true, 107, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(false, 91, null)]
    [InlineData(false, 92, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    public async Task EachExtensionMayLeaveTheBonusThatTheStartReplyToldOf(bool running, int secondsLeft, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.New.With(GoodsKind.DIAMOND, 100).WithEvent(Code, running));
        var client = await test.LogIn();
        var start = await client.StartPlay(1);
        Assert.Equal(running, start.Has("timeExtendAddEvent"));
        if (running)
        {
            var bonus = (start.Int("timeExtendAddEvent.timeExtender10AddSec"), start.Int("timeExtendAddEvent.timeExtender20AddSec"));
            Assert.Equal((5, 10), bonus);
        }

        await client.Get("/api/game/extend10?stageNum=1&");
        await client.Get("/api/game/extendSecond20?stageNum=1&");

        // The event ending while the play goes on takes nothing away from it.
        test.Server.Edit(call => call.Calendar.Force(Code, running: false));
        var body = TestClient.SaveBody(1, start.Text("gameStartResult.gameKey"), secondsLeft: secondsLeft, pairs: 9);
        Assert.Equal(refusal, (await client.Send(HttpMethod.Post, "/api/game/save", body)).Error);
    }
}
