using Pimbel.Server.Gacha;
using Pimbel.Server.Mopples;
using Pimbel.Server.Social;
using Pimbel.Server.WorldMap;

namespace Pimbel.Server.Missions;

/// <summary>Which of the stage's two board records counted a deed, or none for what the server saw itself.</summary>
public enum MissionBoard
{
    None,

    /// <summary>The ranking missions' record: each entry names the mission that it advances.</summary>
    Ranking,

    /// <summary>The special missions' record, by their own mission types.</summary>
    Special,
}

/// <summary>
/// The player did something that missions count. Every mission system hears this and nothing else, so each deed is counted once
/// however many systems count it and whichever request brought it in.
/// </summary>
/// <param name="Amount">How many times, above zero.</param>
/// <param name="Detail">What the deed was done with: a block's face number, a combo's length, a Mopple group's letter.</param>
/// <param name="Board">
/// Deeds counted on the board come twice, once in each board record; a system takes those of its own board and those of none.
/// </param>
/// <param name="MissionId">For <see cref="MissionBoard.Ranking"/>: the player's ranking mission that the board advanced.</param>
/// <param name="SpecialType">For <see cref="MissionBoard.Special"/>: the special mission type that the board advanced.</param>
public sealed record Progressed(
    MissionDeed Deed,
    int Amount,
    string? Detail = null,
    MissionBoard Board = MissionBoard.None,
    int MissionId = 0,
    int SpecialType = 0) : IGameEvent;

/// <summary>What of the latest play's board records has been counted, so that a record sent again adds only what is new.</summary>
public sealed class ProgressUploads : IPlayerSection
{
    public string? PlayKey { get; set; }

    /// <summary>By "R" and a ranking mission's id, or "S" and a special mission type: the count taken so far.</summary>
    public Dictionary<string, int> Counted { get; init; } = [];
}

/// <summary>
/// The one road of mission progress: it turns plays, items, hearts, invitations, draws and juices, and the stage's records that
/// the client sends later, into <see cref="Progressed"/>. See README.md in this folder.
/// </summary>
public sealed class ProgressFeature : Feature
{
    public const string RankingRecord = "rankingMissionsStr";
    public const string SpecialRecord = "specialMissionsStr";

    // The board items and boosters, and the missions that count their use.
    private static readonly Dictionary<GoodsKind, MissionDeed> ItemDeeds = new()
    {
        [GoodsKind.HINT_ITEM] = MissionDeed.HINT_ITEM_USE,
        [GoodsKind.SHUFFLE_ITEM] = MissionDeed.SHUFFLE_ITEM_USE,
        [GoodsKind.HAMMER_ITEM] = MissionDeed.HAMMER_ITEM_USE,
        [GoodsKind.MISSILE_ITEM] = MissionDeed.MISSILE_ITEM_USE,
        [GoodsKind.EASY_ITEM] = MissionDeed.EASY_ITEM_USE,
        [GoodsKind.LIGHTNING_ITEM] = MissionDeed.LIGHTNING_ITEM_USE,
        [GoodsKind.PLUS_3_SEC_ITEM] = MissionDeed.PLUS_3_SEC_ITEM_USE,
        [GoodsKind.AUTO_HINT_ITEM] = MissionDeed.AUTO_HINT_ITEM_USE,
        [GoodsKind.SCORE_BALL_ITEM] = MissionDeed.SCORE_BALL_ITEM_USE,
    };

    private static readonly Dictionary<GateWay, MissionDeed> FriendlyDeeds = new()
    {
        [GateWay.HEART_SEND] = MissionDeed.HEART_SEND,
        [GateWay.HEART_REQUEST] = MissionDeed.HEART_REQUEST,
        [GateWay.INVITE] = MissionDeed.INVITE,
    };

    private const string ItemGachaEvent = "item-gacha";

    public override void Register(FeatureSetup on)
    {
        on.Event<ItemsUsed>((call, used) => CountItem(call, used.Item, used.Count));
        on.Event<StageStarted>((call, started) =>
        {
            foreach (var booster in started.Play.Boosters)
            {
                CountItem(call, booster, 1);
            }
        });
        on.Event<StageEnded>((call, ended) => CountPlay(call, ended.Outcome));
        on.Event<StageViewed>((call, _) => TakeLatestBoardRecords(call));
        on.Event<FriendlyDeed>((call, deed) =>
        {
            if (FriendlyDeeds.TryGetValue(deed.Kind, out var mission))
            {
                Count(call, mission);
            }
        });
        // Answering a friend's request in the mailbox gives that friend a heart, as sending one does.
        on.Event<HeartRequestAnswered>((call, _) => Count(call, MissionDeed.HEART_SEND));
        on.Event<Purchased>((call, purchased) => CountPurchase(call, purchased.Offer));
        on.Event<MoppleMachineTurned>((call, turned) => Count(call, MissionDeed.MOPPLE_SPIN, turned.Turns));
    }

    /// <summary>Raises one deed; nothing for an amount below one.</summary>
    public static void Count(Call call, MissionDeed deed, int amount = 1, string? detail = null)
    {
        if (amount > 0)
        {
            call.Raise(new Progressed(deed, amount, detail));
        }
    }

    /// <summary>
    /// Takes the four records that a stage leaves on the device, as any screen sends them: the items of a play left unsaved, and
    /// the two board records. They belong to the latest play, and only what that play has not yet counted is counted.
    /// </summary>
    public static void TakeRecords(Call call)
    {
        StageItems.ChargeUnattended(call);
        TakeLatestBoardRecords(call);
    }

