namespace Pimbel.Loading;

/// <summary>
/// The least that a loading scene needs: it runs the preload request, then moves on as soon as the next scene is ready.
/// A scene that takes longer can have it show a tip or the player's equipment meanwhile.
/// </summary>
public sealed partial class SceneMover : Component
{
    public SceneObject tipObject = null!;
    public SceneObject petObject = null!;

    protected override void OnStarted()
    {
        if (SharedData.instance.preloadApi is { } preloadApi)
            preloadApi(() => StartRoutine(Move()));
        else
            StartRoutine(Move());
    }

    private static IEnumerator Move()
    {
        var shared = SharedData.instance;
        while (shared.waitLoadScene)
            yield return null;

        Scenes.LoadInBackground(shared.nextSceneName ?? Constant.SCENE_NAME_INTRO);
    }
}
