/*
 * Sends one reply through JsonAliasMapper, checks base members and sections side by side, then
 * writes the result with GameJson and reads it once more. Modes(), Tower() and Prizes() give the
 * section that belongs to a record, so the same JSON object feeds both.
 */
namespace Pimbel.Client.Tests.Modes;

// The modes' keys of a play's shared records are read into the modes' own sections, beside the base's members, and go back as they came.
public class ModesSectionsTests : FreshGame
{
    /// <summary>
    /// Mode keys sit at several depths, down to a phase and a clear reward, because each nested
    /// record has to fill its own section. The short key amt must arrive as the goods' amount.
    /// </summary>
    private const string Reply = """
        {"towerRemainSeconds":90,"questDoubleStarEvent":{"remainSeconds":5},
         "gameStartResult":{"gameKey":"K","fortuneCookieBuffType":"AUTO_HINT_EFFECT"},
         "playMap":{"stageNum":7,"coinStageInfo":{"waterJetHeight":3},"phases":[{"pairs":2,"monster4ZoomInType":"SIZE_5X5"}]},
         "gameResult":{"cleared":true,"albaLandRewardResultList":[{"goods":{"gty":1,"amt":3}}],
                       "questWorldClearReward":{"goodsList":[],"frame":{"frameId":"F"}}}}
        """;

    [Fact]
    public void A_plays_records_hold_the_modes_keys_in_their_sections()
    {
        var result = JsonAliasMapper.ToObject<Result>(Reply)!;
        var (start, map, played) = (result.gameStartResult!, result.playMap!, result.gameResult!);

        Assert.Equal(90L, result.Modes().towerRemainSeconds);
        Assert.True(result.Modes().questDoubleStarEvent is { remainSeconds: > 0 });
        Assert.Equal(("K", FortuneCookieBuffType.AUTO_HINT_EFFECT), (start.gameKey, start.Modes().fortuneCookieBuffType));
        Assert.Equal((7, 3), (map.stageNum, map.Modes().coinStageInfo!.waterJetHeight));
        Assert.Equal((2, MonsterZoomInType.SIZE_5X5), (map.phases![0].pairs, map.phases[0].Tower().monster4ZoomInType));
        Assert.Equal((true, 3), (played.cleared, played.Modes().albaLandRewardResultList![0].goods!.amount));
        Assert.Equal("F", played.questWorldClearReward!.Prizes().frame!.frameId);

        // The second read uses only what was written, so a section left out on writing would show
        // up here as a null.
        var again = JsonAliasMapper.ToObject<Result>(GameJson.Write(result))!;
        Assert.Equal("F", again.gameResult!.questWorldClearReward!.Prizes().frame!.frameId);
        Assert.Equal(MonsterZoomInType.SIZE_5X5, again.playMap!.phases![0].Tower().monster4ZoomInType);
    }
}
