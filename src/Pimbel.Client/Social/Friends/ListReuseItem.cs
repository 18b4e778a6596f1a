/*
 * Holds what recycled friend rows share: the name, the photo's placeholder, the profile frame and
 * the title. Subclasses decide how a row is filled, moved and given its photo. A row serves many
 * friends in turn, so each setter here replaces what the last friend left.
 */
namespace Pimbel;

/// <summary>A row of a friend list whose few copies are moved and filled again as the list scrolls.</summary>
public abstract class ListReuseItem : Component
{
    // Bound by the template.
    public SceneObject? defaultPicture;
    public TextureWidget? picture;
    public Widget? defaultFrameSprite;
    public Widget? defaultProfileFrameSprite;
    public Label? nameForDisplay;
    public Label? nameForLength;

    protected SceneObject? profileFrameObject;
    protected SceneObject? frameObject;
    protected bool isLoadPicture;
    protected string? profileUrl;

    /// <summary>
    /// Shows the placeholder until a subclass's ShowPicture loads the photo.
    /// </summary>
    public virtual void InitLoadPicture()
    {
        isLoadPicture = false;
        defaultPicture?.SetActive(true);
        picture?.SetActive(false);
    }

    public abstract void UpdateInfo();

    public abstract void Reposition(int index, object? data);

    public abstract void ShowPicture();

    public void DisplayName(string? name)
    {
        var shown = PimbelUtils.DisplayNickname(name, 0);
        nameForDisplay?.Text = shown;
        nameForLength?.Text = shown;
    }

    /// <summary>
    /// An empty id removes the old frame and adds none. Without the template's sprite to attach to,
    /// nothing changes.
    /// </summary>
    public void SetProfileFrame(string? frameId, float scale)
    {
        if (defaultProfileFrameSprite == null)
            return;

        profileFrameObject?.Destroy();
        profileFrameObject = string.IsNullOrEmpty(frameId)
            ? null
            : ProfileFrameLoader.LoadProfileFrame(frameId, ProfileFrameLoader.ProfileFrameType.BASIC, scale, defaultProfileFrameSprite);
    }

    /// <summary>
    /// The title's object is kept in frameObject, while the profile frame lives in
    /// profileFrameObject.
    /// </summary>
    public void SetProfileTitle(GoodsType title, float scale)
    {
        if (defaultFrameSprite == null)
            return;

        frameObject?.Destroy();
        frameObject = KingContestTitleObject.LoadTitleObject(title, scale, defaultFrameSprite);
    }
}
