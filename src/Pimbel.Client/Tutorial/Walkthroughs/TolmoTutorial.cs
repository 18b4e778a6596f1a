namespace Pimbel;

/// <summary>
/// Shows a player who has just been given a first Tolmo the way to the Tolmos: from the lobby into the hub, and from the hub into the
/// Tolmo screen. Like the walk of a first draw, each panel dims the screen and lays a copy of the one button to press over the real one,
/// and its steps wait, end and hold touch as every walk's do (<see cref="WalkSteps"/>).
/// </summary>
public sealed class TolmoTutorial : Component
{
    public const string WalkName = "TolmoTutorial";

    private const float StartDelay = 0.5f;
    private const float HubSettleDelay = 0.5f;

    /// <summary>About 2 s for the hub to come up, beyond its help page; without it the walk ends.</summary>
    private const float HubSeconds = 2.1f;

    private const string MenuButtonPath = "Bottom/Pet";

    /// <summary>
    /// The hand at the dock points in from the right at the button's icon: below it is the screen's edge, and above it and on its
    /// lower corner it would stand on the names of the buttons around it, and seem to point at them.
    /// </summary>
    private static readonly Vector3 HandRightOfIcon = new(96, 14, 0);
    private const float HandPointingLeft = 100;
    private const string InventoryButtonPath = "TolmoInventoryButton/Active";

    private bool started;

    /// <summary>The dock's balloons that wait while the first panel speaks.</summary>
    private List<SceneObject> quieted = [];
    private WalkSteps? steps;

    /// <summary>The panel that shows, 0 before the first and while the hub comes.</summary>
    public int Panel => Steps.Shown;

    private WalkSteps Steps => steps ??= new WalkSteps(this, "the walk to the Tolmos");

    private static WindowBase? Top => SceneManager.instance.GetToppestLayer();

    /// <summary>Lays the walk over the lobby, unless the player has been through it.</summary>
    public static SceneObject? Open(SceneObject? parent) => Walks.Open(WalkName, parent);

    protected override void OnEnabled()
    {
        if (started || Scenes.Current != Constant.SCENE_NAME_WORLD)
            return;

        // The first panel stands aside while a lobby window is up, so it holds no touch: the window takes its own taps.
        started = true;
        Steps.Next(ShowFirstPanel(), holds: false);
    }

    protected override void OnUpdate() => Steps.Watch();

    public void ShowPet()
    {
        LetTheDockSpeak();
        Steps.Next(WaitForHub());
        SceneManager.instance.ShowLayer("MoppleMainLayer", SceneManager.HidePrevLayerType.NONE, [false]);
    }

    public void OnClickTolmoInventory()
    {
        Steps.End();
        SceneManager.instance.ShowLayer("TolmoMainLayer", SceneManager.HidePrevLayerType.ONE, [true]);
        Walks.Complete(WalkName);
    }

    private IEnumerator ShowFirstPanel()
    {
        yield return Wait.Seconds(StartDelay);
        var menu = WorldInitializer.instance?.menu;
        var button = menu?.Find(MenuButtonPath);
        if (!Steps.Show(1, button, nameof(ShowPet)))
            yield break;

        var hand = Get("1/Hand");
        hand.Position = button!.Position;
        hand.LocalPosition += HandRightOfIcon;
        hand.LocalRotation = HandPointingLeft;

        // The lobby's own popups may come at any time: the panel stands aside while one is up, as it would stop its taps. While it
        // speaks, the dock's balloons wait, so that one balloon talks at a time.
        var panel = Get("1");
        quieted = [.. DockBalloons(menu!.Object)];
        while (Steps.Shown == 1)
        {
            panel.SetActive(Top is null);
            quieted.ForEach(balloon => balloon.SetActive(Top is not null));
            yield return null;
        }

        LetTheDockSpeak();
    }

    /// <summary>The balloons that the menu's buttons show: the notices that the server sends, and the buttons' own (the shop's day's deal).</summary>
    private static IEnumerable<SceneObject> DockBalloons(SceneObject menu) =>
        menu.FindAllInChildren<SpeechBalloonObject>(includeInactive: false).Select(balloon => balloon.Object)
            .Concat(menu.FindAllInChildren<Panel>(includeInactive: false).Select(panel => panel.Object).Where(IsSideBalloon));

    private static bool IsSideBalloon(SceneObject part) => part.Name == SideBalloonName && part.Find("Tail") is not null;

    private const string SideBalloonName = "desc";

    private void LetTheDockSpeak()
    {
        foreach (var balloon in quieted.Where(balloon => !balloon.IsDestroyed))
            balloon.SetActive(true);
        quieted = [];
    }

    private IEnumerator WaitForHub()
    {
        Steps.StandOn(WalkSteps.Stacked<MoppleMainLayer>);
        yield return null;

        // A copy made while the hub still waits to show would stand where its button is not yet.
        yield return Steps.UntilOnTop(top => top is MoppleMainLayer, HubSeconds);
        yield return Wait.Seconds(HubSettleDelay);
        yield return Steps.UntilOnTop(top => top is MoppleMainLayer);
        if (!Steps.Show(2, Top?.Find(InventoryButtonPath), nameof(OnClickTolmoInventory)))
            yield break;

        yield return Steps.Settle();
    }

    protected override void OnDestroyed()
    {
        LetTheDockSpeak();
        Steps.Dispose();
    }
}
