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

    protected override int StageInMessage => Stage + 1;

    protected override GameFriend? FindTarget(GameResult result) => result.catchupTarget;

    protected override void ClearTarget(GameResult result) => result.catchupTarget = null;

    protected override ApiRequest CreateReport(Dictionary<string, object?> table, GameResult result) => ApiRequest.ShareCatchupStage(table);

    protected override void Init(GameResult result, GameFriend friend)
    {
        Get<ShareFace>("Bottom/RankProfileMine").ShowMine(0);
        Get<ShareFace>("Bottom/RankProfileFriend").ShowFriend(friend, 0);
        ShowReward("BottomButton/ShareButton/AmountLabel", result.catchupShareReward);
        CreateMoppleCharacter(Get("Bottom/MopplePetMine"), Get("Bottom/MopplePetFriends"), FigureScale);

        // What the card holds stays in place while the window readies itself unseen, and comes in with the card from its first frame in
        // sight: held back for a cue of the backdrop, it would be lettered only then, and the card would slide in empty.
        openTweens = [Get<Tween>("Title"), Get<Tween>("Bottom"), Get<Tween>("BottomButton")];
        openTweens.ForEach(tween => tween.Enabled = false);
        Show(ComeIn, withAnimation: false);
    }

    private void ComeIn()
    {
        var backdrop = Get<Skeleton>("SpineBgObject");
        backdrop.Play("animation");
        backdrop.Queue("loop", loop: true);
        SoundManager.instance.PlaySound("se_stage_overtake");
        foreach (var tween in openTweens)
            tween.Restart();

        Get<Particles>("StarParticleLeft").Play();
        Get<Particles>("StarParticleRight").Play();
        openTweens[0].WhenFinished(() =>
        {
            Get("Title/StageNumBgSprite").Echo(NumberEchoScale, NumberEchoSeconds);
            Get<ScaleTween>("Title/StageNumBgSprite").PlayForward();
            Get<ScaleTween>("Bottom/RankProfileMine").PlayForward();
        });
    }
}
