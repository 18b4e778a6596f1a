/*
 * Runs the server's request frame end to end: a test starts a TestServer from a preset, logs a
 * client in, sends requests and checks the replies and the player's state. Some tests plug in an
 * InlineFeature that registers routes, reply fields and event handlers of its own, which shows
 * what a feature can add beside the game's own answers. The others send malformed bodies, numbers
 * and choices to the game's routes and expect a given ErrorCode. State stays within one test, as
 * each server is built there and disposed at its end.
 */
namespace Pimbel.Server.Tests;

public class FrameTests
{
    [Fact]
    public async Task AFeatureAddsRoutesStateAndFieldsWithoutTouchingAnother()
    {
        var notes = new InlineFeature(on =>
        {
            on.Post("/api/notes/{word}/add", call => call.Section<Notebook>().Words.Add(call.Text("word")));
            // Registered with a trailing slash but requested below without one, so the match has
            // to ignore it. The null link must vanish from the reply: the expected JSON holds
            // words alone.
            on.Get("/api/notes/", call => new { call.Section<Notebook>().Words, link = (string?)null });
            on.User(call => new { notes = call.Section<Notebook>().Words.Count });
            // The handler returns nothing and works by changing the outcome it is handed, so the
            // score set here is the one the friend ranking shows after the play.
            on.Event<StageScoring>((_, scoring) => scoring.Outcome.Score = 1_000_000);
            // This gameResult has to be merged with the one the play answers by itself, since the
            // last assertion reads echo and friendRankings from the same object.
            on.Reply<StageCleared>((_, cleared) => new { gameResult = new { echo = cleared.Outcome.Stage } });
        });
        using var test = new TestServer(Preset.New, notes);
        var client = await test.LogIn();

        var added = await client.Post("/api/notes/hello/add");
        // One added word gives notes = 1, and totalHeart is still there beside it, so the
        // feature's field joins the user object and does not replace it.
        Assert.Equal((1, 5), (added.Int("user.notes"), added.Int("user.totalHeart")));

        var read = await client.Get("/api/notes");
        Assert.Equal("""{"cod":200,"msg":"SUCCESS","eac":"NONE","rst":{"words":["hello"]}}""", read.Raw);

        var saved = await client.Play(1);
        Assert.Equal((1, 1_000_000), (saved.Int("gameResult.echo"), saved.Int("gameResult.friendRankings.0.score")));
    }

    [Fact]
    public async Task AFeatureAddsFieldsToEachOwnedMopple()
    {
        var tags = new InlineFeature(on =>
        {
            // The route answers nothing of its own; it only asks for the user, because ownPets,
            // where the ribbon is looked for, is part of that object.
            on.Get("/api/tags/touch", call => call.Reply.IncludeUser());
            // Runs with the id of an owned mopple, and what it returns is merged into that
            // mopple's entry. Building the ribbon from the id proves that the entry and the id
            // belong together.
            on.OwnedMopple((call, id) => new { ribbon = $"{id}!" });
        });
        using var test = new TestServer(Preset.AtStage(5), tags);
        var client = await test.LogIn();

        var reply = await client.Get("/api/tags/touch");
        var first = reply.Text("user.ownPets.0.moppleId");
        Assert.Equal($"{first}!", reply.Text("user.ownPets.0.ribbon"));
    }

    [Fact]
    public async Task ACrashInARouteIsRolledBackAndRecorded()
    {
        var broken = new InlineFeature(on => on.Get("/api/crash", call =>
        {
            // Both changes come before the throw, so there is something to roll back: coins in the
            // player's wallet and a document in the shared store.
            call.Grant(GoodsKind.COIN, 5);
            call.Store.Put("shared", new Notebook());
            throw new InvalidOperationException("boom");
        }));
        // Starting from zero coins makes the later check exact: a grant that outlived the crash
        // would show as 5.
        using var test = new TestServer(Preset.New.With(GoodsKind.COIN, 0), broken) { ExpectsErrors = true };
        var client = await test.LogIn();

        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/crash"));
        // The query is there to be dropped: the list of unrouted requests checked below must hold
        // the method and path only, without secret=1.
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/nowhere?secret=1&"));

        Assert.Equal(0, test.Player.Coins);
        Assert.Null(test.Server.Ask(call => call.Store.Find<Notebook>("shared")));
        // Two requests failed with the same code, yet a single error is recorded. The unknown path
        // counts as unrouted and not as a crash.
        Assert.Contains("boom", Assert.Single(test.Server.Errors));
        Assert.Equal(["GET /api/nowhere"], test.Server.UnroutedRequests);
    }

