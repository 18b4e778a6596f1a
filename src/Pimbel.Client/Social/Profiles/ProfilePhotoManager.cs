namespace Pimbel;

/// <summary>Puts a person's picture into a widget.</summary>
// TODO(social): downloaded photos, which an empty picture id falls back to, and the pictures themselves
public sealed partial class ProfilePhotoManager : AlwaysOnSingleton<ProfilePhotoManager>
{
    public void LoadPhoto(string? url, TextureWidget target) => target.Picture = null;

    public void LoadProfilePicture(string? pictureId, TextureWidget target) =>
        target.Picture = AssetBundleManager.instance.Find<Picture>(AssetBundleManager.ASSET_BUNDLES.WORLD_RANK, pictureId);
}
