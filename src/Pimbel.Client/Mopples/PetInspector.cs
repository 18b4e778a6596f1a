namespace Pimbel;

/// <summary>Answers every question about the Mopples, from the server's table and the player's own records.</summary>
// TODO(mopples): skills, grade pools, pictures and the little world's look-ups
public partial class PetInspector
{
    /// <summary>The first letter of an id, for each group in order.</summary>
    private const string GroupCodes = "BPGZTRF";

    private static PetInspector? _instance;

    private List<Pet> _petList = [];

    public static PetInspector instance => _instance ??= new PetInspector();

    /// <summary>The server's table, by id. Call <see cref="Init"/> after setting it.</summary>
    public Dictionary<string, MoppleMeta>? petMetas { get; set; }

    public IReadOnlyList<Pet> PetList => _petList;

    public IReadOnlyList<Pet> NormalPetList { get; private set; } = [];

    public IReadOnlyList<Pet> PremiumPetList { get; private set; } = [];

    public void Init()
    {
        if (petMetas is not null)
            _petList = [.. petMetas.Select(entry => CreatePet(entry.Key, entry.Value))];
    }

    public Pet? GetPetInfo(string? moppleId, bool useDummy) =>
        _petList.Find(pet => pet.moppleId == moppleId) ?? (useDummy ? CreateDummy() : null);

    public MoppleMeta? GetMoppleMeta(string? moppleId) => moppleId is null ? null : petMetas?.GetValueOrDefault(moppleId);

    public MoppleGroup GetMoppleGroup(string? moppleId)
    {
        var index = string.IsNullOrEmpty(moppleId) ? -1 : GroupCodes.IndexOf(char.ToUpperInvariant(moppleId[0]));
        return index < 0 ? MoppleGroup.NONE : MoppleGroup.BRUKO + index;
    }

    public bool IsMopple(string? id) => GetPetInfo(id, useDummy: false) is not null;

    public int GetLevel(string? moppleId) => SarvoGameManager.instance.user?.ownPets.Find(pet => pet.moppleId == moppleId)?.level ?? 0;

    private static Pet CreateDummy() => new() { moppleId = "dummy", grade = MOPPLE_GRADE.ONE, type = MOPPLE_TYPE.NORMAL };

    private Pet CreatePet(string id, MoppleMeta meta) => new()
    {
        moppleId = id,
        name = meta.name,
        grade = meta.grade,
        type = meta.type,
        isLittle = meta.little,
        moppleGroup = GetMoppleGroup(id),
    };
}
