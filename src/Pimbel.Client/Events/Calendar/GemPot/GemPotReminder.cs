namespace Pimbel;

/// <summary>The gem pot's reminder in the evening of a day on which the player has not watered it yet.</summary>
public sealed class GemPotReminder : ILeavingReminder
{
    private const int GemPotHour = 20;

    /// <summary>The device's id of the pot's reminder.</summary>
    public const int PushId = 78;

    public void Remind(User user, Result? lobby, long heartGap)
    {
        if (lobby?.Events().userWaterFlowers is not { todayGiven: false } pot)
            return;

        var untilEvening = (Clock.Today.AddHours(GemPotHour) - Clock.Now).TotalSeconds;
        if (pot.RealtimeRemainSeconds <= 0)
            DebugLogger.LogWarning("gempotpush:canceled");
        else if (untilEvening > 0)
            LocalPushManager.Remind("gempot", PushId, "GemPot.LocalPushMessage.Title", "GemPot.LocalPushMessage", untilEvening);
    }
}
