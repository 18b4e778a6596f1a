/*
 * Shows what lies ahead on the map when the lobby opens, and pays the gifts of a stage when it is
 * first cleared. Describe and Pay both take their stages from Along, which lays the series in the
 * table out over all worlds, so the gifts shown are the ones that will be paid. Pay changes the
 * player while it builds its part of the reply.
 */
namespace Pimbel.Server.WorldMap;

/// <summary>What stands along the road: gifts, friends, the weather, and the stages at which the modes open.</summary>
public sealed class RoadFeature : Feature
{
    private const int CherryBlossoms = 1;

    /// <summary>Petals fall over every world of the map while it runs.</summary>
    private const string BlossomDays = "blossom-days";

    private static Rules Table => DataFiles.Load<Rules>("WorldMap/road.json");

    public override void Register(FeatureSetup on)
    {
        on.Reply<LobbyOpened>((call, _) => Describe(call));
        on.Preset(BlossomDays, Preset.Stage14.WithEvent(BlossomDays));
        // Replays and stages off the main map add nothing to the reply and are paid nothing.
        on.Reply<StageCleared>((call, cleared) =>
            cleared.Outcome is { IsOnMainMap: true, IsFirstClear: true } ? Pay(call, cleared.Outcome.Stage) : null);
    }

    private static object Describe(Call call)
    {
        // Stage gifts are paid for clearing and the other two for arriving, hence the different
        // limits; they must match what Pay hands out.
        var progress = call.Player.Progress;
        return new
        {
            stageSpecialGifts = Along(Table.StageGifts).Where(gift => gift.StageNum > progress.MaxClearedStage),
            stageArriveRewards = Along(Table.ArrivalRewards).Where(gift => gift.StageNum > progress.ActiveStage),
            masterLocations = Along(Table.MasterGifts).Select(gift => gift.StageNum).Where(stage => stage > progress.ActiveStage),
            friendsLocations = Population.Friends.GroupBy(friend => friend.Stage)
                .ToDictionary(group => group.Key, group => group.Select(friend => friend.ToGameFriend(call))),
            levelLimit = Table.LevelLimits,
            particleEvent = call.Calendar.IsRunning(BlossomDays) ? CherryBlossoms : 0,
        };
    }

    // A first clear happens once, so nothing need be remembered for these to be paid once.
    private static object Pay(Call call, int cleared)
    {
        Gift? Give(Series series, int stage)
        {
            var gift = Along(series).FirstOrDefault(gift => gift.StageNum == stage);
            if (gift is not null)
            {
                call.Grant(Reward.Of(gift.GoodsType, gift.Amount));
            }

            return gift;
        }

        // 0 stands for no arrival: stages count from 1, so Give finds no gift there and grants
        // nothing.
        var arrivedAt = call.Player.ActiveStage > cleared ? call.Player.ActiveStage : 0;
        return new
        {
            gameResult = new
            {
                specialGift = Give(Table.StageGifts, cleared),
                stageArriveReward = Give(Table.ArrivalRewards, arrivedAt),
                masterGift = Give(Table.MasterGifts, arrivedAt) is { } gift ? new GoodsAmount(gift.GoodsType, gift.Amount) : null,
            },
        };
    }

    /// <summary>
    /// The goods rotate over the whole road and do not restart with each world. With 15 stages to a
    /// world, places 5 and 10 and goods A, B, C give 5 A, 10 B, 20 C, 25 A. Changing the length of
    /// either list therefore shifts the goods of later stages.
    /// </summary>
    private static IEnumerable<Gift> Along(Series series) => Enumerable.Range(1, Worlds.Count)
        .SelectMany(world => series.Places.Select(place => Worlds.FirstStageOf(world) + place - 1))
        .Select((stage, index) => (stage, goods: series.Goods[index % series.Goods.Length]))
        .Select(gift => new Gift(gift.stage, gift.goods.GoodsType, gift.goods.Amount));

    private sealed record Rules(Series StageGifts, Series ArrivalRewards, Series MasterGifts, LevelLimit[] LevelLimits);

    /// <param name="Places">Which stages of every world have one, from 1 to 15.</param>
    /// <param name="Goods">Handed out in turn.</param>
    private sealed record Series(int[] Places, GoodsAmount[] Goods);

    private sealed record LevelLimit(string LevelLimitType, int StageNum);

    /// <summary>
    /// StageNum counts along the whole road, not within a world.
    /// </summary>
    private sealed record Gift(int StageNum, GoodsKind GoodsType, int Amount);
}
