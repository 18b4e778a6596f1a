using Pimbel.Vendors;

namespace Pimbel;

/// <summary>The client's way in. A host chooses the folders and the device, calls <see cref="Start"/>, and steps the game loop.</summary>
public static class PimbelApp
{
    private const string FirstSceneSetting = "game.first-scene";
    private const string SplashScene = "CI";

    /// <summary>What the splash and the intro need, which cannot wait for a download.</summary>
    public static string BuiltInBundlePath => Path.Combine(AppPaths.Content, BuiltInAssets.FileName);

    /// <summary>The splash, unless a setting names another scene to begin with.</summary>
    public static string FirstScene => AppSettings.Get(FirstSceneSetting, SplashScene);

    public static void Start(string serverAddress)
    {
        Prepare(serverAddress);
        Scenes.Load(FirstScene);
    }

    /// <summary>Gets the game's code ready on another thread, while the splash shows.</summary>
    public static Task WarmUpCode() => Task.Factory.StartNew(
        () =>
        {
            JsonAliasMapper.PrepareReplies();
            WarmUp.PrepareCode(GameAssemblies.All);
        },
        TaskCreationOptions.LongRunning);

    /// <summary>Everything but loading the first scene.</summary>
    public static void Prepare(string serverAddress)
    {
        AppSettings.Set(VendorSettings.ServerKey, serverAddress.TrimEnd('/'));
        Prefs.Open();
        GameLoop.PauseChanged += _ => Prefs.Save();
        OpenBuiltInContent();
    }

    /// <summary>Opens what ships with the program, in the device's language.</summary>
    public static void OpenBuiltInContent()
    {
        foreach (var assembly in GameAssemblies.All)
            ComponentTypes.Register(assembly);
        ClientFeatures.RegisterGame();
        if (Bundle.Open(BuiltInBundlePath) == null)
            throw new FileNotFoundException($"The game's content is missing or damaged: {BuiltInBundlePath}");

        Localization.Language = Device.Language == SystemLanguage.Korean ? Language.Korean : Language.English;
        Localization.AddTable(BuiltInAssets.Load<TextAsset>("Localization")?.Text ?? "");
    }

    /// <summary>Ends the game in good order: everything in the scene hears of it, and the preferences are saved.</summary>
    public static void Stop()
    {
        GameLoop.SetPaused(true);
        foreach (var root in SceneObject.Roots.ToList())
            root.DestroyNow();
        Prefs.Save();
    }
}
