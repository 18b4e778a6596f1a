namespace Pimbel.Headless;

// The co-op mission.
public sealed partial class Game
{
    private const float LongestClimb = 20;

    public CoopMissionLayer Coop => WaitForLayer<CoopMissionLayer>();

    /// <summary>Opens the co-op screen from its lobby icon, past its first help page, and waits until the climb has played.</summary>
    public CoopMissionLayer OpenCoop()
    {
        PimbelUtils.SetTutorialShown(TutorialType.COOP_MISSION);
        Tap("Left/CoopMissionWorldIcon");
        var layer = WaitForLayer<CoopMissionLayer>();
        WaitUntil(() => layer.Find("reward/incomplete/box/help") is { ActiveSelf: true } || layer.Find("reward/complete") is { ActiveSelf: true },
            LongestClimb, "the climb to end");
        return Wait(0.5f).Coop;
    }
}
