/*
 * Turns a device id or access token into a platform account, and the account into a loaded player
 * with a running session. SignIn deals only with the platform account; LogIn finds or creates the
 * player under the account's Mid and then begins the session. Withdraw merely marks the player's
 * Membership and ends the session. That mark makes the next LogIn refuse the player or begin a new
 * one, unless CancelWithdrawal clears it first.
 */
namespace Pimbel.Server;

/// <summary>Signing in to the platform, logging in to the game, and leaving it for good.</summary>
public sealed class AccountsFeature : Feature
{
    private const int MaxNameLength = 64;
    private const int MaxDeviceIdLength = 256;

    /// <summary>
    /// A member who withdraws at noon on the 1st can cancel until just before noon on the 8th; from
    /// that instant the player counts as gone.
    /// </summary>
    private static readonly TimeSpan WithdrawalGrace = TimeSpan.FromDays(7);

    public override int Order => Core;

    public override void Register(FeatureSetup on)
    {
        on.Post("/platform/login", SignIn, RouteAccess.Open);
        on.Post("/api/login", LogIn, RouteAccess.Open);
        on.Post("/api/withdraw", Withdraw);
        // Open because Withdraw has ended the session, so the access token is the proof here.
        on.Post("/api/cancel-withdrawal", CancelWithdrawal, RouteAccess.Open);
        on.User(DescribeUser);
        on.Profile(DescribeProfile);
    }

    private static object SignIn(Call call)
    {
        // The nickname counts only when the device's account is first made; a later sign-in keeps
        // the stored one.
        var (account, accessToken) = PlatformAccounts.SignIn(call, DeviceId(call, "deviceId"), call.Text("nickname", "", MaxNameLength));
        return WireObject.Of(account, new { accessToken });
    }

    private static void LogIn(Call call)
    {
        // Only a missing or empty token means a guest; a wrong one is refused in ProvenAccount.
        var isGuest = call.Text("accessToken", orElse: "") == "";
        var account = isGuest ? GuestAccount(call) : ProvenAccount(call);
        // The player must be loaded before IsGoneForGood can read the Membership. One who is gone
        // is begun anew under the same Mid.
        if (!call.TryLoadPlayer(account.Mid) || IsGoneForGood(call))
        {
            CreatePlayer(call, account, isGuest);
        }

        var member = call.Section<Membership>();
        // Still set here only for a member within the grace period, who gets no session until the
        // withdrawal is cancelled or has run out.
        Refusal.Unless(member.WithdrawnAt is null, ErrorCode.WITHDRAWAL_DEFERRED);
        member.Nickname = account.Nickname;
        member.PictureUrl = account.PictureUrl;

        Sessions.Begin(call);
        call.Raise(new RequestBegan());
        var login = member.CountLogin(call.Today);
        call.Reply.Add(new { todayFirstLogin = login.IsFirstToday, currentMillis = call.Now });
        call.Raise(login);
    }

    private static void CreatePlayer(Call call, PlatformAccount account, bool isGuest)
    {
        call.BeginNewPlayer(account.Mid);
        var member = call.Section<Membership>();
        member.VelmarId = account.VelmarId;
        member.IsGuest = isGuest;
        member.JoinedAt = call.Now;
        call.Raise(new PlayerCreated());
        call.Preset.Apply(call);
    }

    private static void Withdraw(Call call)
    {
        call.Section<Membership>().WithdrawnAt = call.Now;
        Sessions.End(call);
    }

    private static void CancelWithdrawal(Call call)
    {
        // This begins no session, so a login has to follow.
        Refusal.Unless(call.TryLoadPlayer(ProvenAccount(call).Mid) && !IsGoneForGood(call), ErrorCode.NO_SUCH_USER);
        call.Section<Membership>().WithdrawnAt = null;
    }

    // A guest has no way to cancel, so a time of grace would only lock them out.
    private static bool IsGoneForGood(Call call) =>
        call.Section<Membership>() is { WithdrawnAt: { } withdrawn } member && (member.IsGuest || call.Now >= withdrawn + WithdrawalGrace);

    private static PlatformAccount ProvenAccount(Call call)
    {
        var account = PlatformAccounts.Authenticate(call, call.Text("accessToken"));
        Refusal.Unless(account.Mid == call.Text("mid"), ErrorCode.SARVO_API_INVALID_TOKEN, ErrorAction.MANUAL_LOGIN);
        return account;
    }

    // The device id is a guest's only proof, so it is hashed, and into ids that no platform member can have.
    private static PlatformAccount GuestAccount(Call call)
    {
        // A guest sends the device id as "mid", and the same device leads to the same Mid each
        // time.
        var mid = "guest-" + Secrets.Hash(DeviceId(call, "mid"))[..24];
        return new PlatformAccount(mid, mid, "Guest");
    }

    private static string DeviceId(Call call, string parameter)
    {
        var deviceId = call.Text(parameter, maxLength: MaxDeviceIdLength);
        // Otherwise callers with an empty id would share one account.
        Refusal.Unless(deviceId.Length > 0, ErrorCode.PARAMETER_VALIDATION_FAILED);
        return deviceId;
    }

    private static object DescribeUser(Call call)
    {
        var member = call.Section<Membership>();
        return new
        {
            mid = call.Player.Mid,
            sessionKey = call.SessionKey,
            continualLoginDays = member.LoginDaysInARow,
            monthlyLoginDays = member.LoginDaysThisMonth,
            newUserLoginDays = member.LoginDays,

            // The client walks these lists unasked; the features that own them add the entries.
            ownPets = Array.Empty<object>(),
            activePet = Array.Empty<object>(),
            ownTreasures = Array.Empty<object>(),
            activeTreasures = Array.Empty<object>(),
        };
    }

    private static object DescribeProfile(Call call)
    {
        var member = call.Section<Membership>();
        return new
        {
            mid = call.Player.Mid,
            member.VelmarId,
            member.Nickname,
            profileImgUrl = member.PictureUrl,
            messageBlocked = false,
        };
    }
}
