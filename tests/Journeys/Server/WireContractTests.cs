using System.Globalization;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Support;

namespace Pimbel.Headless.Journeys;

/// <summary>Client and server share no code, so this is where a key or a number that they spell differently comes out.</summary>
public sealed class WireContractTests : FreshGame
{
    /// <summary>
    /// Every enumeration that both sides write by hand, with the client's members that the server has no use for and why. The
    /// client's own "none" at zero, its default for a key that a reply leaves out, needs no reason.
    /// </summary>
    public static TheoryData<Type, Type, string[]> Mirrored => new()
    {
        { typeof(GoodsKind), typeof(GoodsType), ClientOnly.Goods },
        { typeof(OfferGroup), typeof(ProductGroup), [] },
        { typeof(EventKind), typeof(EventType), [] },
        { typeof(ErrorCode), typeof(ApiErrorType), ClientOnly.PlatformErrors },
        { typeof(StageKind), typeof(StageDetailType), [] },
        { typeof(Server.Care.HelpTopic), typeof(QuestionType), [] },
        { typeof(Server.Mopples.MoppleSkill), typeof(MOPPLE_SKILL_TYPE), ClientOnly.MoppleSkills },
        { typeof(Server.Mopples.TolmoOwnSkill), typeof(TolmoSkillType), [] },
        { typeof(Server.Mopples.TreasureSkill), typeof(TreasureSkillType), ClientOnly.TreasureSkills },
        { typeof(Server.Mopples.ProductSkill), typeof(MoppleProductSkillType), ClientOnly.ProductSkills },
        { typeof(Server.Coop.EmoticonType), typeof(EmoticonType), [] },
        { typeof(Server.LittleWorld.LittleWorldGimmick), typeof(LittleWorldGimmick), [] },
        { typeof(Server.Tower.TowerLeague), typeof(TowerLeagueType), [] },
        { typeof(Server.Tower.ExpeditionBuffKind), typeof(ExpeditionBuffType), [] },
        { typeof(Server.Tower.BuffUnit), typeof(Pimbel.ValueType), [] },
        { typeof(Server.Tower.TowerBuffKind), typeof(TowerBuffType), [] },
        { typeof(Server.WorldMap.GateWay), typeof(World.GateLayer.GateOpenType), [] },
        { typeof(Server.Ads.AdPlace), typeof(AdType), ClientOnly.AdPlaces },
        { typeof(Server.Collecting.PuzzleType), typeof(PuzzleType), [] },
        { typeof(Server.Explore.ExploreKind), typeof(ExploreSlotType), [] },
        { typeof(Server.Social.LetterKind), typeof(PostType), ClientOnly.Letters },
        { typeof(Server.Missions.MissionDeed), typeof(RankingMissionType), [] },
        { typeof(Server.Missions.MissionDifficulty), typeof(RankingMissionDifficulty), [] },
        { typeof(Server.Missions.Special.SpecialMissionsFeature.SpecialType), typeof(SpecialMissionType), [] },
        { typeof(Server.Missions.Special.SpecialMissionsFeature.Category), typeof(SpecialMissionCategory), [] },
    };

    // A number changed on either side, or a member added to one, fails here.
    [Theory]
    [MemberData(nameof(Mirrored))]
    public void BothSidesNameAndNumberTheirEnumerationsAlike(Type server, Type client, string[] clientOnly)
    {
        static Dictionary<string, long> Members(Type type) =>
            Enum.GetNames(type).ToDictionary(name => name, name => Convert.ToInt64(Enum.Parse(type, name), CultureInfo.InvariantCulture));

        var (ours, theirs) = (Members(server), Members(client));
        Assert.Equal(ours, theirs.Where(member => ours.ContainsKey(member.Key)).ToDictionary());
        var unexplained = theirs.Keys.Except(ours.Keys).Except(clientOnly)
            .Where(name => !(theirs[name] == 0 && name.Equals("NONE", StringComparison.OrdinalIgnoreCase)));
        Assert.Empty(unexplained);
        Assert.Empty(clientOnly.Except(theirs.Keys));
    }

