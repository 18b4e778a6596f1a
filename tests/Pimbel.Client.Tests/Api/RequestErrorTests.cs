/*
 * Plays refusals, broken replies and lost connections to a running game, and checks the popup, the
 * scene the game leaves for and what the caller hears. A test first queues its answers on the
 * scripted server, then sends with Call and answers the popup with Confirm; an answer queued after
 * the call could come too late. Outcomes are read from the heard list and from Destination. The
 * last two tests also cover logging out a guest and collecting a pet's production.
 */
using Pimbel.Client.Tests.Api;
using Pimbel.Server;
using static Pimbel.Support.ApiErrorType;

namespace Pimbel.Headless.Tests.Api;

public class RequestErrorTests : WireTest, IAsyncLifetime
{
    private const string Offline = "Please check your connection";
    /// <summary>
    /// The HTTP failure test appends a status to this fragment, so it has to be the end of the
    /// sentence shown.
    /// </summary>
    private const string Garbled = "talking to the server!";

    /// <summary>
    /// Collects in order what the callbacks report: "success", the name of an error code, or a
    /// test's own word. xUnit makes a new instance for each test, so it starts empty.
    /// </summary>
    private readonly List<string> heard = [];
    private Game game = null!;

    /// <summary>
    /// The first column only labels the row in a failure message. Some bodies aren't JSON, some are
    /// JSON without an envelope, and others hold a value that doesn't fit, such as 99999999999
    /// where an int ends at 2,147,483,647. The last opens 500 arrays and closes none.
    /// </summary>
    public static TheoryData<string, string> OddBodies => new()
    {
        { "empty", "" },
        { "cut off", """{"cod":200,"rst":{"user":{"tcn":""" },
        { "no envelope", "{}" },
        { "null", "null" },
        { "a page", "<html>Welcome to the hotel's network</html>" },
        { "a text for a number", """{"cod":200,"rst":{"sgn":"five"}}""" },
        { "a number too large", """{"cod":200,"rst":{"sgn":99999999999}}""" },
        { "a hole in a list", """{"cod":200,"rst":{"user":{"opt":[null]}}}""" },
        { "bottomless", """{"cod":200,"rst":{"x":""" + new string('[', 500) },
    };

    /// <summary>
    /// The next scene's name counts only while a scene is being left. Null therefore means that the
    /// game stays where it is.
    /// </summary>
    private static string? Destination => SceneManager.instance.IsLeaving ? SharedData.instance.nextSceneName : null;

    public async Task InitializeAsync()
    {
        // The server is hooked up after the game has started, so its address and long time limits
        // are the ones in force when the test begins.
        game = await Game.StartBare(Preset.Stage14);
        UseScriptedServer();
    }

    /// <summary>
    /// Nothing is left to do here, because WireTest.Dispose closes the server.
    /// </summary>
    public Task DisposeAsync() => Task.CompletedTask;

    /// <summary>
    /// A null text means no popup is expected, and a null destination means the game stays. The
    /// code can outweigh the action: LACK_OF_COIN with NONE stays and tells the caller, but
    /// TOWER_NOT_AVAILABLE with NONE goes to World. The scene matters as well, since GENERAL_ERROR
    /// with HOME stays put in the Intro.
    /// </summary>
    [Theory]
    [InlineData("Bare", LACK_OF_COIN, "NONE", "enough coins", null, true)]
    [InlineData("Bare", LACK_OF_COIN, "HOME", "enough coins", "World", false)]
    [InlineData("Bare", SESSION_EXPIRED, "AUTO_LOGIN", "log in again", "Intro", false)]
    [InlineData("Bare", GENERAL_ERROR, "BUNDLEUPDATE", "went wrong", "Intro", false)]
    [InlineData("Bare", GENERAL_ERROR, null, "went wrong", "Intro", false)]
    [InlineData("Bare", NEED_UPDATE, "FORCEUPDATE", null, "Intro", false)]
    [InlineData("Bare", GENERAL_ERROR, "MAINTENANCE", null, "Intro", false)]
    [InlineData("Bare", TOWER_NOT_AVAILABLE, "NONE", "has ended", "World", false)]
    [InlineData("Bare", EVENT_NOT_AVAILABLE, "NONE", "has ended", "World", false)]
    [InlineData("Bare", ALREADY_OWN_FRAME, "HOME", null, null, true)]
    [InlineData("Bare", LACK_OF_BOARDING_PASS, "NONE", "boarding passes", "LittleWorld", false)]
    [InlineData("Bare", NO_SUCH_GAMEKEY_EXISTS, "NONE", "has expired", "World", false)]
    [InlineData("Loading", NO_SUCH_GAMEKEY_EXISTS, "NONE", null, null, false)]
    [InlineData("Intro", WITHDRAWAL_DEFERRED, "HOME", null, null, true)]
    [InlineData("Intro", GENERAL_ERROR, "HOME", "went wrong", null, true)]
    public void A_refusal_ends_as_its_code_and_action_say(
        string scene, ApiErrorType code, string? action, string? text, string? destination, bool callerHears)
    {
        Enter(scene);
        Server.Refuse(code, action);

        Call(SocialRequests.Posts());
        if (text is not null)
            Confirm(text);

        // For rows without a text, this is what shows that no popup was opened.
        Assert.False(SceneManager.instance.IsExistLayer());
        Assert.Equal(destination, Destination);
        Assert.Equal(callerHears ? [code.ToString()] : [], heard);
    }

