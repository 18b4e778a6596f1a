/*
 * Counts the player's actions on the board towards ranking missions and special missions. The
 * constructor takes the unfinished ranking missions from the game's start result and groups them
 * by what advances them; UsedItem, BlockCombo and RemovedBlocks then pick the missions that match
 * an action and advance them. The mission objects are shared with that start result, so progress
 * made here shows there too. Block, combo and special gains are written to the preferences after
 * each change, as amounts gained in this play and not as totals.
 */
using static Pimbel.RankingMissionType;

namespace Pimbel;

/// <summary>
/// Advances the missions that count what happens on the board. Its gains go into the preferences at once, so that they reach the server
/// even if the stage is never saved.
/// </summary>
public sealed class IngameCounter : IPlayCounter
{
    /// <summary>The combo that special missions ask for.</summary>
    private const int SpecialCombo = 7;

    private static readonly Dictionary<RankingMissionType, GoodsType> ItemMissions = new()
    {
        [HINT_ITEM_USE] = GoodsType.HINT_ITEM,
        [SHUFFLE_ITEM_USE] = GoodsType.SHUFFLE_ITEM,
        [HAMMER_ITEM_USE] = GoodsType.HAMMER_ITEM,
        [MISSILE_ITEM_USE] = GoodsType.MISSILE_ITEM,
    };

    private static readonly Dictionary<RankingMissionType, BlockType> KindMissions = new()
    {
        [MINIMON_BLOCK_CLEAR] = BlockType.Monster,
        [QUESTION_BLOCK_CLEAR] = BlockType.Question,
        [BLINK_BLOCK_CLEAR] = BlockType.Blink,
        [KEY_BLOCK_CLEAR] = BlockType.Key,
        [OCTOPUS_BLOCK_CLEAR] = BlockType.Octopus,
        [NUMBER_BLOCK_CLEAR] = BlockType.Number,
        [FATE_BLOCK_CLEAR] = BlockType.Destiny,
        [BANG_BLOCK_CLEAR] = BlockType.Exclamation,
    };

    private readonly List<RankingMissionProgress> itemProgress;
    private readonly List<RankingMissionProgress> blockProgress;
    private readonly RankingMissionProgress? comboMission;
    private readonly List<SpecialMission> specialMissions;

    public IngameCounter()
    {
        var start = SharedData.instance.gameStartResult;
        var open = start?.Missions().missionRankingMissions?.FindAll(progress => progress is { mission: not null, achieved: false }) ?? [];
        // This is the baseline from which WriteRankingGains works out the gain: a mission that
        // starts at 4 and stands at 6 is written as 2.
        open.ForEach(progress => progress.orinalValue = progress.currentValue);
        itemProgress = open.FindAll(progress => ItemMissions.ContainsKey(TypeOf(progress)));
        blockProgress = open.FindAll(progress => CountsBlocks(TypeOf(progress)));
        // If several combo missions are open, the last in the list is the one that advances.
        comboMission = open.FindLast(progress => TypeOf(progress) == COMBO);

        specialMissions = start?.Missions().specialMissions ?? [];
        specialMissions.ForEach(mission => mission.archivedInPlaying = 0);
    }

    /// <summary>Whether the stage announces this mission's progress itself.</summary>
    public static bool IsIngameMission(RankingMissionProgress? progress) =>
        TypeOf(progress) is var type && (type == COMBO || ItemMissions.ContainsKey(type) || CountsBlocks(type));

    // The server counts these from the list of used items, so nothing is written.
    public void UsedItem(GoodsType item, int amount) =>
        Advance(itemProgress.Where(progress => ItemMissions[TypeOf(progress)] == item), amount);

    public void BlockCombo(int combo)
    {
        // The combo must equal the mission's number: "5" advances at combo 5, not at 6. NumberIn
        // gives 0 for missing or unreadable text, so without the check for combo > 0 a combo of 0
        // would match such a mission.
        if (combo > 0 && comboMission is not null && NumberIn(comboMission.mission?.extraInfo) == combo && Advance([comboMission]))
            WriteRankingGains();
        if (combo == SpecialCombo)
            AdvanceSpecial(mission => mission.missionType == SpecialMissionType.COMBO_CLEAR);
    }

