namespace Pimbel;

/// <summary>How far the player's Mopples of a list are from the top level.</summary>
public static class MoppleLevels
{
    /// <summary>How many levels the player's Mopples of a list still lack to the top.</summary>
    public static int IsUserOwnedAllPetMaxiumLevel(string? listName) =>
        PetsOf(listName).Sum(pet => Constant.MAX_PET_LEVEL - OwnedLevel(pet));

    public static bool IsUserOwnedAllPetMaxiumLevel(MOPPLE_GRADE grade, string? listName) =>
        PetsOf(listName).Where(pet => pet.grade == grade).All(pet => OwnedLevel(pet) >= Constant.MAX_PET_LEVEL);

    private static int OwnedLevel(Pet pet) => PimbelUtils.FindUserPet(pet)?.level ?? 0;

    private static IReadOnlyList<Pet> PetsOf(string? listName) => listName switch
    {
        "normalPetNums" => PetInspector.instance.NormalPetList,
        "premiumPetNums" => PetInspector.instance.PremiumPetList,
        _ => PetInspector.instance.PetList,
    };
}
