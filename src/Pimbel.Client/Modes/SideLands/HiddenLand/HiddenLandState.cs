namespace Pimbel;

/// <summary>What the replies said of the hidden land, for the session.</summary>
public sealed class HiddenLandState : FeatureState
{
    private Countdown remain = new(0);

    public static HiddenLandState Session => SharedData.instance.StateOf<HiddenLandState>();

    public bool albaLandAvailable { get; set; }
    public bool albaLandNew { get; set; }
    public AlbaLandInfo? recentAlbaLandInfo { get; set; }
    public AlbaLandInfo? nextAlbaLandInfo { get; set; }
    public int albaLandRefreshSeconds { get; set; }

    public long albaLandRemainSeconds
    {
        get => remain.Seconds;
        set => remain = new(value);
    }

    /// <summary>The land of the stage being played, from its details; none once the player leaves it.</summary>
    public AlbaLand? currentAlbaLand { get; set; }

    /// <summary>Reads what the lobby's reply says of the land.</summary>
    public void Take(Result result)
    {
        albaLandAvailable = result.Modes().isAlbaLandOn;
        albaLandRemainSeconds = result.Modes().albaLandInfo?.remainSeconds ?? 0;
        recentAlbaLandInfo = result.Modes().albaLandInfo;
        nextAlbaLandInfo = result.Modes().nextAlbaLand;
        albaLandNew = result.Modes().isNewAlbaLandJoinReward;
    }

    /// <summary>The player has left the land's stage, or chose another.</summary>
    public void LeaveStage() => currentAlbaLand = null;
}
