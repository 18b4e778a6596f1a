namespace Pimbel.Server.Social;

/// <summary>What ranking.json explains.</summary>
public sealed record WeeklyRankRules(GoodsAmount[] WeeklyStageRewards)
{
    public static WeeklyRankRules Current => DataFiles.Load<WeeklyRankRules>("Social/ranking.json");
}

/// <summary>The week for which the player's place among friends has been paid.</summary>
public sealed class WeeklyStageRank : IPlayerSection
{
    public long Week { get; set; } = -1;
}

/// <summary>
/// Once a week the friends' ranking by stage reached is settled: the lobby's first reply of the week carries the podium of the week
/// that ended, and pays the player for a place on it.
/// </summary>
public sealed class WeeklyStageRankFeature : Feature
{
    private const int Podium = 3;

    public override void Register(FeatureSetup on) => on.Reply<LobbyOpened>((call, _) => Settle(call));

    private static object? Settle(Call call)
    {
        var week = WorldBestFeature.SeasonOf(call.Now);
        var paid = call.Section<WeeklyStageRank>();
        var firstSeen = paid.Week < 0;
        if (paid.Week == week || call.Section<Membership>().IsGuest)
        {
            return null;
        }

        // A player met for the first time has no week behind them to be paid for.
        paid.Week = week;
        if (firstSeen)
        {
            return null;
        }

        var rows = Standings(call);
        var place = rows.First(row => row.Friend is null).Rank;
        var rewards = WeeklyRankRules.Current.WeeklyStageRewards;
        var reward = place <= rewards.Length ? rewards[place - 1] : null;
        if (reward != null)
        {
            call.Grant(reward);
        }

        return new
        {
            lastWeekStageRankings = rows.Where(row => row.Rank <= Podium).Select(row => new
            {
                row.Rank,
                score = row.Stage,
                mine = row.Friend is null,
                gameFriend = row.Friend?.ToGameFriend(call) ?? call.DescribeProfile(),
            }),
            lastWeekStageRankReward = reward,
        };
    }

    /// <summary>By stage reached, equal stages sharing a place: 1, 2, 2, 4.</summary>
    private static List<(int Rank, int Stage, Person? Friend)> Standings(Call call)
    {
        List<(int Stage, Person? Friend)> stages = [.. Population.Friends.Where(friend => friend.Stage > 0).Select(friend => (friend.Stage, (Person?)friend))];
        stages.Add((call.Player.Progress.ActiveStage, null));
        return [.. stages.OrderByDescending(row => row.Stage).Select(row => (1 + stages.Count(other => other.Stage > row.Stage), row.Stage, row.Friend))];
    }
}