    [Fact]
    public async Task ABodyThatIsNoJsonObjectIsRefused()
    {
        using var test = new TestServer();
        var client = await test.LogIn();

        // In order: JSON cut short, an array, a bare null, an object where a number belongs, and
        // an escaped lone surrogate, which fits the JSON grammar but is no valid text. The last
        // two are objects, so the refusal must also cover the reading of a field and not just the
        // parsing of the body.
        foreach (var body in new[] { "{\"stageNum\":", "[1]", "null", "{\"stageNum\":{}}", "{\"stageNum\":\"\\ud800\"}" })
        {
            Assert.Equal(ErrorCode.PARAMETER_TYPE_MISMATCH, await client.TryPost("/api/world/stageDetail", body));
        }
    }

    // Each answered in the envelope, and refused before any change: a list item of the wrong JSON type is not read as its text.
    public static TheoryData<string, string, object?, ErrorCode> LooseInputs => new()
    {
        { "POST", "/api/world/stageDetail", new { stageNum = 1, padding = new string('x', 300 * 1024) }, ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "GET", $"/api/world/stages?padding={new string('x', 9000)}&", null, ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "GET", $"/api/world/stages?padding={new string('x', 300 * 1024)}&", null, ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "POST", $"/api/world/stageDetail?{new string('x', 700 * 1024)}", new { stageNum = 1 }, ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "POST", "/api/mopple/levelUpMopple", new { targetMoppleId = "B-4", materialInfos = new[] { "{\"goodsType\":110}" } }, ErrorCode.PARAMETER_TYPE_MISMATCH },
        { "POST", "/api/mopple/levelUpMopple", new { targetMoppleId = "B-4", materialInfos = new object[] { new { goodsType = 110 }, 110 } }, ErrorCode.PARAMETER_TYPE_MISMATCH },
        { "POST", "/api/mopple/levelUpMopple", new { targetMoppleId = "B-4", materialInfos = new[] { new { goodsType = "+110" } } }, ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "POST", "/api/mopple/levelUpMopple", new { targetMoppleId = "B-4", materialInfos = new[] { new { goodsType = "EXP_QUIB_ONE " } } }, ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "POST", "/api/social/friends/comebackRequest", new { friendMids = new[] { new { mid = "F-1" } } }, ErrorCode.PARAMETER_TYPE_MISMATCH },
        { "POST", "/api/social/friends/comebackRequest", new { friendMids = new[] { 1 } }, ErrorCode.PARAMETER_TYPE_MISMATCH },

        // A number is digits, with a minus before them at most.
        { "POST", "/api/world/stageDetail", new { stageNum = " 1" }, ErrorCode.PARAMETER_TYPE_MISMATCH },
        { "POST", "/api/world/stageDetail", new { stageNum = "1\u0000" }, ErrorCode.PARAMETER_TYPE_MISMATCH },
        { "POST", "/api/world/stageDetail", new { stageNum = "+1" }, ErrorCode.PARAMETER_TYPE_MISMATCH },
        { "POST", "/api/world/stageDetail", new { stageNum = "1\u0660" }, ErrorCode.PARAMETER_TYPE_MISMATCH },
        { "GET", "/api/game/start?stageNum=%2B1&", null, ErrorCode.PARAMETER_TYPE_MISMATCH },
        { "GET", "/api/game/start?stageNum=1%00&", null, ErrorCode.PARAMETER_TYPE_MISMATCH },
        { "GET", "/api/game/start?stageNum=-&", null, ErrorCode.PARAMETER_TYPE_MISMATCH },
    };

    [Theory]
    [MemberData(nameof(LooseInputs))]
    public async Task LooseInputIsRefusedInTheEnvelope(string method, string path, object? body, ErrorCode refusal)
    {
        using var test = new TestServer(Preset.Named("levelup").With(GoodsKind.EXP_QUIB_ONE, 5));
        var client = await test.LogIn();
        // The player's text form serves as a snapshot; comparing it after the refusal catches a
        // change in whatever that text shows.
        var before = test.Player.ToString();

        Assert.Equal(refusal, (await client.Send(new HttpMethod(method), path, body)).Error);
        Assert.Equal(before, test.Player.ToString());
        // A plain request afterwards must still succeed, so a refusal, even of an oversized
        // request, leaves the client able to go on.
        Assert.Null((await client.Send(HttpMethod.Get, "/api/world/stages")).Error);
    }

