namespace Pimbel.Model;

/// <summary>A friend's profile page.</summary>
public class GameFriendProfile : GameFriend
{
    public AdventureModeProfile? adventureModeProfile { get; set; }
    public MatchModeProfile? matchModeProfile { get; set; }
    public List<UserTreasure>? activeTreasures { get; set; }

    /// <summary>The equipped Mopple, which is also the one shown.</summary>
    public UserPet? activeUserMopples
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                moppleId = value.moppleId;
        }
    }
}

/// <summary>One page of a friend list.</summary>
public class GameFriendContainer
{
    public int start { get; set; }
    public int count { get; set; }
    public int total { get; set; }
    public List<GameFriend>? gameFriends { get; set; }
}
