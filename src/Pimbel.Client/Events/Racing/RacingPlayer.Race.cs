namespace Pimbel;

// Who a racer is, and how long its timetable gives it on the stage it stands on.
public partial class RacingPlayer
{
    public const string UserSlot = "USER";

    /// <summary>The slot and the Mopple group: "USER" for the player.</summary>
    public string playerId => $"{npcSlot}{moppleGroup}";

    public bool IsUserSlot => npcSlot == UserSlot;

    /// <summary>In a finished race's ranking, what the player's entry received.</summary>
    public List<Goods>? finishRewards { get; set; }

    /// <summary>0 without a timetable entry for the current stage.</summary>
    public long GetNextStageRemainSeconds() => npcStages?.Find(entry => entry.stageNum == currStageNum)?.remainSeconds ?? 0;
}

/// <summary>The order of a race: by stage, the finished first, drivers by finishing time, the player after drivers alike.</summary>
public static class RacingRankRule
{
    public static void RefreshRank(List<RacingPlayer> players)
    {
        players.Sort(Compare);
        var (tied, previous) = (0, -1);
        for (var place = 1; place <= players.Count; place++)
        {
            var racer = players[place - 1];
            tied = racer.currStageNum == previous ? tied + (racer.finished ? 0 : 1) : 0;
            racer.ranking = place - tied;
            previous = racer.currStageNum;
        }
    }

    private static int Compare(RacingPlayer x, RacingPlayer y)
    {
        if (x.currStageNum != y.currStageNum)
            return y.currStageNum.CompareTo(x.currStageNum);
        if ((x.finished || y.finished) && x.finished != y.finished)
            return x.finished ? -1 : 1;
        if (!x.isUser && !y.isUser)
            return x.finishedDateTime.CompareTo(y.finishedDateTime);
        return x.isUser == y.isUser ? 0 : x.isUser ? 1 : -1;
    }
}

/// <summary>
/// The racers as they were last shown, kept on the device for each player, one race at a time. The racers of this session are
/// the session's: a player who signs out leaves none of theirs to the next.
/// </summary>
public sealed class RacingCompetitionRecord : FeatureState
{
    public static RacingCompetitionRecord Session => SharedData.instance.StateOf<RacingCompetitionRecord>();

    public int competitionId { get; private set; }

    public List<RacingPlayer>? currentPlayers { get; private set; }

    public RacingCompetitionRecordData? recordData { get; private set; }

    private static string Key => $"{SdkManager.instance.GetUserID(SdkManager.UserIdType.TESSIK_ID)}RacingCompetitionRecord";

    /// <summary>The last positions of the race that is current, or none.</summary>
    public List<RacingPlayer>? prevPlayers
    {
        get
        {
            recordData = PrefsUtils.GetObject<RacingCompetitionRecordData>(Key);
            if (recordData is { } data && data.competitionId == competitionId)
                return data.playerRecords;
            recordData = null;
            return null;
        }
    }

    public void UpdateCurrentRacingPlayerData(int id, List<RacingPlayer> playerList) => (competitionId, currentPlayers) = (id, playerList);

    public void SaveLastLocationRecord()
    {
        recordData = new RacingCompetitionRecordData { competitionId = competitionId, playerRecords = currentPlayers };
        PrefsUtils.SetObject(Key, recordData);
    }
}

public sealed class RacingCompetitionRecordData
{
    public int competitionId { get; set; }

    public List<RacingPlayer>? playerRecords { get; set; }
}
