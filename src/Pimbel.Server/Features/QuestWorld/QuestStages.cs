/*
 * Plays the quest world's gates as stages: GateOf turns a stage number into a gate and a
 * difficulty, and the player's visit holds a list of grades for each difficulty. Entry gate - 1
 * belongs to that gate, so the list's Count is the number of gates cleared, on which IsOpen,
 * BestGrade and RecordClear rest. RecordClear updates the list first and then settles the heart,
 * the gate's gift, the crown bonus and the clear reward from it.
 */
namespace Pimbel.Server.QuestWorld;

/// <summary>The gates of the quest world's two maps: 10001 on for NORMAL, 20001 on for EASY, each open once the one before is cleared.</summary>
public sealed class QuestStages : StageMode
{
    public override bool Owns(int stage) => QuestSeasons.GateOf(stage) is not null;

    public override StageMap MapOf(Call call, int stage)
    {
        // Needs a stage that Owns accepts, as Value throws on any other. Gate 3 of the EASY world
        // gives quest-easy-03.
        var (gate, easy) = QuestSeasons.GateOf(stage)!.Value;
        return StageLibrary.Named($"quest-{(easy ? "easy" : "normal")}-{gate:00}");
    }

    /// <summary>
    /// With two gates cleared, gates 1 to 3 are open. While no season runs, or in a season without
    /// that world, none is.
    /// </summary>
    public override bool IsOpen(Call call, int stage) =>
        QuestWorldFeature.Visit(call) is { } visit && QuestSeasons.GateOf(stage) is var (gate, easy)
        && QuestWorldFeature.World(call, easy) is not null && gate <= visit.Grades(easy).Count + 1;

    public override int BestGrade(Call call, int stage) =>
        QuestWorldFeature.Visit(call) is { } visit && QuestSeasons.GateOf(stage) is var (gate, easy) && gate <= visit.Grades(easy).Count
            ? visit.Grades(easy)[gate - 1]
            : 0;

    /// <summary>The quest world's own free pass lets its gates be played without hearts.</summary>
    public override void ChargeEntry(Call call, StagePlay play) => play.PaidHeart = call.SpendHeart(TimedPass.FreeQuestHearts);

    public override void RecordClear(Call call, StageOutcome outcome)
    {
        // A play that outlasts its season is refused here, before any grade is written.
        var visit = QuestWorldFeature.Visit(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        var (gate, easy) = QuestSeasons.GateOf(outcome.Stage)!.Value;
        var world = QuestWorldFeature.World(call, easy)!;
        var grades = visit.Grades(easy);
        // Relies on the gate being at most Count + 1, as IsOpen has it: then Add lands at index
        // gate - 1. A replay keeps the better grade.
        if (gate > grades.Count)
        {
            grades.Add(outcome.Grade);
        }
        else
        {
            grades[gate - 1] = Math.Max(grades[gate - 1], outcome.Grade);
        }

        // As on the main map, going on costs nothing; only failing and replaying use hearts up.
        if (outcome.IsFirstClear && outcome.Play.PaidHeart)
        {
            call.Wallet.Add(GoodsKind.HEART, 1);
        }

        var last = gate == QuestSeasons.Gates;
        GoodsAmount? goods = null;
        if (outcome.IsFirstClear && world.Gifts.TryGetValue(gate, out var gift))
        {
            goods = call.Grant(Reward.Parse(gift)).Goods.FirstOrDefault();
        }

        // Checked on replays too, since one may crown the last gate that lacked it. If the same
        // clear also brought a gift, both are granted, but the reply's goods are the crown's.
        if (grades.Count >= QuestSeasons.Gates && grades.All(grade => grade >= StageOutcome.Crown) && !CrownPaid(visit, easy)
            && world.CrownReward is { } crown)
        {
            SetCrownPaid(visit, easy);
            goods = call.Grant(crown).Goods.FirstOrDefault();
        }

        call.Reply.Add(new
        {
            gameResult = new
            {
                nextStageOpen = outcome.IsFirstClear && !last,
                questWorldClearGoodsType = goods?.GoodsType ?? GoodsKind.NONE,
                questWorldClearGoodsAmount = goods?.Amount ?? 0,
            },
        });

        if (outcome.IsFirstClear && last)
        {
            // The sum is taken at the last gate's first clear, so stars gained later do not raise
            // this reward. Grades above StarsEach count as StarsEach.
            PayClearReward(call, world, grades.Sum(grade => Math.Min(grade, QuestSeasons.StarsEach)));
        }

        if (QuestWorldLucky.DescribeWin(QuestWorldLucky.Win(call, visit)) is { } won)
        {
            call.Reply.Add(won);
        }
    }

    /// <summary>Clearing the last gate for the first time pays the world's reward, once; the client shows it back on the map.</summary>
    private static void PayClearReward(Call call, QuestWorldRules world, int stars)
    {
        var grants = call.Grant(world.ClearRewardsFor(stars));
        // The reply carries the whole list, but its goods type and amount come from the first
        // entry, or are NONE and 0 if it is empty.
        var goods = grants.ToGoodsList();
        call.Reply.Add(new
        {
            gameResult = new
            {
                questWorldFirstCleared = true,
                questWorldClearRewardType = world.RewardType,
                questWorldClearReward = new { rewardType = world.RewardType, goodsList = goods },
                questWorldClearGoodsType = goods.FirstOrDefault()?.GoodsType ?? GoodsKind.NONE,
                questWorldClearGoodsAmount = goods.FirstOrDefault()?.Amount ?? 0,
            },
        });
    }

    private static bool CrownPaid(QuestWorldVisit visit, bool easy) => easy ? visit.EasyCrownPaid : visit.NormalCrownPaid;

    private static void SetCrownPaid(QuestWorldVisit visit, bool easy)
    {
        if (easy)
        {
            visit.EasyCrownPaid = true;
        }
        else
        {
            visit.NormalCrownPaid = true;
        }
    }
}
