/*
 * Builds the cells of both grids, binds them to the list views and draws the preview. FrameGrid
 * and PictureGrid order the cells, the Fill methods reset the equipped and selected ids and start
 * the lists, and a tap goes through Select, which changes the selected id and redraws grid and
 * preview. The cells hold no selection of their own: each update compares their id with the
 * window's fields.
 */
namespace Pimbel;

// The two grids, three cells to a row, and the preview of the selected frame around the selected picture.
public sealed partial class FrameInventoryLayer
{
    private Action<string?>? onSelectFrame;
    private Action<string?>? onSelectPicture;

    /// <summary>The grid of frames: "no frame" first, then new ones, then by order, and empty cells to fill the last row.</summary>
    public static List<ProfileFrame?> FrameGrid(IEnumerable<ProfileFrame> frames, IEnumerable<string>? newFrameIdList)
    {
        var list = frames.ToList();
        foreach (var id in newFrameIdList ?? [])
        {
            // The mark is set before sorting because the order below reads it. An id that is not
            // among the frames is skipped.
            if (list.Find(frame => frame.frameId == id) is { } fresh)
                fresh.isNew = true;
        }

        // Descending order puts true before false, so new frames lead; the "no frame" cell stands
        // outside the sort and stays first.
        List<ProfileFrame?> cells = [new ProfileFrame { frameId = NoFrame }, .. list.OrderByDescending(frame => frame.isNew).ThenBy(frame => frame.order)];
        // Four frames and the "no frame" cell make 5, so one null is added to reach 6; five frames
        // already make 6 and get none.
        while (cells.Count % Columns != 0)
            cells.Add(null);
        return cells;
    }

    /// <summary>The grid of pictures: on the player's own, the platform photo first; new ones, then by order.</summary>
    public static List<UserProfilePicture> PictureGrid(IEnumerable<UserProfilePicture> pictures, bool mine) =>
    [
        .. mine ? [new UserProfilePicture { id = "" }] : Array.Empty<UserProfilePicture>(),
        .. pictures.OrderByDescending(picture => picture.newItem).ThenBy(picture => picture.order),
    ];

    private void BindGrids()
    {
        // Made once and handed to each cell. Each handler passes its own id field by reference, so
        // one Select serves both grids.
        onSelectFrame = id => Select(ref selectedFrameId, id, frameListView, RefreshFramePreview);
        onSelectPicture = id => Select(ref selectedPictureId, id, pictureListView, RefreshPicturePreview);

        frameListView.OnGetItemCount = () => profileFrameList.Count;
        frameListView.OnUpdateItem = (index, cell) =>
        {
            // A null frame is a filler cell. Its null id equals neither the equipped nor the
            // selected id, as those are never null, so it gets no mark.
            var frame = profileFrameList[index];
            cell.GetComponent<FrameInventoryItem>().UpdateItem(
                index, frame, frame?.frameId == equipedFrameId, frame?.frameId == selectedFrameId, onSelectFrame);
        };
        pictureListView.OnGetItemCount = () => profilePictureList.Count;
        pictureListView.OnUpdateItem = (index, cell) =>
        {
            var picture = profilePictureList[index];
            cell.GetComponent<PictureInventoryItem>().UpdatePictureItem(
                index, picture, picture.id == equipedPictureId, picture.id == selectedPictureId, onSelectPicture);
        };
    }

    private void Select(ref string selected, string? id, CUIListView grid, Action refresh)
    {
        SoundManager.instance.PlaySound("se_select_button");
        // Must be set before the grid refreshes, since the cells compare their ids with this field
        // while they update.
        selected = id ?? "";
        grid.Refresh();
        refresh();
    }

