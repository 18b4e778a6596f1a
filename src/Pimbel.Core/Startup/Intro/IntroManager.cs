using Pimbel.Vendors;

namespace Pimbel;

/// <summary>
/// Runs the title screen: the logo, the platform's start, the login, the asset update and the way into the lobby.
/// Whatever fails on that road reloads the scene, which begins again from the logo.
/// </summary>
public sealed partial class IntroManager : Component
{
    private const string LogoName = "Logo";
    private const string FigureName = "spine";

    /// <summary>Names the version of the engine that the event bundle was made for.</summary>
    private const string EngineVersionAsset = "EngineVersion";

    // Bound by the template.
    private ResourceDownloadLayer resourceDownloadLayer = null!;
    private SceneObject loginButtons = null!;
    private SceneObject loginButton = null!;
    private SceneObject guestLoginButton = null!;
    private Label processCommentLabel = null!;

    private SceneObject? logoObject;

    private static SceneManager Scene => SceneManager.instance;

    private static string EngineVersion => typeof(SceneObject).Assembly.GetName().Version?.ToString(fieldCount: 3) ?? "";

    /// <summary>Logs the player's answer to the phone's question about tracking.</summary>
    public static void RequestTrackingAuthorizationCallback(int status, Action? onEnd)
    {
        var name = status switch
        {
            0 => "NotDetermined",
            1 => "Restricted",
            2 => "Denied",
            3 => "Authorized",
            99 => "Passed",
            _ => null,
        };
        if (name != null)
            DebugLogger.Log($"--- ATTrackingManagerAuthorizationStatus.{name}");
        onEnd?.Invoke();
    }

    protected override void OnStarted()
    {
        var isAnniversary = AnniversaryAssetEvent.instance.active;
        DebugLogger.Log(isAnniversary ? "AnniversaryAssetEvent Active!!" : "AnniversaryAssetEvent Deactive!!");
        if (isAnniversary)
            PlayAssetIntro();
        else
            PlayDefaultIntro();

        InitializeTip();
    }

    private static void Restart() => Scene.GoToScene(Constant.SCENE_NAME_INTRO);

    private static void ForgetStaticData()
    {
        PetInspector.instance.petMetas = null;
        TreasureInspector.instance.treasureBookList = null;
        CrownStaticData.instance.ClearData();
    }

    private void PlayDefaultIntro() => PlayLogo(Find<Skeleton>($"{LogoName}/{FigureName}"), looping: ["loop", "idle"]);

    private void PlayAssetIntro()
    {
        var bundles = AssetBundleManager.instance;
        if (bundles.Find<TextAsset>(ASSET_BUNDLES.EVENT, EngineVersionAsset)?.Text.Trim() == EngineVersion)
            logoObject = bundles.Find<Template>(ASSET_BUNDLES.EVENT, LogoName)?.Instantiate(Object);

        if (logoObject?.Find<Skeleton>(FigureName) is { } logo)
        {
            Find(LogoName)?.SetActive(false);
            PlayLogo(logo, looping: ["loop"]);
            return;
        }

        DebugLogger.LogError("AnniversaryAsset Error Use Default Intro!!");
        logoObject?.DestroyNow();
        PlayDefaultIntro();
    }

    /// <summary>The platform starts when the logo has made its entrance, or at once if there is none to watch.</summary>
    private void PlayLogo(Skeleton? logo, string[] looping)
    {
        if (logo is not { Object.ActiveInTree: true, Animations: [var entrance, ..] })
        {
            InitializeSdk();
            return;
        }

        logo.Play(entrance.Name);
        foreach (var animation in logo.Animations.Skip(1))
            logo.Queue(animation.Name, loop: looping.Contains(animation.Name));
        CallLater(InitializeSdk, entrance.Duration);
    }

    private void InitializeSdk()
    {
        MoppleGameController.instance.InitializeGame();
        PartnerAds.CreateInstance();
        Scene.SetIsProcessLogin();
        SoundManager.instance.PlayBGM("bgm_intro");

        resourceDownloadLayer.SetActive(false);
        loginButton.SetActive(false);
        guestLoginButton.SetActive(false);
        processCommentLabel.SetActive(true);
        Scene.HideLoading();

        SharedData.instance.ServeKorea();
        Prefs.SetString(Constant.LanguageSaveStr, nameof(SystemLanguage.Korean));
        Prefs.Save();

        Localization.Reload();
        ForgetStaticData();
        LocalPushManager.ClearReceivedPush();
        AdMob.instance.Init(() => SdkManager.instance.InitializeSdk(OnSdkStarted, SdkError));
    }
}
