/*
 * Keeps a crown run for each player in a saved section and pays its two rewards on request. Of
 * ties that section to the calendar's current run: the lobby reply, the window, both claims and
 * the stage-clear handler reach it through Of, so whichever comes first in a new run draws the
 * twelve stages. Clears only add to the crowned set and pay nothing; the claim routes compare its
 * size with the thresholds and keep a flag for each reward.
 */
namespace Pimbel.Server.Collecting;

/// <summary>The player's run of the crown event: its twelve stages, which of them are crowned, and what was claimed.</summary>
public sealed class CrownCollection : IPlayerSection
{
    /// <summary>
    /// Key of the event run that the other values belong to; when it differs from the current run,
    /// Of redraws the stages and resets the rest.
    /// </summary>
    public string Run { get; set; } = "";

    /// <summary>
    /// Drawn once per run, so a stage that earns three stars later does not join it.
    /// </summary>
    public List<int> Stages { get; set; } = [];

    /// <summary>
    /// Holds only members of Stages, which lets its count be compared directly with 6 and 12. Being
    /// a set, it counts a stage crowned twice once.
    /// </summary>
    public SortedSet<int> Cleared { get; init; } = [];

    public bool ReceivedReward { get; set; }

    public bool ReceivedFinalReward { get; set; }

    public bool Seen { get; set; }
}

/// <summary>
/// Twelve of the player's three-star stages to crown while the event runs. A crown play's clear of one of them marks it; six marks pay the
/// middle reward and twelve the final ones, each once.
/// </summary>
public sealed class CrownEventFeature : Feature
{
    public const int StageCount = 12;
    public const int MiddleRewardAt = 6;
    private const string Code = "crown-collection";

    private sealed record Rules(Reward Middle, Reward[] Final);

    private static Rules Table => DataFiles.Load<Rules>("Collecting/crown.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/crown", Describe);
        on.Post("/api/crown/reward", ClaimMiddle);
        on.Post("/api/crown/finalReward", ClaimFinal);
        on.Reply<LobbyOpened>((call, _) => Announce(call));
        on.Event<StageCleared>((call, cleared) => Mark(call, cleared.Outcome));
        on.Preset(Code, Preset.AtStage(42).WithEvent(Code));
        // Five crowns here and eleven below leave the player one crown short of each reward.
        on.Preset("crown-collection-five", Preset.AtStage(42).WithEvent(Code).With(call => CrownFirst(call, MiddleRewardAt - 1)));
        on.Preset("crown-collection-eleven", Preset.AtStage(42).WithEvent(Code).With(call => CrownFirst(call, StageCount - 1)));
    }

    /// <summary>The run's progress; null when the player has too few three-star stages for a run of twelve.</summary>
    public static CrownCollection? Of(Call call, EventRun run)
    {
        var crowns = call.Section<CrownCollection>();
        if (crowns.Run != run.Key)
        {
            // With 30 three-star stages the step below is 2.5, so the picks are at positions 0, 2,
            // 5, 7 and so on up to 27. Twelve or more candidates keep the step at 1 or above, so
            // no stage is picked twice.
            var candidates = Enumerable.Range(1, call.Player.Progress.MaxClearedStage)
                .Where(stage => call.Player.Progress.GradeOf(stage) == StageOutcome.ThreeStars)
                .ToList();
            // Nothing is stored on this path, so the draw is tried again on the next call, once
            // the player may have earned more stars.
            if (candidates.Count < StageCount)
            {
                return null;
            }

            // Spread over all that the player has reached, in the map's order.
            var step = (double)candidates.Count / StageCount;
            (crowns.Run, crowns.Stages, crowns.ReceivedReward, crowns.ReceivedFinalReward, crowns.Seen) =
                (run.Key, [.. Enumerable.Range(0, StageCount).Select(index => candidates[(int)(index * step)])], false, false, false);
            crowns.Cleared.Clear();
        }

        return crowns;
    }

    private static object? Announce(Call call)
    {
        if (call.Calendar.Find(Code) is not { } run || Of(call, run) is not { } crowns)
        {
            return null;
        }

        return new
        {
            crownEvent = run.ToEvent(new { reward = Reward.ToEventReward(Table.Middle), probability = 1.0 }),
            crownEventNewIcon = !crowns.Seen,
        };
    }

    private static object Describe(Call call)
    {
        var crowns = Require(call);
        // Only opening the window clears the lobby's new icon; the lobby reply reads the flag
        // without setting it.
        crowns.Seen = true;
        return new
        {
            crownEventReward = new { finalRewards = Table.Final.Select(reward => reward.ToGoods()), reward = Table.Middle.ToGoods() },
            userCrownEvent = new
            {
                stages = crowns.Stages.Select(stage => new { stage, cleared = crowns.Cleared.Contains(stage) }),
                receivedReward = crowns.ReceivedReward,
                receivedFinalReward = crowns.ReceivedFinalReward,
            },
        };
    }

    private static object ClaimMiddle(Call call)
    {
        var crowns = Require(call);
        // The count never falls within a run, so the middle reward can still be claimed after all
        // twelve are crowned.
        Refusal.Unless(crowns.Cleared.Count >= MiddleRewardAt && !crowns.ReceivedReward, ErrorCode.GENERAL_ERROR);
        crowns.ReceivedReward = true;
        call.Reply.IncludeUser();
        return new { rewardResults = new[] { call.Grant(Table.Middle) }.ToCommonResults() };
    }

    private static object ClaimFinal(Call call)
    {
        var crowns = Require(call);
        Refusal.Unless(crowns.Cleared.Count >= StageCount && !crowns.ReceivedFinalReward, ErrorCode.GENERAL_ERROR);
        crowns.ReceivedFinalReward = true;
        call.Reply.IncludeUser();
        return new { rewardResults = call.Grant(Table.Final).ToCommonResults() };
    }

    private static CrownCollection Require(Call call) =>
        Of(call, call.Calendar.Require(Code)) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);

    /// <summary>
    /// A crown play off the main map, or on a stage outside the twelve, changes nothing.
    /// </summary>
    private static void Mark(Call call, StageOutcome outcome)
    {
        if (outcome is { Play.IsCrown: true, IsOnMainMap: true } && call.Calendar.Find(Code) is { } run && Of(call, run) is { } crowns
            && crowns.Stages.Contains(outcome.Stage))
        {
            crowns.Cleared.Add(outcome.Stage);
        }
    }

    /// <summary>
    /// Relies on the preset's player having twelve three-star stages; with fewer, Of returns null
    /// and the loop fails.
    /// </summary>
    private static void CrownFirst(Call call, int count)
    {
        var crowns = Of(call, call.Calendar.Require(Code))!;
        foreach (var stage in crowns.Stages.Take(count))
        {
            crowns.Cleared.Add(stage);
        }
    }
}
