using System.Globalization;

namespace Pimbel;

/// <summary>What the tower's ranking rows and cards share: whose row it is, and the name that the player lets others see.</summary>
public static class TowerRows
{
    private const int NameLength = 7;
    private const float TitleScale = 0.5f;
    private const float FigureInterval = 20;

    public static bool IsMine(UserTowerRecordInfo? record) => record?.gameProfile?.velmarId is { } id
        && id == SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);

    public static string Nickname(UserTowerRecordInfo record)
    {
        var profile = record.gameProfile!;
        return IsMine(record) || (profile.showNickname && !profile.withdrawn)
            ? PimbelUtils.DisplayNickname(profile.nickname, NameLength)
            : PimbelUtils.DisplayPrivateNickname(profile.nickname, NameLength);
    }

    public static string Number(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// The picture, frame and title badge of a row or card, over the widgets "f/ProfileTexture" and "f/DefaultFrameSprite". The player's
    /// own picture always shows; another's only when they let it be seen and have not left, else the picture stays empty.
    /// </summary>
    /// <returns>Whether a photo or picture is being shown.</returns>
    public static bool ShowProfile(SceneObject root, UserTowerRecordInfo record, float frameScale, ref SceneObject? frame, ref SceneObject? title)
    {
        frame?.Destroy();
        title?.Destroy();
        var picture = root.Find<TextureWidget>("f/ProfileTexture");
        var profile = record.gameProfile!;
        frame = ProfileFrameLoader.LoadProfileFrame(profile.frameId, ProfileFrameLoader.ProfileFrameType.BASIC, frameScale, root.Find<Sprite>("f/DefaultFrameSprite"));
        var shown = !profile.withdrawn && (IsMine(record) || profile.showProfile);
        if (!shown)
            ProfilePhotoManager.instance.LoadPhoto(null, picture);
        else if (IsMine(record))
            ProfilePhotoManager.instance.LoadMine(picture);
        else
            ProfilePhotoManager.instance.LoadMember(profile.profilePictureId, profile.profileImgUrl, picture);
        title = KingContestTitleObject.LoadTitleObject(profile.contestTitle, TitleScale, picture);
        return shown;
    }

    /// <summary>The row's Mopple, and beside it the Tolmo that its player takes along; a row without a Tolmo shows none.</summary>
    /// <param name="movedApart">Whether this row object's two pictures have already been set apart.</param>
    public static void ShowFigures(SceneObject row, GameFriend profile, ref bool movedApart)
    {
        var mopple = row.Find<TextureWidget>("moppleTexture");
        if (mopple != null)
            mopple.Picture = AssetBundleManager.instance.LoadFrom<Picture>(AssetBundleManager.ASSET_BUNDLES.MOPPLE, $"idle_{profile.moppleId}");
        if (row.Find<TextureWidget>("tolmoTexture") is not { } tolmo)
            return;

        var hasTolmo = !string.IsNullOrEmpty(profile.petId);
        tolmo.SetActive(hasTolmo);
        if (!hasTolmo)
            return;

        tolmo.Picture = AssetBundleManager.instance.LoadFrom<Picture>(AssetBundleManager.ASSET_BUNDLES.MOPPLE, $"idle_{profile.petId}");
        if (movedApart)
            return;

        movedApart = true;
        PimbelUtils.SetMoppleAndTolmoLocalposition(mopple?.Object, tolmo.Object, FigureInterval);
        tolmo.Object.LocalY = PetInspector.instance.GetMoppleGroup(profile.moppleId) == MoppleGroup.PELISA ? 0 : -10;
    }

    public static void OpenProfile(UserTowerRecordInfo? record)
    {
        if (record?.gameProfile is { } profile)
            SceneManager.instance.ShowLayer("WorldMapProfileLayer", param: [profile, record]);
    }

    /// <summary>Rows run top to bottom with the real indexes 0, -1, -2 ...; any other index has no entry.</summary>
    internal static T? EntryAt<T>(IReadOnlyList<T>? entries, int realIndex) where T : class =>
        realIndex <= 0 && entries != null && -realIndex < entries.Count ? entries[-realIndex] : null;
}
