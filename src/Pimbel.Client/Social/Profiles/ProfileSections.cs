namespace Pimbel.Model;

/// <summary>The frame or profile picture that a grant gave: the profiles' section of a grant's outcome.</summary>
public sealed class ProfileOfGrant : IReplySection
{
    public ProfileFrame? userFrame { get; set; }
    public UserProfilePicture? userProfilePicture { get; set; }
}

/// <summary>The frames and the profile pictures that a reward brings: the profiles' section of it.</summary>
public sealed class ProfilesOfReward : IReplySection
{
    public List<ProfileFrame>? frameList { get; set; }
    public List<UserProfilePicture>? profilePictureList { get; set; }
}

/// <summary>The frame and the picture that a post brings: the profiles' section of its attachment.</summary>
public sealed class ProfileOfAttachment : IReplySection
{
    public ProfileFrame? userFrame { get; set; }
    public UserProfilePicture? userProfilePicture { get; set; }
}

/// <summary>The profiles' ways to their sections of the shared reward records.</summary>
public static class ProfileSections
{
    public static ProfileOfGrant Profile(this CommonRewardResult grant) => grant.Section<ProfileOfGrant>();

    public static ProfileOfAttachment Profile(this PostAttachment attachment) => attachment.Section<ProfileOfAttachment>();
}
