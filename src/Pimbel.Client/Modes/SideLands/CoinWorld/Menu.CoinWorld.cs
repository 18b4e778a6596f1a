namespace Pimbel;

// The coin world's button: the whale splashes and the world opens, or a note says from which stage it does.
public sealed partial class Menu
{
    public SceneObject? quibWorld => FindEntry($"{LeftGrid}/QuibWorld");

    private Label? quibWorldTimer => quibWorld?.Find<Label>("Timer");

    private SceneObject? quibWorldLevelLimit => quibWorld?.Find("Limit");

    private Label? quibWorldLevelLimitText => quibWorld?.Find<Label>("Limit/Text");

    private Skeleton? quibWorldClickSpine => quibWorld?.Find<Skeleton>("Click");

    private bool isShowQuibWorldLimit;

    public void ShowQuibWorld()
    {
        if (PimbelUtils.User is not { } user)
            return;

        if (user.quibWorldPlayableActiveStage < user.activeStage)
        {
            StartRoutine(PlayQuibWorldClick());
        }
        else if (isShowQuibWorldLimit)
        {
            CloseQuibWorldLevelLimitDirect();
        }
        else
        {
            isShowQuibWorldLimit = true;
            ShowLimitNotice(quibWorldLevelLimit, quibWorldLevelLimitText, user.quibWorldPlayableActiveStage);
            StartRoutine(CloseQuibWorldLevelLimit());
        }
    }

    public void CloseQuibWorldLevelLimitDirect()
    {
        StopRoutine(nameof(CloseQuibWorldLevelLimit));
        isShowQuibWorldLimit = false;
        quibWorldLevelLimit?.SetActive(false);
    }

    private IEnumerator CloseQuibWorldLevelLimit()
    {
        yield return Wait.Seconds(LimitNoticeSeconds);
        CloseQuibWorldLevelLimitDirect();
    }

    private IEnumerator PlayQuibWorldClick()
    {
        var splash = TouchGate.Hold("the whale's splash");
        SoundManager.instance.PlaySound("se_whalewater");
        yield return PlayOnce(quibWorldClickSpine);

        // Given back before the layer, which may be refused, and holds touch itself as it opens.
        splash.End();
        Open(ModesLayerName.QUIBWORLD_MAIN_LAYER);
    }
}
