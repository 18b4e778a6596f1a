namespace Pimbel.Headless;

public sealed partial class Game
{
    /// <summary>Lays the ranking strip of a stage under the top layer, as that stage's screens do.</summary>
    public BottomRankingObject ShowRankingStrip(int stage)
    {
        var reply = Call(ApiRequest.Stage(new() { ["stageNum"] = stage }));
        SharedData.instance.stage = stage;
        SdkManager.instance.SetLeaderboard(Constant.LEADERBOARD_STAGE_SCORE_RANK(stage), reply.stageStatus?.friendRankings);

        var strip = BottomRankingObject.instance ?? throw Failure("The strip needs a layer to lie under.");
        strip.InitAndShow(TopLayer!.GetComponent<Panel>(), reply.worldBestRankers);
        strip.Object.SetParent(TopLayer.Object);
        return strip;
    }
}
