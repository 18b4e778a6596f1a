/*
 * Runs the inventory window with its picture and frame tabs. Initialize binds the grids and opens
 * the picture tab; each tab asks the server on its first visit, keeps the reply and uses it on
 * later visits. A tap only changes the selected id, while the equip methods send it and move the
 * equipped id once the request succeeds. A failed request closes the window. When the player's own
 * inventory closes, the card and the lobby are told to refresh their picture.
 */
namespace Pimbel;

/// <summary>
/// The frames and pictures that a member owns, with their picture in the chosen frame. The player equips their own; anyone
/// else's are only looked at. Parameter: the member (none, or the player's own record, for the player).
/// </summary>
public sealed partial class FrameInventoryLayer : CloseableWindowBase
{
    /// <summary>
    /// Also the row length that InventoryItemBase uses to draw the grid's lines, so the two
    /// constants must change together.
    /// </summary>
    private const int Columns = 3;
    private const string NoFrame = "NONE";

    // Filled in by the template.
    private CUIListView frameListView = new();
    private CUIListView pictureListView = new();

    private GameFriend? gameFriend;
    private bool isFrameTab;
    /// <summary>
    /// Null means not fetched yet; an empty list means the member owns none, and is not asked for
    /// again. The same holds for _pictureList.
    /// </summary>
    private List<ProfileFrame>? _frameList;
    private List<UserProfilePicture>? _pictureList;
    /// <summary>
    /// The cells as shown, with the "no frame" cell and null fillers, whereas _frameList keeps the
    /// server's reply.
    /// </summary>
    private readonly List<ProfileFrame?> profileFrameList = [];
    private readonly List<UserProfilePicture> profilePictureList = [];
    private string equipedFrameId = "";
    private string selectedFrameId = "";
    private string equipedPictureId = "";
    private string selectedPictureId = "";
    private SceneObject? previewFrameObject;

    public string? mid => gameFriend?.mid ?? PimbelUtils.User?.mid;

