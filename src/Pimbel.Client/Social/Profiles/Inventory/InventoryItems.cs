/*
 * Draws the cells of the two inventory grids. The window's list views call UpdateItem or
 * UpdatePictureItem with an index and the cell's state; both first call Mark, which stores the id
 * and the tap handler and sets lines and tags, and then load their own look. A tap hands the
 * stored id back to the window, which refreshes the grid.
 */
namespace Pimbel;

/// <summary>What a frame cell and a picture cell share: the grid's lines, the marks and the tap.</summary>
public abstract class InventoryItemBase : Component
{
    /// <summary>
    /// Must equal the Columns of FrameInventoryLayer, which pads the rows to this length.
    /// </summary>
    private const int Columns = 3;

    private SceneObject? lineTop;
    private SceneObject? lineLeft;
    private SceneObject? newTag;
    private SceneObject? selectSprite;
    private SceneObject? equipedSprite;
    private Action<string?>? onSelect;

    protected Widget? DefaultFrameSprite { get; private set; }

    protected string? Id { get; private set; }

    public void OnClickSelect()
    {
        // Only null, an empty cell, ignores the tap. The empty string is a real id, the platform
        // photo, and must get through.
        if (Id is not null)
            onSelect?.Invoke(Id);
    }

    protected override void OnCreated() => FindChildren();

    protected virtual void FindChildren()
    {
        DefaultFrameSprite = Object.Find<Widget>("DefaultFrameSprite");
        lineTop = Object.Find("LineTop");
        lineLeft = Object.Find("LineLeft");
        newTag = Object.Find("NewTagSprite");
        selectSprite = Object.Find("SelectSprite");
        equipedSprite = Object.Find("EquipedSprite");
    }

    protected void Mark(int index, string? id, bool isNew, bool equipped, bool selected, Action<string?>? select)
    {
        // Lets Mark work even if it runs before OnCreated. The call is virtual, so the derived
        // cell's own children are found as well.
        if (lineTop is null)
            FindChildren();

        (Id, onSelect) = (id, select);
        // Lines are drawn only between cells: index 3 starts a row and gets a top line alone,
        // index 1 a left line alone, index 4 both, and index 0 none.
        lineLeft?.SetActive(index % Columns != 0);
        lineTop?.SetActive(index >= Columns);
        newTag?.SetActive(isNew);
        selectSprite?.SetActive(id is not null && selected);
        equipedSprite?.SetActive(id is not null && equipped);
    }
}

/// <summary>A frame that a member owns, shown around a stand-in face; an empty cell fills out the last row.</summary>
public sealed class FrameInventoryItem : InventoryItemBase
{
    private const float FrameScale = 0.8f;

    private SceneObject? defaultProfileSprite;
    private SceneObject? emptyProfileSprite;
    private SceneObject? frameObject;

    public void UpdateItem(int index, ProfileFrame? frame, bool equipped, bool selected, Action<string?>? onSelect)
    {
        // Comes first because it may be what finds the children used below.
        Mark(index, frame?.frameId, frame?.isNew == true, equipped, selected, onSelect);
        frameObject?.Destroy();
        // Cleared so that a cell which turns empty does not keep a reference to the destroyed
        // frame.
        frameObject = null;
        emptyProfileSprite?.SetActive(frame is null);
        DefaultFrameSprite?.SetActive(frame is not null);
        defaultProfileSprite?.SetActive(frame is not null);
        if (frame is not null)
            frameObject = ProfileFrameLoader.LoadProfileFrame(frame.frameId, ProfileFrameLoader.ProfileFrameType.BASIC, FrameScale, DefaultFrameSprite);
    }

    protected override void FindChildren()
    {
        base.FindChildren();
        defaultProfileSprite = Object.Find("DefaultProfileSprite");
        emptyProfileSprite = Object.Find("EmptyProfileSprite");
    }
}

/// <summary>A picture that a member owns; the empty id is the player's photo on the messenger.</summary>
public sealed class PictureInventoryItem : InventoryItemBase
{
    private TextureWidget? profileTexture;

    public void UpdatePictureItem(int index, UserProfilePicture? picture, bool equipped, bool selected, Action<string?>? onSelect)
    {
        Mark(index, picture?.id, picture?.newItem == true, equipped, selected, onSelect);
        // The base frame stays on for each picture cell, unlike in the frame grid, where filler
        // cells hide it.
        DefaultFrameSprite?.SetActive(true);
        profileTexture?.SetActive(picture is not null);
        if (picture is not null)
            ProfilePhotoManager.instance.LoadProfilePicture(picture.id, profileTexture);
    }

    protected override void FindChildren()
    {
        base.FindChildren();
        profileTexture = Object.Find<TextureWidget>("ProfileTexture");
    }
}
