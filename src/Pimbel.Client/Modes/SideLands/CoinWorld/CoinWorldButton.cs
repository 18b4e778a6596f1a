using static Pimbel.CountdownLabel;

namespace Pimbel;

/// <summary>
/// The coin world's button in the lobby's left column, while the world is open: the whale splashes and the world opens, or a note
/// says from which stage it does. Its countdowns run on the menu, so that they live and end as the menu's own do.
/// </summary>
public sealed class CoinWorldButton : Component
{
    private long remainSeconds;
    private bool isShowQuibWorldLimit;

    private SceneObject? LevelLimit => Find("Limit");

    /// <summary>The button of this menu, built with its entries.</summary>
    public static CoinWorldButton? On(Menu menu) => menu.FindEntryPart<CoinWorldButton>();

    /// <summary>Shows the button, counting down the seconds that the world stays open.</summary>
    public static void Show(Menu menu, long remainTime)
    {
        if (On(menu) is not { } button)
            return;

        button.SetActive(true);
        button.remainSeconds = remainTime;
        menu.Restart(nameof(PlayQuibWorldTimer), button.PlayQuibWorldTimer(menu));
    }

    public void ShowQuibWorld()
    {
        if (PimbelUtils.User is not { } user || Object.FindInParents<Menu>() is not { } menu)
            return;

        if (user.quibWorldPlayableActiveStage < user.activeStage)
        {
            menu.StartRoutine(PlayQuibWorldClick());
        }
        else if (isShowQuibWorldLimit)
        {
            CloseQuibWorldLevelLimitDirect();
        }
        else
        {
            isShowQuibWorldLimit = true;
            ModeButtons.ShowLimitNotice(LevelLimit, Find<Label>("Limit/Text"), user.quibWorldPlayableActiveStage);
            menu.StartRoutine(CloseQuibWorldLevelLimit());
        }
    }

    public void CloseQuibWorldLevelLimitDirect()
    {
        Object.FindInParents<Menu>()?.StopRoutine(nameof(CloseQuibWorldLevelLimit));
        isShowQuibWorldLimit = false;
        LevelLimit?.SetActive(false);
    }

    private IEnumerator CloseQuibWorldLevelLimit()
    {
        yield return Wait.Seconds(ModeButtons.LimitNoticeSeconds);
        CloseQuibWorldLevelLimitDirect();
    }

    private IEnumerator PlayQuibWorldClick()
    {
        var splash = TouchGate.Hold("the whale's splash");
        SoundManager.instance.PlaySound("se_whalewater");
        yield return ModeButtons.PlayOnce(Find<Skeleton>("Click"));

        // Given back before the layer, which may be refused, and holds touch itself as it opens.
        splash.End();
        SceneManager.instance.ShowLayer(ModesLayerName.QUIBWORLD_MAIN_LAYER);
    }

    private IEnumerator PlayQuibWorldTimer(Menu menu)
    {
        yield return Watch(Find<Label>("Timer"), () => ModeButtons.IsShown(Object) ? remainSeconds : 0, () => remainSeconds--);
        menu.HideIcon(Object);
    }
}