    [Fact]
    public void BothSidesNameTheErrorActionsAlike()
    {
        var theirs = typeof(ErrorActions).GetFields().Select(field => (string)field.GetRawConstantValue()!);
        Assert.Equal(Enum.GetNames<ErrorAction>().Order(), theirs.Order());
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
        var clock = new SteppedClock();
        using var server = LocalServer.Start(new ServerOptions { Preset = Preset.AtStage(15), Clock = clock });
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
        Assert.Equal(GoodsType.HINT_ITEM, Ask("/api/shop/purchase?productId=HINT_1&").Shop().purchaseResults![0].goodsType);
        Assert.NotEmpty(Ask("/api/world/stageDetail", new { stageNum = 15 }).stageStatus!.friendRankings!);

        var gamekey = Ask("/api/game/start?stageNum=15&").gameStartResult!.gameKey;
        // The boss's 300 health takes fifteen pairs' acorns at the least.
        clock.Now += TimeSpan.FromSeconds(40);
        var checksum = Convert.ToHexStringLower(SHA1.HashData("15:true:50:0:false:false:0:15:0:false:false:0:0"u8));
        var save = new { stageNum = 15, gamekey, checksum, cleared = "true", remainSeconds = "50", clearedBlockPairCount = 15 };
        Assert.True(Ask("/api/game/save", save).gameResult!.gateOpenAvailable);
    }

    // The server bounds a save by the time since its start, so the boss is fought for a while on a clock of the test's own.
    private sealed class SteppedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2025, 1, 15, 1, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    private static class ClientOnly
    {
        // What the client grants itself within a stage, numbered far beyond the server's goods.
        public static readonly string[] Goods =
            ["FreeShuffle", "FreeHammer", "FreeShuffleForNoMatchables", "TowerTimeUp", "TowerScoreUp", "RandomJuice", "Dice", "SpecialDay2"];

        // The ranking platform's codes, which the game server never sends.
        public static readonly string[] PlatformErrors =
        [
            .. typeof(ApiErrorType).GetEnumNames().Where(name => name.StartsWith("SARVO_API_", StringComparison.Ordinal)
                && name != nameof(ApiErrorType.SARVO_API_INVALID_TOKEN)),
        ];

        // The client's board knows these skills; no Mopple of this server's sheets has them.
        public static readonly string[] MoppleSkills =
            ["DESTROY", "CREATE_HINT", "CREATE_STAR_POUCH", "PVP_EXP", "PVP_COMBO", "PVP_CREATE_HINT", "PVP_BOMB_ATTACK", "PVP_NPC_ATTACK", "PVP_IMP_BLOCK"];

        // Treasures that the client can show, and that no treasure of this server's sheets carries.
        public static readonly string[] TreasureSkills =
        [
            "EXP", "TIME", "HEART", "SPADE", "QUESTION", "BLINKING", "EXPLORE_GOLD_TIME", "EXPLORE_SILVER_TIME", "EXPLORE_BRONZE_TIME",
            "RANDOMBOX_STAR", "BONUS_STAGE_PLUS_TIME", "MOPPLE_BALL_EXPOSE_PLUS", "TROPHY_BONUS", "PET_BALL_EXPOSE_PLUS",
        ];

        // What a Mopple on duty could make, by the client's table; the server's duties make only the rest.
        public static readonly string[] ProductSkills =
        [
            "DIAMOND", "EASY_ITEM", "MISSILE_ITEM", "LIGHTNING_ITEM", "PLUS_3_SEC_ITEM", "AUTO_HINT_ITEM", "GACHA_COUPON", "ALBALAND_RESUME",
            "EXP_QUIB_ONE", "EXP_QUIB_TWO", "EXP_QUIB_THREE",
        ];

        // The roulette's advert earns its spin through the roulette's own route, not as one of the adverts' places.
        public static readonly string[] AdPlaces = ["BONUS_ROULETTE"];

        // Rows that the mailbox makes of its own, for a shop's notice and for an advert, after the server's letters.
        public static readonly string[] Letters = ["SHOW_AD", "SHOP_LINK"];
    }
}