    [Fact]
    public void Wanting_boarding_passes_leads_to_the_little_world_with_its_pass_shop_to_open()
    {
        Enter("Bare");
        Server.Refuse(LACK_OF_BOARDING_PASS, "NONE");

        Call(SocialRequests.Posts());
        Confirm("boarding passes");

        Assert.Equal(("LittleWorld", true), (Destination, LittleWorldState.Session.isPassLackOpenShop));
    }

    [Fact]
    public void A_caller_can_claim_ignore_or_veto_a_refusal()
    {
        // Three refusals leave one entry in heard. The caller that claims the error hears it,
        // while ignoring it, or returning false from the callback, keeps both the popup and the
        // handler silent.
        Refused(SocialRequests.Posts().SetHandleError());
        Refused(SocialRequests.Posts().SetIgnoreError());
        Refused(SocialRequests.Posts().SetServerErrorCallback((_, _) => false));
        Assert.False(SceneManager.instance.IsExistLayer());
        Assert.Equal(["LACK_OF_HEART"], heard);

        Server.Refuse(LACK_OF_HEART, "NONE", "Words of the server's own");
        // Returning true lets the usual handling go on, so the popup appears and the typed handler
        // is told as well.
        TowerRequests.TowerMain<ApiResult>().SetServerErrorCallback((_, _) => true).Call(null, code => heard.Add($"typed {code}"));
        Confirm("Words of the server's own");
        Assert.Equal("typed LACK_OF_HEART", heard[^1]);

        void Refused(ApiRequest request)
        {
            // Without a message of its own, Refuse sends the code's name as the text.
            Server.Refuse(LACK_OF_HEART, "HOME");
            Call(request);
        }
    }

    [Fact]
    public void A_failed_login_stays_where_it_is_and_a_manual_login_forgets_the_player()
    {
        SarvoGameManager.instance.SetUser(new User { activeStage = 14 });
        // HOME takes other requests to World, but a failed login must leave Destination null.
        Server.Refuse(NO_SUCH_USER, "HOME");
        Call(ApiRequest.Login([]));
        Confirm("couldn't be found");
        Assert.Equal(("NO_SUCH_USER", null), (Assert.Single(heard), Destination));

        // A stage other than the player's is set, so that the return to 14, the user's
        // activeStage, can be seen. The stage has to be right even though the user is gone
        // afterwards.
        SharedData.instance.stage = 10_003;
        Server.Refuse(SESSION_EXPIRED, "MANUAL_LOGIN");
        Call(SocialRequests.Posts());
        Confirm("log in again");
        Assert.Equal((14, null, "Intro"), (SharedData.instance.stage, SarvoGameManager.instance.user, Destination));
    }

    [Fact]
    public void Maintenance_comes_before_any_action_and_ends_the_game()
    {
        // The action is TIME_OUT, yet the maintenance text must appear: the code is looked at
        // first.
        Server.Refuse(UNDER_MAINTENANCE, "TIME_OUT");

        Call(SocialRequests.Posts());
        Confirm("tidying up");

        Assert.True(Device.QuitRequested);
    }

