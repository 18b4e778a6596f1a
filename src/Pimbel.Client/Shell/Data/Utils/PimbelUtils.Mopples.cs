/*
 * Finds the user's owned pet by exact moppleId; no user or match gives null.
 */
namespace Pimbel;

// Which Mopples the player owns.
public static partial class PimbelUtils
{
    public static UserPet? FindUserPet(Pet pet) => FindUserPet(pet.moppleId);

    public static UserPet? FindUserPet(string? moppleId) => User?.ownPets.Find(owned => owned.moppleId == moppleId);
}
