/*
 * Fills a friend's fields from the platform's member record, for players of the game and for
 * people who can only be invited.
 */
using Pimbel.Vendors;

namespace Pimbel;

public sealed class TessikFriend : SdkFriend
{
    public TessikFriend(VelmarMember? record, bool isGameFriend)
    {
        info = record;
        Refresh(record, isGameFriend);
    }

    /// <summary>
    /// Without a profile the earlier values stay. The record in info is set by the constructor
    /// alone.
    /// </summary>
    public void Refresh(VelmarMember? record, bool isGameFriend)
    {
        if (record?.Profile is not { } profile)
        {
            DebugLogger.LogWarning("FriendInfo is NULL");
            return;
        }

        if (isGameFriend)
            userid = record.MemberId;

        velmarId = profile.UserId;
        uuid = profile.InvitationId;
        nickname = profile.Nickname;
        profileImageUrl = profile.ThumbnailUrl;
        messageBlocked = !profile.AllowsMessages;
        supportedDevice = true;
    }
}
