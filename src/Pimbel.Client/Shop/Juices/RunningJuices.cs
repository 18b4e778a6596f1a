namespace Pimbel;

/// <summary>
/// The player's magic juices that are working, kept on the game's controller so that they live for the whole run. A query may bring
/// its own list (the buffs a game started with), whose entries count even after their time is up; without one, the player's current
/// buffs are asked.
/// </summary>
public sealed class RunningJuices : Component
{
    private const int MaxJuices = 3;
    private const int LastTreasureSlot = 2;

    [ProcessWide]
    private static readonly Dictionary<char, MagicJuiceType> skillBuffByGroupLetter = new()
    {
        ['B'] = MagicJuiceType.INCREASE_BRUKO_SKILL,
        ['P'] = MagicJuiceType.INCREASE_PELISA_SKILL,
        ['G'] = MagicJuiceType.INCREASE_GONNO_SKILL,
        ['Z'] = MagicJuiceType.INCREASE_ZELAN_SKILL,
        ['T'] = MagicJuiceType.INCREASE_TIFFO_SKILL,
        ['R'] = MagicJuiceType.INCREASE_RAXO_SKILL,
        ['F'] = MagicJuiceType.INCREASE_FENDRO_SKILL,
    };

    /// <summary>The player's, made on first use.</summary>
    public static RunningJuices OfPlayer
    {
        get
        {
            var holder = MoppleGameController.instance.Object;
            return holder.FindComponent<RunningJuices>() ?? holder.AddComponent<RunningJuices>();
        }
    }

    public List<UserBuff>? userBuffs { get; private set; }

    public void SetUserBuff(List<UserBuff>? buffs)
    {
        DebugLogger.Log("* UserBuff Updated " + buffs?.Count);
        userBuffs = buffs;
    }

    public bool HasBuff(MagicJuiceType id) => FindBuff(id, userBuffs, mustBeRunning: true) != null;

    public int GetBuffValue(MagicJuiceType id, List<UserBuff>? buffs = null) =>
        ValueOf(FindBuff(id, buffs ?? userBuffs, mustBeRunning: buffs == null));

    /// <summary>The levels that a juice adds to the treasure in a slot.</summary>
    public int HasTreasureSlotBuff(int slot, List<UserBuff>? buffs = null)
    {
        var id = MagicJuiceType.UPGRADE_FIRST_TREASURE_SKILL + Math.Min(slot, LastTreasureSlot);
        return slot < 0 ? 0 : ValueOf(FindBuff(id, buffs ?? userBuffs, mustBeRunning: true));
    }

    /// <summary>The levels that a juice adds to the skills of a Mopple's group.</summary>
    public int HasMoppleBuff(string? moppleId, List<UserBuff>? buffs = null) =>
        moppleId is [var letter, ..] && skillBuffByGroupLetter.TryGetValue(letter, out var id) ? GetBuffValue(id, buffs) : 0;

    public bool MoreJuiceAvailable(List<UserBuff>? buffs = null) =>
        (buffs ?? userBuffs) is not { Count: >= MaxJuices } list || list.Exists(buff => buff == null || (buffs == null && !buff.OK));

    private static UserBuff? FindBuff(MagicJuiceType id, List<UserBuff>? buffs, bool mustBeRunning) =>
        buffs?.Find(buff => buff?.buffId == id && (buff.OK || !mustBeRunning));

    private static int ValueOf(UserBuff? buff) => (int)Math.Ceiling(buff?.magicJuiceBuff?.buffVal ?? 0);
}
