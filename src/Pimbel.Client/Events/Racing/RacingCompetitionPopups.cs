/*
 * Three popups around the race's rewards. RacingCompetitionResultLayer reads the finished result
 * from the session, sets the rank at once, and fills the goods and podium a step later, before it
 * shows. RacingCompetitionRewardListLayer reads finishRewards from the race details that the
 * racing screen stored, so it has goods to show only while those are held.
 * RacingCompetitionTurnedRewardLayer takes its goods and its closing action from its parameters
 * instead.
 */
using Pimbel.Model;
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>A finished race in the lobby: the player's rank mark, what they received, and a podium of the racers.</summary>
public sealed class RacingCompetitionResultLayer : WorldPopupLayer
{
    /// <summary>
    /// The last place, which has no numbered rank picture, and the number of steps on the podium.
    /// </summary>
    private const int Places = 4;

    private Sprite rankSprite = null!;
    private SceneObject noRewardObject = null!;
    private Grid goodsGrid = null!;
    private readonly List<GoodsItemUI> goodsList = [];
    private readonly List<PodiumObject> podiumObjects = [];
    private SceneObject podium = null!;

    public IReadOnlyList<PodiumObject> Podium => podiumObjects;

    public string? RankSpriteName => rankSprite.SpriteName;

    public override bool Closeable => true;

    private static SharedData Shared => SharedData.instance;

    public override void GetRefObject()
    {
        rankSprite = Get<Sprite>("RankSprite");
        noRewardObject = Get("NoRewardLabel");
        goodsGrid = Get<Grid>("GoodsGrid");
        // Children of the grid without a GoodsItemUI are left out, so the list index is the cell's
        // place among the real cells.
        goodsList.AddRange(goodsGrid.Object.Children.Select(child => child.FindComponent<GoodsItemUI>()).OfType<GoodsItemUI>());
        foreach (var place in new[] { "Podium/1st", "Podium/2nd", "Podium/3rd", "Podium/4th" })
            podiumObjects.Add(Get(place).EnsureComponent<PodiumObject>());
        podium = Get("Podium");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        SoundManager.instance.PlaySound("racing_best_reward");
        UpdateRank();
        // The running race's details are dropped here; the steps below read only
        // racingCompetitionResult.
        RaceState.Session.racingCompetitionInfo = null;

        // The lobby's first popup is built in a frame that is heavy already, so the rewards and the podium's cars and faces fill the
        // next one, while the window is still clear; it pops in from there.
        FillInSteps(() =>
        {
            ShowReward();
            UpdatePodium();
            Show();
        });
    }

    public override void CloseByButton()
    {
        // The result is what makes the lobby greet with this popup, so it is cleared at closing
        // and not before: the fill step still needs it.
        RaceState.Session.racingCompetitionResult = null;
        Close();
    }

    public void UpdateRank()
    {
        // Without a result, or without the user among the rankings, the mark keeps the sprite it
        // has.
        if (RaceState.Session.racingCompetitionResult?.rankings?.Find(racer => racer.IsUserSlot) is not { } mine)
            return;

        // Ranks 1 to 3 have a picture of their own, such as racing_ranking2; rank 4 gets the flag.
        rankSprite.SpriteName = mine.ranking < Places ? $"racing_ranking{mine.ranking}" : "racing_flag_08";
        rankSprite.UseNaturalSize();
    }

    public void ShowReward()
    {
        // No result and no rewards both count as an empty list, which hides the cells and shows
        // the label. Goods beyond the number of cells are not shown.
        var rewards = RaceState.Session.racingCompetitionResult?.finishRewards ?? [];
        for (var i = 0; i < goodsList.Count; i++)
        {
            goodsList[i].Object.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                goodsList[i].Initialize(rewards[i]);
        }

        noRewardObject.SetActive(rewards.Count == 0);
        // After the cells are switched, so that the grid is laid out for those now showing.
        goodsGrid.Reposition();
    }

