namespace Pimbel.Model;

/// <summary>What the shared replies say about the Mopples, their Tolmos, treasures and collections, read by the Mopples' screens alone.</summary>
public sealed class MopplesReply : IReplySection
{
    public int newPet { get; set; }
    public int bonusPlatinumMoppleNums { get; set; }
    public List<UserPet>? newMopples { get; set; }
    public UserPet? addedMultiSpinUserMopple { get; set; }
    public Goods? addedMultiSpinGoods { get; set; }
    public Dictionary<string, MoppleMeta>? moppleMetas { get; set; }
    public Dictionary<string, MoppleSkillMeta>? moppleSkillMetas { get; set; }
    public string? petJsonData { get; set; }
    public Treasure[]? treasureBook { get; set; }
    public Event? premiumMoppleSummonEvent { get; set; }
    public List<string>? tutorialMopples { get; set; }
    public bool giveBasicMopple { get; set; }
    public Event? treasureEvent { get; set; }
    public Event? moppleBallEvent { get; set; }
    public List<GroupCollectionData>? moppleGroupCollection { get; set; }
    public List<LevelCollectionData>? moppleLevelCollection { get; set; }
    public List<int>? moppleGroupCollectionHistory { get; set; }
    public List<LevelCollectionHistory>? moppleLevelCollectionHistory { get; set; }
    public bool changeMoppleCollection { get; set; }
    public int maxPremiumSpinMileage { get; set; }
    public int premiumSpinMileage { get; set; }
    public MoppleGachaEvent? premiumSpinMileagePlusOneEvent { get; set; }
    public MoppleGachaEvent? premiumSpinMopplesProbabilityUpEvent { get; set; }
    public MoppleGachaEvent? premiumSpinIncludeLimitedMopplesEvent { get; set; }
    public List<string>? premiumSpinMopplesProbabilityUpList { get; set; }
    public UserPet? newMopple { get; set; }
    public double premiumSpinQuibGetWeight { get; set; }
    public double premiumSpinMoppleBallGetWeight { get; set; }
    public bool levelUpSystemMaintenance { get; set; }
    public bool premiumSpinEventTag { get; set; }
    public MultiMoppleSummonEvent? multiMoppleSummonEvent { get; set; }
    public int multiMoppleSpinCount { get; set; }
    public Event? mopplesLevelUpExpX2Event { get; set; }
    public List<UserTolmo>? userPets { get; set; }
    public List<Tolmo>? petMetas { get; set; }
    public UserTolmo? userPet { get; set; }
    public bool immediateMoppleRecoveryIcon { get; set; }
    public Event? moppleLevelUpExpX2Event { get; set; }
}

/// <summary>The Mopples' screens' way to their section of a reply, and what the machines' replies must carry.</summary>
public static class MopplesReplySections
{
    public static MopplesReply Mopples(this Result reply) => reply.Section<MopplesReply>();

    /// <summary>A draw that was paid for names what it drew, or the machine would close on nothing, as if no draw had been asked for.</summary>
    public static bool Draw(ApiResult reply) =>
        reply is Result result
        && result.Mopples() is { newMopples: [{ moppleId.Length: > 0 }, ..] } or { newMopples: null or [], addedMultiSpinUserMopple.moppleId.Length: > 0 };
}
