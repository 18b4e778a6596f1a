using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>
/// The one controller that lives for the whole run. It starts the shared services, fits the screen, answers the back key,
/// and holds the player's buffs and unlocked modes; each of these has a file of its own.
/// </summary>
public sealed partial class MoppleGameController : SceneSingleton<MoppleGameController>
{
    private const float NavigatorDelay = 0.6f;

    /// <summary>Seconds in which a new scene draws what it shows before what only earlier scenes drew is let go.</summary>
    private const float EarlierScenesKept = 2;
    private const string TextTable = "Localization";

    private SceneObject? layerObject;

    /// <summary>Called once in each scene, when its interface stands.</summary>
    public void OnUIRootCreated()
    {
        layerObject = SceneObject.FindAnywhere("/UI Root/Layers");
        Notices.Raise(new BannersDue(this));
        if (PimbelUtils.IsNormalWorld())
            CallLater(CreateDelayedWorldObject, NavigatorDelay);

        PopupManager.instance.Initialize();
        ResetUIRatio();
    }

    /// <summary>A new game starts on the intro: what the features keep from the last one is dropped.</summary>
    public void InitializeGame() => Notices.Raise(new GameStarting());

    /// <summary>Opens the screen that a link word stands for; an unknown word opens nothing.</summary>
    public void ProcessDeepLink(string? link)
    {
        if (link == null || !SceneManager.Exists)
            return;

        if (TessikDeepLink.deepLinkInfo.TryGetValue(link, out var info) && SceneManager.instance.HasLayer(info.n))
            SceneManager.instance.ShowLayer(info.n, SceneManager.HidePrevLayerType.ALL, info.param);
    }

    protected override void OnCreated()
    {
        if (IsDuplicate)
        {
            DestroyMyself();
            return;
        }

        DebugLogger.Init();
        Object.SetParent(null);
        KeepAcrossScenes();

        AssetBundleManager.Create(Object);
        CreateChildController<PopupManager>();
        Scenes.Loaded += OnSceneLoaded;
        TouchGate.Install();
        TapButton.PlaySound = name => SoundManager.instance.PlaySound(name);
        Localization.Loader = LoadLocalization;
        CreateChildController<AdMob>();
        CreateChildController<GoogleMobileAdsConsentController>();
        WatchScreenSize();
    }

    protected override void OnUpdate() => AnswerBackKey();

    private static void OnSceneLoaded(string sceneName)
    {
        // Between two scenes nobody minds the pictures of closed screens being dropped, and those still needed being read again.
        // Nor a collection, which would otherwise fall in the middle of play, after memory had crept up.
        Picture.BeginScene();
        if (sceneName == Constant.SCENE_NAME_LOADING)
        {
            Assets.ReleasePictures();
            Picture.LetEarlierScenesGo();
            SpareMemory.GiveBack();
        }
        else
        {
            // The loading screen's pictures would otherwise stay for the whole of the scene after it.
            instance.CallLater(Picture.LetEarlierScenesGo, EarlierScenesKept);
        }

        // A stage stands as soon as its scene is built, behind the loading screen's last picture. The lobby builds its map over a few frames
        // more, and settles when it lets the fade in begin.
        if (sceneName == Constant.SCENE_NAME_INGAME)
            SpareMemory.Settle();
    }

    private static string? LoadLocalization()
    {
        // The file may have been replaced by a download since it was opened.
        var bundles = AssetBundleManager.instance;
        bundles.ResetLoadedBundles(FileNameOf(Constant.ASSET_BUNDLE_NAME_DATA));
        return (bundles.LoadFrom<TextAsset>(Constant.ASSET_BUNDLE_NAME_DATA, TextTable) ?? BuiltInAssets.Load<TextAsset>(TextTable))?.Text;
    }

    private void CreateDelayedWorldObject()
    {
        if (layerObject != null)
            AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_UI, "WorldNavigator")?.Instantiate(layerObject);
    }
}
