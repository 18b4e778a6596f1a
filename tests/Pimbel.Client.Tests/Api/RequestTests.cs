/*
 * Checks what requests look like on the wire and what a successful reply does to the session.
 * Requests come from the static factories, go out through Send or Call followed by Settle, and are
 * read back from the server's Seen queue. Headers, targets and bodies depend on shared singletons
 * such as SarvoGameManager and SharedData, so tests set these before they build a request. No
 * whole game runs here, only a scene object with a SceneManager for the loading indicator.
 */
using System.Reflection;
using Orsolo;
using Orsolo.Log;
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Client.Tests.Api;

public class RequestTests : WireTest
{
    /// <summary>
    /// C# runs this initialiser before the base constructors, so it can't rely on anything they set
    /// up.
    /// </summary>
    private readonly SceneManager scene = new SceneObject("Scene").AddComponent<SceneManager>();

    public RequestTests()
    {
        UseScriptedServer();
        // The indicator needs an object to show, and it starts hidden so that LoadingEnabled is
        // false before the first request.
        scene.loading = new SceneObject("Loading");
        scene.HideLoading();
    }

    [Fact]
    public void Every_factory_sends_what_the_catalogue_lists()
    {
        // These values end up in headers and targets, so changing them changes what the catalogue
        // must list.
        SarvoGameManager.instance.SetUser(new User { mid = "m1", sessionKey = "s1", activeStage = 14 });
        SharedData.instance.stage = 9;
        // A feature's factory class is found only by its attribute; without it, its requests
        // escape this test.
        var featuresOwn = GameAssemblies.All.SelectMany(assembly => assembly.GetExportedTypes()).Where(type => type.IsDefined(typeof(RequestFactoriesAttribute)));
        // DeclaredOnly keeps inherited factories from being counted twice, and generic ones are
        // closed over ApiResult so they can be invoked. The filter on the return type leaves out
        // other static methods.
        var factories = featuresOwn.Prepend(typeof(ApiRequest<ApiResult>)).Prepend(typeof(ApiRequest))
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Select(method => method.IsGenericMethodDefinition ? method.MakeGenericMethod(typeof(ApiResult)) : method)
            .Where(method => method.ReturnType.IsAssignableTo(typeof(ApiRequest)));

        // Sorting is ordinal, so the lines of the catalogue have to be in ordinal order too.
        var sent = factories.Select(SendWithSamples).Order(StringComparer.Ordinal).ToList();

        var catalogue = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Api", "Endpoints.tsv"));
        // The lists must match exactly: a new or altered factory needs its line in Endpoints.tsv.
        // Lines starting with # are skipped.
        Assert.Equal(catalogue.Where(line => !line.StartsWith('#')), sent);
        Assert.All(Server.Seen, seen => Assert.Equal(
            ("m1", "s1", "application/json;charset=utf-8"),
            (seen.Headers["X-Pimbel-Mid"], seen.Headers["X-Pimbel-Session-Key"], seen.Headers["Content-Type"])));
        // Separate requests must have separate keys, in contrast to a repeated attempt, which
        // keeps its key.
        Assert.Equal(Server.Seen.Count, Server.Seen.Select(seen => seen.Headers["X-Pimbel-Request-Key"]).Distinct().Count());
    }

