/*
 * Shows the overtaking as an animation, then reveals both ranks, on top of the sharing flow that
 * ResultShareLayer drives through the overrides. FindTarget names the beaten friend, Init fills
 * the faces and starts AnimateStageScale, and CreateReport builds the share request. Init must run
 * before CreateReport, because it sets the myRank that the report uses.
 */
namespace Pimbel;

/// <summary>The player's podium rises past that of the friend whose score they have beaten.</summary>
public sealed class ResultRankChangeLayer : ResultShareLayer
{
    /// <summary>
    /// Heights that the two podiums swap: the player's goes from 96 to 182 while the friend's goes
    /// from 182 to 96.
    /// </summary>
    private const float LowPodium = 96;
    private const float HighPodium = 182;
    private const float animationMaxTime = 1;
    private const float CheerDelay = 0.5f;
    private const int PulseGroup = 1;

    // Bound by the template.
    private Curve stageAnimationCurve = null!;

    private int myRank;

    protected override SdkManager.LinkMessageType MessageType => SdkManager.LinkMessageType.RANK_UP;

    protected override string ConfirmText => "[c][685739]랭킹역전 소식을 [d97204]{0}[-]님에게\nVelmar 메시지로 보내고\n{1} Quib 보상을 받을까요?";

    protected override int StageInMessage => Stage;

    private static string BoardId => Constant.LEADERBOARD_STAGE_SCORE_RANK(Stage);

    private static List<Ranking>? Rankings => Sdk.GetLeaderboard(BoardId)?.rankInfoes;

    /// <summary>
    /// Without a loaded leaderboard there is no target, even if the result names one.
    /// </summary>
    protected override GameFriend? FindTarget(GameResult result) => Rankings == null ? null : result.rankupTarget;

    protected override void ClearTarget(GameResult result) => result.rankupTarget = null;

    /// <summary>
    /// The table is copied into a new dictionary, so the caller's gains no entries. The rank sent
    /// is the place just below the player's, the same one shown for the friend.
    /// </summary>
    protected override ApiRequest CreateReport(Dictionary<string, object?> table, GameResult result) =>
        ApiRequest.ShareRankUp(new(table) { ["score"] = result.score, ["rank"] = myRank + 1 });

    protected override void Init(GameResult result, GameFriend friend)
    {
        myRank = Sdk.GetMyLeaderboardRank(BoardId);
        // A friend missing from the rankings is shown with a score of 0.
        var friendScore = Rankings?.Find(ranking => ranking.velmarId == friend.velmarId)?.score ?? 0;
        Get<ShareFace>("RankProfileMine").ShowMine(result.score);
        Get<ShareFace>("RankProfileFriend").ShowFriend(friend, friendScore);
        ShowReward("ShareButton/AmountLabel", result.rankupShareReward);
        CreateMoppleCharacter(Get("MopplePetMine"), Get("MopplePetFriends"), scale: 1);

        Show();
        SoundManager.instance.PlaySound("se_rank_change");
        StartRoutine(AnimateStageScale());
    }

    private IEnumerator AnimateStageScale()
    {
        var (myStageSprite, friendStageSprite) = (Get<Sprite>("RankStageMineSprite"), Get<Sprite>("RankStageFriendSprite"));
        for (var animTime = 0f; animTime < animationMaxTime; animTime += GameTime.Delta)
        {
            var t = stageAnimationCurve.Evaluate(animTime / animationMaxTime);
            // Floored to whole units. At a curve value of 0.25 the player's podium is 117 high
            // (from 117.5) and the friend's 160 (from 160.5).
            myStageSprite.Height = MathF.Floor(Maths.Lerp(LowPodium, HighPodium, t));
            friendStageSprite.Height = MathF.Floor(Maths.Lerp(HighPodium, LowPodium, t));
            yield return null;
        }

        // The ranks appear only after the podiums have moved. The friend's is taken as one below
        // the player's, not looked up: 3 gives 3 and 4.
        var myRankLabel = ShowRank("RankProfileMine/ProfileFramePanel/MyRankLabel", myRank);
        ShowRank("RankProfileFriend/ProfileFramePanel/FriendRankLabel", myRank + 1);
        Get("Cheer").SetActive(true);
        yield return Wait.Seconds(CheerDelay);

        // The label may carry several scale tweens; only the one in the pulse group plays, and
        // none if that is missing.
        myRankLabel.FindComponents<ScaleTween>().Find(tween => tween.Group == PulseGroup)?.PlayForward();
        Get<PositionTween>("ArrowMineSprite/ArrowSprite").PlayForward();
        Get<PositionTween>("ArrowFriendSprite/ArrowSprite").PlayForward();
        Get<ScaleTween>("RankProfileMine").PlayForward();
    }

    /// <summary>
    /// Returns the label's object so that the caller can reach its tweens.
    /// </summary>
    private SceneObject ShowRank(string path, int rank)
    {
        Get<Label>(path).Text = $"{rank}";
        Get(path).SetActive(true);
        return Get(path);
    }
}
