namespace Pimbel;

// Which Mopples the player owns.
public static partial class PimbelUtils
{
    public static UserPet? FindUserPet(Pet pet) => FindUserPet(pet.moppleId);

    public static UserPet? FindUserPet(string? moppleId) => User?.ownPets.Find(owned => owned.moppleId == moppleId);

    /// <summary>How many levels the player's Mopples of a list still lack to the top.</summary>
    public static int IsUserOwnedAllPetMaxiumLevel(string? listName) =>
        PetsOf(listName).Sum(pet => Constant.MAX_PET_LEVEL - OwnedLevel(pet));

    public static bool IsUserOwnedAllPetMaxiumLevel(MOPPLE_GRADE grade, string? listName) =>
        PetsOf(listName).Where(pet => pet.grade == grade).All(pet => OwnedLevel(pet) >= Constant.MAX_PET_LEVEL);

    /// <summary>Screens entered from the little world show the little Mopple in place of the player's own.</summary>
    public static bool ChangeUserMoppleIdToLittleMoppleId([System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(id))] ref string? id)
    {
        if (string.IsNullOrEmpty(id) || !IsLittleWorldBefore())
            return false;

        id = SharedData.instance.userLittleWorld?.littleMoppleId ?? id;
        return true;
    }

    private static int OwnedLevel(Pet pet) => FindUserPet(pet)?.level ?? 0;

    private static IReadOnlyList<Pet> PetsOf(string? listName) => listName switch
    {
        "normalPetNums" => PetInspector.instance.NormalPetList,
        "premiumPetNums" => PetInspector.instance.PremiumPetList,
        _ => PetInspector.instance.PetList,
    };
}
