namespace Pimbel;

/// <summary>The phone's prompt for allowing tracking, which this build has no need to show.</summary>
public static class AppTrackingManager
{
    public const int PassedWithoutPrompt = 99;

    public static void RequestTrackingAuthorization(Action<int>? statusCallback) => statusCallback?.Invoke(PassedWithoutPrompt);
}
