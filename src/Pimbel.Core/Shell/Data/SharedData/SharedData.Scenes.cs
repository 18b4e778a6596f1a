namespace Pimbel;

// Where the player comes from and goes to.
public sealed partial class SharedData
{
    /// <summary>The scene that was active when the last switch began.</summary>
    public string? currentSceneName;

    /// <summary>The scene that the loading scene opens next.</summary>
    public string? nextSceneName;

    /// <summary>The world scene started last: "World", "QuestWorld" or "LittleWorld".</summary>
    public string? beforeWorldSceneName;

    /// <summary>A request that the loading scene runs, and waits for, before it loads the next scene.</summary>
    public Action<Action>? preloadApi;

    /// <summary>Holds the loading scene back while set.</summary>
    public bool waitLoadScene;

    /// <summary>What held the loading scene back is done: it may load the next scene.</summary>
    public void LetSceneLoad() => waitLoadScene = false;

    public bool nextSceneLoaded;
    public bool skipIntroAnimation;
    public List<int>? loadingTipList;

    // Keeping the screen awake.
    public int screenLockPreventCount;
    public bool revertSleepTimeoutToSystemSettingPending;

    /// <summary>A switch begins: from the scene that is active, to the next, with what the loading scene runs first.</summary>
    public void BeginSceneSwitch(string? from, string? to, Action<Action>? preload) =>
        (currentSceneName, nextSceneName, preloadApi) = (from, to, preload);

    /// <summary>The switch goes back to the intro, which then passes over its opening.</summary>
    public void SwitchToIntro() => (nextSceneName, skipIntroAnimation) = (null, true);

    /// <summary>The game starts over from the intro, or reloads the lobby, without the intro's opening.</summary>
    public void RestartQuietly() => skipIntroAnimation = true;

    /// <summary>A world scene has started: the one to go back to from a stage.</summary>
    public void WorldSceneStarted(string sceneName) => beforeWorldSceneName = sceneName;

    /// <summary>The loading scene lets the next scene in: no switch is on its way any more.</summary>
    public void NextSceneLetIn() => nextSceneName = null;

    /// <summary>One more hold that keeps the screen awake: true for the first, which takes back a pending return to sleep.</summary>
    public bool HoldScreenAwake()
    {
        if (screenLockPreventCount++ != 0)
            return false;

        revertSleepTimeoutToSystemSettingPending = false;
        return true;
    }

    /// <summary>One hold fewer: true for the last, from which the screen is to sleep again, after a moment.</summary>
    public bool ReleaseScreenAwake()
    {
        if (--screenLockPreventCount != 0)
            return false;

        revertSleepTimeoutToSystemSettingPending = true;
        return true;
    }

    /// <summary>The screen has gone back to sleeping as the system says.</summary>
    public void ScreenSleepsAgain() => revertSleepTimeoutToSystemSettingPending = false;

    /// <summary>The loading tips not shown yet in this round of them.</summary>
    public List<int> LoadingTips => loadingTipList ??= [];

    // The world reply that the loading scene fetched ahead, or why it could not.
    public Result? worldApiResultCache;
    public ApiErrorType worldApiErrorType;

    /// <summary>The loading scene asks ahead for the next scene's reply: what it fetched before is gone.</summary>
    public void FetchWorldReplyAhead() => (worldApiErrorType, worldApiResultCache) = (ApiErrorType.None, null);

    /// <summary>The reply that the loading scene asked for ahead failed.</summary>
    public void WorldReplyFailed(ApiErrorType error) => worldApiErrorType = error;

    /// <summary>Hands on, once, the reply that the loading scene fetched ahead or the error it met; false when it left neither.</summary>
    public bool TakeFetchedWorldReply(Action<Result> done, Action<ApiErrorType> failed)
    {
        if (worldApiResultCache is { } fetched)
        {
            worldApiResultCache = null;
            done(fetched);
            return true;
        }

        if (worldApiErrorType is var error and not ApiErrorType.None)
        {
            worldApiErrorType = ApiErrorType.None;
            failed(error);
            return true;
        }

        return false;
    }

    /// <summary>Suppresses the stage tutorials.</summary>
    public bool isGameTestMode;

    /// <summary>A battle is being played.</summary>
    public bool matchMode;
}
