/*
 * Turns the server's table of Mopples into Pet records and answers lookups by id from them. A
 * caller sets petMetas and then calls Init, which fills the main list, derives three draw pools
 * from it and raises Loaded last. Most lookups go through FindPet, so they find nothing until Init
 * has run; GetMoppleMeta reads the table itself, and groups and names come from MoppleFamily and
 * Localization instead. The record lists are shared through one instance and refilled in place.
 */
namespace Pimbel;

/// <summary>Answers every question about the Mopples, from the server's table and the player's own records.</summary>
public sealed partial class PetInspector
{
    private const string DummyId = "dummy";

    private static PetInspector? _instance;

    private readonly List<Pet> _petList = [];
    private readonly List<Pet> _normalPetList = [];
    private readonly List<Pet> _premiumPetList = [];
    private readonly List<Pet> _superPremiumPetList = [];

    public static PetInspector instance => _instance ??= new PetInspector();

    /// <summary>The server's table, by id. Call <see cref="Init"/> after setting it.</summary>
    public Dictionary<string, MoppleMeta>? petMetas { get; set; }

    /// <summary>Raised once the records are rebuilt from a new table, for what waits for it.</summary>
    public event Action? Loaded;

    /// <summary>
    /// A live view of the list that Init clears and refills: a held reference sees the new records,
    /// but a loop still running over it across an Init throws.
    /// </summary>
    public IReadOnlyList<Pet> PetList => _petList;

    public IReadOnlyList<Pet> NormalPetList => _normalPetList;

    public IReadOnlyList<Pet> PremiumPetList => _premiumPetList;

    public IReadOnlyList<Pet> SuperPremiumPetList => _superPremiumPetList;

    /// <summary>Rebuilds the records and the draw pools. Without a table the old ones stay.</summary>
    public void Init()
    {
        if (petMetas is null)
            return;

        _petList.Clear();
        // The main list must be complete before the pools are filled, since FillPool picks from
        // it.
        _petList.AddRange(petMetas.Select(entry => CreatePet(entry.Key, entry.Value)));
        // The star ranges overlap: a Mopple of three stars that is not exclusive lands in all
        // three pools, one of a single star only in this one, and one of five stars in none.
        FillPool(_normalPetList, fewestStars: 1, mostStars: 3);
        FillPool(_premiumPetList, fewestStars: 2, mostStars: 4);
        FillPool(_superPremiumPetList, fewestStars: 3, mostStars: 4);
        // Raised last, so that handlers already find the new records and pools.
        Loaded?.Invoke();
    }

    /// <summary>The record of an id, or a one-star dummy.</summary>
    public Pet GetPetInfo(string? moppleId) => FindPet(moppleId) ?? CreateDummy();

    /// <summary>
    /// With useDummy the result is never null; without it, an unknown id gives null.
    /// </summary>
    public Pet? GetPetInfo(string? moppleId, bool useDummy) => useDummy ? GetPetInfo(moppleId) : FindPet(moppleId);

    public MoppleMeta? GetMoppleMeta(string? moppleId) => string.IsNullOrEmpty(moppleId) ? null : petMetas?.GetValueOrDefault(moppleId);

    public bool IsMopple(string? id) => FindPet(id) is not null;

    public MoppleGroup GetMoppleGroup(string? moppleId) => MoppleFamily.Of(moppleId)?.Group ?? MoppleGroup.NONE;

    public string GetMoppleName(string? moppleId) => Localization.Get($"Text.Pet.{moppleId}.Name");

    public string GetBaseMoppleName(string? moppleId) => MoppleFamily.Of(moppleId) is { } family ? Localization.Get(family.NameKey) : "";

    /// <summary>The number of stars.</summary>
    public int GetGrade(string? moppleId) => GetGradeByEnum(GetPetInfo(moppleId).grade);

    /// <summary>The number of stars.</summary>
    public int GetGradeByEnum(MOPPLE_GRADE grade) =>
        grade is >= MOPPLE_GRADE.FIVE and <= MOPPLE_GRADE.ONE ? CastRules.TopStars + 1 - (int)grade : 0;

    public string? GetGradeSpriteName(MOPPLE_GRADE grade, bool isLarge = false, bool useMoppleGradeFive = false) =>
        CastRules.GradeSprite(GetGradeByEnum(grade), isLarge, useMoppleGradeFive);

    public string? GetGradeSpriteName(string? moppleId, bool isLarge = false, bool useMoppleGradeFive = false) =>
        GetGradeSpriteName(GetPetInfo(moppleId).grade, isLarge, useMoppleGradeFive);

    /// <summary>Such Mopples are never drawn, and are listed only for a player who has them.</summary>
    private static bool IsExclusive(Pet pet) => pet.type is MOPPLE_TYPE.TREASURE or MOPPLE_TYPE.STAR_SHOP or MOPPLE_TYPE.LIMITED;

    /// <summary>
    /// Built anew on each call and never added to the list, so changing one dummy does not affect
    /// another.
    /// </summary>
    private static Pet CreateDummy() => new()
    {
        moppleId = DummyId,
        grade = MOPPLE_GRADE.ONE,
        petSkills = [CreateDummySkill()],
        matchSkills = [CreateDummySkill()],
        acqusitions = [MOPPLE_ACQUSITION.NONE],
        type = MOPPLE_TYPE.NORMAL,
        startDtm = -1,
        endDtm = -1,
    };

    /// <summary>
    /// The match is by exact name, case included; null or an unknown name falls back to NORMAL.
    /// </summary>
    private static MoppleSlot SlotNamed(string? name) =>
        Enum.GetValues<MoppleSlot>().FirstOrDefault(slot => slot.ToString() == name, MoppleSlot.NORMAL);

    private Pet? FindPet(string? moppleId) => _petList.Find(pet => pet.moppleId == moppleId);

    /// <summary>
    /// Missing skills become an empty array. A little Mopple gets group NONE here, though
    /// GetMoppleGroup may still name a family for the same id.
    /// </summary>
    private Pet CreatePet(string id, MoppleMeta meta) => new()
    {
        moppleId = id,
        name = meta.name,
        grade = meta.grade,
        petSkills = Array.ConvertAll(meta.skill ?? [], CreateSkill),
        moppleSlot = SlotNamed(meta.moppleSlot),
        productHour = meta.productHour,
        acqusitions = meta.acqusitions,
        type = meta.type,
        startDtm = meta.startDtm,
        endDtm = meta.endDtm,
        isLittle = meta.little,
        moppleGroup = meta.little ? MoppleGroup.NONE : GetMoppleGroup(id),
    };

    private void FillPool(List<Pet> pool, int fewestStars, int mostStars)
    {
        pool.Clear();
        // The "is var stars" pattern always matches; it only keeps the star count for the two
        // range checks. Both ends of the range are included.
        pool.AddRange(_petList.Where(pet => !IsExclusive(pet) && GetGradeByEnum(pet.grade) is var stars
            && stars >= fewestStars && stars <= mostStars));
    }
}
