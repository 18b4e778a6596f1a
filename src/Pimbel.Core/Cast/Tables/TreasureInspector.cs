/*
 * Looks up treasures in the server's book and joins them by id with the player's own and equipped
 * ones. The book is set from outside, while the player's records are read from the current user on
 * each call, so nothing of them is kept here; a missing book or user reads as empty. Skills are
 * resolved from an owned treasure's id and level to an effect in the book. Only large pictures are
 * cached, and sorting may rewrite a treasure's order.
 */
namespace Pimbel;

public enum TreasureTabType
{
    Magic = 0,
    Reward = 1,
    Max = 2,
}

/// <summary>Answers every question about the treasures, from the server's book and the player's own records.</summary>
public sealed partial class TreasureInspector
{
    // The book's "coming soon" fillers must sort last in both directions, so their order is rewritten to suit.
    private const int LowestOrder = -1;
    private const int HighestOrder = 100000;

    private static TreasureInspector? _instance;

    private readonly Dictionary<string, Picture?> _textures = [];

    public static TreasureInspector instance => _instance ??= new TreasureInspector();

    public static string? NewTreasureID => SharedData.instance.lastObtainedTreasureID;

    public static bool IsNewTreasureExists => !string.IsNullOrEmpty(NewTreasureID);

    public Treasure[]? treasureBookList { get; set; }

    public UserTreasure[]? myTreasuresBookList => Player?.ownTreasures;

    /// <summary>
    /// A new list on each read: sorting it leaves the book's sequence alone, but the treasures in
    /// it are the book's own objects.
    /// </summary>
    public List<Treasure> magicTreasureList => [.. Book.Where(IsMagic)];

    public List<Treasure> rewardTreasureList => [.. Book.Where(treasure => treasure.type == TreasureType.REWARD)];

    /// <summary>The unlocked treasures. One of level 0 has only some of its first pieces.</summary>
    public UserTreasure[] over1LevelTreasureList => Array.FindAll(myTreasuresBookList ?? [], owned => owned.level > 0);

    /// <summary>
    /// An owned treasure that the book does not list has no type to check, so it is left out.
    /// </summary>
    public UserTreasure[] over1LevelMagicTreasureList =>
        Array.FindAll(over1LevelTreasureList, owned => IsMagic(GetTreasureByID(owned.treasureId)));

    private static User? Player => SarvoGameManager.instance.user;

    /// <summary>
    /// Empty slots are dropped here, so callers can read treasureId without a check.
    /// </summary>
    private static IEnumerable<UserTreasure> Equipped =>
        (Player?.activeTreasures ?? []).Where(slot => !string.IsNullOrEmpty(slot?.treasureId));

    private Treasure[] Book => treasureBookList ?? [];

    public static void ResetNewTreasure() => SharedData.instance.NewTreasureSeen();

    /// <summary>The highest order first.</summary>
    public static int ComparisionAscend(Treasure a, Treasure b) => OrderOf(b, fillerOrder: LowestOrder).CompareTo(OrderOf(a, LowestOrder));

    /// <summary>The lowest order first.</summary>
    public static int ComparisionDescend(Treasure a, Treasure b) =>
        OrderOf(a, fillerOrder: HighestOrder).CompareTo(OrderOf(b, HighestOrder));

    /// <summary>
    /// A null id is turned away first, or it would match a book entry that has no id.
    /// </summary>
    public Treasure? GetTreasureByID(string? id) => id is null ? null : Array.Find(Book, treasure => treasure.id == id);

    public Treasure? GetTreasureByName(string? name) => Array.Find(Book, treasure => treasure.name == name);

    public UserTreasure? GetMyTreasure(string? id) => myTreasuresBookList?.FirstOrDefault(owned => owned.treasureId == id);

    public bool IsInUseTreasure(string? id) => Equipped.Any(slot => slot.treasureId == id);

    /// <summary>
    /// Slot 0 and any number other than 1 and 2 count as open. Without a player, slots 1 and 2 are
    /// locked.
    /// </summary>
    public bool IsMagicSlotLock(int slot) => slot switch
    {
        1 => Player is not { secondTreasureSlotPurchased: true },
        2 => Player is not { thirdTreasureSlotPurchased: true },
        _ => false,
    };

    /// <summary>Level 0 reads as level 1.</summary>
    public TreasureEffect? GetTreasureEffect(string? id, int level) =>
        GetTreasureByID(id)?.effects?.Find(effect => effect.level == (level == 0 ? 1 : level));

    /// <summary>
    /// Reads the skill at the player's level, so a treasure that the player has no record of gives
    /// NONE.
    /// </summary>
    public TreasureSkillType GetSkillType(string? id) => GetMyTreasure(id) is { } owned ? SkillTypeOf(owned) : TreasureSkillType.NONE;

    /// <summary>Whether this treasure shortens an expedition that an equipped one shortens already.</summary>
    public bool CheckSameExploreTimeSkill(string? id)
    {
        var skill = GetSkillType(id);
        // The kind must be the same: gold time clashes with gold time, not with silver. The
        // treasure asked about is not left out, so one already equipped can match its own slot.
        return ShortensExploring(skill) && Equipped.Any(slot => SkillTypeOf(slot) == skill);
    }

    public Picture? GetTextureLarge(string? id)
    {
        if (id is null || GetTreasureByID(id) is null)
            return null;

        // A failed load is stored as null, which the next call treats as not cached, so it tries
        // again.
        return _textures[id] = _textures.GetValueOrDefault(id)
            ?? AssetBundleManager.instance.LoadFrom<Picture>(ASSET_BUNDLES.TREASURE, id);
    }

    public string GetGradeSpriteName(int grade, bool small = true) => CastRules.StarSprite(grade, isLarge: !small);

    public string GetTreasureSkillIconName(TreasureSkillType skillType) => skillType switch
    {
        TreasureSkillType.HEART or TreasureSkillType.QUESTION or TreasureSkillType.BLINKING or TreasureSkillType.HELP_QUIB
            or TreasureSkillType.MOPPLE_BALL_EXPOSE_PLUS or TreasureSkillType.PET_BALL_EXPOSE_PLUS => CastRules.ChanceIcon,
        _ when ShortensExploring(skillType) => CastRules.ExploreTimeIcon,
        _ => CastRules.BonusIcon,
    };

    private static bool IsMagic(Treasure? treasure) => treasure?.type is TreasureType.MAGIC_STAGE or TreasureType.MAGIC_MATCH;

    private static bool ShortensExploring(TreasureSkillType skill) =>
        skill is TreasureSkillType.EXPLORE_GOLD_TIME or TreasureSkillType.EXPLORE_SILVER_TIME or TreasureSkillType.EXPLORE_BRONZE_TIME;

    /// <summary>
    /// Both filler values are recognised, so a list can be sorted one way and then the other: a
    /// filler with order -1 becomes 100000 for lowest first, and goes back to -1 for highest first.
    /// The change stays on the treasure, and no real treasure may use either number.
    /// </summary>
    private static int OrderOf(Treasure treasure, int fillerOrder)
    {
        if (treasure.order is LowestOrder or HighestOrder)
            treasure.order = fillerOrder;

        return treasure.order;
    }

    /// <summary>
    /// NONE when the book lacks the treasure or has no effect for its level; level 0 takes the
    /// effect of level 1.
    /// </summary>
    private TreasureSkillType SkillTypeOf(UserTreasure owned) =>
        GetTreasureEffect(owned.treasureId, owned.level)?.skillType ?? TreasureSkillType.NONE;
}
