/*
 * Fills a reward view with a profile picture and the name keyed by its id, refusing any other
 * reward with false.
 */
namespace Pimbel;

public sealed class Reward_ProfilePicture : ProfileRewardView
{
    protected override bool Fill(object? reward)
    {
        if (reward is not UserProfilePicture picture)
            return false;

        ProfilePhotoManager.instance.LoadProfilePicture(picture.id, Get<TextureWidget>("profilePicture/texture"));
        WriteName($"Text.Picture.Name.{picture.id}");
        return true;
    }
}
