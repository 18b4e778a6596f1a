using Pimbel.Server.Explore;
using Pimbel.Server.Mopples;

namespace Pimbel.Server.Shop;

/// <summary>The magic juices that work for a player now: at most three, each in a slot of its own, until its time is up.</summary>
public sealed class JuiceBuffs : IPlayerSection
{
    public const int Slots = 3;

    public List<JuiceBuff> Running { get; init; } = [];

    /// <summary>Forgets the buffs whose time is up, and gives the rest.</summary>
    public List<JuiceBuff> At(DateTimeOffset now)
    {
        Running.RemoveAll(buff => buff.Ends <= now);
        return Running;
    }
}

public sealed record JuiceBuff(string BuffId, int Slot, DateTimeOffset Ends);

/// <summary>What a juice does: its value while it works, and for how many minutes; none for one that acts at once.</summary>
public sealed record JuiceEffect(double Value, int? Minutes);

/// <summary>Juices are bought for stars from the star shop's table, and work in the player's three slots.</summary>
public sealed class JuicesFeature : Feature
{
    private const string Nothing = "NONE";

    // The client knows this one by its number alone: there was no expedition for the juice to finish.
    private const ErrorCode NoExpeditionToFinish = (ErrorCode)1026;

    // Juices that count as one, so that a player cannot drink two of a kind.
    private static readonly string[][] Kinds =
    [
        ["INCREASE_BONUS_SCORE_1", "INCREASE_BONUS_SCORE_2"],
        ["MISSION_RANKING_TROPHY_PLUS_1", "MISSION_RANKING_TROPHY_PLUS_2", "MISSION_RANKING_TROPHY_PLUS_3", "MISSION_RANKING_TROPHY_PLUS_4"],
    ];

    private static Dictionary<string, JuiceEffect> Effects => DataFiles.Load<Dictionary<string, JuiceEffect>>("Shop/juices.json");

    // One juice for each group's skills, by the group's letter.
    private static readonly Dictionary<char, string> GroupSkillJuices = new()
    {
        ['B'] = "INCREASE_BRUKO_SKILL",
        ['P'] = "INCREASE_PELISA_SKILL",
        ['G'] = "INCREASE_GONNO_SKILL",
        ['Z'] = "INCREASE_ZELAN_SKILL",
        ['T'] = "INCREASE_TIFFO_SKILL",
        ['R'] = "INCREASE_RAXO_SKILL",
        ['F'] = "INCREASE_FENDRO_SKILL",
    };

