namespace Pimbel.Engine;

/// <summary>Acting on the events that an animation carries.</summary>
public static class SkeletonCues
{
    /// <summary>Waits for an event of the current animation, or for its end, so that a missing event never holds the player.</summary>
    public static IEnumerator WaitForEvent(this Skeleton skeleton, params string[] names)
    {
        var playback = skeleton.Current();
        var hasFired = false;
        skeleton.EventFired += Listen;
        yield return Wait.Until(() => hasFired || playback is not { IsOver: false });
        skeleton.EventFired -= Listen;

        void Listen(Playback _, TimelineEvent moment) => hasFired |= names.Contains(moment.Name);
    }

    /// <summary>Runs an action each time one of the skeleton's animations reaches that event.</summary>
    public static void On(this Skeleton skeleton, string eventName, Action action) => skeleton.EventFired += (_, moment) =>
    {
        if (moment.Name == eventName)
            action();
    };
}
