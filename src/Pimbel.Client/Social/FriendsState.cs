namespace Pimbel;

/// <summary>What the replies said of the friends, for the session.</summary>
public sealed class FriendsState : FeatureState
{
    public static FriendsState Session => SharedData.instance.StateOf<FriendsState>();

    /// <summary>The friend whom the player is asked to wake up.</summary>
    public WakeUpFriend? wakeUpFriendData { get; set; }
}
