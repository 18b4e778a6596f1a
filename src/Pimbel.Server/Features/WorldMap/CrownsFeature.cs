/*
 * Pays a one-time prize for each world whose stages all hold a crown. IsDue decides this from the
 * player's stage grades and the worlds already in CrownRewards; the lobby reply uses it to list
 * claimable worlds, and Receive uses it again before paying.
 */
namespace Pimbel.Server.WorldMap;

public sealed class CrownRewards : IPlayerSection
{
    /// <summary>The worlds whose reward was paid.</summary>
    public SortedSet<int> Received { get; init; } = [];
}

/// <summary>A world whose every stage is crowned pays a reward, once.</summary>
public sealed class CrownsFeature : Feature
{
    private static GoodsAmount[] Prizes => DataFiles.Load<GoodsAmount[]>("WorldMap/crowns.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/world/crownNormalWorldClearRewards", _ => new { rewards = Prizes });
        on.Get("/api/world/crownNormalWorldClearRewardReceive", Receive);
        on.Reply<LobbyOpened>((call, _) => new
        {
            crownNormalWorldClearRewardHistory = call.Section<CrownRewards>().Received,
            rewardExistWorlds = Enumerable.Range(1, Worlds.Count).Where(world => IsDue(call, world)),
        });
        on.Preset("crowned", Preset.AtStage(Worlds.StagesEach + 2).With(CrownFirstWorld));
    }

    private static object Receive(Call call)
    {
        var world = call.Int("worldNum");
        // World n takes prize n - 1, so the number must stay within both the worlds and the prize
        // list.
        Refusal.Unless(world >= 1 && world <= Math.Min(Worlds.Count, Prizes.Length), ErrorCode.UNAVAILABLE_WORLD);
        Refusal.Unless(IsDue(call, world), ErrorCode.GENERAL_ERROR);
        // Once recorded, the world fails IsDue, so a second claim is refused.
        call.Section<CrownRewards>().Received.Add(world);
        return new { rewardResult = call.Grant([(Reward)Prizes[world - 1]]).ToRewardResult() };
    }

    private static bool IsDue(Call call, int world) =>
        !call.Section<CrownRewards>().Received.Contains(world)
        && Enumerable.Range(Worlds.FirstStageOf(world), Worlds.StagesEach)
            .All(stage => call.Player.Progress.GradeOf(stage) == StageOutcome.Crown);

    /// <summary>
    /// Crowns stages 1 to StagesEach with a score of 0, leaving the first world's reward ready to
    /// claim.
    /// </summary>
    private static void CrownFirstWorld(Call call)
    {
        for (var stage = 1; stage <= Worlds.StagesEach; stage++)
        {
            call.Player.Progress.RecordClear(stage, StageOutcome.Crown, score: 0, call.Now);
        }
    }
}
