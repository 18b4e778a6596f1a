namespace Pimbel.Model;

// The quest world's clear rewards of a treasure piece, a frame or a profile picture.
public partial class QuestWorldClearReward
{
    public TreasurePieceResult? treasure { get; set; }
    public ProfileFrame? frame { get; set; }
    public UserProfilePicture? profilePicture { get; set; }
}
