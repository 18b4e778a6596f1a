using static Pimbel.Constant;

namespace Pimbel;

// Leaving for another scene: a fade to black, the loading scene, and a fade back in.
public sealed partial class SceneManager
{
    private const float FadePerSecond = 2;

    private ScreenFade? overlay;
    private FADE_MODE fadeMode;
    private bool loadRequested;

    public enum FADE_MODE
    {
        FADE_MODE_IN,
        FADE_MODE_OUT,
        FADE_MODE_WAIT,
    }

    public bool Fading => overlay is { Enabled: true };

    /// <summary>True from <see cref="GoToScene"/> until the scene is gone.</summary>
    public bool IsLeaving => Fading && fadeMode == FADE_MODE.FADE_MODE_OUT;

    /// <param name="preloadApi">A request for the loading scene to run first. It calls its argument when it is done.</param>
    public void GoToScene(string? sceneName, Action<Action>? preloadApi = null)
    {
        // The layers are not closed; they go with the scene.
        layerManagerHistories.Clear();

        SharedData.instance.BeginSceneSwitch(Scenes.Current, sceneName, preloadApi);

        // Touch stays off while the scene fades out (TouchGate).
        BeginFade(FADE_MODE.FADE_MODE_OUT, alpha: 0);
    }

    /// <summary>Back to the world scene that the player came from.</summary>
    public void GoToPreviousScene(Action<Action>? preloadApi = null) => GoToScene(SharedData.instance.beforeWorldSceneName, preloadApi);

    /// <summary>Holds the fade-in, for a scene that needs a moment to build itself.</summary>
    public void SetFadeModeToWait() => ChangeFadeIn(FADE_MODE.FADE_MODE_WAIT);

    /// <summary>Lets the fade-in begin, once the scene has built itself. While the screen is still black, what it built is settled.</summary>
    public void SetFadeModeToIn()
    {
        if (!IsLeaving)
            SpareMemory.Settle();
        ChangeFadeIn(FADE_MODE.FADE_MODE_IN);
    }

    private static void LoadNextScene()
    {
        var shared = SharedData.instance;
        if (shared.nextSceneName is not (null or SCENE_NAME_INTRO))
        {
            Scenes.Load(SCENE_NAME_LOADING);
            return;
        }

        shared.SwitchToIntro();
        Scenes.Load(SCENE_NAME_INTRO);
    }

    // A scene that finishes building while it is being left must not turn the fade round: touch would stay off for good.
    private void ChangeFadeIn(FADE_MODE mode)
    {
        if (!IsLeaving)
            fadeMode = mode;
    }

    private void BeginFadeIn()
    {
        var hasOwnEntrance = Scenes.Current is SCENE_NAME_INGAME or SCENE_NAME_INTRO or SCENE_NAME_LOADING
            || SharedData.instance.nextSceneName == SCENE_NAME_QUEST_WORLD;
        if (!hasOwnEntrance)
            BeginFade(FADE_MODE.FADE_MODE_IN, alpha: 1);
    }

    private void BeginFade(FADE_MODE mode, float alpha)
    {
        fadeMode = mode;
        overlay = Object.EnsureComponent<ScreenFade>();
        overlay.alpha = alpha;
        overlay.Enabled = true;
    }

    private void AdvanceFade()
    {
        if (overlay is not { Enabled: true } || loadRequested)
            return;

        // Real time, so that a paused stage can be left too.
        var step = FadePerSecond * GameTime.RealDelta;
        if (fadeMode == FADE_MODE.FADE_MODE_OUT)
        {
            overlay.alpha = Maths.Clamp01(overlay.alpha + step);
            loadRequested = overlay.alpha >= 1;
            if (loadRequested)
                LoadNextScene();
            return;
        }

        if (fadeMode != FADE_MODE.FADE_MODE_WAIT)
            overlay.alpha = Maths.Clamp01(overlay.alpha - step);
        overlay.Enabled = overlay.alpha > 0;
    }
}
