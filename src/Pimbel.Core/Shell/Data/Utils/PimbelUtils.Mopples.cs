namespace Pimbel;

// Which Mopples the player owns, and which stands in their place.
public static partial class PimbelUtils
{
    public static UserPet? FindUserPet(Pet pet) => FindUserPet(pet.moppleId);

    public static UserPet? FindUserPet(string? moppleId) => User?.ownPets.Find(owned => owned.moppleId == moppleId);

    /// <summary>Screens entered from the little world show the Mopple it lends in place of the player's own.</summary>
    public static bool ChangeUserMoppleIdToLittleMoppleId([System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(id))] ref string? id)
    {
        if (string.IsNullOrEmpty(id) || !IsLittleWorldBefore())
            return false;

        id = ClientFeatures.Game.Answer<IStandInMopple>()?.StandIn ?? id;
        return true;
    }
}
