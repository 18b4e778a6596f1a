using static Pimbel.CountdownLabel;

namespace Pimbel;

/// <summary>
/// The period missions' button in the lobby: the plain one, or the one of the missions' event while it runs. Either shows while there
/// are missions or the step reward's ad to offer.
/// </summary>
public sealed class PeriodMissionButton : Component
{
    private const string Plain = "PeriodMission";
    private const string OfTheEvent = "PeriodMissionEvent";

    public void OnClickPeriodMission() => SceneManager.instance.ShowLayer("PeriodMissionLayer", SceneManager.HidePrevLayerType.ONE);

    public static void PlaceOn(Menu menu)
    {
        menu.StopRoutine(nameof(UpdatePeriodMissionTimer));
        bool isOffered = MissionsState.Session.periodMissionRemainSeconds > 0 || AdReward.GetReward(AdType.STEP_REWARD) is { Available: true };
        MissionButtons.Find(menu, Plain)?.SetActive(isOffered && !MissionsState.Session.isPeriodEvent);
        MissionButtons.Find(menu, OfTheEvent)?.SetActive(isOffered && MissionsState.Session.isPeriodEvent);
        if (isOffered)
        {
            Mark(menu);
            menu.StartRoutine(UpdatePeriodMissionTimer(menu));
        }

        menu.RepositionGrid();
    }

    /// <summary>Marks the buttons while a mission's reward waits to be taken, as the counters of the main map are shown afresh.</summary>
    public static void MarkAsCountersShown(MenuCountersShown shown)
    {
        if (PimbelUtils.IsNormalWorld())
            Mark(shown.Menu);
    }

    private static void Mark(Menu menu)
    {
        bool hasReward = PimbelUtils.User is { hasNewDailyMissionReward: true };
        MissionButtons.ShowChild(MissionButtons.Find(menu, Plain), "NewTag", hasReward);
        MissionButtons.ShowChild(MissionButtons.Find(menu, OfTheEvent), "NewTag", hasReward);
    }

    private static IEnumerator UpdatePeriodMissionTimer(Menu menu)
    {
        yield return Watch(label: null, () => MissionsState.Session.periodMissionRemainSeconds);
        MissionButtons.Find(menu, Plain)?.SetActive(MissionsState.Session.isPeriodEvent);
        menu.HideIcon(MissionButtons.Find(menu, OfTheEvent));
    }
}
