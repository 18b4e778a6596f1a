namespace Pimbel;

/// <summary>A dormant friend, with the time from which they may be asked to come back.</summary>
public sealed class WakeUpGameFriend : GameFriend
{
    public WakeUpGameFriend(GameFriend friend, long possibleAt)
    {
        mid = friend.mid;
        velmarId = friend.velmarId;
        nickname = friend.nickname;
        activeStage = friend.activeStage;
        crownCount = friend.crownCount;
        frameId = friend.frameId;
        moppleId = friend.moppleId;
        profileImgUrl = friend.profileImgUrl;
        profilePictureId = friend.profilePictureId;
        withdrawn = friend.withdrawn;
        showProfile = friend.showProfile;
        showNickname = friend.showNickname;
        wakeUpPossibleDtm = possibleAt;
        UnionSdkFriend();
    }

    /// <summary>Milliseconds since 1970 UTC; -1 when they have never been asked.</summary>
    public long wakeUpPossibleDtm { get; set; }

    public DateTime PossibleAt => PimbelUtils.JavaTimeStampToDateTime(wakeUpPossibleDtm);

    public bool CanWakeUp(DateTime now) => now > PossibleAt;

    /// <summary>Askable friends first, the furthest on first; then the soonest askable; then by name.</summary>
    public static int Compare(WakeUpGameFriend a, WakeUpGameFriend b, DateTime now)
    {
        var (canA, canB) = (a.CanWakeUp(now), b.CanWakeUp(now));
        if (canA != canB)
            return canA ? -1 : 1;
        if (canA && a.activeStage != b.activeStage)
            return b.activeStage.CompareTo(a.activeStage);
        if (!canA)
        {
            var days = ((int)(a.PossibleAt - now).TotalDays).CompareTo((int)(b.PossibleAt - now).TotalDays);
            if (days != 0)
                return days;
        }

        return string.Compare(a.nickname, b.nickname, StringComparison.CurrentCulture);
    }
}