    private void FillFrameGrid(List<ProfileFrame> frames, List<string>? newFrameIdList)
    {
        // The selection starts on the equipped frame, so OK sends nothing until another cell is
        // tapped.
        equipedFrameId = selectedFrameId = NormalFrame(IsMine ? PimbelUtils.User?.activeFrameId : gameFriend?.frameId);
        ShowOkButton(Get("FrameListRoot/OkButton"), Get("FrameListRoot/CancelButton"));
        profileFrameList.Clear();
        // With no frames the grid stays wholly empty, without even the "no frame" cell, so that
        // ShowFrameList shows the empty notice.
        if (frames.Count > 0)
            profileFrameList.AddRange(FrameGrid(frames, newFrameIdList));
        RefreshFramePreview();
        if (profileFrameList.Count > 0)
            frameListView.Init();
    }

    private void FillPictureGrid(List<UserProfilePicture> pictures)
    {
        equipedPictureId = selectedPictureId = (IsMine ? PimbelUtils.User?.activeProfilePictureId : gameFriend?.profilePictureId) ?? "";
        ShowOkButton(Get("PictureListRoot/OkButton"), Get("PictureListRoot/CancelButton"));
        profilePictureList.Clear();
        // PictureGrid would add the platform photo even to an empty list, so it is called only
        // when there are pictures; otherwise the empty notice shows.
        if (pictures.Count > 0)
            profilePictureList.AddRange(PictureGrid(pictures, IsMine));
        RefreshPicturePreview();
        if (profilePictureList.Count > 0)
            pictureListView.Init();
    }

    // Only the player equips; a member's inventory keeps the one way out in the middle.
    private void ShowOkButton(SceneObject ok, SceneObject cancel)
    {
        ok.SetActive(IsMine);
        if (!IsMine)
            cancel.LocalPosition = cancel.LocalPosition with { X = 0 };
    }

    /// <summary>
    /// Gives a member without a frame the id of the first cell, so that this cell is marked as
    /// equipped.
    /// </summary>
    private static string NormalFrame(string? frameId) => string.IsNullOrEmpty(frameId) ? NoFrame : frameId;

    private void RefreshFramePreview()
    {
        previewFrameObject?.Destroy();
        previewFrameObject = ProfileFrameLoader.LoadProfileFrame(
            selectedFrameId, ProfileFrameLoader.ProfileFrameType.BASIC, 1, Get<Widget>("FramePreviewRoot/DefaultFrameSprite"));
        // Both tabs share this label, so the frame's name is written only while the frame tab is
        // open.
        if (isFrameTab)
            Get<Label>("FramePreviewRoot/NameLabel").Text = Localization.Get(string.Format("Text.Frame.Name.{0}", selectedFrameId));
        RefreshPicturePreview(nameToo: false);
    }

    private void RefreshPicturePreview() => RefreshPicturePreview(nameToo: true);

    private void RefreshPicturePreview(bool nameToo)
    {
        var preview = Get<TextureWidget>("FramePreviewRoot/ProfileTexture");
        var photos = ProfilePhotoManager.instance;
        if (IsMine)
        {
            var url = SdkManager.instance.GetUserProfileImgUrl();
            // The empty id stands for the platform photo. If the player has no photo address the
            // widget is hidden, and choosing a picture shows it again.
            var showsPhoto = selectedPictureId == "";
            preview.SetActive(!showsPhoto || !string.IsNullOrEmpty(url));
            if (showsPhoto)
                photos.LoadPhoto(string.IsNullOrEmpty(url) ? null : url, preview);
            else
                photos.LoadProfilePicture(selectedPictureId, preview);
        }
        else if (gameFriend is { showProfile: true } member)
        {
            if (string.IsNullOrEmpty(member.profilePictureId) || selectedPictureId == "")
                photos.LoadPhoto(member.profileImgUrl, preview);
            else
                photos.LoadProfilePicture(selectedPictureId, preview);
        }
        else
        {
            // A member with showProfile off gets no photo here, whichever picture is selected.
            photos.LoadPhoto("", preview);
        }

        if (nameToo && !isFrameTab)
            Get<Label>("FramePreviewRoot/NameLabel").Text = Localization.Get(string.Format("Text.Picture.Name.{0}", selectedPictureId));
    }
}