    /// <summary>
    /// With no member this is the player's own id, which makes IsMine true.
    /// </summary>
    public string? velmarId => gameFriend?.velmarId ?? SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);

    /// <summary>Also when the opener passed the player's own record.</summary>
    public bool IsMine => ProfileCards.IsPlayer(velmarId);

    public IReadOnlyList<string?> FrameCells => [.. profileFrameList.Select(frame => frame?.frameId)];

    public IReadOnlyList<string?> PictureCells => [.. profilePictureList.Select(picture => picture.id)];

    public string EquippedFrame => equipedFrameId;

    public string EquippedPicture => equipedPictureId;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        gameFriend = GetParameter<GameFriend>(0, param);
        // Must come before the first tab, whose reply starts a list view that needs these
        // callbacks.
        BindGrids();
        ShowPictureTab();
        Show(
            () =>
            {
                if (PimbelUtils.CheckTutorial(TutorialType.PROFILE_FRAME))
                    ShowTutorial(replay: false);
            },
            withAnimation: false);
    }

    public void OnClickTutorial() => ShowTutorial(replay: true);

    public void ShowPictureTab()
    {
        isFrameTab = false;
        Get("Empty").SetActive(false);
        Get("FrameListRoot").SetActive(false);
        SetTabs();
        if (_pictureList is null)
        {
            Get("PictureListRoot").SetActive(false);
            Get("PictureEmpty").SetActive(false);
            Send(SocialRequests.GetProfilePictureInventory(mid), OnPictures, _ => Fail("Fail GetPictureInventory"));
            return;
        }

        // Refilling takes the equipped picture from the record again and drops a selection that
        // was not equipped.
        FillPictureGrid(_pictureList);
        ShowPictureList();
    }

    public void ShowFrameTab()
    {
        isFrameTab = true;
        Get("PictureEmpty").SetActive(false);
        Get("PictureListRoot").SetActive(false);
        SetTabs();
        if (_frameList is null)
        {
            Get("FrameListRoot").SetActive(false);
            Get("Empty").SetActive(false);
            Send(SocialRequests.GetFrameInventory(mid), OnFrames, _ => Fail("Fail GetFrameInventory"));
            return;
        }

        // The frame grid is not refilled, so its selection survives a change of tab. The preview
        // is redrawn because the shared label still holds the picture's name.
        RefreshFramePreview();
        ShowFrameList();
    }

    public void OnClickEquip()
    {
        if (selectedFrameId == equipedFrameId)
            return;

        // Kept apart because the selection may change before the reply. If A is sent and B is
        // tapped meanwhile, A becomes the equipped frame and B stays selected.
        var chosen = selectedFrameId;
        Send(SocialRequests.ChangeProfileFrame(chosen), _ =>
        {
            equipedFrameId = chosen;
            if (IsMine)
                ProfileFrameLoader.SyncMyFrameObject(equipedFrameId);
            frameListView.Refresh();
            SoundManager.instance.PlaySound("se_frame_equip");
        }, _ => Fail("Fail to equip frame!"));
    }

    public void OnClickEquipPicture()
    {
        if (selectedPictureId == equipedPictureId)
            return;

        // Copied for the same reason as in OnClickEquip; an empty id asks for the platform photo.
        var chosen = selectedPictureId;
        Send(SocialRequests.ChangeProfilePicture(chosen), _ =>
        {
            equipedPictureId = chosen;
            pictureListView.Refresh();
            SoundManager.instance.PlaySound("se_frame_equip");
        }, _ => Fail("Fail to equip picture!"));
    }

    public override void CloseByButton()
    {
        if (!Closeable)
            return;

        // Read before the window closes, so the callback does not depend on the closed window's
        // state.
        var mine = IsMine;
        CloseSelf(() =>
        {
            if (mine)
                RefreshOwnPictures();
        });
    }

    public void Close() => CloseByButton();

    private static void ShowTutorial(bool replay) => SimpleTutorialLayer.ShowTutorial(replay, [TutorialType.PROFILE_FRAME]);

    // The card under this window and the lobby's marker show the player's picture as it now is.
    private static void RefreshOwnPictures()
    {
        // Runs from the close callback and looks only at the top layer; a card lying deeper is not
        // refreshed.
        if (SceneManager.instance.GetToppestLayer() is WorldMapProfileLayer card)
            card.RefreshOwnPicture();
        WorldInitializer.instance?.RefreshProfilePicture();
    }

    private static void UpdateMarkers()
    {
        var user = PimbelUtils.User;
        // Either flag keeps the marker lit, and without a user record it is turned off.
        var isNew = user is not null && (user.newFrame || user.newProfilePicture);
        foreach (var marker in SceneObject.Roots.SelectMany(root => root.FindAllInChildren<MyProfileItem>()))
            marker.newTag?.SetActive(isNew);
    }

    private void Fail(string message)
    {
        DebugLogger.LogError(message);
        CloseSelf();
    }

    private void SetTabs()
    {
        Get("Tab/Frame/On").SetActive(isFrameTab);
        Get("Tab/Frame/Off").SetActive(!isFrameTab);
        Get("Tab/Picture/On").SetActive(!isFrameTab);
        Get("Tab/Picture/Off").SetActive(isFrameTab);
    }

    private void OnPictures(Result result)
    {
        // A reply without a list is stored as an empty one, so the tab counts as fetched.
        _pictureList = result.Social().userProfilePictures ?? [];
        FillPictureGrid(_pictureList);
        ShowPictureList();
        UpdateMarkers();
    }

    private void OnFrames(Result result)
    {
        _frameList = result.Social().userFrameList ?? [];
        // The new ids are needed only here: the marks stay on the frames in the grid, which later
        // visits show again.
        FillFrameGrid(_frameList, result.Social().userNewFrameIdList);
        ShowFrameList();
        UpdateMarkers();
    }

    private void ShowPictureList()
    {
        // Counts the grid's cells, so the grid must be filled before this is called.
        Get("PictureListRoot").SetActive(profilePictureList.Count > 0);
        Get("PictureEmpty").SetActive(profilePictureList.Count == 0);
    }

    private void ShowFrameList()
    {
        Get("FrameListRoot").SetActive(profileFrameList.Count > 0);
        Get("Empty").SetActive(profileFrameList.Count == 0);
    }
}
