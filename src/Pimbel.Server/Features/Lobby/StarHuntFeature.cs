namespace Pimbel.Server.Lobby;

public sealed class StarHunt : IPlayerSection
{
    /// <summary>The run of the event that <see cref="Stages"/> belong to.</summary>
    public string Run { get; set; } = "";

    /// <summary>The stages whose stars have not been picked up yet.</summary>
    public List<int> Stages { get; set; } = [];
}

/// <summary>
/// Each run of the star event drops stars on a few of the stages that the player has reached. A clear picks them up, once.
/// </summary>
public sealed class StarHuntFeature : Feature
{
    private const string Code = "star-hunt";
    private const int StagesWithStars = 6;

    private static GoodsAmount Prize => EventSchedule.Get(Code).Goods!;

    public override void Register(FeatureSetup on)
    {
        on.Reply<LobbyOpened>((call, _) => Describe(call));
        on.Reply<StageCleared>((call, cleared) => PickUp(call, cleared.Outcome.Stage));
        on.Preset(Code, Preset.AtStage(20).WithEvent(Code));
    }

    private static object? Describe(Call call)
    {
        if (call.Calendar.Find(Code) is not { } run)
        {
            return null;
        }

        var hunt = call.Section<StarHunt>();
        if (hunt.Run != run.Key)
        {
            hunt.Run = run.Key;
            hunt.Stages = [.. Enumerable.Range(1, call.Player.ActiveStage).OrderBy(_ => call.Random.Next()).Take(StagesWithStars)];
        }

        return new { stageSpecialEventGifts = hunt.Stages.Select(GiftAt), stageSpecialEventGiftsRemainTime = call.SecondsUntil(run.End) };
    }

    private static object? PickUp(Call call, int stage)
    {
        if (call.Calendar.Find(Code) is not { } run || call.Section<StarHunt>().Run != run.Key
            || !call.Section<StarHunt>().Stages.Remove(stage))
        {
            return null;
        }

        call.Grant((Reward)Prize);
        return new { gameResult = new { stageClearEventReward = GiftAt(stage) } };
    }

    private static object GiftAt(int stage) => new { stageNum = stage, Prize.GoodsType, Prize.Amount };
}
