/*
 * Builds the requests for timed events, login rewards and collections: a method pairs a route with
 * a verb, optional parameters and the loading flag, and returns the request for its caller to
 * send. The plain methods return an ApiRequest, while the generic ones let the caller choose the
 * reply type. The class stores nothing, so no call here depends on an earlier one; any order
 * between reading an event and taking its reward is up to the caller.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

/// <summary>The timed events, login rewards and collections.</summary>
[RequestFactories]
public static class EventsRequests
{
    public static ApiRequest PuzzleEvent() =>
        new("/api/puzzleEvent", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest PuzzleEventSocial() =>
        new("/api/puzzleEvent/socialPower", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest GetCrownEvent() =>
        new("/api/crown", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The crown's rewards go by POST, while the explore event's reward below goes by GET, so a
    /// verb has to be looked up for its route and can't be guessed from the kind of action.
    /// </summary>
    public static ApiRequest GetCrownEventReward() =>
        new("/api/crown/reward", HttpMethod.Post, null, showLoading: true);

    public static ApiRequest GetCrownEventFinalReward() =>
        new("/api/crown/finalReward", HttpMethod.Post, null, showLoading: true);

    public static ApiRequest GetExploreBurningEventInfo() =>
        new("/api/exploreBurning", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The stage travels in a fresh one-entry table, so stage 3 is sent as "stage" = 3. Its range
    /// is not checked here.
    /// </summary>
    public static ApiRequest GetExploreBurningEventReward(int stage) =>
        new("/api/exploreBurning/reward", HttpMethod.Get, new() { ["stage"] = stage }, showLoading: true);

    public static ApiRequest GetEmoticonEvent() =>
        new("/api/emoticon", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// No parameters go along, so this request can't tell the server which emoticon is meant or how
    /// many.
    /// </summary>
    public static ApiRequest GiveEmoticon() =>
        new("/api/emoticon/giveEmoticon", HttpMethod.Post, null, showLoading: true);

    public static ApiRequest GetYearEndEmoticonEvent() =>
        new("/api/yearEndEmoticon", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest GiveYearEndEmoticonEvent() =>
        new("/api/yearEndEmoticon/giveEmoticon", HttpMethod.Post, null, showLoading: true);

    public static ApiRequest GetExternalLinkedEmoticonEvent() =>
        new("/api/externalLinkedEmoticon", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest GiveExternalLinkedEmoticonEvent() =>
        new("/api/externalLinkedEmoticon/giveEmoticon", HttpMethod.Post, null, showLoading: true);

    /// <summary>The level pass.</summary>
    public static ApiRequest DuruVoreTicketInfo() =>
        new("/api/levelItem", HttpMethod.Get, null, showLoading: false);

    /// <summary>The new players' level pass.</summary>
    public static ApiRequest DuruVoreTicketNRUInfo() =>
        new("/api/levelItem/npu", HttpMethod.Get, null, showLoading: false);

    /// <summary>
    /// The caller's table is passed on as it stands, and null means no parameters. The keys are not
    /// checked here, so they have to match what the route expects.
    /// </summary>
    public static ApiRequest GetDuruVoreTicketReward(Table? reqParams) =>
        new("/api/levelItem/receive", HttpMethod.Get, reqParams, showLoading: false);

    /// <summary>
    /// The new players' variant is a suffix after "receive", not before it: /receive/npu, beside
    /// /levelItem/npu for the information.
    /// </summary>
    public static ApiRequest GetDuruVoreTicketNRUReward(Table? reqParams) =>
        new("/api/levelItem/receive/npu", HttpMethod.Get, reqParams, showLoading: false);

    /// <summary>
    /// The only request in this class that sets Needs, which names the reply section that the
    /// special day's window can't do without.
    /// </summary>
    public static ApiRequest SpecialDay2EventInfo() =>
        new("/api/specialDay2Event", HttpMethod.Get, null, showLoading: false) { Needs = EventsReplySections.SpecialDay };

    public static ApiRequest SpecialDay2EventReward(Table? reqParams) =>
        new("/api/specialDay2Event/giveReward", HttpMethod.Get, reqParams, showLoading: false);

    /// <summary>
    /// T stands only in the return type, so the compiler can't infer it and the caller has to name
    /// it. The constraint asks for an ApiResult with a parameterless constructor.
    /// </summary>
    public static ApiRequest<T> PuzzleEvent2<T>()
        where T : ApiResult, new() =>
        new("/api/puzzleEvent2", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> SeasonalCollection<T>()
        where T : ApiResult, new() =>
        new("/api/materialCollectionEvent", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> SocialPower<T>()
        where T : ApiResult, new() =>
        new("/api/socialPowerEvent", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> SocialPowerClaimReward<T>()
        where T : ApiResult, new() =>
        new("/api/socialPowerEvent/giveReward", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> GemPotMain<T>()
        where T : ApiResult, new() =>
        new("/api/event/waterFlowers", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The reward is picked by number alone: seq 2 is sent as "seq" = 2.
    /// </summary>
    public static ApiRequest<T> GemPotTakeReward<T>(int seq)
        where T : ApiResult, new() =>
        new("/api/event/waterFlowers/giveWater", HttpMethod.Get, new() { ["seq"] = seq }, showLoading: true);

    public static ApiRequest<T> TiffoRewardMain<T>()
        where T : ApiResult, new() =>
        new("/api/event/arrivedStage2", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// Uses the same "seq" key as the gem pot, but its route is a sibling of arrivedStage2 and not
    /// a child of it.
    /// </summary>
    public static ApiRequest<T> TiffoRewardTakeReward<T>(int seq)
        where T : ApiResult, new() =>
        new("/api/event/giveArrivedStage2Reward", HttpMethod.Get, new() { ["seq"] = seq }, showLoading: true);

    public static ApiRequest<T> ContinuousAttendance<T>()
        where T : ApiResult, new() =>
        new("/api/event/continuousAttendance", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The day is sent as the caller gives it, with no check against the attendance that the server
    /// counted.
    /// </summary>
    public static ApiRequest<T> ContinuousAttendanceReward<T>(int day)
        where T : ApiResult, new() =>
        new("/api/event/receiveContinuousAttendanceReward", HttpMethod.Get, new() { ["day"] = day }, showLoading: true);

    /// <summary>The gift for the phone's cover.</summary>
    public static ApiRequest<T> GalaxyCover<T>(string coverId)
        where T : ApiResult, new() =>
        new("/api/event/caseBenefit", HttpMethod.Get, new() { ["deviceId"] = coverId }, showLoading: true);
}
