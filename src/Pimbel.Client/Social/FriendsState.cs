namespace Pimbel;

/// <summary>What the replies said of the friends, for the session.</summary>
public sealed class FriendsState : FeatureState
{
    public static FriendsState Session => SharedData.instance.StateOf<FriendsState>();

    /// <summary>The friend whom the player is asked to wake up.</summary>
    public WakeUpFriend? wakeUpFriendData { get; set; }

    /// <summary>The friends whom the lobby's reply named.</summary>
    public List<string>? friendsMids { get; set; }

    /// <summary>Last week's stage ranking, until the ranking's window is closed.</summary>
    public List<Ranking>? lastWeekStageRankgs { get; set; }

    /// <summary>The goods that login offers to send to friends, until the friends' window has shown them.</summary>
    public List<Goods>? giftPopup { get; set; }

    /// <summary>The reward of last week's place on the stage ranking, until it is taken.</summary>
    public Goods? lastWeekStageRankReward { get; set; }
}