    public void RemovedBlocks(IEnumerable<IBlock?>? blocks)
    {
        var advanced = false;

        // Only the second block of a pair knows its partner, so a pair counts once. A mine needs none.
        foreach (var block in (blocks ?? []).OfType<IBlock>().Where(block => block is Block_MineBomb || block.KilledWith is not null))
        {
            // Advance must run for each block, even after an earlier one has set the flag. The |=
            // operator evaluates its right side regardless, where a short-circuiting || would skip
            // it.
            advanced |= Advance(blockProgress.Where(progress => IsAskedFor(block, progress)));
            // A mission type listed before the brown one gives a negative index, which HasFace
            // rejects.
            AdvanceSpecial(mission => HasFace(block, mission.missionType - SpecialMissionType.BROWN_BLOCK_CLEAR, mission.extraInfo));
        }

        if (advanced)
            WriteRankingGains();
    }

    private static RankingMissionType TypeOf(RankingMissionProgress? progress) => progress?.mission?.type ?? UNKNOWN;

    private static bool CountsBlocks(RankingMissionType type) =>
        KindMissions.ContainsKey(type) || type is >= BROWN_BLOCK_CLEAR and <= PURPLE_BLOCK_CLEAR;

    private static int NumberIn(string? extraInfo) => int.TryParse(extraInfo, out var number) ? number : 0;

    /// <summary>
    /// Missions in KindMissions look at the block's type alone. The others need a colour and a
    /// face, and their face numbers start at 1 while shape.index starts at 0, so "3" asks for index
    /// 2.
    /// </summary>
    private static bool IsAskedFor(IBlock block, RankingMissionProgress progress) =>
        KindMissions.TryGetValue(TypeOf(progress), out var kind)
            ? block.BlockType == kind
            : HasFace(block, TypeOf(progress) - BROWN_BLOCK_CLEAR, progress.mission?.extraInfo);

    /// <param name="colourIndex">Colours and the missions that ask for them come in the same order, from brown.</param>
    private static bool HasFace(IBlock block, int colourIndex, string? faceNumber) =>
        block is { BlockType: BlockType.Normal or BlockType.Question or BlockType.Blink, Shape: { } shape }
        && colourIndex >= 0
        && shape.type - BlockColorType.Brown == colourIndex
        && shape.index + 1 == NumberIn(faceNumber);

    private static bool Advance(IEnumerable<RankingMissionProgress> missions, int amount = 1)
    {
        // The list is fixed before the loop changes achieved, so a mission that reaches its goal
        // here still counts in the result, which tells callers whether to write. At 9 of 10, an
        // amount of 3 stops at 10 and marks the mission achieved.
        var open = missions.Where(progress => !progress.achieved).ToList();
        foreach (var progress in open)
        {
            var goal = progress.mission!.achieveValue;
            progress.currentValue = Math.Min(goal, progress.currentValue + amount);
            progress.achieved = progress.currentValue >= goal;
            EventBanners.Run?.ShowNotification([progress], ignoreIngameMission: false);
        }

        return open.Count > 0;
    }

    private static void Write(string key, IEnumerable<(int Id, int Gain)> gains)
    {
        // Gives text such as "12:3,15:1", leaving out entries without a gain. It replaces what the
        // key held, so callers must pass their whole list and not just the missions that advanced.
        Prefs.SetString(key, string.Join(',', gains.Where(entry => entry.Gain > 0).Select(entry => $"{entry.Id}:{entry.Gain}")));
        Prefs.Save();
    }

    private void AdvanceSpecial(Predicate<SpecialMission> isAskedFor)
    {
        var advanced = specialMissions.FindAll(isAskedFor);
        if (advanced.Count == 0)
            return;

        advanced.ForEach(mission => mission.archivedInPlaying++);
        // Special missions are written under the number of their type, where ranking missions use
        // their id.
        Write(PendingProgress.SpecialMissionsKey, specialMissions.Select(mission => ((int)mission.missionType, mission.archivedInPlaying)));
    }

    private void WriteRankingGains()
    {
        // Block and combo missions share one key, so both go into each write; otherwise one would
        // erase the other's gains. OfType drops the combo mission when it is null.
        var counted = blockProgress.Append(comboMission).OfType<RankingMissionProgress>();
        Write(PendingProgress.RankingMissionsKey, counted.Select(progress => (progress.id, progress.currentValue - progress.orinalValue)));
    }
}
