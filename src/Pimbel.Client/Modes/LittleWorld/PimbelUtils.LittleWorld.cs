namespace Pimbel;

// The little world's Mopple in the player's place.
public static partial class PimbelUtils
{
    /// <summary>Screens entered from the little world show the little Mopple in place of the player's own.</summary>
    public static bool ChangeUserMoppleIdToLittleMoppleId([System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(id))] ref string? id)
    {
        if (string.IsNullOrEmpty(id) || !IsLittleWorldBefore())
            return false;

        id = LittleWorldState.Session.userLittleWorld?.littleMoppleId ?? id;
        return true;
    }
}