    [Fact]
    public void Headers_name_the_device_the_bundles_and_once_logged_in_the_player()
    {
        var shared = SharedData.instance;
        (shared.deviceLanguage, shared.deviceCountry) = ("en", "KR");
        shared.assetBundleInfos = [new() { bundleName = "a" }, new() { bundleName = "b" }];
        // Bundle "a" has a stored version and is sent as a-3. Bundle "b" has none and counts as 1,
        // which gives "a-3,b-1," with its closing comma.
        Prefs.SetInt("a", 3);
        SarvoGameManager.instance.isGuest = true;

        var expected = new Dictionary<string, string>
        {
            ["User-Agent"] = $"Pimbel/{Constant.appVersion} (Desktop/13)",
            ["X-Pimbel-Guest"] = "true",
            ["X-Pimbel-Bundle-Version"] = "a-3,b-1,",
            ["X-Pimbel-Os-Version"] = "13",
            ["X-Pimbel-App-Version"] = Constant.appVersion,
            ["X-Pimbel-Os-Type"] = "ANDROID",
            ["X-Pimbel-Market"] = "GOOGLE",
            ["Device-Locale"] = "en_KR",
            ["Game-Locale"] = "ko_KR",
            ["Accept-Language"] = "en",
            ["Connection"] = "close",
        };
        // The whole set is compared, so this also shows that without a user no player id, session
        // key or request key is sent.
        var ours = Send(ApiRequest.World()).Headers.Where(header => header.Key is not ("Host" or "Content-Type" or "Content-Length"));
        Assert.Equal(expected, ours.ToDictionary());
        // The service check leaves the bundle versions empty even though bundles are known.
        Assert.Equal("", Send(ApiRequest.CheckService()).Headers["X-Pimbel-Bundle-Version"]);

        // Carriage return and line feed each become a question mark, so a value can't start a
        // header line of its own.
        SarvoGameManager.instance.SetUser(new User { mid = "m\r\nEvil: 1" });
        var headers = Send(ApiRequest.World()).Headers;
        Assert.Equal(("m??Evil: 1", ""), (headers["X-Pimbel-Mid"], headers["X-Pimbel-Velmar-ID"]));
    }

    /// <summary>
    /// Ordinary escaping leaves ".." alone, and it would then be resolved as a step up the path. It
    /// is sent as %252E%252E, which is %2E with its percent sign escaped again. Korean text goes
    /// out as UTF-8, three bytes to a character.
    /// </summary>
    [Theory]
    [InlineData("../../withdraw?", "..%2F..%2Fwithdraw%3F")]
    [InlineData("a#b c", "a%23b%20c")]
    [InlineData("..", "%252E%252E")]
    [InlineData("쿠폰", "%EC%BF%A0%ED%8F%B0")]
    public void A_typed_code_stays_one_segment(string code, string segment) =>
        Assert.Equal($"/api/coupon/{segment}/redeem", Send(ApiRequest.RedeemCoupon(code)).Target);

    [Fact]
    public void Arguments_at_their_limits_take_their_special_forms()
    {
        Assert.Equal("/api/frame/change?frameId=a%26b%3D1&", Send(SocialRequests.ChangeProfileFrame("a&b=1")).Target);
        // The argument counts from zero and the wire from one, so 0 is sent as step=1.
        Assert.EndsWith("?step=1&", Send(ApiRequest.CompleteTutorial(0)).Target);
        // An empty name asks for ALL, and the league None below leads to last season's rankings.
        Assert.EndsWith("/needDrinkPrice/ALL", Send(TowerRequests.TowerRecoveryPrice<ApiResult>("")).Target);
        Assert.EndsWith("/lastSeasonRankings", Send(TowerRequests.TowerHallOfFame<ApiResult>(TowerLeagueType.None)).Target);
        Assert.Equal("{}", Send(SideWorldsRequests.LittleWorldStageDetail([])).Body);

        // The world last visited decides where a save goes.
        SharedData.instance.beforeWorldSceneName = Constant.SCENE_NAME_LITTLE_WORLD;
        // Raw data must arrive character for character, with the Korean letter not turned into an
        // escape.
        var resent = Send(ApiRequest.SaveGame(null, saveData: false).SetRawData("""{"a":"한"}"""));
        Assert.Equal(("/api/littleWorld/save", """{"a":"한"}"""), (resent.Target, resent.Body));
    }

