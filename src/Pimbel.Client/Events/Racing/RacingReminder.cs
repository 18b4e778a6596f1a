namespace Pimbel;

/// <summary>The race's reminder: a rival who will pass the player's stage while they are away.</summary>
public sealed class RacingReminder : ILeavingReminder
{
    // A rival's reminder keeps more than this far from leaving, and from the hearts' reminder.
    private const int RacingQuietSeconds = 600;

    /// <summary>The device's id of the race's reminder.</summary>
    public const int PushId = 38;

    public void Remind(User user, Result? lobby, long heartGap)
    {
        if (RaceState.Session.racingCompetitionInfo is not { npcRacers: { } racers, finished: false } race
            || user.maxClearedStage >= race.endStageNum)
            return;

        var now = Clock.Now;
        var soonest = racers
            .Where(racer => !racer.isUser && !racer.finished)
            .SelectMany(racer => racer.npcStages ?? [])
            .Where(stage => stage.stageNum == user.maxClearedStage)
            .Select(stage => stage.remainSeconds)
            .Where(seconds => seconds > RacingQuietSeconds && LocalPushManager.IsDaytime(now.AddSeconds(seconds)))
            .Where(seconds => heartGap == 0 || Math.Abs(heartGap - seconds) > RacingQuietSeconds)
            .DefaultIfEmpty()
            .Min();

        if (soonest > 0)
            LocalPushManager.SetLocalPush("racing", PushId, "", Localization.Get("Text.LocalPushMessage.Racing"), soonest);
        else
            DebugLogger.LogWarning("racingpush:canceled");
    }

    public void Withdraw() => LocalPushManager.CancelLocalNotification(PushId);
}
