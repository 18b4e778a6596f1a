using static Pimbel.Constant;

namespace Pimbel;

// Which tutorials the player has seen.
public static partial class PimbelUtils
{
    private static string? TutorialsKey =>
        SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID) is { Length: > 0 } id
            ? $"{PLAYER_PREFS_SHOWED_TUTORIALS}.{id}"
            : null;

    /// <summary>The tutorials that this platform user has seen, or null when nothing is known.</summary>
    public static List<TutorialType>? GetTutorialsShown() => TutorialsKey is { } key ? PrefsUtils.GetObject<List<TutorialType>>(key) : null;

    public static void SetTutorialShown(TutorialType type)
    {
        if (TutorialsKey is not { } key)
            return;

        PrefsUtils.SetObject(key, (GetTutorialsShown() ?? []).Union([type]).ToList());
        Prefs.Save();
    }

    /// <summary>Whether a tutorial is still to be shown. The server remembers the first few, and this device the others.</summary>
    public static bool CheckTutorial(TutorialType type)
    {
        if (type <= TutorialType.BOSS && User is { } user)
            return user.tutorialStep < (int)type;
        return GetTutorialsShown()?.Contains(type) != true;
    }
}
