/*
 * Fills and plays the result window for catching up with a friend, which offers a reward for
 * sharing. The overrides give the base class the message, the target and the report of this case.
 * Init fills the window, hides its three animated groups and passes InitSpine to Show; InitSpine
 * starts the background, whose cue makes SpineEventReceiver bring the groups in. The list
 * openTweens links these steps.
 */
namespace Pimbel;

/// <summary>The player has reached the stage on which a friend stands.</summary>
public sealed class ResultStageCatchupLayer : ResultShareLayer
{
    private const float FigureScale = 0.7f;
    private const float NumberEchoScale = 1.5f;
    private const float NumberEchoSeconds = 0.3f;

    private List<Tween> openTweens = [];

    protected override SdkManager.LinkMessageType MessageType => SdkManager.LinkMessageType.STAGE_CATCHUP;

    protected override string ConfirmText => "[c][685739][d97204]{0}[-]님에게\nVelmar 메시지를 보내고\n{1} Quib 보상을 받을까요?";

    /// <summary>
    /// The message names the stage after Stage: 41 becomes 42.
    /// </summary>
    protected override int StageInMessage => Stage + 1;

    protected override GameFriend? FindTarget(GameResult result) => result.catchupTarget;

    protected override void ClearTarget(GameResult result) => result.catchupTarget = null;

    protected override ApiRequest CreateReport(Dictionary<string, object?> table, GameResult result) => ApiRequest.ShareCatchupStage(table);

    protected override void Init(GameResult result, GameFriend friend)
    {
        Get<RankProfileUI>("Bottom/RankProfileMine").InitializeMine(0);
        Get<RankProfileUI>("Bottom/RankProfileFriend").Initialize(friend, 0);
        ShowReward("BottomButton/ShareButton/AmountLabel", result.catchupShareReward);
        CreateMoppleCharacter(Get("Bottom/MopplePetMine"), Get("Bottom/MopplePetFriends"), FigureScale);

        // Title has to stay first, because SpineEventReceiver takes index 0 for it. The groups are
        // hidden before Show, so that none is seen ahead of its cue.
        openTweens = [Get<Tween>("Title"), Get<Tween>("Bottom"), Get<Tween>("BottomButton")];
        openTweens.ForEach(tween => tween.SetActive(false));
        Show(InitSpine, withAnimation: false);
    }

    private void InitSpine()
    {
        var spineBgObject = Get<Skeleton>("SpineBgObject");
        // Subscribed before Play, so that a cue at the very start of the animation is not missed.
        spineBgObject.EventFired += SpineEventReceiver;
        spineBgObject.Play("animation");
        spineBgObject.Queue("loop", loop: true);
        SoundManager.instance.PlaySound("se_stage_overtake");
    }

    /// <summary>The first of the background's cues brings everything in.</summary>
    private void SpineEventReceiver(Playback playback, TimelineEvent cue)
    {
        // The title's active state doubles as the mark that the groups are in, so later cues
        // return without replaying them. The combined cue name is matched as one whole string.
        var title = openTweens[0];
        if (cue.Name is not ("text" or "sfx" or "button_on" or "text,sfx,button_on") || title.Object.ActiveSelf)
            return;

        foreach (var tween in openTweens)
        {
            tween.SetActive(true);
            tween.PlayForward();
        }

        Get<Particles>("StarParticleLeft").Play();
        Get<Particles>("StarParticleRight").Play();
        title.WhenFinished(() =>
        {
            Get("Title/StageNumBgSprite").Echo(NumberEchoScale, NumberEchoSeconds);
            Get<ScaleTween>("Title/StageNumBgSprite").PlayForward();
            Get<ScaleTween>("Bottom/RankProfileMine").PlayForward();
        });
    }
}
