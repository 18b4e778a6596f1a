using System.Net.Http.Json;
using System.Security.Cryptography;
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Support;

namespace Pimbel.Headless.Journeys;

/// <summary>Client and server share no code, so this is where a key or a number that they spell differently comes out.</summary>
public sealed class WireContractTests : FreshGame
{
    [Fact]
    public void BothSidesNumberTheirEnumerationsAlike()
    {
        static void Agree<TServer, TClient>()
            where TServer : struct, Enum
            where TClient : struct, Enum =>
            Assert.All(Enum.GetValues<TServer>(), member =>
                Assert.Equal(Convert.ToInt32(member), Convert.ToInt32(Enum.Parse<TClient>(member.ToString()))));

        Agree<GoodsKind, GoodsType>();
        Agree<OfferGroup, ProductGroup>();
        Agree<EventKind, EventType>();
        Agree<ErrorCode, ApiErrorType>();
        Agree<StageKind, StageDetailType>();
    }

    [Fact]
    public void TheClientReadsEveryStage() => Assert.All(StageLibrary.All, stage =>
    {
        var map = JsonAliasMapper.ToObject<PlayMap>(stage.ToPlayMap(1).ToJsonString())!;
        Assert.Equal((stage.Time, (int)stage.Kind), (map.time, (int)map.stageDetailType));
    });

    [Fact]
    public void TheClientReadsEveryKeyFromLoginToSave()
    {
        using var server = LocalServer.Start(new ServerOptions { Preset = Preset.AtStage(15) });
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(server.Address) };
        Result Ask(string path, object? body = null)
        {
            using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, path);
            request.Content = body is null ? null : JsonContent.Create(body);
            using var reader = new StreamReader(http.Send(request).Content.ReadAsStream());
            var reply = JsonAliasMapper.ToObject<ApiResponse<Result>>(reader.ReadToEnd())!;
            Assert.Equal("SUCCESS", reply.msg);
            return reply.result!;
        }

        Assert.Equal(Worlds.Count, Ask("/api/service/check").maxWorld);
        var user = Ask("/api/login", new { mid = "device" }).user!;
        http.DefaultRequestHeaders.Add("X-Pimbel-Mid", user.mid);
        http.DefaultRequestHeaders.Add("X-Pimbel-Session-Key", user.sessionKey);

        Assert.Equal(BossType.GRUMBO, Ask("/api/world/stages").bossStages!["15"]);
        Assert.Equal(GoodsType.HINT_ITEM, Ask("/api/shop/purchase?productId=HINT_1&").purchaseResults![0].goodsType);
        Assert.NotEmpty(Ask("/api/world/stageDetail", new { stageNum = 15 }).stageStatus!.friendRankings!);

        var gamekey = Ask("/api/game/start?stageNum=15&").gameStartResult!.gameKey;
        var checksum = Convert.ToHexStringLower(SHA1.HashData("15:true:50:0:false:false:0:9:0:false:false:0:0"u8));
        var save = new { stageNum = 15, gamekey, checksum, cleared = "true", remainSeconds = "50", clearedBlockPairCount = 9 };
        Assert.True(Ask("/api/game/save", save).gameResult!.gateOpenAvailable);
    }
}
