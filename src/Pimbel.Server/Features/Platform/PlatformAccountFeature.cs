namespace Pimbel.Server;

/// <summary>What a member has switched on or off at the platform.</summary>
public sealed record PlatformPreferences(bool PlayerPush = true, bool NightPush = false, bool AllowsMessages = true);

/// <summary>The platform's app options, and the signed-in member's own record.</summary>
public sealed class PlatformAccountFeature : Feature
{
    public override void Register(FeatureSetup on)
    {
        on.Get("/platform/options", DescribeOptions, RouteAccess.Open);
        on.Get("/platform/me", DescribeAccount);
        on.Post("/platform/me", ChangePreferences);
        on.Post("/platform/logout", SignOut);
        on.Post("/platform/unregister", Unregister);
    }

    /// <summary>The member id doubles as the invitation id, so that the game's features can find an invited person by it.</summary>
    internal static object DescribeMember(string mid, string userId, string nickname, string thumbnailUrl = "", bool allowsMessages = true)
    {
        return new { memberId = mid, profile = new { userId, invitationId = mid, nickname, thumbnailUrl, allowsMessages } };
    }

    private static object DescribeOptions(Call call)
    {
        var values = PlatformPagesFeature.HelpPages.Keys.ToDictionary(name => name, name => $"{call.Origin}/platform/help/{name}");
        values["gameServerAddr"] = call.Origin;
        values["cdnAddr1"] = values["reviewCdnAddr"] = $"{call.Origin}/cdn/";
        return new { gameServer = call.Origin, values };
    }

    private static object DescribeAccount(Call call)
    {
        var (account, preferences) = (call.Account, PreferencesOf(call));
        return new
        {
            member = DescribeMember(account.Mid, account.VelmarId, account.Nickname, account.PictureUrl, preferences.AllowsMessages),
            preferences.PlayerPush,
            preferences.NightPush,
        };
    }

    private static object ChangePreferences(Call call)
    {
        var old = PreferencesOf(call);
        var changed = new PlatformPreferences(
            call.Flag("playerPush", old.PlayerPush),
            call.Flag("nightPush", old.NightPush),
            call.Flag("allowsMessages", old.AllowsMessages));
        call.Store.Put(call.Account.Mid, changed);
        return DescribeAccount(call);
    }

    private static void SignOut(Call call) => PlatformAccounts.SignOut(call, call.BearerToken);

    // The member id stays with the device: the game's own withdrawal comes after this, and can be cancelled.
    private static void Unregister(Call call)
    {
        call.Store.Delete<PlatformPreferences>(call.Account.Mid);
        SignOut(call);
    }

    private static PlatformPreferences PreferencesOf(Call call) => call.Store.Find<PlatformPreferences>(call.Account.Mid) ?? new();
}
