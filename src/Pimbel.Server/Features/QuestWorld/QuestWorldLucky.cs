using System.Text.Json.Nodes;

namespace Pimbel.Server.QuestWorld;

/// <summary>
/// The quest world's lucky ticket: a quest clear early in the season wins a gold ticket, a later one a silver ticket, once.
/// After the silver window the draw picks winners among the holders, and every holder is ranked by ticket and stars; the
/// player's ranking reward and lucky reward are paid once, when they first look at the results.
/// </summary>
public static class QuestWorldLucky
{
    public const int Silver = 1;
    public const int Gold = 2;

    private static LuckyRules Rules => QuestSeasons.Table.Lucky;

    public static DateTimeOffset GoldLimit(EventRun run) => run.Begin.AddDays(Rules.GoldDays);

    public static DateTimeOffset SilverLimit(EventRun run) => run.Begin.AddDays(Rules.SilverDays);

    public static bool IsRunning(Call call, EventRun run) => call.Now < SilverLimit(run) && call.Now >= run.Begin;

    public static bool HasEnded(Call call, EventRun run) => call.Now >= SilverLimit(run);

    /// <summary>The ticket that a clear wins now; none when one is held or the windows have closed.</summary>
    public static int Win(Call call, QuestWorldVisit visit)
    {
        if (visit.LuckyTicket > 0 || call.Calendar.Find(QuestWorldFeature.Code) is not { } run || !IsRunning(call, run))
            return 0;

        visit.LuckyTicket = call.Now < GoldLimit(run) ? Gold : Silver;
        visit.LuckyTicketAt = call.Now;
        return visit.LuckyTicket;
    }

    /// <summary>What a cleared quest stage's reply says of a ticket won by it.</summary>
    public static object? DescribeWin(int ticket) => ticket == 0 ? null : new
    {
        gameResult = new
        {
            questWorldLuckyTicketType = ticket,
            questWorldLuckyReward = Reward.Parse(Rules.LuckyReward).ToGoods(),
            questWorldWinnerCount = Rules.WinnerCount,
        },
    };

    public static void Open(Call call)
    {
        call.Reply.IncludeUser();
        if (call.Calendar.Find(QuestWorldFeature.Code) is not { } run || QuestWorldFeature.Visit(call) is not { } visit)
            return;

        var ended = HasEnded(call, run);
        var standings = ended ? Standings(call, run, visit) : [];
        if (ended)
        {
            Settle(call, visit, standings);
        }

        call.Reply.Add(new
        {
            questWorldLuckyEvent = new
            {
                beginDtm = run.Begin.ToUnixTimeMilliseconds(),
                goldTicketLimitDtm = GoldLimit(run).ToUnixTimeMilliseconds(),
                end = ended,
                goldTicketRemainSeconds = Math.Max(0, call.SecondsUntil(GoldLimit(run))),
                silverTicketRemainSeconds = Math.Max(0, call.SecondsUntil(SilverLimit(run))),
                rankingRewards = Rules.RankingRewards.Select(reward => Reward.Parse(reward).ToGoods()),
                rankingRewardLimit = Rules.RankingRewardLimit,
                luckyReward = Reward.Parse(Rules.LuckyReward).ToGoods(),
                winnerCount = Rules.WinnerCount,
                ticketType = visit.LuckyTicket,
                rankers = standings.Take(Rules.RankingRewardLimit).Select((entry, index) => new { rank = index + 1, profile = entry.Profile }),
                winners = standings.Where(entry => entry.Won).Select(entry => entry.Profile),
            },
        });
    }

    /// <summary>Pays the player's ranking and lucky rewards, once.</summary>
    private static void Settle(Call call, QuestWorldVisit visit, List<Standing> standings)
    {
        visit.LuckySeen = true;
        if (visit.LuckyPaid || standings.FindIndex(entry => entry.IsPlayer) is not (>= 0 and var place))
            return;

        visit.LuckyPaid = true;
        var rank = place + 1;
        if (rank <= Rules.RankingRewardLimit)
            call.Grant(Reward.Parse(Rules.RankingRewards[Math.Min(rank, Rules.RankingRewards.Length) - 1]));
        if (standings[place].Won)
            call.Grant(Reward.Parse(Rules.LuckyReward));
    }

    private sealed record Standing(JsonObject Profile, int Ticket, double Score, bool IsPlayer)
    {
        public bool Won { get; set; }
    }

    /// <summary>The season's holders, best first: gold before silver, then by stars; the draw marks its winners among them.</summary>
    private static List<Standing> Standings(Call call, EventRun run, QuestWorldVisit visit)
    {
        var topic = $"{run.Key}/lucky";
        var rivals = Population.Rivals.OrderBy(person => person.Luck(topic)).Take(Rules.Rivals)
            .Select(person => new Standing(person.ToGameFriend(call), person.Luck($"{topic}/gold") < 0.4 ? Gold : Silver,
                Math.Round(person.Luck($"{topic}/stars") * 60), IsPlayer: false));
        var stars = visit.NormalGrades.Concat(visit.EasyGrades).Sum(grade => Math.Min(grade, QuestSeasons.StarsEach));
        var everyone = visit.LuckyTicket > 0
            ? rivals.Append(new Standing(call.DescribeProfile(), visit.LuckyTicket, stars, IsPlayer: true))
            : rivals;
        var ranked = everyone.OrderByDescending(entry => entry.Ticket).ThenByDescending(entry => entry.Score).ToList();

        // The draw is the same for everyone who asks: seeded by the season.
        var draw = new Random(StableSeed(topic));
        foreach (var winner in ranked.OrderBy(_ => draw.Next()).Take(Rules.WinnerCount))
            winner.Won = true;
        return ranked;
    }

    private static int StableSeed(string text) => text.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));
}
