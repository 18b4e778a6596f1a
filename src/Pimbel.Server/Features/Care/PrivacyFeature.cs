/*
 * Keeps two display flags for each player, both on until changed, which one request updates and
 * the user and profile descriptions read back.
 */
namespace Pimbel.Server.Care;

public sealed class ProfilePrivacy : IPlayerSection
{
    public bool ShowProfile { get; set; } = true;

    public bool ShowNickname { get; set; } = true;
}

/// <summary>Whether others may see the player's name and picture.</summary>
public sealed class PrivacyFeature : Feature
{
    public override void Register(FeatureSetup on)
    {
        on.Put("/api/user/config", Save);
        on.User(Describe);
        on.Profile(Describe);
    }

    private static void Save(Call call)
    {
        var privacy = call.Section<ProfilePrivacy>();
        // The stored value is the fallback, so a request with one flag leaves the other as it was.
        privacy.ShowProfile = call.Flag("showProfile", orElse: privacy.ShowProfile);
        privacy.ShowNickname = call.Flag("showNickname", orElse: privacy.ShowNickname);
    }

    private static object Describe(Call call) => call.Section<ProfilePrivacy>();
}
