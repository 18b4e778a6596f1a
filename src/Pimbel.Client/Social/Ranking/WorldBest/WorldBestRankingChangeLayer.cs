/*
 * Presents the player's new podium place after a stage and hands over its reward. GetRefObject has
 * to run first, since the later steps write to the widgets it looks up. Initialize reads the
 * parameters, decides between REFRESH and RANK_CHANGE, fills the widgets through InitializeUI and
 * passes Show a callback that starts PlayShowAnimation. The filling and the animation both branch
 * on that decision, so it must be made before either. OnClickConfirm ends the popup, by way of a
 * reward window when rewardGoods is set.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// After a stage: the player's new world-best place on a podium, either their own record renewed or another player's place taken,
/// with the place's reward. Parameters: the stage's <see cref="GameResult"/> and the close action.
/// </summary>
public sealed class WorldBestRankingChangeLayer : ResultChainWindow
{
    private const float FrameScale = 0.71f;
    private const float TitleScale = 0.355f;

    private Sprite rankPodiumSprite = null!;
    private SceneObject cameraEffect = null!;
    private SceneObject sideObject = null!;
    private TextureWidget userProfileTexture = null!;
    private Sprite userProfileFrameSprite = null!;
    private List<Tween> userTweens = [];
    private SceneObject catchupTargetProfileRoot = null!;
    private TextureWidget catchupTargetProfileTexture = null!;
    private Sprite catchupTargetProfileFrameSprite = null!;
    private List<Tween> catchupTargetTweens = [];
    private Label nameLabel = null!;
    private Label scoreLabel = null!;
    private GoodsItemUI rewardGoodsUI = null!;
    private Label confirmButtonLabel = null!;
    private GameResult? result;
    private Action? closeAction;

    public enum WorldBestRankingChangeType
    {
        REFRESH = 0,
        RANK_CHANGE = 1,
    }

    public WorldBestRankingChangeType worldBestRankingChangeType { get; private set; }

    /// <summary>
    /// Set by InitializeUI and read again by OnClickConfirm; null means that the button just closes
    /// the popup.
    /// </summary>
    public Goods? rewardGoods { get; private set; }

    protected override string[] WaysOn => ["ConfirmButton"];

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (param is { Length: > 1 })
        {
            result = GetParameter<GameResult>(0, param);
            closeAction = GetParameter<Action>(1, param);
        }

        // With fewer than two parameters the block above sets neither field, and a result without
        // an achievement has nothing to show. Both cases close at once, still passing on whatever
        // close action is held.
        if (result?.WorldBest().worldBestAchievement is not { } achievement)
        {
            CloseSelf(closeAction);
            return;
        }

        // An achievement with a catchupTarget means that another player was passed; without one
        // the player's own record was renewed.
        worldBestRankingChangeType = achievement.catchupTarget != null ? WorldBestRankingChangeType.RANK_CHANGE : WorldBestRankingChangeType.REFRESH;
        InitializeUI(result.score, achievement);
        Show(() => StartRoutine(PlayShowAnimation(achievement)), withAnimation: false);
    }

    public override void GetRefObject()
    {
        rankPodiumSprite = Get<Sprite>("InnerPanel/Podium/PodiumSprite");
        cameraEffect = Get("InnerPanel/CameraEffect");
        sideObject = Get("InnerPanel/SideDeco");
        userProfileTexture = Get<TextureWidget>("InnerPanel/Podium/MyProfile/ProfileTexture");
        userProfileFrameSprite = Get<Sprite>("InnerPanel/Podium/MyProfile/DefaultFrameSprite");
        userTweens = Get("InnerPanel/Podium/MyProfile").FindComponents<Tween>();
        catchupTargetProfileRoot = Get("InnerPanel/Podium/CatchupTargetProfile");
        catchupTargetProfileTexture = Get<TextureWidget>("InnerPanel/Podium/CatchupTargetProfile/ProfileTexture");
        catchupTargetProfileFrameSprite = Get<Sprite>("InnerPanel/Podium/CatchupTargetProfile/DefaultFrameSprite");
        catchupTargetTweens = catchupTargetProfileRoot.FindAllInChildren<Tween>();
        nameLabel = Get<Label>("InnerPanel/Podium/NameLabel");
        scoreLabel = Get<Label>("InnerPanel/Podium/ScoreLabel");
        rewardGoodsUI = Get<GoodsItemUI>("RewardGoods");
        confirmButtonLabel = Get<Label>("ConfirmButton/ButtonLabel");
        // Both decorations stay hidden until PlayShowAnimation turns them on, the side object
        // first and the camera effect one second later.
        cameraEffect.SetActive(false);
        sideObject.SetActive(false);
    }

    public void InitializeUI(int score, WorldBestAchievement achievement)
    {
        // The clamp keeps the sprite name within the three podium pictures: rank 2 gives
        // worldrank_change_2, rank 0 gives worldrank_change_1 and rank 7 gives worldrank_change_3.
        rankPodiumSprite.SpriteName = string.Format("worldrank_change_{0}", Math.Clamp(achievement.rank, 1, 3));
        nameLabel.Text = PimbelUtils.DisplayNickname(SdkManager.instance.GetUserNickname(), 0);
        scoreLabel.Text = Readout.Amount(score);

        rewardGoods = achievement.rankReward;
        rewardGoodsUI.Object.SetActive(rewardGoods != null);
        if (rewardGoods != null)
            rewardGoodsUI.Initialize(rewardGoods);
        // The text follows the same null test as OnClickConfirm, so the button offers to take
        // something just when there is a reward.
        confirmButtonLabel.Text = Localization.Get(rewardGoods == null ? "Text.Button.Confirm" : "Text.Button.Get");

        var user = PimbelUtils.User;
        ProfilePhotoManager.instance.LoadMine(userProfileTexture);
        // Without a user the frame id is null, which Decorate skips, and the title falls back to
        // NONE.
        Decorate(user?.activeFrameId, user?.contestTitle ?? GoodsType.NONE, userProfileFrameSprite);

        // The type starts as REFRESH, so a call made before Initialize has set it takes this
        // branch even with a target. The pattern also gives the code below a target that is not
        // null.
        if (worldBestRankingChangeType == WorldBestRankingChangeType.REFRESH || achievement.catchupTarget is not { } target)
        {
            catchupTargetProfileRoot.SetActive(false);
            return;
        }

        // Name and score belong to the player, so they wait while the other profile still holds
        // the place; PlayShowAnimation shows them 0.35 seconds in.
        nameLabel.Object.SetActive(false);
        scoreLabel.Object.SetActive(false);
        catchupTargetProfileRoot.SetActive(true);
        // With showProfile off, the target's picture id and address are not passed to the loader.
        // The frame and title below are applied whatever the flag says.
        if (!target.showProfile)
            ProfilePhotoManager.instance.LoadPhoto("", catchupTargetProfileTexture);
        else
            ProfilePhotoManager.instance.LoadMember(target.profilePictureId, target.profileImgUrl, catchupTargetProfileTexture);
        Decorate(target.frameId, target.contestTitle, catchupTargetProfileFrameSprite);
    }

    public IEnumerator PlayShowAnimation(WorldBestAchievement achievement)
    {
        SoundManager.instance.PlaySound("world_ranking_change");
        // A passed player adds a swap before the shared ending: the side object appears after 0.2
        // + 0.15 + 0.5 = 0.85 seconds, against 0.5 for a renewed record.
        if (worldBestRankingChangeType == WorldBestRankingChangeType.RANK_CHANGE)
        {
            yield return Wait.Seconds(0.2f);
            userTweens.ForEach(tween => tween.PlayForward());
            yield return Wait.Seconds(0.15f);

            nameLabel.Object.SetActive(true);
            scoreLabel.Object.SetActive(true);
            // The first tween alone decides when the other profile disappears, and any longer
            // tween under that root vanishes with it. The callback is attached before the tweens
            // start so that even a very short one finds it in place.
            catchupTargetTweens.FirstOrDefault()?.WhenFinished(() => catchupTargetProfileRoot.SetActive(false));
            catchupTargetTweens.ForEach(tween => tween.PlayForward());
            yield return Wait.Seconds(0.5f);
        }
        else
        {
            yield return Wait.Seconds(0.5f);
        }

        sideObject.SetActive(true);
        yield return Wait.Seconds(1);
        cameraEffect.SetActive(true);
    }

    /// <summary>A reward is shown first, and the popup closes when its window does.</summary>
    public void OnClickConfirm()
    {
        // A reward window that cannot be had is treated like no reward: the popup closes and the
        // chain goes on instead of waiting for a window that will not close.
        if (rewardGoods == null || SceneManager.instance.ShowLayer<RewardWindow>(nameof(RewardWindow)) is not { } window)
        {
            CloseSelf(closeAction);
            return;
        }

        window.InitializeWindow(RewardWindow.RewardFrom.Box, "2", rewardGoods);
        // The popup stays open beneath the reward window, and its own closing, with the close
        // action, hangs on this callback. It is therefore set before the window is presented.
        window.onClose = () => CloseSelf(closeAction);
        window.Present();
        window.SetPostDesc(false);
    }

    /// <summary>
    /// Shared by both profiles. A null or empty frame id loads no frame, while the title loader is
    /// called for every value, NONE included.
    /// </summary>
    private static void Decorate(string? frameId, GoodsType title, Sprite box)
    {
        if (!string.IsNullOrEmpty(frameId))
            ProfileFrameLoader.LoadProfileFrame(frameId, ProfileFrameLoader.ProfileFrameType.BASIC, FrameScale, box);
        KingContestTitleObject.LoadTitleObject(title, TitleScale, box);
    }
}
