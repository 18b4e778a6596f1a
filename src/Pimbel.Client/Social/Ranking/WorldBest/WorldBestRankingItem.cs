/*
 * Draws one stage's row and its three places from a WorldBestRanking. UpdateRankingItem looks up
 * its child objects on the first call, then gives each cell the ranker at the same position in the
 * list. A cell shows one of three states: nothing, the reward of a place without a holder, or the
 * holder's profile. Row and cells can be updated again with other data, so each update sets the
 * visible parts anew, and the click handlers act on the data kept from the latest one.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>One stage on the world-best page: its number, a button to play it, and its three places.</summary>
public sealed class WorldBestRankingItem : Component
{
    private const int Places = 3;

    private SceneObject bgObject = null!;
    private Label stageLabel = null!;
    private SceneObject challengeButton = null!;
    private SceneObject disableChanllengeButton = null!;
    private readonly List<WorldBestRankerObject> rankerObjects = [];
    private bool initialized;

    public WorldBestRanking? rankingData { get; private set; }

    public IReadOnlyList<WorldBestRankerObject> Rankers => rankerObjects;

    public void UpdateRankingItem(int index, WorldBestRanking row, bool possible)
    {
        // The lookup must happen once: a second pass would append the same three cells to
        // rankerObjects again.
        if (!initialized)
        {
            initialized = true;
            bgObject = Get("BgSprite");
            stageLabel = Get<Label>("StageLabel");
            challengeButton = Get("ChallengeButton");
            disableChanllengeButton = Get("DisableChallengeButton");
            foreach (var cell in new[] { "RankerGrid/WorldBestRankerObject1", "RankerGrid/WorldBestRankerObject2", "RankerGrid/WorldBestRankerObject3" })
                rankerObjects.Add(Get(cell).EnsureComponent<WorldBestRankerObject>());
        }

        rankingData = row;
        // Every second row gets the background: index 0 is without it, index 1 has it, index 2 is
        // without it.
        bgObject.SetActive(index % 2 == 1);
        stageLabel.Text = $"{row.stageNum}";
        // The two buttons are opposites, so exactly one of them is switched on for a row.
        challengeButton.SetActive(possible);
        disableChanllengeButton.SetActive(!possible);
        // The cells set the count, not the data. With two rankers the third cell receives null and
        // blanks itself, a null list blanks all three, and a fourth ranker would not be shown.
        for (var i = 0; i < rankerObjects.Count; i++)
            rankerObjects[i].UpdateRanker(row.rankers?.ElementAtOrDefault(i));
    }

    public void OnClickChallenge()
    {
        if (rankingData == null)
            return;

        // The layer below is opened with an empty parameter list, so the chosen stage is put into
        // SharedData before it opens.
        SharedData.instance.stage = rankingData.stageNum;
        SceneManager.instance.ShowLayer("StageInfo_Layer", param: []);
    }

    /// <summary>One place: its holder's picture, Mopple, name and score, or the reward that awaits whoever takes it.</summary>
    public sealed class WorldBestRankerObject : Component
    {
        // A holder's name as long as its cell can hold; at five letters, most were cut to three and dots.
        private const int NameLength = 10;
        private const float FrameScale = 0.4f;
        private const float TitleScale = 0.2f;

        /// <summary>
        /// These colours are read at each update, so a changed value shows the next time the cell
        /// is updated.
        /// </summary>
        public Color defaultRankColor = Color.FromBytes(57, 35, 13);
        public Color defaultRankShadowColor = Color.FromBytes(88, 58, 32);
        public Color userRankColor = Color.FromBytes(167, 105, 16);
        public Color userRankShadowColor = Color.FromBytes(116, 73, 10);
        public Color defaultNameColor = Color.FromBytes(145, 89, 40);
        public Color userNameColor = Color.FromBytes(242, 221, 78);
        public Color defaultScoreColor = Color.FromBytes(192, 123, 61);
        public Color userScoreColor = Color.FromBytes(242, 221, 78);

        private Label rankLabel = null!;
        private SceneObject profileRoot = null!;
        private GoodsItemUI turnedReward = null!;
        private TextureWidget profileTexture = null!;
        private Sprite profileFrameSprite = null!;
        /// <summary>
        /// The frame and title made for the current holder are kept here so that the next holder's
        /// update can destroy them.
        /// </summary>
        private SceneObject? frameObject;
        private SceneObject? titleObject;
        private TextureWidget moppleTexture = null!;
        private Label nameLabel = null!;
        private Label scoreLabel = null!;
        private SceneObject noRankRoot = null!;
        private GoodsItemUI noRankReward = null!;
        private bool initialized;

        public WorldBestRanker? rankerData { get; private set; }

        /// <summary>
        /// UpdateRanker calls this first, so a cell needs no separate setup; the flag makes later
        /// calls return at once.
        /// </summary>
        public void InitializeObject()
        {
            if (initialized)
                return;

            initialized = true;
            rankLabel = Get<Label>("RankLabel");
            profileRoot = Get("Profile");
            turnedReward = Get<GoodsItemUI>("Profile/GoodsItem");
            profileTexture = Get<TextureWidget>("Profile/ProfileTexture");
            profileFrameSprite = Get<Sprite>("Profile/ProfileFrameSprite");
            moppleTexture = Get<TextureWidget>("Profile/MoppleTexture");
            nameLabel = Get<Label>("Profile/NameLabel");
            scoreLabel = Get<Label>("Profile/ScoreLabel");
            noRankRoot = Get("NoRanked");
            noRankReward = Get<GoodsItemUI>("NoRanked/GoodsItem");
        }

        public void UpdateRanker(WorldBestRanker? place)
        {
            InitializeObject();
            rankerData = place;
            // No entry exists for this cell, so both halves are hidden and nothing is read from
            // the place.
            if (place == null)
            {
                profileRoot.SetActive(false);
                noRankRoot.SetActive(false);
                return;
            }

            // The place exists but nobody holds it. For rank 2 the cell shows "2" in the default
            // colours and the reward still to be won, and the profile widgets are left as they
            // were under their hidden root.
            if (place.profile is not { } holder)
            {
                profileRoot.SetActive(false);
                noRankRoot.SetActive(true);
                ShowReward(noRankReward, place.reward);
                PaintRank(place.rank, mine: false);
                return;
            }

            profileRoot.SetActive(true);
            noRankRoot.SetActive(false);
            // Decides the name's source, the colours and the picture's source for the rest of the
            // method.
            var mine = ProfileCards.IsPlayer(holder.velmarId);

            // Each flag hides only what it names, and never on the player's own place.
            nameLabel.Text = mine || holder.showNickname
                ? PimbelUtils.DisplayNickname(mine ? SdkManager.instance.GetUserNickname() : holder.nickname, NameLength)
                : PimbelUtils.DisplayPrivateNickname(holder.nickname);
            scoreLabel.Text = Readout.Amount(place.score);
            PaintRank(place.rank, mine);
            // Both outcomes assign a colour, so a cell that showed the player's own place returns
            // to the default when another holder moves in.
            nameLabel.Color = mine ? userNameColor : defaultNameColor;
            scoreLabel.Color = mine ? userScoreColor : defaultScoreColor;

            // The picture's name is built from the id: a moppleId of 5 asks the MOPPLE bundle for
            // "idle_5".
            moppleTexture.Picture = AssetBundleManager.instance.LoadFrom<Picture>(AssetBundleManager.ASSET_BUNDLES.MOPPLE, string.Format("idle_{0}", holder.moppleId));
            // The player's own place is tested first, so its picture does not depend on
            // showProfile. For another holder with the flag off, the picture id and address are
            // not passed on.
            if (mine)
                ProfilePhotoManager.instance.LoadMine(profileTexture);
            else if (!holder.showProfile)
                ProfilePhotoManager.instance.LoadPhoto("", profileTexture);
            else
                ProfilePhotoManager.instance.LoadMember(holder.profilePictureId, holder.profileImgUrl, profileTexture);

            // The loaders put new objects on the same sprite at each update, so the previous ones
            // go first or frames and titles would pile up. The early returns above skip this, and
            // the old objects then wait for the next holder.
            frameObject?.Destroy();
            frameObject = string.IsNullOrEmpty(holder.frameId)
                ? null
                : ProfileFrameLoader.LoadProfileFrame(holder.frameId, ProfileFrameLoader.ProfileFrameType.BASIC, FrameScale, profileFrameSprite);
            titleObject?.Destroy();
            titleObject = KingContestTitleObject.LoadTitleObject(holder.contestTitle, TitleScale, profileFrameSprite);
            ShowReward(turnedReward, place.reward);
        }

        public void OnClickShowProfile()
        {
            // A cell without data or without a holder ignores the click; otherwise the holder's
            // profile is the layer's one parameter.
            if (rankerData?.profile is { } holder)
                SceneManager.instance.ShowLayer("WorldMapProfileLayer", param: [holder]);
        }

        /// <summary>
        /// Text and outline colour change together, so the rank keeps a matching pair. A place
        /// without a holder passes false for mine.
        /// </summary>
        private void PaintRank(int rank, bool mine)
        {
            rankLabel.Text = $"{rank}";
            rankLabel.Color = mine ? userRankColor : defaultRankColor;
            rankLabel.OutlineColor = mine ? userRankShadowColor : defaultRankShadowColor;
        }

        /// <summary>
        /// Serves both the held and the open place. A null reward hides the cell, so that one left
        /// from an earlier update does not stay visible.
        /// </summary>
        private static void ShowReward(GoodsItemUI cell, Goods? reward)
        {
            cell.Object.SetActive(reward != null);
            if (reward != null)
                cell.Initialize(reward);
        }
    }
}