    [Fact]
    public void Starting_uses_up_the_equipment_and_the_reply_says_what_was_accepted()
    {
        var shared = SharedData.instance;
        shared.gameStart_EasyItemEquipped = shared.gameStart_LightningItemEquipped = shared.gameStart_ExpUpEquipped = true;
        Server.Succeed("""{"gameStartResult":{"gmk":"k7","usedEasyItem":true},"periodMissionTypes":["DAILY"],"matchStartResult":{}}""");

        var request = ApiRequest.StartGame(null);
        // Checked before sending: building the request already takes the items off, and the query
        // still has to carry them as 1.
        Assert.False(shared.gameStart_EasyItemEquipped || shared.gameStart_ExpUpEquipped);

        Assert.EndsWith(
            "?easyItem=1&plus3SecItem=0&lightningItem=1&autoHintItem=0&scoreBallItem=0&towerExpUpItem=1&", Send(request).Target);
        // The reply mentions only the easy item, so that one is equipped again and the lightning
        // item stays off.
        Assert.Equal(("k7", true, false), (shared.gameKey, shared.gameStart_EasyItemEquipped, shared.gameStart_LightningItemEquipped));
        // The mission types stand beside gameStartResult in the reply and are copied into it.
        Assert.Equal(["DAILY"], shared.gameStartResult!.periodMissions);
    }

    [Fact]
    public void The_session_is_up_to_date_when_the_caller_hears_and_keeps_what_a_reply_omits()
    {
        Server.Succeed("""{"user":{"tcn":70},"clearGrades":[],"bossStages":{"15":"GRUMBO"},"moppleMetas":{"B-1":{}}}""");
        (int? Coins, int Thread) heard = default;

        // Coins and thread are noted inside the callback, because later checks couldn't tell
        // whether the session was updated before it ran.
        ApiRequest.World().Call(_ => heard = (SarvoGameManager.instance.user?.totalCoin, Environment.CurrentManagedThreadId));
        Settle();
        // This second reply has no result at all, so the bosses and pets checked below must
        // survive it.
        Send(ApiRequest.World());

        Assert.Equal((70, Environment.CurrentManagedThreadId), heard);
        Assert.Equal(BossType.GRUMBO, SharedData.instance.bossStages!["15"]);
        Assert.True(PetInspector.instance.IsMopple("B-1"));
    }

    [Theory]
    [InlineData(false, 70)]
    [InlineData(true, null)]
    public void A_typed_reply_may_keep_its_user_out_of_the_session(bool ignoreUser, int? coins)
    {
        Server.Succeed("""{"user":{"tcn":70},"diceCount":2}""");
        var dice = 0;

        // With IgnoreUser(true) the session's user stays null, but the caller still receives the
        // rest of the reply.
        ApiRequest<StagePassApiResult>.StagePass().IgnoreUser(ignoreUser).Call(result => dice = result.diceCount);
        Settle();

        Assert.Equal((2, coins), (dice, SarvoGameManager.instance.user?.totalCoin));
    }

    [Fact]
    public void Every_reply_of_either_shape_tells_the_features_what_it_carries_before_the_caller_hears()
    {
        var heard = new List<string>();
        // Notes the reply's type and its number of notifications, which shows that the section can
        // already be read when the notice comes.
        ClientFeatures.PlayWith([new Heeds(on => on.Notice<ReplyApplied>(applied =>
            heard.Add($"{applied.Reply.GetType().Name} {applied.Reply.Section<MissionNotices>().rankingMissionNotifications?.Count}")))]);
        Server.Succeed("""{"clearGrades":[],"rankingMissionNotifications":[{"currentValue":2},{}]}""");
        Server.Succeed("""{"diceCount":2,"rankingMissionNotifications":[{}]}""");

        ApiRequest.World().Call(_ => heard.Add("caller"));
        Settle();
        ApiRequest<StagePassApiResult>.StagePass().Call(_ => heard.Add("typed caller"));
        Settle();

        // Each notice has to stand before its caller, for the plain reply and for the typed one.
        Assert.Equal(["Result 2", "caller", "StagePassApiResult 1", "typed caller"], heard);
    }