    // A choice is its name as declared or its number in digits, and nothing that a lenient parser would also read as one.
    public static TheoryData<string, string, string, string, int> Choices => new()
    {
        { "stage14", "GET /api/event/advertise/giveReward?step=0&adType=", "adType", "POST", 1 },
        { "stage14", "POST /api/help/save", "questionType", "BUG", 3 },
        { "at-gate", "GET /api/world/gateOpen?gateOpenType=", "gateOpenType", "DIAMOND", 7 },
        { "coop-mission", "GET /api/cooperation/saveEmoticon?emoticonType=", "emoticonType", "HAPPY", 1 },
        { "tower", "GET /api/tower/lastRankings?seasonNum=1&towerLeagueType=", "towerLeagueType", "BEGINNER", 1 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public async Task AChoiceIsReadOnlyByItsExactNameOrDigits(string preset, string request, string field, string name, int number)
    {
        using var test = new TestServer(Preset.Named(preset).With(GoodsKind.DIAMOND, 50));
        var client = await test.LogIn();
        // Splits a row such as "POST /api/help/save" at its space. The pattern takes exactly two
        // parts, so a mistyped row throws here instead of testing a wrong path.
        var (method, path) = request.Split(' ') is [var verb, var rest] ? (verb, rest) : throw new ArgumentException(request);
        // A GET path in the table ends in "=", so the escaped choice is appended to it; a POST
        // keeps its path and carries the choice in the body.
        string To(string choice) => method == "GET" ? $"{path}{Uri.EscapeDataString(choice)}" : path;
        object? Body(string choice) => method == "GET" ? null : new Dictionary<string, string> { [field] = choice, ["subject"] = "Lost", ["message"] = "My hearts" };

        // For BUG and 3 this gives " BUG", "bug", "BUG,BUG", "+3", "3.0" and the like.
        // Enum.TryParse would accept several of them, as it trims blanks, takes comma lists and
        // allows a sign, so the route cannot rely on it alone.
        string[] loose =
        [
            $" {name}", $"{name} ", $"\t{name}", $"{name}\0", name.ToLowerInvariant(), $"{name},{name}", $"{name}.",
            $"+{number}", $" {number}", $"{number} ", $"\t{number}", $"{number}\n", $"{number}\0", $"{number}.0", $"\u0660{number}",
        ];
        foreach (var choice in loose)
        {
            // Assert.True is used for its message, which names the field and the spelling that got
            // through.
            Assert.True(ErrorCode.PARAMETER_VALIDATION_FAILED == await test.Forge(client, $"{method} {To(choice)}", Body(choice)), $"{field}={choice}");
        }

        // The name is answered, and then the number is read too, whatever its route makes of a second choice.
        Assert.Null((await client.Send(new HttpMethod(method), To(name), Body(name))).Error);
        Assert.NotEqual(ErrorCode.PARAMETER_VALIDATION_FAILED, (await client.Send(new HttpMethod(method), To($"{number}"), Body($"{number}"))).Error);
    }

    [Fact]
    public async Task EveryPresetLogsInAndCanSeeItsStage()
    {
        foreach (var name in Preset.Names.Append("stage16").Append("stage180"))
        {
            using var test = new TestServer(Preset.Named(name));
            var client = await test.LogIn();

            // The stage is taken from the lobby and not from the preset's name, so the check holds
            // for a preset whose name says nothing of its stage.
            var stageNum = (await client.Lobby()).Int("user.activeStage");
            Assert.True((await client.Post("/api/world/stageDetail", new { stageNum })).Has("playMap"), name);
        }
    }

    /// <summary>
    /// Serves both as a player's section, where routes add to the list in place, and as a plain
    /// document in the shared store. The empty default is what a player without notes starts from.
    /// </summary>
    private sealed class Notebook : IPlayerSection
    {
        public List<string> Words { get; init; } = [];
    }
}
