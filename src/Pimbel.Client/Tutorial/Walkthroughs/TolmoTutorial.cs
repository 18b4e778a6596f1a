namespace Pimbel;

/// <summary>
/// Shows a player who has just been given a first Tolmo the way to the Tolmos: from the lobby into the hub, and from the hub into the
/// Tolmo screen. Like the walk of a first draw, each panel dims the screen and lays a copy of the one button to press over the real one.
/// </summary>
public sealed class TolmoTutorial : Component
{
    public const string WalkName = "TolmoTutorial";

    private const float StartDelay = 0.5f;
    private const float HubSettleDelay = 0.5f;
    private const float CheckInterval = 0.1f;

    /// <summary>About 2 s for the hub to come up; without it the walk stays hidden and does nothing more.</summary>
    private const int HubChecks = 21;

    private const string MenuButtonPath = "Bottom/Pet";
    private const string InventoryButtonPath = "TolmoInventoryButton/Active";

    private SceneObject? tmp;
    private bool started;
    private bool waitingForHub;
    private int shownPanel;

    /// <summary>The panel that shows, 0 before the first and after the hub failed to come.</summary>
    public int Panel => shownPanel;

    private static WindowBase? Top => SceneManager.instance.GetToppestLayer();

    /// <summary>Lays the walk over the lobby, unless the player has been through it.</summary>
    public static SceneObject? Open(SceneObject? parent) => Walks.Open(WalkName, parent);

    protected override void OnEnabled()
    {
        if (started || Scenes.Current != Constant.SCENE_NAME_WORLD)
            return;

        started = true;
        StartRoutine(ShowFirstPanel());
    }

    public void ShowPet()
    {
        waitingForHub = true;
        SceneManager.instance.ShowLayer("MoppleMainLayer", SceneManager.HidePrevLayerType.NONE, [false]);
        StartRoutine(WaitForHub());
    }

    public void OnClickTolmoInventory()
    {
        HidePanel();
        SceneManager.instance.ShowLayer("TolmoMainLayer", SceneManager.HidePrevLayerType.ONE, [true]);
        Walks.Complete(WalkName);
        Object.Destroy();
    }

    private IEnumerator ShowFirstPanel()
    {
        yield return Wait.Seconds(StartDelay);

        ShowPanel(1);
        CopyButton(WorldInitializer.instance?.menu?.Find(MenuButtonPath), nameof(ShowPet));

        // The lobby's own popups may come at any time: the panel stands aside while one is up, as it would stop its taps.
        var panel = Get("1");
        while (shownPanel == 1)
        {
            panel.SetActive(Top is null && !waitingForHub);
            yield return null;
        }
    }

    private IEnumerator WaitForHub()
    {
        yield return null;
        HidePanel();
        for (var check = 1; check <= HubChecks; check++)
        {
            // A copy made while the hub still waits to show would stand where its button is not yet.
            if (Top is MoppleMainLayer { IsOpening: false } hub)
            {
                yield return Wait.Seconds(HubSettleDelay);
                ShowPanel(2);
                CopyButton(hub.Find(InventoryButtonPath), nameof(OnClickTolmoInventory));
                yield break;
            }

            yield return Wait.Seconds(CheckInterval);
        }
    }

    private void ShowPanel(int panel)
    {
        shownPanel = panel;
        Get($"{panel}").SetActive(true);
    }

    private void HidePanel()
    {
        if (tmp != null)
            tmp.Destroy();

        tmp = null;
        if (shownPanel > 0)
            Get($"{shownPanel}").SetActive(false);

        shownPanel = 0;
    }

    /// <summary>A copy of the real button at its place in the panel, whose tap comes to <paramref name="handler"/>.</summary>
    private void CopyButton(SceneObject? button, string handler)
    {
        if (button is null || shownPanel == 0)
            return;

        tmp = Walks.CopyButton(button, Get($"{shownPanel}/Copy"), Get($"{shownPanel}/Hand"), Object, handler);
    }
}