    public void UpdatePodium()
    {
        if (RaceState.Session.racingCompetitionResult?.rankings is not { } rankings)
            return;

        var playerShown = false;
        for (var i = 0; i < podiumObjects.Count; i++)
        {
            // The fourth step is filled only when the player is not on the first three. A player
            // in second place hides it, while one in fourth place stands on it.
            if (i >= rankings.Count || (playerShown && i == Places - 1))
            {
                podiumObjects[i].Object.SetActive(false);
                continue;
            }

            podiumObjects[i].UpdatePodium(rankings[i]);
            // Set after the step is filled, so the check above looks only at the steps before it.
            playerShown |= rankings[i].IsUserSlot;
        }

        CentrePodium();
    }

    // The steps are laid out for four; with fewer standing, the podium shifts so that no empty step is left at its side.
    private void CentrePodium()
    {
        // Reads which steps are active, so it has to follow the loop in UpdatePodium. Only the
        // outermost two matter: with steps at -100, 0 and 60 the podium goes to 20. The X is set
        // and not added to, so a repeated call gives the same place.
        var shown = podiumObjects.Where(place => place.Object.ActiveSelf).Select(place => place.Object.LocalPosition.X).ToList();
        if (shown.Count == 0)
            return;

        podium.LocalPosition = podium.LocalPosition with { X = -(shown.Min() + shown.Max()) / 2 };
    }

    /// <summary>A place of the podium: the racer's car, and for the player their picture, frame and title.</summary>
    public sealed class PodiumObject : Component
    {
        private RacingCarObject carObject = null!;
        private SceneObject profileObject = null!;
        private Sprite frameSprite = null!;
        private TextureWidget profileTexture = null!;
        private SceneObject? frame, title;
        private bool initialized;

        public RacingCarObject Car => carObject;

        public void InitializeObject()
        {
            if (initialized)
                return;

            initialized = true;
            carObject = Get<RacingCarObject>("CarObject");
            profileObject = Get("ProfileObject");
            frameSprite = Get<Sprite>("ProfileObject/FrameSprite");
            profileTexture = Get<TextureWidget>("ProfileObject/ProfileTexture");
        }

        /// <summary>
        /// Fills one step, looking up its widgets on the first call. Other drivers get a finishing
        /// car and no profile, while the user also gets a picture, frame and title.
        /// </summary>
        public void UpdatePodium(RacingPlayer racingPlayer)
        {
            InitializeObject();
            Object.SetActive(true);
            if (!racingPlayer.IsUserSlot)
            {
                profileObject.SetActive(false);
                carObject.InitializeNpcCar(racingPlayer.npcSlot, racingPlayer.moppleGroup, RacingCarObject.Finish);
                return;
            }

            racingPlayer.isUser = true;
            // The user's car takes the Fail look from rank 4 on; the other drivers have Finish at
            // any rank.
            carObject.InitializeUserCar(racingPlayer.ranking > 3 ? RacingCarObject.Fail : RacingCarObject.Finish);
            profileObject.SetActive(true);
            var user = PimbelUtils.User;
            ProfilePhotoManager.instance.LoadMine(profileTexture);
            // Frame and title are loaded anew on each call, so those of an earlier call are
            // destroyed first and do not pile up.
            frame?.Destroy();
            title?.Destroy();
            frame = ProfileFrameLoader.LoadProfileFrame(user?.activeFrameId, ProfileFrameLoader.ProfileFrameType.BASIC, 0.47f, frameSprite);
            title = KingContestTitleObject.LoadTitleObject(user?.contestTitle ?? GoodsType.NONE, 0.235f, frameSprite);
        }
    }
}

/// <summary>The rewards of each finishing rank, from the race that the racing screen holds.</summary>
public sealed class RacingCompetitionRewardListLayer : WindowBase
{
    /// <summary>
    /// The frame's height with the fourth row; ShortHeight is the one without it.
    /// </summary>
    private const float FullHeight = 718;
    private const float ShortHeight = 627;

    private readonly List<RankItem> rankItemList = [];
    private Sprite frameBgSprite = null!;

    public IReadOnlyList<RankItem> Rows => rankItemList;

    public float FrameHeight => frameBgSprite.Size.Y;

    public override bool Closeable => true;

