/*
 * Builds the requests of the quest world, the park, the explorers and the co-operative mission.
 * Most methods only fill in a path and its parameters. LittleWorldGameStart does more: it reads
 * the shared stage and takes the equipped items while the request is being built. The names in the
 * parameter tables are what the server receives, so they must change together with it.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

/// <summary>The side worlds: quests, explorers, the hidden land, the coin world and the park.</summary>
[RequestFactories]
public static class SideWorldsRequests
{
    /// <summary>The quest world's map, which its scene asks for as it loads.</summary>
    public static ApiRequest QuestWorld() =>
        new("/api/world/quest", HttpMethod.Get, null, showLoading: false);

    /// <summary>The park, which its scene asks for as it loads and again after a walk.</summary>
    public static ApiRequest LittleWorld() =>
        new("/api/littleWorld", HttpMethod.Get, null, showLoading: false) { Needs = ModesReplySections.LittleWorld };

    public static ApiRequest QuestWorldLevelChange(Table? reqParams) =>
        new("/api/world/quest/difficulty/change", HttpMethod.Get, reqParams, showLoading: false);

    public static ApiRequest GetQuestWorldLuckyEvent() =>
        new("/api/world/quest/bonus", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest GetQuestWorldCrownReward() =>
        new("/api/world/crownQuestWorldClearRewardReceive", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest LittleWorldUserLittleWorld() =>
        new("/api/littleWorld/userLittleWorld", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// A null code still puts the "id" key in the table, with null as its value.
    /// </summary>
    public static ApiRequest GetLittleWorldBasicMopple(string? moppleCode) =>
        new("/api/littleWorld/setBasicLittleMopple", HttpMethod.Get, new() { ["id"] = moppleCode }, showLoading: false);

    /// <summary>
    /// Kind and Needs are the same as for the hidden land's stages: a stage detail that must bring
    /// its map.
    /// </summary>
    public static ApiRequest LittleWorldStageDetail(Table? reqParams) =>
        new("/api/littleWorld/stageDetail", HttpMethod.Post, reqParams, showLoading: false)
        {
            Kind = ReplyKind.StageDetail,
            Needs = WholeReplies.StageMap,
        };

    /// <summary>Starts the ride with the equipped items, which are unequipped whether or not it succeeds.</summary>
    public static ApiRequest LittleWorldGameStart(Table? reqParams)
    {
        // The copy keeps the caller's table unchanged, and null becomes an empty one. The shared
        // stage overrides any given: "stageNum" 3 in reqParams with shared stage 7 sends 7.
        var table = new Table(reqParams ?? []) { ["stageNum"] = SharedData.instance.stage };
        // The items are taken as this line runs, not when the reply comes, so build this request
        // only when the ride is really to start. Calling it twice takes the equipped items twice.
        return new("/api/littleWorld/start", HttpMethod.Get, ApiRequest.TakeEquippedItems(table), showLoading: false)
        {
            Kind = ReplyKind.GameStart,
            Needs = WholeReplies.GameStart,
        };
    }

    public static ApiRequest ExploreMeta() =>
        new("/api/explore/metas", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest Explore() =>
        new("/api/explore", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The slot type goes into this POST as the enum value itself, whereas stopping, taking the
    /// reward and buying a place send it as a number. The ids are passed on as the given sequence,
    /// not copied here, so it should not change before the request is sent.
    /// </summary>
    public static ApiRequest ExploreStart(ExploreSlotType slotType, IEnumerable<string> moppleIds) =>
        new("/api/explore/start", HttpMethod.Post, new() { ["exploreSlotType"] = slotType, ["moppleIds"] = moppleIds }, showLoading: true);

    /// <summary>
    /// The cast puts the enum's number in the table, so renaming a member changes nothing here but
    /// renumbering does.
    /// </summary>
    public static ApiRequest ExploreStop(ExploreSlotType slotType) =>
        new("/api/explore/stop", HttpMethod.Get, new() { ["exploreSlotType"] = (int)slotType }, showLoading: true);

    public static ApiRequest ExploreTakeReward(ExploreSlotType slotType) =>
        new("/api/explore/giveReward", HttpMethod.Get, new() { ["exploreSlotType"] = (int)slotType }, showLoading: true);

    /// <summary>Buys a place in an expedition. We count places from 0, the server from 1.</summary>
    public static ApiRequest ExploreBuySlot(ExploreSlotType slotType, int slotNo)
    {
        // The first place, slotNo 0, is sent as 1, and slotNo 2 as 3; callers must not add the 1
        // themselves.
        var table = new Table { ["exploreSlotType"] = (int)slotType, ["no"] = slotNo + 1 };
        return new("/api/explore/buyMoppleSlot", HttpMethod.Get, table, showLoading: true);
    }

    public static ApiRequest GetMoppleOnBreakList() =>
        new("/api/explore/mopplesOnBreak", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The caller picks the reply's type, which must be an ApiResult with a parameterless
    /// constructor.
    /// </summary>
    public static ApiRequest<T> Cooperation<T>()
        where T : ApiResult, new() =>
        new("/api/cooperation", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> CooperationSaveEmotion<T>(EmoticonType emoticonType)
        where T : ApiResult, new() =>
        new("/api/cooperation/saveEmoticon", HttpMethod.Get, new() { ["emoticonType"] = emoticonType }, showLoading: true);

    public static ApiRequest<T> CooperationReward<T>()
        where T : ApiResult, new() =>
        new("/api/cooperation/giveReward", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// Only the friend's mid is sent, and it is read while the request is built, so friend must not
    /// be null.
    /// </summary>
    public static ApiRequest<T> CooperationSendHeart<T>(GameFriend friend)
        where T : ApiResult, new() =>
        new("/api/post/cooperation/send/heart", HttpMethod.Get, new() { ["receiverMid"] = friend.mid }, showLoading: true);
}
