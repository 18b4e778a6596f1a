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

    public bool nextSceneLoaded;
    public bool skipIntroAnimation;
    public List<int>? loadingTipList;

    // Keeping the screen awake.
    public int screenLockPreventCount;
    public bool revertSleepTimeoutToSystemSettingPending;

    // The world reply that the loading scene fetched ahead, or why it could not.
    public Result? worldApiResultCache;
    public ApiErrorType worldApiErrorType;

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
