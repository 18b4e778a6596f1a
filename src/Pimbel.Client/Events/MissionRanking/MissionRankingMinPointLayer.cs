/*
 * Two small windows of the trophy season: one tells the trophy limit, the other lists the rank
 * rewards. Each takes its data from the parameters in Initialize and then shows itself, without
 * asking the server. The reward window draws the first tier in a part of its own and leaves the
 * others to a scrolling list.
 */
namespace Pimbel;

/// <summary>Tells the trophies that a member needs for any rank reward. Parameter: that number.</summary>
public sealed class MissionRankingMinPointLayer : WindowBase
{
    private Label pointLabel = null!;
    private Grid? alignObject;

    public int limitTrophyPoint { get; private set; }

    public override bool Closeable => true;

    public override void GetRefObject()
    {
        base.GetRefObject();
        pointLabel = Get<Label>("TrophyLimit/TrophyCountLabel");
        alignObject = Find<Grid>("TrophyLimit");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // Without a parameter the label keeps the template's text, and the window still opens.
        if (param is { Length: > 0 })
        {
            limitTrophyPoint = GetParameter<int>(0, param);
            pointLabel.Text = PimbelUtils.CountText(limitTrophyPoint);
            // Laid out after the text is set, so that the new number is the one aligned.
            alignObject?.Reposition();
        }

        Show(withAnimation: false);
    }

    public override void CloseByButton() => CloseSelf();
}

/// <summary>
/// The rank rewards of the season, tier by tier, the first tier standing out. Parameters: the rewards by tier, and the season.
/// </summary>
public sealed class MissionRankingRewardLayer : WindowBase
{
    private CUIListView rewardListView = new();
    private List<KeyValuePair<string, RankingReward>> tiers = [];

    public IReadOnlyList<KeyValuePair<string, RankingReward>> Tiers => tiers;

    public RankingSeason? season { get; private set; }

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // Copied to a list so that rows can reach a tier by index, in the order the dictionary
        // yields. A missing dictionary gives no tiers.
        tiers = [.. GetParameter<Dictionary<string, RankingReward>>(0, param) ?? []];
        season = GetParameter<RankingSeason>(1, param);
        // With no tiers this is a pair whose key is null, hence the count check before it is used.
        var first = tiers.FirstOrDefault();
        if (tiers.Count > 0)
        {
            Get<Label>("FirstTier/RankLabel").Text = TierName(first.Key);
            Get<MissionRankingReward>("FirstTier/RankingReward").Initialize(first.Value, season);
        }

        Get("FirstTier").SetActive(tiers.Count > 0);
        // The first tier has its own place, so five tiers make four rows, and row 0 shows
        // tiers[1]. The maximum keeps an empty list from giving -1.
        rewardListView.OnGetItemCount = () => Math.Max(0, tiers.Count - 1);
        rewardListView.OnUpdateItem = (index, row) =>
        {
            var tier = tiers[index + 1];
            row.Get<Label>("RankLabel").Text = TierName(tier.Key);
            row.Get<MissionRankingReward>("RankingReward").Initialize(tier.Value, season);
            row.Find("BgSprite")?.SetActive(index % 2 == 1);
        };
        // Called once both callbacks are set.
        rewardListView.Init();
        if (season != null)
            Get<Label>("MinTrophyLabel").Text = Localization.Format("Text.MissionRank.RequirePoint.Desc", PimbelUtils.CountText(season.minTrophyLimit));
        Show();
    }

    /// <summary>A tier's key is a rank or a span of ranks, such as "4-10".</summary>
    public static string TierName(string key) =>
        key.Split('-') is [var from, var to] ? Localization.Format("Text.MissionRanking.Reward.Ranks", from, to) : Localization.Format("Text.MissionRanking.Reward.Rank", key);

    public override void CloseByButton() => CloseSelf();
}
