namespace Pimbel.Server.Tests;

/// <summary>What a cheating client sends: a request made up from the routes alone, which must leave the player as they were.</summary>
public static class Forgery
{
    /// <summary>The events that <see cref="UnearnedClaims"/> runs, so that each claim is refused for what it claims.</summary>
    public static readonly string[] ClaimEvents =
    [
        "hidden-land", "quest-mission", "special-mission", "mission-ranking", "crown-collection", "explore-burning", "attendance-chain",
        "arrival-bags", "special-day", "social-power", "ad-rewards", "bonus-roulette", "emoticon", "emoticon-year-end", "emoticon-linked",
        "coin-world",
    ];

    /// <summary>
    /// Claims that a player at stage 60 with <see cref="ClaimEvents"/> running has not earned, each sent as often as the first
    /// number says (the copies before the last are honest), with what the last copy must come to: a refusal, or nothing at all.
    /// </summary>
    public static TheoryData<int, string, string?, ErrorCode?> UnearnedClaims => new()
    {
        { 1, "GET /api/game/extend10?stageNum=5", null, ErrorCode.INVALID_GAMEKEY },
        { 1, "GET /api/game/extend20?stageNum=5", null, ErrorCode.INVALID_GAMEKEY },
        { 1, "GET /api/game/extendSecond10?stageNum=5", null, ErrorCode.INVALID_GAMEKEY },
        { 1, "GET /api/game/extendSecond20?stageNum=5", null, ErrorCode.INVALID_GAMEKEY },
        { 1, "GET /api/tower/giveLastSeasonReward?seasonNum=1", null, ErrorCode.PARAMETER_VALIDATION_FAILED },
        { 1, "GET /api/world/coinSlotMachineBuy", null, ErrorCode.PRODUCT_NOT_AVAILABLE },

        // The time-out's first chance is cheaper than its second, and a coupon pays either: its offers are sold only at the time-out.
        { 1, "GET /api/shop/purchase?productId=EXTEND_10", null, ErrorCode.NO_SUCH_PRODUCT },
        { 1, "GET /api/shop/purchase?productId=EXTEND_20", null, ErrorCode.NO_SUCH_PRODUCT },
        { 2, "GET /api/albaland/giveJoinReward", null, ErrorCode.ALREADY_PURCHASED },
        { 1, "GET /api/questMission/point/1", null, ErrorCode.GENERAL_ERROR },
        { 1, "GET /api/questMission/reward/1", null, ErrorCode.GENERAL_ERROR },
        { 1, "GET /api/questMission/reward/0", null, ErrorCode.PARAMETER_VALIDATION_FAILED },
        { 1, "GET /api/specialMission/reward", null, ErrorCode.GENERAL_ERROR },
        { 1, "GET /api/mission-ranking/missions/rankReward", null, ErrorCode.MISSION_RANKING_NOT_AVAILABLE },
        { 1, "POST /api/crown/reward", """{ "rewardId": 1 }""", ErrorCode.GENERAL_ERROR },
        { 1, "POST /api/crown/finalReward", """{ "rewardId": 1 }""", ErrorCode.GENERAL_ERROR },
        { 1, "GET /api/world/crownNormalWorldClearRewardReceive?worldNum=1", null, ErrorCode.GENERAL_ERROR },
        { 1, "GET /api/explore/giveReward?exploreSlotType=1", null, ErrorCode.HAVE_NO_SUCH_EXPLORE_REWARD },
        { 1, "GET /api/exploreBurning/reward?stage=1", null, ErrorCode.GENERAL_ERROR },
        { 2, "GET /api/event/receiveContinuousAttendanceReward?day=1", null, ErrorCode.GENERAL_ERROR },
        { 1, "GET /api/event/receiveContinuousAttendanceReward?day=5", null, ErrorCode.PARAMETER_VALIDATION_FAILED },
        { 1, "GET /api/event/giveArrivedStage2Reward?seq=1", null, ErrorCode.GENERAL_ERROR },
        { 1, "GET /api/event/giveArrivedStage2Reward?seq=9", null, ErrorCode.GENERAL_ERROR },
        { 1, "GET /api/specialDay2Event/giveReward?goal=10&rewardType=NORMAL", null, ErrorCode.GENERAL_ERROR },
        { 1, "GET /api/socialPowerEvent/giveReward", null, ErrorCode.GENERAL_ERROR },
        { 9, "GET /api/event/advertise/giveReward?adType=1", null, ErrorCode.PRODUCT_NOT_AVAILABLE },
        { 1, "GET /api/bonusRoulette/giveReward", null, ErrorCode.GENERAL_ERROR },
        { 1, "GET /api/moppleCollection/reward/group?id=1", null, ErrorCode.GENERAL_ERROR },
        { 1, "GET /api/moppleCollection/reward/level?id=1&level=1", null, ErrorCode.PARAMETER_VALIDATION_FAILED },
        { 1, "GET /api/mopple/receiveProductReward?moppleId=B-1", null, ErrorCode.PARAMETER_VALIDATION_FAILED },
        { 2, "GET /api/post/receive?postId=1", null, ErrorCode.NO_SUCH_POST },
        { 2, "GET /api/post/receiveAll", null, null },
        { 1, "GET /api/social/share/rankup", null, ErrorCode.UNAVAILABLE_STAGE },
        { 1, "GET /api/social/share/catchupStage", null, ErrorCode.UNAVAILABLE_STAGE },
        { 2, "POST /api/coupon/PIMBEL-2027/redeem", null, null },
        { 1, "POST /api/coupon/NO-SUCH-CODE/redeem", null, null },
        { 1, "POST /api/emoticon/giveEmoticon", """{ "emoticonId": 1 }""", null },
        { 1, "POST /api/yearEndEmoticon/giveEmoticon", """{ "emoticonId": 1 }""", null },
        { 1, "POST /api/externalLinkedEmoticon/giveEmoticon", """{ "emoticonId": 1 }""", null },
    };

