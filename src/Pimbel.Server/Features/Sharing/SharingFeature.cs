/*
 * Turns a main-map clear that passes a friend into an offer of goods, which a later request
 * claims. Scoring first notes the player's old best in the play's promises; the clear then
 * compares friends with that score, or with the next stage, and writes an offer into the player's
 * ShareLedger. Claim reads the same ledger, so an offer has to be stored before its reward can be
 * asked for.
 */
namespace Pimbel.Server.Sharing;

public enum Feat
{
    RankUp,
    CatchUp,
}

public sealed record ShareOffer(int Stage, bool IsPaid = false);

public sealed class ShareLedger : IPlayerSection
{
    /// <summary>The latest of each kind; an older one can no longer be claimed.</summary>
    public Dictionary<Feat, ShareOffer> Offers { get; init; } = [];

    public DateOnly Day { get; set; }

    public int RankUpsToday { get; set; }
}

/// <summary>Passing a friend, in a stage's ranking or on the map, and the coins for telling them.</summary>
public sealed class SharingFeature : Feature
{
    private const string BestBefore = "bestScoreBefore";

    private static Rules Table => DataFiles.Load<Rules>("Sharing/rules.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/social/share/rankup", call => Claim(call, Feat.RankUp));
        on.Get("/api/social/share/catchupStage", call => Claim(call, Feat.CatchUp));
        // OfferRankUp parses this text back after the clear, so it has to be noted here, while the
        // best score is still the one from before this play.
        on.Event<StageScoring>((call, scoring) =>
            scoring.Outcome.Play.Promises[BestBefore] = $"{call.Player.Progress.BestScoreOf(scoring.Outcome.Stage)}");
        on.Reply<StageCleared>((call, cleared) => cleared.Outcome.IsOnMainMap ? OfferRankUp(call, cleared.Outcome) : null);
        on.Reply<StageCleared>((call, cleared) => cleared.Outcome.IsOnMainMap ? OfferCatchUp(call, cleared.Outcome) : null);
    }

    private static object? OfferRankUp(Call call, StageOutcome outcome)
    {
        var ledger = call.Section<ShareLedger>();
        if (ledger.Day < call.Today)
        {
            (ledger.Day, ledger.RankUpsToday) = (call.Today, 0);
        }

        // The best of those who were ahead and are now behind.
        var before = int.Parse(outcome.Play.Promises[BestBefore]);
        // With an old best of 1000 and a new score of 1500, a friend at 1000 or 1400 counts as
        // passed and one at 1500 does not. A score no higher than the old best leaves the range
        // empty.
        var passed = StageRanking.Of(call, outcome.Stage)
            .FirstOrDefault(row => row.Friend is not null && row.Score >= before && row.Score < outcome.Score);
        if (passed?.Friend is not { } friend || outcome.Stage < Table.RankUpsFromStage || ledger.RankUpsToday >= Table.RankUpsPerDay)
        {
            return null;
        }

        // The day's limit counts offers made, claimed or not.
        ledger.RankUpsToday++;
        ledger.Offers[Feat.RankUp] = new ShareOffer(outcome.Stage);
        return new { gameResult = new { rankupTarget = friend.ToGameFriend(call), rankupShareReward = Table.RankUpReward } };
    }

    private static object? OfferCatchUp(Call call, StageOutcome outcome)
    {
        // Clearing stage 41 for the first time catches up with a friend whose stage is exactly 42;
        // a repeated clear offers nothing.
        if (!outcome.IsFirstClear || Population.Friends.FirstOrDefault(friend => friend.Stage == outcome.Stage + 1) is not { } reached)
        {
            return null;
        }

        call.Section<ShareLedger>().Offers[Feat.CatchUp] = new ShareOffer(outcome.Stage);
        return new { gameResult = new { catchupTarget = reached.ToGameFriend(call), catchupShareReward = Table.CatchUpReward } };
    }

    // Paid whether or not the messenger took the message. A request that is sent again succeeds, and pays nothing more.
    private static void Claim(Call call, Feat feat)
    {
        var offers = call.Section<ShareLedger>().Offers;
        var offer = offers.GetValueOrDefault(feat);
        // The lines below use the offer without a null check, so the call must not get past here
        // without one.
        Refusal.Unless(offer is not null && offer.Stage == call.Int("stageNum"), ErrorCode.UNAVAILABLE_STAGE);
        call.Reply.IncludeUser();
        if (!offer.IsPaid)
        {
            offers[feat] = offer with { IsPaid = true };
            call.Grant(feat == Feat.RankUp ? Table.RankUpReward : Table.CatchUpReward);
        }
    }

    private sealed record Rules(GoodsAmount RankUpReward, GoodsAmount CatchUpReward, int RankUpsFromStage, int RankUpsPerDay);
}
