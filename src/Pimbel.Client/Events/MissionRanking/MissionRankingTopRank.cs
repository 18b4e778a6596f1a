/*
 * Draws one podium place, either for a ranked member or as an empty platform; Initialize chooses
 * between SetByRank and SetEmpty. Both remove the decorations and figures of the former occupant,
 * so a place can be filled again at any time. Picture, name and frame are set at once, while the
 * figures are built some frames later by a routine. From then on DoMoppleAction keeps scheduling
 * itself until RemoveFigures cancels it.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>One place of the season's podium: a platform of its rank, the member's picture and frame, their Mopple and Tolmo.</summary>
public sealed class MissionRankingTopRank : Component
{
    private const int NicknameLength = 8;
    private const float FigureScale = 0.42f;
    private const float PairInterval = 30;
    private const float FrameScale = 0.4f;
    private const float TitleScale = 0.2f;
    private const string Empty = "-";
    private const string HiddenName = "****";
    private const string NoPicture = "NONE";

    private static readonly Vector3 FigurePlace = new(0, 100, 0);

    /// <summary>
    /// Lower ranks hang the profile lower on the platform. A rank with no entry leaves the profile
    /// where it was.
    /// </summary>
    private static readonly Dictionary<int, Vector3> profilePositionDic = new()
    {
        [1] = new(0, -1.5f, 0),
        [2] = new(0, -15.5f, 0),
        [3] = new(0, -21.5f, 0),
    };

    public string platformSpriteNameForm = "mission_ranking_platform_0{0}";
    public string frameSpriteNameForm = "mission_ranking_platform_0{0}_p";

    private Sprite platformSprite = null!, defaultFrameSprite = null!;
    private SceneObject profileRoot = null!;
    private TextureWidget profileTexture = null!;
    private Label nameLabel = null!, scoreLabel = null!;
    private SceneObject? frameObject, titleObject;
    private Mopple? mopple, tolmo;
    private bool initialized;
    /// <summary>
    /// The index from zero; CreateMoppleSoon turns it into a delay, so it must be set before the
    /// routine starts.
    /// </summary>
    private int place;

    /// <summary>
    /// Null while the place is empty, which makes a click on it do nothing.
    /// </summary>
    public GameFriend? gameFriend { get; private set; }

    public string NameText => nameLabel.Text;

    public string PlatformName => platformSprite.SpriteName ?? "";

    public void Initialize(int index, MissionRanking? ranking)
    {
        InitObject();
        place = index;
        // A missing row or a rank of 4 or more leaves the place empty, with the platform taken
        // from the index: index 2 shows platform 3. A filled place uses the row's own rank
        // instead.
        if (ranking is { rank: < 4 })
            SetByRank(ranking);
        else
            SetEmpty(index + 1);
    }

    public void InitObject()
    {
        if (initialized)
            return;

        initialized = true;
        platformSprite = Get<Sprite>("PlatformSprite");
        profileRoot = Get("ProfileRoot");
        defaultFrameSprite = Get<Sprite>("ProfileRoot/DefaultFrameSprite");
        profileTexture = Get<TextureWidget>("ProfileRoot/ProfileTexture");
        nameLabel = Get<Label>("ProfileRoot/NameLabel");
        scoreLabel = Get<Label>("ProfileRoot/ScoreLabel");
    }

    public void SetEmpty(int rank)
    {
        gameFriend = null;
        SetPlatform(rank);
        profileTexture.Object.SetActive(false);
        (nameLabel.Text, scoreLabel.Text) = (Empty, Empty);
        // Rank 2 turns the default form into mission_ranking_platform_02_p.
        defaultFrameSprite.SpriteName = string.Format(CultureInfo.InvariantCulture, frameSpriteNameForm, rank);
        RemoveDecorations();
        RemoveFigures();
    }

    public void SetByRank(MissionRanking ranking)
    {
        // A row without a profile is still shown, using a blank one for the fields read below.
        var friend = ranking.profile ?? new GameFriend();
        gameFriend = friend;
        SetPlatform(ranking.rank);
        profileTexture.Object.SetActive(true);
        // For a withdrawn member, or one who does not show their profile, this is the only picture
        // request; the branches below add one for the rest.
        ProfilePhotoManager.instance.LoadPhoto("", profileTexture);

        var mine = MissionRankingLayer.IsMine(ranking);
        // The player's own row skips the privacy checks, so their name and picture appear whatever
        // the flags say.
        if (friend.withdrawn && !mine)
        {
            nameLabel.Text = HiddenName;
        }
        else
        {
            nameLabel.Text = mine || friend.showNickname ? PimbelUtils.DisplayNickname(friend.nickname, NicknameLength) : HiddenName;
            if (mine)
                ProfilePhotoManager.instance.LoadMine(profileTexture, friend.profileImgUrl);
            else if (friend.showProfile)
                LoadPhoto(friend);
        }

        scoreLabel.Text = PimbelUtils.CountText(ranking.trophy);
        defaultFrameSprite.SpriteName = string.Format(CultureInfo.InvariantCulture, frameSpriteNameForm, ranking.rank);
        RemoveDecorations();
        CreateFrame(friend.frameId);
        CreateTitle((int)friend.contestTitle);
        RemoveFigures();
        // Started after RemoveFigures, which stops a routine still waiting to build the former
        // member's figures.
        StartRoutine(CreateMoppleSoon(friend.moppleId, friend.petId ?? ""));
    }

    public void CreateFrame(string? frameId) => frameObject = string.IsNullOrEmpty(frameId)
        ? null
        : ProfileFrameLoader.LoadProfileFrame(frameId, ProfileFrameLoader.ProfileFrameType.BASIC, FrameScale, defaultFrameSprite);

    public void CreateTitle(int type) => titleObject = KingContestTitleObject.LoadTitleObject((GoodsType)type, TitleScale, defaultFrameSprite);

    public void SetPlatform(int rank)
    {
        platformSprite.SpriteName = string.Format(CultureInfo.InvariantCulture, platformSpriteNameForm, rank);
        if (profilePositionDic.TryGetValue(rank, out var place))
            profileRoot.LocalPosition = place;
    }

    public void CreateMopple(string? moppleId, string? tolmoId)
    {
        // Also cancels a pending action, so only one chain of actions runs for the new pair.
        RemoveFigures();
        (mopple, tolmo) = Mopple.CreatePair(moppleId, tolmoId, profileRoot, 0);
        foreach (var figure in new[] { mopple, tolmo })
        {
            if (figure == null)
                continue;

            figure.Scale = FigureScale;
            figure.Noise = false;
            figure.Object.LocalPosition = FigurePlace;
        }

        // Has to follow the loop, which puts both figures on the same spot and would undo any
        // spacing set earlier.
        Mopple.SetMoppleAndTolmoLocalposition(mopple, tolmo, PairInterval);
        // Without a Mopple no action is scheduled, even if a Tolmo was created.
        if (mopple != null)
            CallLater(DoMoppleAction, Rng.CosmeticRange(2f, 5f));
    }

    // Each place builds its figures a frame after the one before, so that the screen's opening frame does not build them all.
    private IEnumerator CreateMoppleSoon(string? moppleId, string? tolmoId)
    {
        // Place 0 waits one frame, place 1 two and place 2 three.
        for (var frame = 0; frame <= place; frame++)
            yield return null;
        CreateMopple(moppleId, tolmoId);
    }

    public void DoMoppleAction()
    {
        mopple?.DoAction();
        tolmo?.DoAction();
        // Each action books the next one 2 to 5 seconds ahead, so the chain ends only when the
        // call is cancelled.
        CallLater(DoMoppleAction, Rng.CosmeticRange(2f, 5f));
    }

    public void OnClickShowProfile()
    {
        if (gameFriend != null)
            SceneManager.instance.ShowLayer("WorldMapProfileLayer", SceneManager.HidePrevLayerType.NONE, [gameFriend]);
    }

    private void LoadPhoto(GameFriend friend)
    {
        // A chosen picture id wins over the image address; an empty id or NONE means there is
        // none.
        if (string.IsNullOrEmpty(friend.profilePictureId) || friend.profilePictureId == NoPicture)
            ProfilePhotoManager.instance.LoadPhoto(friend.profileImgUrl, profileTexture);
        else
            ProfilePhotoManager.instance.LoadProfilePicture(friend.profilePictureId, profileTexture);
    }

    private void RemoveDecorations()
    {
        frameObject?.Destroy();
        titleObject?.Destroy();
        (frameObject, titleObject) = (null, null);
    }

    private void RemoveFigures()
    {
        // Routine and call are stopped by name before the figures are destroyed, so neither can
        // later rebuild them or act on them.
        StopRoutine(nameof(CreateMoppleSoon));
        CancelCall(nameof(DoMoppleAction));
        mopple?.Object.Destroy();
        tolmo?.Object.Destroy();
        (mopple, tolmo) = (null, null);
    }
}
