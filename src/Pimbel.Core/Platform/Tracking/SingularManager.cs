using Pimbel.Vendors;

namespace Pimbel;

/// <summary>Reports logins and milestones for attribution.</summary>
public sealed class SingularManager : SceneSingleton<SingularManager>
{
    private static readonly int[] MilestoneStages = [15, 100];

    private AttributionSdk? sdk;

    public enum EventName
    {
        Login,
        CLEAR_STAGE,
    }

    // The device's advertising ids, which this build does not read.
    public string? IDFA { get; private set; }
    public string? GAID { get; private set; }

    public void Init()
    {
        if (sdk != null)
            return;

        sdk = new SceneObject(nameof(AttributionSdk), Object).AddComponent<AttributionSdk>();
        DebugLogger.Log("--- SingularManager.Init");
        sdk.Start();
        sdk.LinkHandler = OnSingularLinkResolved;
        DebugLogger.Log("--- IDFA : " + IDFA);
        DebugLogger.Log("--- GAID : " + GAID);
        KeepAcrossScenes();
    }

    public void Login() => sdk?.SendEvent(nameof(EventName.Login));

    public void ClearStage(int stage)
    {
        if (MilestoneStages.Contains(stage))
            sdk?.SendEvent($"{EventName.CLEAR_STAGE}_{stage}");
    }

    /// <summary>The link that the app was installed from changes nothing in the game.</summary>
    private void OnSingularLinkResolved(string linkParams)
    {
    }
}
