namespace Pimbel.Vendors;

/// <summary>
/// The publisher's platform. Every operation that takes a callback answers once, on the main thread, and never before it returns.
/// </summary>
public static partial class Velmar
{
    private const int MaxNicknameLength = 12;

    private static AppOptions? options;
    private static Account? account;

    public static bool IsInReview => AppSettings.GetBool(VendorSettings.InReviewKey);

    /// <summary>The game server that the platform itself names; known once it has started.</summary>
    public static string GameServerAddress => options?.GameServer ?? "";

    /// <summary>Empty while nobody is logged in.</summary>
    public static string AccessToken => PlatformHttp.AccessToken;

    public static VelmarMember? CurrentPlayer => account?.Member;

    public static string? GetOption(string key) => options?.Values?.GetValueOrDefault(key);

    /// <summary>Fetches the app's options, and tells whether an earlier run's login was restored.</summary>
    public static void Start(Action<VendorResult, bool> done)
    {
        if (VendorFailures.Intercept(VendorCall.Start, failure => done(failure, false)))
            return;

        PlatformHttp.Get<AppOptions>("options", (result, reply) =>
        {
            options = reply ?? options;
            if (result.IsSuccess && VendorMemory.Current.SignedIn)
                SignIn(VendorMemory.Current.Nickname, signedIn => done(signedIn, signedIn.IsSuccess));
            else
                done(result, false);
        });
    }

    /// <summary>Nothing runs in the background, so there is nothing to stop.</summary>
    public static void Pause(Action<VendorResult>? done = null) => GameLoop.Post(() => done?.Invoke(VendorResult.Ok));

    /// <summary>Checks that the login, if there is one, still holds.</summary>
    public static void Resume(Action<VendorResult> done)
    {
        if (VendorFailures.Intercept(VendorCall.Resume, done))
            return;

        if (account == null)
            GameLoop.Post(() => done(VendorResult.Ok));
        else
            PlatformHttp.Get("me", KeepAccount(done));
    }

    /// <summary>A device has one account. The first login makes it, under a nickname that the player chooses.</summary>
    public static void Login(Action<VendorResult> done)
    {
        if (VendorFailures.Intercept(VendorCall.Login, done))
            return;

        if (VendorMemory.Current.Nickname is { } known)
        {
            SignIn(known, done);
            return;
        }

        var suggestion = Localization.Get("Vendor.Login.Suggestion");
        VendorPrompt.Ask("Vendor.Login", "vendor_name", suggestion, MaxNicknameLength, () => done(VendorResult.CancelledByPlayer),
            (prompt, nickname) => SignIn(nickname, result => prompt.Close(() => done(result))));
    }

    public static void Logout(Action<VendorResult> done) => Leave(VendorCall.Logout, "logout", done);

    /// <summary>Unlinks the account from the game. Logging in again gives the same member, so that a withdrawal can be cancelled.</summary>
    public static void Unregister(Action<VendorResult> done) => Leave(VendorCall.Unregister, "unregister", done);

    public static bool IsPushEnabled(PushKind kind) => (kind == PushKind.Night ? account?.NightPush : account?.PlayerPush) ?? false;

    public static void SetPushEnabled(PushKind kind, bool enabled, Action<VendorResult> done)
    {
        object change = kind == PushKind.Night ? new { nightPush = enabled } : new { playerPush = enabled };
        if (!VendorFailures.Intercept(VendorCall.PushSwitch, done))
            PlatformHttp.Post("me", change, KeepAccount(done));
    }

    private static void SignIn(string? nickname, Action<VendorResult> done) =>
        PlatformHttp.Post<Token>("login", new { deviceId = Device.UniqueId, nickname = nickname ?? "" }, (result, token) =>
        {
            if (token == null)
            {
                done(result);
                return;
            }

            PlatformHttp.AccessToken = token.AccessToken ?? "";
            PlatformHttp.Get("me", KeepAccount(loaded =>
            {
                if (loaded.IsSuccess)
                    RememberLogin();
                done(loaded);
            }));
        });

    private static void RememberLogin() => VendorMemory.Change(memory =>
    {
        memory.SignedIn = true;
        memory.Nickname = CurrentPlayer?.Profile?.Nickname;
    });

    private static void Leave(VendorCall call, string route, Action<VendorResult> done)
    {
        if (VendorFailures.Intercept(call, done))
            return;

        PlatformHttp.Post(route, new { }, result =>
        {
            // A token that the platform no longer knows is as logged out as it can be.
            if (!result.IsSuccess && result.Code != VendorResult.AuthenticationFailed)
            {
                done(result);
                return;
            }

            account = null;
            PlatformHttp.AccessToken = "";
            VendorMemory.Change(memory => memory.SignedIn = false);
            done(VendorResult.Ok);
        });
    }

    private static Action<VendorResult, Account?> KeepAccount(Action<VendorResult> done) => (result, reply) =>
    {
        account = reply ?? account;
        done(result);
    };

    private sealed record AppOptions(string? GameServer, Dictionary<string, string>? Values);

    private sealed record Token(string? AccessToken);

    private sealed record Account(VelmarMember? Member, bool PlayerPush, bool NightPush);
}