    [Fact]
    public void No_credential_reaches_the_log()
    {
        var log = new List<string>();
        // The level is set to Log so that the request and reply lines are written at all.
        TLog.Initialize(new TLog.LogConfiguration.Builder().SetLogType(LogType.Log).Build());
        EngineLog.Written += (text, _, _) => log.Add(text);
        // The awkward forms are deliberate: a short key, an escaped quote inside the value, and
        // spaces around the colon. Masking that stopped at the first quote would leave the rest
        // readable.
        Server.Succeed("""{"user":{"mid":"m1","snk":"SECRET\"1","accessToken" : "SECRET2"}}""");
        // This reply breaks off inside the value, so masking can't depend on a closing quote or on
        // valid JSON.
        Server.Answer("""{"cod":200,"rst":{"user":{"sessionKey":"SECRET3""");

        Send(ApiRequest.Login(new Table { ["accessToken"] = "SECRET&4", ["mid"] = "m1" }));
        var cutOff = ApiRequest.World();
        cutOff.SetIgnoreNetworkError();
        Send(cutOff);

        // Makes sure that lines were logged and kept their harmless parts; on an empty log the
        // next check would prove nothing.
        Assert.Equal(3, log.Count(line => line.Contains("m1")));
        Assert.DoesNotContain(log, line => line.Contains("SECRET"));
    }

    /// <summary>
    /// Samples are chosen so that mistakes show in the catalogue. Integers grow with their
    /// position, 2 for the first parameter and 3 for the second, so swapped arguments are visible.
    /// The long doesn't fit an int, and strings end in "/?" to reveal missing escaping. The last
    /// arm suits enumerations only: Enum.ToObject throws for anything else, so a new parameter type
    /// needs its own arm.
    /// </summary>
    private static object SampleOf(ParameterInfo parameter) => parameter.ParameterType switch
    {
        var type when type == typeof(Table) => new Table { ["n"] = 5, ["on"] = true, ["kind"] = AdType.HEART },
        var type when type == typeof(int) => 2 + parameter.Position,
        var type when type == typeof(long) => 5_000_000_000,
        var type when type == typeof(bool) => false,
        var type when type == typeof(string) => $"{parameter.Name}/?",
        var type when type == typeof(IEnumerable<string>) => new[] { "B-1", "P-2" },
        var type when type == typeof(GameFriend) => new GameFriend { mid = "m2" },
        var type when type == typeof(VelmarHelp) =>
            new VelmarHelp { questionType = "BUG", subject = "s", message = "m", market = "GOOGLE", appVersion = "1" },
        var type when type == typeof(MoppleLevelUpParam) =>
            new MoppleLevelUpParam { targetMoppleId = "B-1", materialInfos = [new() { goodsType = GoodsType.EXP_QUIB_ONE }] },
        var type => Enum.ToObject(type, 1),
    };

    private string SendWithSamples(MethodInfo factory)
    {
        var request = (ApiRequest)factory.Invoke(null, [.. factory.GetParameters().Select(SampleOf)])!;
        request.Call(null);
        // Must be read before Settle, since the reply hides the indicator again.
        var indicator = scene.LoadingEnabled ? "shown" : "quiet";
        Settle();
        Assert.False(scene.LoadingEnabled);

        // Each request is settled before the next is sent, so the last one seen belongs to this
        // factory.
        var seen = Server.Seen.Last();
        var name = factory.DeclaringType!.IsGenericType || factory.IsGenericMethod ? $"{factory.Name}<T>" : factory.Name;
        // An empty body would leave a tab at the end, which TrimEnd removes; catalogue lines
        // therefore end without one.
        return $"{name}\t{indicator}\t{seen.Method}\t{seen.Target}\t{seen.Body}".TrimEnd();
    }

    /// <summary>
    /// Lets a test declare a feature's notices inline, by handing Register's setup to the given
    /// delegate.
    /// </summary>
    private sealed class Heeds(Action<ClientFeatureSetup> declare) : ClientFeature
    {
        public override void Register(ClientFeatureSetup on) => declare(on);
    }
}