    /// <summary>
    /// Claims that a named preset has earned once (after an honest request, if one is named), with a forged claim that must come to
    /// a refusal, or to nothing at all, once the first has been paid.
    /// </summary>
    public static TheoryData<string, string?, string, string, ErrorCode?> ClaimedAgain => new()
    {
        { "special-day", null, "GET /api/specialDay2Event/giveReward?goal=3&rewardType=NORMAL", "GET /api/specialDay2Event/giveReward?goal=3&rewardType=NORMAL", ErrorCode.GENERAL_ERROR },
        { "special-day", null, "GET /api/specialDay2Event/giveReward?goal=3&rewardType=NORMAL", "GET /api/specialDay2Event/giveReward?goal=9&rewardType=NORMAL", ErrorCode.GENERAL_ERROR },
        { "level-pass", null, "GET /api/levelItem/receive?stageNum=5", "GET /api/levelItem/receive?stageNum=5", ErrorCode.GENERAL_ERROR },
        { "level-pass", null, "GET /api/levelItem/receive?stageNum=5", "GET /api/levelItem/receive?stageNum=25", ErrorCode.GENERAL_ERROR },
        { "gem-pot", "/api/shop/purchase?productId=DP003", "GET /api/event/waterFlowers/giveWater?seq=1", "GET /api/event/waterFlowers/giveWater?seq=1", ErrorCode.GENERAL_ERROR },
        { "gem-pot", "/api/shop/purchase?productId=DP003", "GET /api/event/waterFlowers/giveWater?seq=1", "GET /api/event/waterFlowers/giveWater?seq=2", ErrorCode.GENERAL_ERROR },
        { "mail", null, "GET /api/post/receiveAll", "GET /api/post/receiveAll", null },

        // The time-out is bought off once in each of its two chances, the first before the second.
        { "stage14", "/api/game/start?stageNum=14&", "GET /api/game/extend10?stageNum=14&", "GET /api/game/extend20?stageNum=14&", ErrorCode.PRODUCT_NOT_AVAILABLE },
        { "stage14", "/api/game/start?stageNum=14&", "GET /api/game/extendSecond10?stageNum=14&", "GET /api/game/extendSecond20?stageNum=14&", ErrorCode.PRODUCT_NOT_AVAILABLE },
        { "stage14", "/api/game/start?stageNum=14&", "GET /api/game/extendSecond20?stageNum=14&", "GET /api/game/extend10?stageNum=14&", ErrorCode.PRODUCT_NOT_AVAILABLE },
    };

