namespace Pimbel;

/// <summary>What the lobby's reply said of the quest and period missions, for their buttons.</summary>
public sealed class MissionsState : FeatureState
{
    public static MissionsState Session => SharedData.instance.StateOf<MissionsState>();

    private Countdown questMissionRemain = new(0);
    private Countdown periodMissionRemain = new(0);

    public bool isNewQuestMission { get; set; }
    public bool isPeriodEvent { get; set; }

    public long questMissionRemainSeconds
    {
        get => questMissionRemain.Seconds;
        set => questMissionRemain = new(value);
    }

    public long periodMissionRemainSeconds
    {
        get => periodMissionRemain.Seconds;
        set => periodMissionRemain = new(value);
    }
}
