/*
 * Shows one frame, its name and the player's picture inside it. Initialize does all the loading
 * from its parameters, and a missing frame id closes the window before anything is loaded.
 */
namespace Pimbel;

/// <summary>One frame around the player's picture. Parameters: the frame's id, and the player's photo address.</summary>
public sealed class FrameInfoLayer : CloseableWindowBase
{
    private SceneObject? frameObject;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
        if (GetParameter<string>(0, param) is not { } frameId)
        {
            CloseSelf();
            return;
        }

        var profileUrl = GetParameter<string>(1, param);
        // LoadProfileFrame adds a new child to the sprite on each call, so the former frame must
        // go first or the two would overlap.
        frameObject?.Destroy();
        frameObject = ProfileFrameLoader.LoadProfileFrame(
            frameId, ProfileFrameLoader.ProfileFrameType.BASIC, 1, Get<Widget>("Frame/DefaultFrameSprite"));
        Get<Label>("NameLabel").Text = Localization.Get(string.Format("Text.Frame.Name.{0}", frameId));

        var picture = Get<TextureWidget>("Frame/ProfileTexture");
        // The equipped picture wins; the photo address counts only when the player's record has no
        // picture id.
        if (PimbelUtils.User?.activeProfilePictureId is { Length: > 0 } pictureId)
            ProfilePhotoManager.instance.LoadProfilePicture(pictureId, picture);
        else
            ProfilePhotoManager.instance.LoadPhoto(profileUrl, picture);
    }

    public void SetTitleName(string? title) => Get<Label>("TitleLabel").Text = title ?? "";

    public void Close() => CloseByButton();
}
