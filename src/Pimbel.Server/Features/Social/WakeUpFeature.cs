/*
 * Keeps, per player, when each dormant friend may next be asked to return, and answers the request
 * that asks them. Ask tests each friend against the waiting time and the day's limit, updates the
 * WakeUps section, and grants a reward when the running total lands on a step. Describe reads the
 * same section for the login reply and for Ask, which calls it last so that it shows the new
 * counts.
 */
namespace Pimbel.Server.Social;

/// <summary>Whom the player has asked to come back, and when.</summary>
public sealed class WakeUps : IPlayerSection
{
    /// <summary>By member id, the Unix time in milliseconds from which the friend may be asked again.</summary>
    public Dictionary<string, long> AskableFrom { get; init; } = [];

    public int Total { get; set; }

    public DateOnly? Day { get; set; }

    public int OnDay { get; set; }

    /// <summary>
    /// OnDay counts only for the date in Day, so a new day needs no reset: after 3 on Monday,
    /// Tuesday reads 0 and its first request stores 1.
    /// </summary>
    public int Today(DateOnly today) => Day == today ? OnDay : 0;
}

/// <summary>Asking friends who stopped playing to come back, a few a day, with rewards for the number asked in all.</summary>
public sealed class WakeUpFeature : Feature
{
    private static SocialRules Rules => SocialRules.Current;

    public override void Register(FeatureSetup on)
    {
        on.Post("/api/social/friends/comebackRequest", Ask);
        on.Reply<LoggedIn>((call, _) => call.Section<Membership>().IsGuest ? null : new { comebackResult = Describe(call) });
    }

    /// <summary>The client's wake-up record, with what this request gave.</summary>
    public static object Describe(Call call, object? given = null)
    {
        var wakeUps = call.Section<WakeUps>();
        return new
        {
            dormantFriendList = Population.Dormant.Select(person => person.ToGameFriend(call)),
            myDormantFriendSocialHistory = wakeUps.AskableFrom,
            totalRequestCount = wakeUps.Total,
            todayRequestCount = wakeUps.Today(call.Today),
            todayRequestLimitCount = Rules.WakeUpsPerDay,
            cumulativeRewards = Rules.WakeUpSteps.Select(step => new { inviteCount = step.Count, reward = Reward.ToEventReward(step.Reward) }),
            givedCumulativeRewards = given,
        };
    }

    private static object Ask(Call call)
    {
        var friendMids = call.Texts("friendMids");
        Refusal.Unless(friendMids.Count > 0, ErrorCode.PARAMETER_MISSED);

        var wakeUps = call.Section<WakeUps>();
        var now = call.Now.ToUnixTimeMilliseconds();
        var grants = new List<Grant>();
        foreach (var mid in friendMids.Distinct())
        {
            var friend = Population.Find(mid);
            Refusal.Unless(friend is { Dormant: true } && !call.Section<Membership>().IsGuest, ErrorCode.NO_SUCH_USER);
            // A friend never asked has no entry and reads as 0, which lies before now and passes.
            Refusal.Unless(wakeUps.AskableFrom.GetValueOrDefault(friend.Mid) <= now, ErrorCode.EXCEED_POST_LIMIT);
            Refusal.Unless(wakeUps.Today(call.Today) < Rules.WakeUpsPerDay, ErrorCode.EXCEED_POST_LIMIT);

            (wakeUps.Day, wakeUps.OnDay) = (call.Today, wakeUps.Today(call.Today) + 1);
            wakeUps.AskableFrom[friend.Mid] = now + (long)Rules.WakeUpAgainAfter.TotalMilliseconds;
            wakeUps.Total++;
            // Total grows by one per friend, so equality meets each step once, even when one
            // request crosses several.
            grants.AddRange(Rules.WakeUpSteps.Where(step => step.Count == wakeUps.Total).Select(step => call.Grant(step.Reward)));
        }

        return new { comebackResult = Describe(call, Together(grants)?.ToCommonResult()) };
    }

    /// <summary>
    /// Folds the later grants into the first, or gives null when no step was reached.
    /// </summary>
    private static Grant? Together(List<Grant> grants)
    {
        foreach (var other in grants.Skip(1))
        {
            grants[0].Include(other);
        }

        return grants.FirstOrDefault();
    }
}