    [Fact]
    public void After_a_time_out_the_player_can_restart()
    {
        // Replaces the limit of 50 from UseScriptedServer, so that the stalled request gives up
        // soon.
        TimeoutManager.instance.requestTimeout = 0.05f;
        Server.Stall();

        // SetIgnoreError covers refusals by the server, not a lost connection, so the popup still
        // comes.
        Call(SocialRequests.Posts().SetIgnoreError());
        Confirm(Offline);

        Assert.Equal("Intro", Destination);
        Assert.Empty(heard);
    }

    /// <summary>
    /// The first response hangs up without a byte. The second promises 900 bytes and sends 11, and
    /// the third promises two billion and sends one, so the announced length can't be relied on.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 900\r\n\r\n{\"cod\":200}")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 2000000000\r\n\r\n{")]
    public void A_broken_response_is_asked_for_again_only_by_the_player(string response)
    {
        // Answers are used in the order they are queued: the first attempt gets the broken one,
        // the second the good one.
        Server.AnswerRaw(response);
        Server.Succeed("""{"newMopples":[{"moppleId":"B-1"}]}""");

        Call(MopplesRequests.PetSpinSuper());
        game.WaitForText(Offline).WaitForText("Restart").WaitForText("Try again");
        // Checked while the popup is open, since a silent second attempt would show up here.
        Assert.Single(Server.Seen);

        // The Cancel button is the one that tries again; Ok is the restart.
        game.Tap("Cancel").WaitUntil(() => heard.Count > 0);
        Assert.Equal(["success"], heard);
        Assert.Equal(["/api/mopple/spin/super", "/api/mopple/spin/super"], Server.Seen.Select(seen => seen.Target));

        // The server answers the same key once, so that a spin whose reply was lost is not paid for twice.
        var keys = Server.Seen.Select(seen => seen.Headers.GetValueOrDefault("X-Pimbel-Request-Key")).Distinct();
        // A missing header would come out as null, which the pattern rejects.
        Assert.Matches("^[0-9a-f]{32}$", Assert.Single(keys));
    }

    [Fact]
    public void A_connection_is_never_used_twice()
    {
        // This connection stays open after its reply. A client that sent its second request over
        // it would have the server read one byte and hang up, and the second success would never
        // come.
        Server.AnswerAndLinger();
        Call(SocialRequests.Posts());
        Call(SocialRequests.Posts());

        game.WaitUntil(() => heard.Count == 2);
        Assert.Equal(["success", "success"], heard);
    }

    [Theory]
    [InlineData("http://game.example")]
    [InlineData("")]
    public void An_unusable_address_in_the_intro_only_offers_the_restart(string address)
    {
        Enter("Intro");
        // Overrides the scripted server's address. One row uses a reserved example domain, the
        // other has no address at all.
        Constant.GAME_SERVER_HOST = address;

        Call(ApiRequest.CheckService());

        // WaitForText comes first, so that the popup is complete before its texts are read.
        Assert.DoesNotContain("Try again", game.WaitForText("Restart").Texts());
    }

    [Theory]
    [MemberData(nameof(OddBodies))]
    public void An_odd_reply_ends_in_a_popup_with_a_way_on(string what, string body)
    {
        Server.Answer(body);

        Call(SocialRequests.Posts());
        // The reply did come back, so its status tells the player nothing.
        Assert.DoesNotContain(game.WaitForText(Garbled).Texts(), text => text.Contains("(200)"));
        Confirm(Garbled);

        // Both conditions share one Assert.True because it accepts a message, which names the
        // failing row.
        Assert.True(Destination == "Intro" && heard.Count == 0, what);
    }

    /// <summary>
    /// With no envelope in the body the HTTP status is shown, here 502. With one, its own message
    /// and code win, so status 500 with code 900 reads "Broken (900)".
    /// </summary>
    [Theory]
    [InlineData(502, "", $"{Garbled} (502)")]
    [InlineData(500, """{"cod":900,"msg":"Broken"}""", "Broken (900)")]
    public void An_HTTP_failure_is_shown_even_to_a_caller_with_a_handler(int status, string body, string text)
    {
        Server.Answer(body, status);

        Call(SocialRequests.Posts().SetHandleError());
        Confirm(text);

        Assert.Equal("Intro", Destination);
    }

