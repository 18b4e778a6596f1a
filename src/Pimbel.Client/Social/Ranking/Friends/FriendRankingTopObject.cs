/*
 * Fills one podium place from a ranking row and keeps its two figures moving. UpdateRanking is the
 * main entry: it looks up the child widgets once, stores the row, rewinds the tweens, then hands
 * the friend to the picture, figure and platform steps. PlayTween starts the entrance separately,
 * so a caller fills the place first and plays it afterwards. The frame, title and figures are
 * created objects held in fields, and each update destroys the old ones before making new ones.
 * DoMoppleAction books its own next call, which keeps the figures acting.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>One place on the podium of the friend ranking: the member's picture, their Mopple and Tolmo, and a platform with the score.</summary>
public sealed class FriendRankingTopObject : Component
{
    private const float FigureScale = 0.4f;
    private const float PairInterval = 20;
    private const float FrameScale = 0.6f;
    private const float TitleScale = 0.3f;
    private const int NicknameLength = 7;

    /// <summary>
    /// Text colours for places 1 to 3. Another rank has no entry, and UpdatePlatform then leaves
    /// the label colours as they were.
    /// </summary>
    private static readonly Dictionary<int, (Color Name, Color Outline)> PlaceColours = new()
    {
        [1] = (Color.FromBytes(168, 75, 18), Color.FromBytes(184, 76, 12)),
        [2] = (Color.FromBytes(65, 87, 150), Color.FromBytes(39, 65, 140)),
        [3] = (Color.FromBytes(122, 50, 17), Color.FromBytes(122, 50, 17)),
    };

    private Tween? profileTween;
    private TextureWidget? profileTexture;
    private Sprite? profileFrameSprite;
    private SceneObject? profileFrameObject;
    private SceneObject? profileTitleObject;
    private SceneObject? moppleRoot;
    private Tween? moppleTween;
    private Mopple? moppleObject;
    private Mopple? tolmoObject;
    private Tween? platformTween;
    private Sprite? platformSprite;
    private Sprite? scoreIconSprite;
    private Label? scoreLabel;
    private Label? nameLabel;
    private bool initialized;

    public Ranking? rankingData { get; private set; }

    public void InitializeObject()
    {
        // UpdateRanking and PlayTween both come through here, so whichever runs first does the
        // lookup and later calls return at once.
        if (initialized)
            return;

        initialized = true;
        profileTween = Find<Tween>("Profile");
        profileTexture = Get<TextureWidget>("Profile/ProfileTexture");
        profileFrameSprite = Get<Sprite>("Profile/ProfileFrameSprite");
        moppleRoot = Get("MoppleRoot");
        moppleTween = Find<Tween>("MoppleRoot");
        platformTween = Find<Tween>("Platform");
        platformSprite = Get<Sprite>("Platform/PlatformSprite");
        scoreIconSprite = Get<Sprite>("Platform/ScoreIconSprite");
        scoreLabel = Get<Label>("Platform/ScoreLabel");
        nameLabel = Get<Label>("Platform/NameLabel");
    }

    public void UpdateRanking(RankingType type, Ranking row)
    {
        InitializeObject();
        // Stored before the friend check, so a click on a row without a friend opens nothing
        // instead of the previous row's profile.
        rankingData = row;
        foreach (var tween in Tweens)
            tween?.ResetToBeginning();

        if (row.gameFriend is not { } friend)
            return;

        UpdateProfileImage(friend);
        UpdateMopple(friend);
        UpdatePlatform(type, row);
    }

    public void UpdateProfileImage(GameFriend friend)
    {
        // The old frame goes before the field is overwritten; otherwise its handle would be lost
        // and frames would pile up.
        profileFrameObject?.Destroy();
        profileFrameObject = string.IsNullOrEmpty(friend.frameId)
            ? null
            : ProfileFrameLoader.LoadProfileFrame(friend.frameId, ProfileFrameLoader.ProfileFrameType.BASIC, FrameScale, profileFrameSprite);
        profileTitleObject?.Destroy();
        profileTitleObject = KingContestTitleObject.LoadTitleObject(friend.contestTitle, TitleScale, profileFrameSprite);
        ProfilePhotoManager.instance.LoadMember(friend.profilePictureId, friend.profileImgUrl, profileTexture);
    }

    public void UpdateMopple(GameFriend friend)
    {
        moppleObject?.Object.Destroy();
        tolmoObject?.Object.Destroy();
        var moppleId = string.IsNullOrEmpty(friend.moppleId) ? Mopple.GetDefaultRandomMoppleId() : friend.moppleId;
        (moppleObject, tolmoObject) = Mopple.CreatePair(moppleId, friend.petId ?? "", moppleRoot, PairInterval, friend.velmarId);
        foreach (var figure in new[] { moppleObject, tolmoObject })
        {
            if (figure == null)
                continue;

            figure.Scale = FigureScale;
            figure.Noise = false;
        }

        // DoMoppleAction renews itself, so a call still pending from the previous friend has to be
        // cancelled, or each update could start one more loop beside the old one.
        CancelCall(nameof(DoMoppleAction));
        CallLater(DoMoppleAction, Rng.CosmeticRange(1, 2));
    }

    public void UpdatePlatform(RankingType type, Ranking row)
    {
        var mission = type == RankingType.MISSION;
        // A mission place shows a decoration instead of the icon and score. The score text is
        // still set below, but its label is hidden.
        scoreIconSprite!.Object.SetActive(!mission);
        scoreLabel!.Object.SetActive(!mission);
        var deco = platformSprite!.Object.Find("MissionRankDecoSprite");
        deco?.SetActive(mission);
        // Only CROWN takes the crown icon; STAGE and WORLD both end up with the stage icon.
        if (mission)
            deco?.GetComponent<Sprite>().SpriteName = string.Format("rank_top_{0}_mission", row.rank);
        else
            scoreIconSprite.SpriteName = type == RankingType.CROWN ? "rank_crown" : "rank_stage";

        scoreLabel.Text = $"{row.score}";
        // The clamp keeps the name within rank_top_1 to rank_top_3: rank 0 gives rank_top_1 and
        // rank 7 gives rank_top_3. The colours below go by the unclamped rank.
        platformSprite.SpriteName = string.Format("rank_top_{0}", Math.Clamp(row.rank, 1, 3));
        nameLabel!.Text = PimbelUtils.DisplayNickname(row.gameFriend?.nickname, NicknameLength);
        if (PlaceColours.TryGetValue(row.rank, out var colours))
        {
            nameLabel.Color = colours.Name;
            scoreLabel.OutlineColor = colours.Outline;
        }
    }

    public void PlayTween()
    {
        InitializeObject();
        foreach (var tween in Tweens)
        {
            // Rewinding first makes a repeated call replay the whole entrance rather than carry on
            // from where the tween stands.
            tween?.ResetToBeginning();
            tween?.PlayForward();
        }
    }

    public void DoMoppleAction()
    {
        moppleObject?.DoAction();
        tolmoObject?.DoAction();
        // Later rests are drawn from a wider range than the first one in UpdateMopple, 1 to 5
        // against 1 to 2.
        CallLater(DoMoppleAction, Rng.CosmeticRange(1, 5));
    }

    public void OnClickShowProfile()
    {
        if (rankingData?.gameFriend is { } friend)
            SceneManager.instance.ShowLayer("WorldMapProfileLayer", param: [friend]);
    }

    /// <summary>
    /// Built afresh on each read, so it reflects what InitializeObject found. An entry is null
    /// before that or where no tween was found, hence the null checks in the loops.
    /// </summary>
    private Tween?[] Tweens => [profileTween, platformTween, moppleTween];
}
