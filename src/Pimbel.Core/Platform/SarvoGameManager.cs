namespace Pimbel;

/// <summary>Holds who is playing, for the whole run.</summary>
public sealed partial class SarvoGameManager : Component
{
    private static SarvoGameManager? current;

    /// <summary>The holder that a scene has placed, or else a new one.</summary>
    public static SarvoGameManager instance => current != null ? current : current = FindOrPlace();

    /// <summary>The logged-in player; null before the login and after <see cref="ClearUser"/>.</summary>
    public User? user { get; private set; }

    /// <summary>The player logged in on this device, without a platform account.</summary>
    public bool isGuest { get; set; }

    public string? marketAppLink { get; set; }
    public string? appVersion { get; set; }

    public User? GetUser() => user;

    public bool GetIsGuest() => isGuest;

    public void SetIsGuest(bool status) => isGuest = status;

    /// <summary>Takes a reply's record, keeping from the old one what the server does not send again or does not know yet.</summary>
    public void SetUser(User? newUser)
    {
        if (newUser is null)
            return;

        if (user is not null)
        {
            if (string.IsNullOrEmpty(newUser.statusMessage))
                newUser.statusMessage = user.statusMessage;

            newUser.reservedCoin = user.reservedCoin;
            newUser.reservedDiamond = user.reservedDiamond;
            newUser.reservedHeart = user.reservedHeart;
            newUser.reservedSpade = user.reservedSpade;
        }

        user = newUser;
    }

    public void ClearUser()
    {
        user = null;
        isGuest = false;

        WorldPopupLayer.ClearDisplayedCheck();
        SdkManager.instance.ClearUserCacheData();
    }

    protected override void OnCreated() => Object.KeepAcrossScenes();

    private static SarvoGameManager FindOrPlace() =>
        SceneObject.FindOfType<SarvoGameManager>() ?? new SceneObject(nameof(SarvoGameManager)).AddComponent<SarvoGameManager>();
}

/// <summary>Marks the scene object on which the messenger's services would start. They need nothing from us.</summary>
public sealed class SarvoSccInitializer : Component;