    /// <summary>
    /// Clears that the stage's boards cannot account for, each saved that many milliseconds after its start (a preset's name, or
    /// none for the main map at that stage), with the matches and the seconds left that it reports.
    /// </summary>
    public static TheoryData<string, int, int, int, int> UnaccountedClears => new()
    {
        // Stage 54's four lanterns have eighteen tiles above them, which take nine matches; none was made, and the clock stood still.
        { "", 54, 40, 0, 115 },
        { "", 54, 60_000, 0, 115 },
        { "", 54, 60_000, 8, 100 },

        // Stage 41's two cages have three locks each, which six tiles beside them open, three matches; each Quib then takes a
        // second to escape.
        { "", 41, 210, 1, 114 },
        { "", 41, 700, 3, 114 },

        // The coin world's clock runs out at 0 seconds left; before it does, only a pouch clears the stage, which takes a pair.
        { "coin-world", 45001, 0, 0, 120 },
        { "coin-world", 45001, 60_000, 0, 60 },
        { "coin-world", 45001, 100_000, 0, 0 },
    };

    /// <summary>
    /// Sends "GET /path?query" or "POST /path" with a body, and fails unless the player's whole record, wallet and rankings
    /// included, is just as before. Returns the refusal, or null for a request that was answered and changed nothing.
    /// </summary>
    public static async Task<ErrorCode?> Forge(
        this TestServer test, TestClient client, string request, object? body = null, string? requestKey = null)
    {
        var (method, path) = request.Split(' ', 2) switch
        {
            ["GET", var rest] => (HttpMethod.Get, rest),
            ["POST", var rest] => (HttpMethod.Post, rest),
            _ => throw new ArgumentException($"'{request}' is no GET or POST.", nameof(request)),
        };
        var before = test.Player.ToString();
        var reply = await client.Send(method, path, body, requestKey);
        Assert.Equal(before, test.Player.ToString());
        return reply.Error;
    }

    // Pickups, the coin world's pouches, plays kept open side by side, and device ids.

