namespace Pimbel;

// The friend whom the player is asked to wake up.
public sealed partial class SharedData
{
    public WakeUpFriend? wakeUpFriendData;
}
