using System.Globalization;
using Pimbel.Server.Social;

namespace Pimbel.Server.Ads;

/// <summary>Where an ad is offered. The numbers are the wire values.</summary>
public enum AdPlace
{
    POST = 1,
    HEART = 2,
    READY = 3,
    LOBBY = 4,
    TIME_EXTENDED = 5,
    STEP_REWARD = 6,
}

/// <summary>A row of ads.json.</summary>
/// <param name="Gives">What each view gives; for the step ladder, what each step gives, one view a step.</param>
/// <param name="Seconds">The extra time of a time extension, or the pause between two flights of the lobby's plane.</param>
public sealed record AdOffer(AdPlace Place, int DailyViews, int CoolSeconds, GoodsAmount[] Gives, int MinStage = 0, int Seconds = 0);

public sealed record AdViews(DateOnly Day, int Count, DateTimeOffset Latest);

public sealed class AdHistory : IPlayerSection
{
    public Dictionary<AdPlace, AdViews> Views { get; init; } = [];

    /// <summary>Every view of the time extension's ad, of any day: a play counts those since its start.</summary>
    public int ExtensionViews { get; set; }

    /// <summary>The extension's views until the latest play was settled. Each counts for one play, so none counts for a later one.</summary>
    public int ExtensionViewsSettled { get; set; }
}

/// <summary>Rewards for watching an ad: so many a day at each place, with a pause between them.</summary>
public sealed class AdsFeature : Feature
{
    private const string EventCode = "ad-rewards";

    // The extension's views that the player had seen when the play started.
    private const string ViewsPromise = "extensionAdViews";

    // The client gives an ad's extension at least this many seconds, whatever the offer says.
    private const int LeastExtensionSeconds = 4;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/event/advertise/giveReward", GiveReward);
        on.Reply<LobbyOpened>((call, _) => call.Calendar.Find(EventCode) is not { } run ? null : new
        {
            advertiseRewardEvent = run.ToEvent(),
            adRewards = OffersFor(call).Select(Describe),
            adInfos = CountersOf(call),
        });
        on.Event<StageStarted>((call, started) =>
            started.Play.Promises[ViewsPromise] = $"{call.Section<AdHistory>().ExtensionViews}");
        on.Event<PlayAllowance>(AllowWatchedExtensions);
        on.Event<StageEnded>((call, _) => call.Section<AdHistory>().ExtensionViewsSettled = call.Section<AdHistory>().ExtensionViews);
    }

    private static IEnumerable<AdOffer> OffersFor(Call call) =>
        DataFiles.Load<AdOffer[]>("Ads/ads.json").Where(offer => call.Player.ActiveStage >= offer.MinStage);

    private static object GiveReward(Call call)
    {
        call.Calendar.Require(EventCode);
        var place = call.Choice<AdPlace>("adType");
        var offer = OffersFor(call).FirstOrDefault(offer => offer.Place == place) ?? throw new Refusal(ErrorCode.PRODUCT_NOT_AVAILABLE);
        var watched = ViewsToday(call, offer);
        Refusal.Unless(watched < DailyViews(offer) && CoolingLeft(call, offer) == 0, ErrorCode.PRODUCT_NOT_AVAILABLE);

        // A step is paid once, and only the next one: a client that counted wrong is told so rather than paid twice.
        GoodsAmount[] gives = offer.Place == AdPlace.STEP_REWARD ? [offer.Gives[watched]] : offer.Gives;
        Refusal.Unless(offer.Place != AdPlace.STEP_REWARD || call.Int("step") == watched, ErrorCode.PRODUCT_NOT_AVAILABLE);

        var history = call.Section<AdHistory>();
        history.Views[place] = new AdViews(call.Today, watched + 1, call.Now);
        history.ExtensionViews += place == AdPlace.TIME_EXTENDED ? 1 : 0;
        var rewardResults = gives.Select(goods => Give(call, place, goods)).ToCommonResults();
        return new { rewardResults, adInfos = CountersOf(call) };
    }

    // An extension watched for is not bought, so only the ads seen since the start tell of it: each view one extension, in one of the
    // time-out's chances that was not bought, and each for one play. A play begun before its start counted the views may have seen
    // the latest view.
    private static void AllowWatchedExtensions(Call call, PlayAllowance allowance)
    {
        var (map, play, history) = (allowance.Map, allowance.Play, call.Section<AdHistory>());
        var offer = DataFiles.Load<AdOffer[]>("Ads/ads.json").FirstOrDefault(offer => offer.Place == AdPlace.TIME_EXTENDED);
        if (offer is null)
        {
            return;
        }

        var seen = int.TryParse(play.Promises.GetValueOrDefault(ViewsPromise), NumberStyles.None, CultureInfo.InvariantCulture, out var before)
            ? history.ExtensionViews - Math.Max(before, history.ExtensionViewsSettled)
            : history.Views.GetValueOrDefault(AdPlace.TIME_EXTENDED)?.Latest >= play.StartedAt ? 1 : 0;
        var views = Math.Clamp(seen, 0, Math.Max(0, PlayBounds.ExtensionChances - play.Extensions.Count));
        var each = map.Kind == StageKind.BOSS ? PlayBounds.SecondsOf(map, GoodsKind.NONE) : Math.Max(LeastExtensionSeconds, offer.Seconds);
        allowance.WatchedSeconds += views * (each + PlayBounds.Rounding);
    }

    // After the heart ad the client opens the mailbox, so that is where its hearts wait.
    private static Grant Give(Call call, AdPlace place, GoodsAmount goods)
    {
        if (place != AdPlace.HEART)
        {
            return call.Grant(goods);
        }

        call.PostGift("Text.Post.AdGift", goods);
        return new Grant(goods, call.ViewOf(goods)) { Goods = { goods } };
    }

    private static object Describe(AdOffer offer) => new
    {
        id = $"AD_{offer.Place}",
        adType = offer.Place,
        count = DailyViews(offer),
        coolTime = offer.CoolSeconds,
        lobbyCoolTime = offer.Seconds,
        goodsList = offer.Gives,
    };

    // Always all of them: the client replaces its whole table with each one that it gets.
    private static Dictionary<string, object> CountersOf(Call call) => OffersFor(call).ToDictionary(
        offer => offer.Place.ToString(),
        object (offer) => new { availableCount = DailyViews(offer) - ViewsToday(call, offer), remainCoolTime = CoolingLeft(call, offer) });

    // The ladder has as many views as steps.
    private static int DailyViews(AdOffer offer) => offer.Place == AdPlace.STEP_REWARD ? offer.Gives.Length : offer.DailyViews;

    private static int ViewsToday(Call call, AdOffer offer) =>
        LatestViews(call, offer) is { } views && views.Day >= call.Today ? views.Count : 0;

    // Never longer than a whole pause, though the clock was put back.
    private static int CoolingLeft(Call call, AdOffer offer) => LatestViews(call, offer) is { } views && views.Latest <= call.Now
        ? call.SecondsUntil(views.Latest.AddSeconds(offer.CoolSeconds))
        : 0;

    private static AdViews? LatestViews(Call call, AdOffer offer) => call.Section<AdHistory>().Views.GetValueOrDefault(offer.Place);
}
