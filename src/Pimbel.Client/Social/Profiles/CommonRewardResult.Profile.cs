namespace Pimbel.Model;

// The frame or profile picture that a grant gave.
public partial class CommonRewardResult
{
    public ProfileFrame? userFrame { get; set; }
    public UserProfilePicture? userProfilePicture { get; set; }
}