    /// <summary>The ranking missions that the board counts and writes into its record: blocks of a kind or colour, and combos.</summary>
    public static bool IsCountedOnTheBoard(MissionDeed deed) => deed is
        (>= MissionDeed.MINIMON_BLOCK_CLEAR and <= MissionDeed.FATE_BLOCK_CLEAR)
        or (>= MissionDeed.BROWN_BLOCK_CLEAR and <= MissionDeed.PURPLE_BLOCK_CLEAR)
        or MissionDeed.COMBO or MissionDeed.BANG_BLOCK_CLEAR;

    /// <summary>Reads "12:3,14:1" into pairs; an entry that is no pair of whole numbers is passed over, so one bad entry loses no other.</summary>
    public static IEnumerable<(int Id, int Count)> ParseRecord(string record) =>
        record.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(entry => entry.Split(':'))
            .Where(pair => pair.Length == 2 && int.TryParse(pair[0], out var id) && id > 0 && int.TryParse(pair[1], out var count) && count > 0)
            .Select(pair => (int.Parse(pair[0]), int.Parse(pair[1])));

    private static void TakeLatestBoardRecords(Call call)
    {
        if (call.Section<PlayHistory>().Plays.LastOrDefault() is { } play)
        {
            TakeBoardRecords(call, play);
        }
    }

    private static void TakeBoardRecords(Call call, StagePlay play)
    {
        var uploads = call.Section<ProgressUploads>();
        if (uploads.PlayKey != play.Key)
        {
            uploads.PlayKey = play.Key;
            uploads.Counted.Clear();
        }

        // A record holds what the play has counted since it began, so only the part above what was taken is new. An entry
        // above what the play could have counted is passed over, as a bad one is.
        var rankings = ParseRecord(call.Text(RankingRecord, orElse: "")).ToList();
        var specials = ParseRecord(call.Text(SpecialRecord, orElse: "")).ToList();
        var most = rankings.Count + specials.Count > 0 ? MostMatches(call, play) : 0;
        foreach (var (id, count) in rankings.Where(entry => entry.Count <= most))
        {
            if (Unseen(uploads, $"R{id}", count) is var gain and > 0)
            {
                call.Raise(new Progressed(MissionDeed.UNKNOWN, gain, Board: MissionBoard.Ranking, MissionId: id));
            }
        }

        foreach (var (type, count) in specials.Where(entry => entry.Count <= most))
        {
            if (Unseen(uploads, $"S{type}", count) is var gain and > 0)
            {
                call.Raise(new Progressed(MissionDeed.UNKNOWN, gain, Board: MissionBoard.Special, SpecialType: type));
            }
        }
    }

    /// <summary>
    /// The board advances each of its missions once for a match at the most, so no entry of a play's record can pass the matches
    /// that the play could make: those its boards lay, those of the blocks laid besides them, and, on a board that comes round
    /// again, those of the time since the start.
    /// </summary>
    private static long MostMatches(Call call, StagePlay play)
    {
        var map = StageMode.Of(call, play.Stage).MapOf(call, play.Stage);
        var laid = (long)map.MostPairs + call.Raise(new PlayAllowance(map, play)).ExtraPairs;
        return map.Repeats ? laid + PlayBounds.MostPairsIn(PlayBounds.SecondsPlayed(call, play)) : laid;
    }

    private static int Unseen(ProgressUploads uploads, string key, int count)
    {
        var gain = count - uploads.Counted.GetValueOrDefault(key);
        uploads.Counted[key] = Math.Max(count, uploads.Counted.GetValueOrDefault(key));
        return gain;
    }

    private static void CountItem(Call call, GoodsKind item, int count)
    {
        if (ItemDeeds.TryGetValue(item, out var deed))
        {
            Count(call, deed, count);
            Count(call, MissionDeed.ITEM_USE, count);
        }
    }

    private static void CountPlay(Call call, StageOutcome outcome)
    {
        TakeBoardRecords(call, outcome.Play);
        Count(call, MissionDeed.TIME_EXTENDER_USE, outcome.Play.Extensions.Count);
        if (call.Section<MoppleRoster>().Equipped is { Length: > 0 } mopple)
        {
            Count(call, MissionDeed.STAGE_PLAY_WITH_MOPPLE, 1, mopple[..1]);
        }

        if (!outcome.Cleared || !outcome.IsOnMainMap)
        {
            return;
        }

        var isBoss = outcome.Map.Kind == StageKind.BOSS;
        Count(call, MissionDeed.NEW_STAGE_CLEAR, outcome.IsFirstClear ? 1 : 0);
        Count(call, MissionDeed.STAGE_ADVANCE, outcome.IsFirstClear ? 1 : 0);
        Count(call, MissionDeed.STAGE_3_STAR_CLEAR, outcome.Grade >= StageOutcome.ThreeStars ? 1 : 0);
        Count(call, MissionDeed.BOSS_STAGE_CLEAR, isBoss ? 1 : 0);
        Count(call, MissionDeed.NEW_BOSS_STAGE_CLEAR, isBoss && outcome.IsFirstClear ? 1 : 0);
    }

    private static void CountPurchase(Call call, Offer offer)
    {
        if (offer.Event == ItemGachaEvent)
        {
            Count(call, MissionDeed.ITEM_GACHA, offer.Gives.Count);
        }
        else if (offer.Gives is [{ Kind: RewardKind.MagicJuice }, ..])
        {
            Count(call, MissionDeed.JUICE_USE);
        }
    }
}
