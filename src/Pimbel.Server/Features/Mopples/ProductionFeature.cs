namespace Pimbel.Server.Mopples;

/// <summary>Producers make goods by themselves; the player collects each batch once it is ready, and the next one begins.</summary>
public sealed class ProductionFeature : Feature
{
    public override void Register(FeatureSetup on) => on.Get("/api/mopple/receiveProductReward", Collect);

    private static object Collect(Call call)
    {
        var id = call.Text("moppleId");
        var (roster, duties) = (call.Section<MoppleRoster>(), call.Section<MoppleDuties>());
        Refusal.Unless(roster.LevelOf(id) > 0 && Cast.Mopples.Any(sheet => sheet.Id == id), ErrorCode.PARAMETER_VALIDATION_FAILED);
        var sheet = Cast.Mopple(id);
        Refusal.Unless(sheet.Produces is not null, ErrorCode.PARAMETER_VALIDATION_FAILED);
        var produces = sheet.Produces!;

        // A second tap, or a clock that runs ahead of ours, finds nothing ready and gets nothing.
        Refusal.Unless(duties.SecondsOfProduction(sheet, roster.LevelOf(id), call.Now) == 0, ErrorCode.PARAMETER_VALIDATION_FAILED);
        Refusal.Unless(produces.Goods != GoodsKind.HEART || call.HasRoomForHearts(), ErrorCode.EXCEED_HEART_LIMIT);

        call.Grant(produces.Goods, produces.Amount);
        duties.ProducingSince[id] = call.Now;
        call.Reply.IncludeUser();
        return new { rewardGoods = new { goodsType = produces.Goods, amount = produces.Amount } };
    }
}
