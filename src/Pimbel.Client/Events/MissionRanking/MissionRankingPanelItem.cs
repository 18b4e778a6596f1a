/*
 * Fills one row for a member of the group. UpdateItem does the work: LookUp finds the parts once
 * per row, and each later fill overwrites what the former member left, since a scrolling list uses
 * its rows again. Names and numbers come from static tables keyed by the member's record. Frame
 * and title come from the list's RowFrames when Frames is set, and are loaded and destroyed
 * otherwise. The two click handlers use gameFriend and minPointLimit as the last fill left them.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>One member of the group: medal or rank, Mopple and Tolmo, picture and frame, name, trophies and the rank's reward.</summary>
public sealed class MissionRankingPanelItem : Component
{
    private const int NicknameLength = 8;
    private const float PairInterval = 20;
    private const float FrameScale = 0.65f;
    private const float TitleScale = 0.325f;
    /// <summary>
    /// Ten characters, bracket, eight hex digits, bracket: the one shape that ShowName takes off as
    /// a colour.
    /// </summary>
    private const string OwnColour = "[EAC473FF]";
    private const string HiddenName = "****";

    private static readonly Dictionary<string, string> IdleNames = [];

    // A member's record comes new with each reply, so what a row shows of it once stays right while the list scrolls.
    private static readonly ConditionalWeakTable<GameFriend, string> ShownNames = [];
    /// <summary>
    /// Keyed by the record object and held weakly, so an entry goes when its record does. A rank or
    /// trophy count changed within the same record would not show.
    /// </summary>
    private static readonly ConditionalWeakTable<MissionRanking, RowNumbers> ShownNumbers = [];

    private static readonly Color Cocoa = Color.FromBytes(0x5A, 0x34, 0x1E);

    /// <summary>
    /// Needs an entry for each ShowType, as NameOf indexes it without a fallback and a missing one
    /// would throw.
    /// </summary>
    private static readonly Dictionary<ShowType, string> MaskedColours = new()
    {
        [ShowType.MAIN] = "[6D462FFF]",
        [ShowType.RESULT] = "[AC9182FF]",
    };

    // The optional parts may be left out of a template.
    private SceneObject? bgSprite, rankSprite, noRankedSprite, frameObject, titleObject;
    private Sprite? topRankSprite, defaultFrameSprite;
    private Label rankLabel = null!, nameLabel = null!, trophyCountLabel = null!;
    private TextureWidget? moppleTexture, tolmoTexture, profileTexture;
    private MissionRankingReward rankingRewardUI = null!;
    /// <summary>
    /// Each is raised once in a row's life: the first when the parts have been looked up, the
    /// second when the two figures have been placed.
    /// </summary>
    private bool initialized, setSpriteLocalPosition;

    private sealed record RowNumbers(string Trophies, string Rank);

    public enum ShowType
    {
        MAIN = 0,
        RESULT = 1,
    }

    public GameFriend? gameFriend { get; private set; }

    public int minPointLimit { get; private set; }

    public MissionRankingReward RewardUI => rankingRewardUI;

    /// <summary>The list's kept frames, for a row that is filled again and again as the list scrolls.</summary>
    public RowFrames? Frames { get; set; }

    /// <summary>
    /// The index serves only for striping: rows 1, 3, 5 show the background. The medal or number
    /// comes from the record's rank.
    /// </summary>
    public void UpdateItem(ShowType showType, int index, MissionRanking data, RankingSeason? seasonData)
    {
        LookUp();
        gameFriend = data.profile;
        bgSprite?.SetActive(index % 2 == 1);
        // A missing profile is read as an empty GameFriend, so the steps below need no null
        // checks. gameFriend itself stays null, and a click on the row then opens no profile.
        var friend = data.profile ?? new GameFriend();
        var mine = MissionRankingLayer.IsMine(data);
        ShowFigures(friend, mine);

        // Runs on each fill. For another member who has left or hides the profile, the last step
        // asks for no photo, so this is the only photo call such a row makes.
        if (profileTexture != null)
            ProfilePhotoManager.instance.LoadPhoto("", profileTexture);
        // Only another member's name in the MAIN look is kept, because the key is the friend alone
        // and cannot tell the looks, or the player's own colour, apart.
        ShowName(nameLabel, mine || showType != ShowType.MAIN ? NameOf(friend, mine, showType) : ShownNames.GetValue(friend, static other => NameOf(other, false, ShowType.MAIN)));

        // The former member's frame and title are let go before new ones are taken; otherwise they
        // would pile up on a row that is used again.
        if (Frames is { } frames)
        {
            frames.GiveUp(frameObject);
            frames.GiveUp(titleObject);
        }
        else
        {
            frameObject?.Destroy();
            titleObject?.Destroy();
        }

        (frameObject, titleObject) = (null, null);
        // Without a default frame sprite in the template, neither frame nor title is made, and
        // both fields stay null.
        if (defaultFrameSprite != null && Frames is { } kept)
        {
            frameObject = kept.Take(friend.frameId, FrameScale, defaultFrameSprite);
            titleObject = kept.TakeTitle(friend.contestTitle, TitleScale, defaultFrameSprite);
        }
        else if (defaultFrameSprite != null)
        {
            frameObject = ProfileFrameLoader.LoadProfileFrame(friend.frameId, ProfileFrameLoader.ProfileFrameType.BASIC, FrameScale, defaultFrameSprite);
            titleObject = KingContestTitleObject.LoadTitleObject(friend.contestTitle, TitleScale, defaultFrameSprite);
        }

        var numbers = ShownNumbers.GetValue(data, static row => new(PimbelUtils.CountText(row.trophy), $"{row.rank}"));
        trophyCountLabel.Text = numbers.Trophies;
        // Rank 2 shows the sprite "mission_ranking_ranking_medal_02" and hides the number; rank 4
        // shows "4". A rank of 0 also falls on the number's side.
        var medal = data.rank is >= 1 and <= 3;
        rankSprite?.SetActive(!medal);
        rankLabel.Object.SetActive(!medal);
        rankLabel.Text = numbers.Rank;
        topRankSprite?.Object.SetActive(medal);
        if (medal && topRankSprite != null)
            topRankSprite.SpriteName = $"mission_ranking_ranking_medal_0{data.rank}";
        noRankedSprite?.SetActive(false);

        rankingRewardUI.Initialize("", data.rewards ?? [], seasonData);
        // Without season data the limit kept from the last world reply is used.
        minPointLimit = seasonData?.minTrophyLimit ?? MissionRankingState.Session.missionRankingMinTrophyLimit;
        // Locked only below the limit: with a limit of 100, 99 trophies lock the reward and 100 do
        // not.
        rankingRewardUI.LockReward(data.trophy < minPointLimit);

        // The player's own photo does not go through ShowsLook, so hiding the profile does not
        // affect it here.
        if (mine)
            ProfilePhotoManager.instance.LoadMine(profileTexture, friend.profileImgUrl);
        else if (ShowsLook(friend))
            ProfilePhotoManager.instance.LoadMember(friend.profilePictureId, friend.profileImgUrl, profileTexture);
    }

    /// <summary>The address of the photo that a row shows of another member, or none where it shows a picture or nothing.</summary>
    public static string? PhotoOf(GameFriend? friend) =>
        friend is not null && ShowsLook(friend) && !ProfilePhotoManager.IsPictureId(friend.profilePictureId) ? friend.profileImgUrl : null;

    /// <summary>Whether a row shows the member's picture or photo: not for one who has left or who hides it.</summary>
    private static bool ShowsLook(GameFriend friend) => friend is { withdrawn: false, showProfile: true };

    /// <summary>The name as others may see it; the player's own is always shown.</summary>
    public static string NameOf(GameFriend friend, bool mine, ShowType showType)
    {
        if (mine)
        {
            var own = PimbelUtils.DisplayNickname(friend.nickname, NicknameLength);
            return showType == ShowType.MAIN ? OwnColour + own : own;
        }

        return friend.withdrawn || !friend.showNickname
            ? MaskedColours[showType] + HiddenName
            : PimbelUtils.DisplayNickname(friend.nickname, NicknameLength);
    }

    /// <summary>A name is the member's own text, never read for colour codes: the colour in front of it goes to the label.</summary>
    public static void ShowName(Label label, string text)
    {
        // "[EAC473FF]Ann" gives red EA, green C4, blue 73 and alpha FF to the label and leaves
        // "Ann" as its text. Text without ten such characters in front is shown whole.
        if (text is ['[', _, _, _, _, _, _, _, _, ']', ..] && uint.TryParse(text.AsSpan(1, 8), NumberStyles.HexNumber, null, out var rgba))
        {
            label.Color = Color.FromBytes((int)(rgba >> 24), (int)((rgba >> 16) & 0xFF), (int)((rgba >> 8) & 0xFF), (int)(rgba & 0xFF));
            text = text[10..];
        }
        else
        {
            // Set each time, since the label may still have the colour of the member shown before.
            label.Color = Cocoa;
        }

        label.Text = text;
    }

    public void OnClickShowProfile()
    {
        if (gameFriend != null)
            SceneManager.instance.ShowLayer("WorldMapProfileLayer", SceneManager.HidePrevLayerType.NONE, [gameFriend]);
    }

    public void OnClickMinPoint() =>
        SceneManager.instance.ShowLayer("MissionRankingMinPointLayer", SceneManager.HidePrevLayerType.NONE, [minPointLimit]);

    private void ShowFigures(GameFriend friend, bool mine)
    {
        if (moppleTexture != null)
            moppleTexture.Picture = AssetBundleManager.instance.LoadFrom<Picture>(ASSET_BUNDLES.MOPPLE, IdleName(friend.moppleId));
        if (tolmoTexture == null)
            return;

        // The player's own Tolmo is the one equipped now, taken from the inspector and not from
        // the ranking's record.
        var tolmoId = mine ? TolmoInspector.instance.GetEquippedUserTolmo()?.petId : friend.petId;
        tolmoTexture.Object.SetActive(!string.IsNullOrEmpty(tolmoId));
        if (string.IsNullOrEmpty(tolmoId))
            return;

        tolmoTexture.Picture = AssetBundleManager.instance.LoadFrom<Picture>(ASSET_BUNDLES.MOPPLE, IdleName(tolmoId));
        // The pair is placed once, on the first fill that has both parts and a Tolmo to show.
        // Later fills only change the pictures.
        if (setSpriteLocalPosition || moppleTexture == null)
            return;

        setSpriteLocalPosition = true;
        PimbelUtils.SetMoppleAndTolmoLocalposition(moppleTexture.Object, tolmoTexture.Object, PairInterval);
        var moppleId = mine ? PimbelUtils.User?.GetEquipPet()?.moppleId : friend.moppleId;
        // Comes after the pair has been placed, so that this height, 0 or -10, is the one that
        // stays.
        tolmoTexture.Object.LocalY = PetInspector.instance.GetMoppleGroup(moppleId) == MoppleGroup.PELISA ? 0 : -10;
    }

    // A row is filled again each time it scrolls in; a character's picture keeps one name.
    private static string IdleName(string? id)
    {
        // A dictionary does not take a null key, so no id is looked up as an empty one and named
        // "idle_".
        id ??= "";
        if (!IdleNames.TryGetValue(id, out var name))
            IdleNames[id] = name = "idle_" + id;
        return name;
    }

    /// <summary>
    /// Parts fetched with Get go into fields used without a null check; those from Find may be null
    /// and are tested before use.
    /// </summary>
    private void LookUp()
    {
        if (initialized)
            return;

        initialized = true;
        bgSprite = Find("BgSprite");
        topRankSprite = Find<Sprite>("TopRankSprite");
        rankSprite = Find("RankSprite");
        rankLabel = Get<Label>("RankLabel");
        moppleTexture = Find<TextureWidget>("MoppleTexture");
        tolmoTexture = Find<TextureWidget>("TolmoTexture");
        profileTexture = Find<TextureWidget>("Profile/ProfileTexture");
        defaultFrameSprite = Find<Sprite>("Profile/DefaultFrameSprite");
        nameLabel = Get<Label>("NameLabel");
        trophyCountLabel = Get<Label>("TrophyCountLabel");
        noRankedSprite = Find("NoRankedSprite");
        rankingRewardUI = Get<MissionRankingReward>("RankingReward");
    }
}
