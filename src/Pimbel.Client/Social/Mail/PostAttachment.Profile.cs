namespace Pimbel.Model;

// The frame and the picture that a post brings.
public partial class PostAttachment
{
    public ProfileFrame? userFrame { get; set; }
    public UserProfilePicture? userProfilePicture { get; set; }
}
