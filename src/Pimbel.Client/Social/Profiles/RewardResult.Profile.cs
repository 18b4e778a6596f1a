namespace Pimbel.Model;

// The frames and the profile pictures that a reward brings.
public partial class RewardResult
{
    public List<ProfileFrame>? frameList { get; set; }
    public List<UserProfilePicture>? profilePictureList { get; set; }
}
