namespace Pimbel;

/// <summary>
/// A face on a share card: the player's own or the friend's, each with picture, frame, title and name. The rankings draw it, as
/// they draw their rows; the card only says whose face it is.
/// </summary>
public abstract class ShareFace : Component
{
    /// <summary>The player, with a score; one under 1 shows as none.</summary>
    public abstract void ShowMine(int score);

    /// <summary>The friend whom the card is about, with a score; one under 1 shows as none.</summary>
    public abstract void ShowFriend(GameFriend friend, int score);
}