    /// <summary>
    /// Saves made up from what the start noted and the time it took: the preset (or the stage's own), the stage, the plays started
    /// side by side, the seconds before the saves, and what the last save reports. Every save before the last is honest.
    /// </summary>
    public static TheoryData<string, string?, int, int, double, ForgedSave> ForgedSaves => new()
    {
        { "a heart pair, where no start lays heart tiles", null, 14, 1, 60, new(HeartPairs: 1) },
        { "ten pouches for one pair", "coin-world", 45001, 1, 0.3, new(Pairs: 1, Pouches: "0,10") },
        { "two pouches for one pair and no combo", "coin-world", 45001, 1, 0.3, new(Pairs: 1, Pouches: "2,0") },
        { "a star pouch with no pair and no time", "coin-world", 45001, 1, 0, new(Pairs: 0, ItemPouch: "STAR_POUCH") },
        { "a heart pouch with no pair and no time", "coin-world", 45001, 1, 0, new(Pairs: 0, ItemPouch: "HEART_POUCH") },
        { "the second of ten plays started side by side", null, 1, 10, 2.2, new() },

        // Stage 9's 22 pairs: four missiles at their own four pairs take 16, and the day's cookie doubles only the first of them.
        { "four missiles and no match", null, 9, 1, 2, new(Pairs: 0, SecondsLeft: 109, UsedItems: "MISSILE,MISSILE,MISSILE,MISSILE") },
        { "four missiles, the first of them doubled", "fortune-cookie-missile", 9, 1, 2, new(Pairs: 0, SecondsLeft: 109, UsedItems: "MISSILE,MISSILE,MISSILE,MISSILE") },

        // Ten hammers strike ten times, not twenty: the 22 pairs of stage 9 took two seconds of tapping at the least.
        { "ten hammers' strikes counted twice", null, 9, 1, 5, new(SecondsLeft: 109, UsedItems: string.Join(',', Enumerable.Repeat("HAMMER", 10))) },

        // One ad seen puts 8 seconds on the clock, and a second rounded up: stage 14 leaves 125 s after its 30 pairs, 134 with it.
        { "two ads' seconds for one view", null, 14, 1, 8, new(SecondsLeft: 143, AdViews: 1) },

        // Each extension bought puts its seconds on the clock, and one more: the time-out has two chances, not three.
        { "both first chances and a second bought", null, 14, 1, 8, new(SecondsLeft: 168, Extensions: "extend10,extend20,extendSecond10") },

        // Stage 1 leaves 59 s after its ten pairs, and a freezer held at the start 6 s more; one bought since gives nothing. The day's
        // cookie's time tile on stage 14 gives its 5 s in one grant, rounded up once: 125 s and 6.
        { "a freezer bought after the start", null, 1, 1, 5, new(SecondsLeft: 65, BoughtAfterStart: "SP002") },
        { "a cookie's time tile rounded up twice", "fortune-cookie-time", 14, 1, 8, new(SecondsLeft: 132) },

        // Fizzle's 5000 health takes 500 pairs; Sun King Bruko's blows take it in 385, but only when the start found him equipped.
        { "a boss's blows by a Mopple equipped after the start", "showcase-boss-fizzle", Preset.ShowcaseStage, 1, 80.7, new(Pairs: 385, SecondsLeft: 30, EquippedAfterStart: "B-5") },

        // The whale's gauge on the coin world's first stage takes three pairs, and a water jet never fills it for an item pouch.
        { "a star pouch after one pair", "coin-world", 45001, 1, 0.26, new(Pairs: 1, SecondsLeft: 120, ItemPouch: "STAR_POUCH") },
        { "a star pouch after two pairs", "coin-world", 45001, 1, 0.6, new(Pairs: 2, SecondsLeft: 120, ItemPouch: "STAR_POUCH") },
    };

    /// <summary>Device ids that are no name: each must be refused, not read as its JSON text.</summary>
    public static TheoryData<string, string> ForgedDeviceIds => new()
    {
        { "/platform/login", """{ "deviceId": ["test-device"] }""" },
        { "/platform/login", """{ "deviceId": { "id": "test-device" } }""" },
        { "/api/login", """{ "mid": ["test-device"] }""" },
        { "/api/login", """{ "mid": { "id": "test-device" } }""" },
    };

    /// <summary>
    /// What a forged save reports beside an honest body; by default the stage's honest pairs and seconds left, no item and no pickup.
    /// The items that it reports used are in the wallet at the start; the time extension's ads are watched after the starts, as
    /// many as it says, the product that it names is bought then, and the Mopple that it names, owned, is equipped then. The time
    /// extensions that it names are asked for then, in their order, whether or not the server grants them.
    /// </summary>
    public sealed record ForgedSave(
        int? Pairs = null, int HeartPairs = 0, string? Pouches = null, string? ItemPouch = null, int? SecondsLeft = null, string UsedItems = "",
        int AdViews = 0, string? BoughtAfterStart = null, string? EquippedAfterStart = null, string Extensions = "")
    {
        /// <summary>The items of <see cref="UsedItems"/>, counted.</summary>
        public IEnumerable<(GoodsKind Item, int Count)> Items => UsedItems.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .CountBy(word => Enum.Parse<GoodsKind>($"{word}_ITEM")).Select(item => (item.Key, item.Value));

        public Dictionary<string, object> Body(int stage, string key)
        {
            var body = TestClient.SaveBody(stage, key, secondsLeft: SecondsLeft, usedItems: UsedItems, pairs: Pairs, combos: 0, heartPairs: HeartPairs);
            if (Pouches is not null)
                body["coinPouchStr"] = Pouches;
            if (ItemPouch is not null)
                body["gainItemPouchStr"] = ItemPouch;
            return body;
        }
    }
}