    [Fact]
    public void An_endless_message_leaves_its_button_in_reach()
    {
        // 200,000 lines make a message far taller than a screen, and Confirm still has to reach
        // Ok.
        Server.Refuse(GENERAL_ERROR, "HOME", string.Concat(Enumerable.Repeat("word\n", 200_000)));

        Call(SocialRequests.Posts());
        Confirm("word");

        Assert.Equal("World", Destination);
    }

    [Fact]
    public void A_guest_must_agree_twice_to_be_logged_out()
    {
        // The old SharedData is kept to show later that logging out puts a new one in its place.
        var (session, oldShared) = (SarvoGameManager.instance, SharedData.instance);
        session.SetUser(new User());
        session.isGuest = true;
        Prefs.SetString(SarvoGameManager.GuestKeyPreference, "key");

        session.SwitchSarvoUserIfGuest(() => heard.Add("action"));
        Confirm("need an account");
        // Cancelling the second question must leave both the guest flag and the stored key as they
        // were.
        game.WaitForText("deletes all").Tap("Cancel").Step();
        Assert.True(session.isGuest && Prefs.HasKey(SarvoGameManager.GuestKeyPreference));

        session.SwitchSarvoUserIfGuest(() => heard.Add("action"));
        Confirm("need an account");
        Confirm("deletes all");
        Assert.False(session.isGuest || session.user is not null || Prefs.HasKey(SarvoGameManager.GuestKeyPreference));
        Assert.NotSame(oldShared, SharedData.instance);
        Assert.Equal("Intro", Destination);
        // For a guest the action is never run, neither after cancelling nor after agreeing.
        Assert.Empty(heard);
    }

    [Fact]
    public void A_production_is_collected_only_when_ready_and_gives_touch_back()
    {
        var skill = new MoppleProductSkill { productSkillType = MoppleProductSkillType.COIN };
        PetInspector.instance.petMetas = new() { ["B-1"] = new() { productSkill = skill } };
        // The setter adds two, so 60 is held as 62. Collecting is refused at 61 seconds and
        // allowed at 62.
        var pet = new UserPet { moppleId = "B-1", remainProductEndTime = 60 };
        // Only one refusal is queued. The second request gets the server's default answer, a bare
        // success.
        Server.Refuse(EXPLORE_MOPPLE_BREAK_TIME, "HOME");
        var asker = game.ShowLayer(nameof(MissionRankingBonusGuideLayer));

        game.AdvanceClock(TimeSpan.FromSeconds(61));
        Assert.False(Collect());
        game.AdvanceClock(TimeSpan.FromSeconds(1));
        Assert.True(Collect());
        Confirm("still resting");

        // The asking window holds touch until the answer, and gives it back then.
        Assert.True(Collect() && !TouchGate.IsOpen && asker.HoldsTouch);
        game.Step();
        Assert.True(TouchGate.IsOpen);
        Assert.False(asker.HoldsTouch);
        // The closing callback runs after the refusal and after the success, but not for the early
        // attempt. No reward is reported: one reply was refused and the other carries no result.
        Assert.Equal(["done", "done"], heard);

        // Returns true when a request has gone out and false when it is too early for one.
        bool Collect() => UserPet.GetProductGoods(asker, pet, () => heard.Add("reward"), () => heard.Add("done"), onHeartMax: null);
    }

    // The handling only asks for the scene's name, so the bare scene can stand in for any.
    private void Enter(string scene)
    {
        // The template must be supplied under the scene's name before Load asks for it.
        Assets.Supply($"Scenes/{scene}", Assets.Get<Template>("Scenes/Bare")!);
        Scenes.Load(scene);
        game.WaitForScene(scene);
    }

    private void Call(ApiRequest request)
    {
        // The step afterwards lets the game take in a reply, so callbacks run on the test's own
        // thread.
        request.Call(_ => heard.Add("success"), code => heard.Add(code.ToString()));
        game.Step();
    }

    /// <summary>
    /// The last step lets the tap take effect before the test looks at scenes or at heard.
    /// </summary>
    private void Confirm(string text) => game.WaitForText(text).Tap("Ok").Step();
}