    public override void GetRefObject()
    {
        for (var rank = 1; rank <= 4; rank++)
            rankItemList.Add(Get($"Rank{rank}").EnsureComponent<RankItem>());
        frameBgSprite = Get<Sprite>("FrameBgSprite");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show(withAnimation: false);
        UpdateReward();
    }

    public override void CloseByButton() => CloseSelf();

    public void UpdateReward()
    {
        // Without a race or its rewards, each row shows its empty mark, and the rows' visibility
        // and the frame's height stay as they were.
        if (RaceState.Session.racingCompetitionInfo?.finishRewards is not { } rewards)
        {
            rankItemList.ForEach(row => row.UpdateReward(null));
            return;
        }

        for (var i = 0; i < rankItemList.Count; i++)
        {
            // The rewards are keyed by the rank as text, so index 0 looks up "1". A rank without
            // an entry gives null, and its row shows the empty mark.
            var goods = rewards.GetValueOrDefault($"{i + 1}");
            rankItemList[i].UpdateReward(goods);
            // The first three rows stay even when empty; only the last one goes away when it has
            // no goods. The height is written on each turn, so the last row's value is the one
            // that remains.
            var shown = i < rankItemList.Count - 1 || goods is { Count: > 0 };
            frameBgSprite.Size = frameBgSprite.Size with { Y = shown ? FullHeight : ShortHeight };
            rankItemList[i].Object.SetActive(shown);
        }
    }

    /// <summary>One rank's row: its goods, or a mark that it gives nothing.</summary>
    public sealed class RankItem : Component
    {
        private SceneObject emptyObject = null!;
        private Grid goodsGrid = null!;
        private readonly List<GoodsItemUI> goodsUIList = [];
        private bool initialized;

        /// <summary>
        /// The cells keep their state when the whole grid is hidden, so a hidden grid has to turn
        /// the count into 0.
        /// </summary>
        public int ShownGoods => goodsUIList.Count(cell => cell.Object.ActiveSelf) * (goodsGrid.Object.ActiveSelf ? 1 : 0);

        public void InitializeObject()
        {
            if (initialized)
                return;

            initialized = true;
            emptyObject = Get("EmptySprite");
            goodsGrid = Get<Grid>("GoodsGrid");
            // Inactive cells are included, since a cell hidden in the scene may be needed for a
            // longer list of goods.
            goodsUIList.AddRange(Object.FindAllInChildren<GoodsItemUI>(includeInactive: true));
        }

        public void UpdateReward(List<Goods>? goodsList)
        {
            InitializeObject();
            // A null list and an empty one are treated alike: the mark shows and the cells are
            // left untouched behind the hidden grid.
            var any = goodsList is { Count: > 0 };
            goodsGrid.Object.SetActive(any);
            emptyObject.SetActive(!any);
            if (!any)
                return;

            for (var j = 0; j < goodsUIList.Count; j++)
            {
                goodsUIList[j].Object.SetActive(j < goodsList!.Count);
                if (j < goodsList.Count)
                    goodsUIList[j].Initialize(goodsList[j]);
            }

            goodsGrid.Reposition();
        }
    }
}

/// <summary>The reward for overtaking a driver, at the end of a cleared stage. Parameters: the goods, and what follows its closing.</summary>
public sealed class RacingCompetitionTurnedRewardLayer : WindowBase
{
    /// <summary>
    /// What runs after closing; it stays null until Initialize has read the second parameter.
    /// </summary>
    public Action? CloseAction { get; private set; }

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show(withAnimation: false);
        // With no parameters there is no reward to show, so the window closes again at once,
        // before a CloseAction has been taken.
        if (param is not { Length: > 0 })
        {
            CloseByButton();
            return;
        }

        // Goods that are missing or of another type leave the cell unfilled, and the rest of the
        // window is still set up.
        if (GetParameter<Goods>(0, param) is { } goods)
            Get<GoodsItemUI>("RewardGoods").Initialize(goods);
        RacingCarObject.ShowUserMopple(Find<TextureWidget>("CarDeco/UserMoppleTexture"));
        CloseAction = GetParameter<Action>(1, param);
        SoundManager.instance.PlaySound("racing_reward");
    }

    public override void CloseByButton() => CloseSelf(CloseAction);
}
