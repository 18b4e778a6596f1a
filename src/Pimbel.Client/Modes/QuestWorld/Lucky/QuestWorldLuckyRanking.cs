namespace Pimbel;

/// <summary>The lucky event's lists as the windows show them: padded to their lengths, with the player found or put first.</summary>
public static class QuestWorldLuckyRanking
{
    public const float RowPitch = 112;

    /// <summary>Winners stand two to a column, top then bottom, and the columns run on to the right.</summary>
    public const float WinnerColumnPitch = 180, WinnerRowY = 65, FirstWinnerColumnX = -180;

    public static Vector3 WinnerCellAt(int index) =>
        new(FirstWinnerColumnX + index / 2 * WinnerColumnPitch, index % 2 == 0 ? WinnerRowY : -WinnerRowY, 0);

    public static bool IsOwn(GameFriend? profile) =>
        profile?.velmarId is { Length: > 0 } id && id == SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);

    /// <summary>The ranking, with empty places numbered on from the last real one up to the rewarded limit.</summary>
    public static List<QuestWorldLuckyEventRanker> Padded(List<QuestWorldLuckyEventRanker>? rankers, int limit)
    {
        List<QuestWorldLuckyEventRanker> padded = [.. rankers ?? []];
        while (padded.Count < limit)
            padded.Add(new QuestWorldLuckyEventRanker { rank = padded.Count + 1, profile = new GameFriend() });
        return padded;
    }

    public static int? FirstOwn(List<QuestWorldLuckyEventRanker> rankers) =>
        rankers.FindIndex(ranker => IsOwn(ranker.profile)) is >= 0 and var index ? index : null;

    /// <summary>The player first when drawn, then the other winners in the server's order, padded with empty places.</summary>
    public static List<GameFriend> Winners(List<GameFriend>? winners, int winnerCount)
    {
        var all = winners ?? [];
        List<GameFriend> shown = all.Exists(IsOwn) ? [all.First(IsOwn), .. all.Where(winner => !IsOwn(winner))] : [.. all];
        while (shown.Count < winnerCount)
            shown.Add(new GameFriend());
        return shown;
    }
}
