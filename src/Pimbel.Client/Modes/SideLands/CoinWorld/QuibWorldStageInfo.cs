namespace Pimbel;

/// <summary>
/// The coin world's progress under a coin stage's information or result screen: the time left and the six icons of the map,
/// with the pouches taken of each stage, to look at only.
/// </summary>
public sealed class QuibWorldStageInfo : Component
{
    private const string Template = "QuibWorldStageInfo";
    private static readonly Vector3 Place = new(0, -330, 0);

    private static QuibWorldStageInfo? _instance;

    private Sprite? bg;
    private SceneObject? contentObj;
    private Label? remainTime;
    private SceneObject? mapIconObj;

    public QuibWorldMapIcon[] mapIcons { get; } = new QuibWorldMapIcon[QuibWorldMainLayer.stageCount + 1];

    public bool initialized { get; private set; }

    public int addedDepth { get; private set; }

    public static bool Created => _instance != null;

    /// <summary>Made on first use, beside the top layer; none without the template or a layer to stand by.</summary>
    public static QuibWorldStageInfo? instance
    {
        get
        {
            if (_instance != null)
                return _instance;

            var top = SceneManager.instance.GetToppestLayer();
            var made = top?.Object.Parent is { } parent
                ? AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.QUESTWORLD, Template, parent)
                : null;
            if (made == null)
            {
                DebugLogger.LogError("There is no QuibWorldStageInfo in bundle");
                return null;
            }

            _instance = made.FindComponent<QuibWorldStageInfo>() ?? made.AddComponent<QuibWorldStageInfo>();
            return _instance;
        }
    }

    public string RemainText => remainTime?.Text ?? "";

    public void InitAndShow(Panel? currentLayerPanel)
    {
        bg = Find<Sprite>("Bg");
        contentObj = Find("Content");
        remainTime = Find<Label>("Content/RemainTime");
        mapIconObj = Find("Content/MapIcons/0/MapIcon");
        if (currentLayerPanel != null)
            RefreshPanelDepth(currentLayerPanel);

        var world = CoinWorldState.Session.quibWorld;
        if (!initialized)
        {
            Object.LocalPosition = Place;
            if (world != null && remainTime != null)
                remainTime.Text = QuibWorldMainLayer.RemainText(world.remainSeconds);
            initialized = true;
        }

        contentObj?.SetActive(true);
        Object.SetActive(true);
        if (FindComponent<Panel>() is { } own)
            own.Enabled = true;

        if (mapIconObj != null)
            QuibWorldMainLayer.BuildIcons(null, mapIconObj, index => Find("Content/MapIcons/" + index), QuibWorldMainLayer.CurrentIndexOf(world), 0, mapIcons, true);
    }

    /// <summary>Keeps the panel's own panels above those of the layer that it stands on, also when asked again.</summary>
    public void RefreshPanelDepth(Panel currentLayerBasePanel)
    {
        int m = currentLayerBasePanel.Object.FindAllInChildren<Panel>().Select(panel => panel.Depth).DefaultIfEmpty(0).Max();
        foreach (var panel in Object.FindAllInChildren<Panel>())
            panel.Depth = panel.Depth - addedDepth + m;
        addedDepth = m;
    }

    public void Close()
    {
        _instance = null;
        Object.Destroy();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }
}