    /// <summary>
    /// The levels that a juice adds to the skills of a Mopple's group, rounded up as the client rounds them, when it worked at
    /// <paramref name="at"/>: a play counts what worked at its start, as the client counts the buffs of its start reply.
    /// </summary>
    internal static int SkillLevels(Call call, string moppleId, DateTimeOffset at) =>
        moppleId is [var letter, ..] && GroupSkillJuices.TryGetValue(letter, out var juice)
        && call.Section<JuiceBuffs>().Running.Any(buff => buff.BuffId == juice && buff.Ends > at)
        && Effects.TryGetValue(juice, out var effect)
            ? (int)Math.Ceiling(effect.Value)
            : 0;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/magicJuice/buy", Buy);
        on.Reply<BuffsListed>((call, _) => Describe(call));
        on.Reply<StageStarted>((call, _) => new { userBuffs = Buffs(call) });
        on.Reward(RewardKind.MagicJuice, Give, juice => new { magicJuiceBuff = Effect(juice.Id) });
    }

    /// <summary>The running buffs and the juices on sale, as the star shop and the juice list send them.</summary>
    internal static object Describe(Call call)
    {
        var juices = OnSale(call).ToArray();
        return new
        {
            userBuffs = Buffs(call),
            magicJuice = juices.Select((offer, order) => DescribeJuice(call, offer, order)),
            isMagicJuiceEvent = juices.Any(offer => offer.Event is not null),
        };
    }

    private static IEnumerable<Offer> OnSale(Call call) => StarShopFeature.ForStars
        .Where(offer => offer.Gives[0].Kind == RewardKind.MagicJuice)
        .Where(offer => offer.Event is null || call.Calendar.IsRunning(offer.Event));

    private static object[] Buffs(Call call) =>
    [
        .. call.Section<JuiceBuffs>().At(call.Now).Select(buff => new
        {
            buffId = buff.BuffId,
            slot = buff.Slot,
            remainSeconds = call.SecondsUntil(buff.Ends),
            buffEndDtm = buff.Ends.ToUnixTimeMilliseconds(),
            magicJuiceBuff = Effect(buff.BuffId),
        }),
    ];

    private static object DescribeJuice(Call call, Offer offer, int order)
    {
        var run = offer.Event is null ? null : call.Calendar.Require(offer.Event);
        var bought = call.TimesBought(offer);
        return new
        {
            id = offer.Id,
            order,
            startDateTime = run?.Begin.ToUnixTimeMilliseconds() ?? 0,
            endDateTime = run?.End.ToUnixTimeMilliseconds() ?? 0,
            buffType = run is null ? "NORMAL" : "LIMIT",
            buffId = offer.Gives[0].Id,
            price = offer.Price.Amount,

            // Below 1 for no limit.
            sellLimitCount = offer.DailyLimit ?? offer.Limit ?? 0,
            buyCount = offer.DailyLimit is null ? bought.Total : bought.Today,
            isEvent = run is not null,
            magicJuiceBuff = Effect(offer.Gives[0].Id),
        };
    }

    private static object Effect(string buffId)
    {
        var effect = Effects[buffId];
        return new { buffId, buffVal = effect.Value, buffValType = 0, buffDuration = effect.Minutes ?? 0 };
    }

    private static void Buy(Call call)
    {
        var offer = Offer.Get(call.Text("magicJuiceId"));
        Refusal.Unless(OnSale(call).Contains(offer), ErrorCode.NO_SUCH_PRODUCT);
        var juice = offer.Gives[0].Id;
        var running = call.Section<JuiceBuffs>().At(call.Now);
        Refusal.Unless(running.Count < JuiceBuffs.Slots, ErrorCode.PRODUCT_NOT_AVAILABLE);
        Refusal.Unless(!running.Any(buff => SameKind(buff.BuffId, juice)), ErrorCode.ALREADY_PURCHASED);

        switch (juice)
        {
            case "IMMEDIATE_MOPPLES_RECOVERY":
                var resting = call.Text("moppleId", orElse: "");
                Refusal.Unless(resting is not ("" or Nothing), ErrorCode.NO_MOPPLES_ON_BREAK);

                Refusal.Unless(call.Section<MoppleDuties>().IsResting(resting, call.Now), ErrorCode.NO_MOPPLES_ON_BREAK);
                call.Section<MoppleDuties>().RestsUntil.Remove(resting);
                break;
            case "IMMEDIATE_COMPLETE_EXPLORE_BRONZE" or "IMMEDIATE_COMPLETE_EXPLORE_SILVER" or "IMMEDIATE_COMPLETE_EXPLORE_GOLD":
                var kind = Enum.Parse<ExploreKind>(juice["IMMEDIATE_COMPLETE_EXPLORE_".Length..], ignoreCase: true);
                ExploreFeature.FinishNow(call, kind, NoExpeditionToFinish);
                break;
        }

        call.Buy(offer);
        call.Reply.IncludeUser();
        call.Reply.Add(Describe(call));
    }

    private static bool SameKind(string a, string b) => a == b || Kinds.Any(kind => kind.Contains(a) && kind.Contains(b));

    private static void Give(Call call, Grant grant)
    {
        var juice = grant.Reward.Id;
        var buffs = call.Section<JuiceBuffs>();
        var running = buffs.At(call.Now);
        if (Effects[juice].Minutes is not { } minutes)
        {
            return;
        }

        // A juice that comes as a reward while the slots are full, or while one of its kind works, is lost: the shop never sells it then.
        var free = Enumerable.Range(0, JuiceBuffs.Slots).Where(slot => running.All(buff => buff.Slot != slot)).ToArray();
        if (free.Length == 0 || running.Any(buff => SameKind(buff.BuffId, juice)))
        {
            return;
        }

        running.Add(new JuiceBuff(juice, free[0], call.Now.AddMinutes(minutes)));
        grant.MagicJuiceBuff = new { buffId = juice, slot = free[0] };
    }
}
