using static Pimbel.Constant;

namespace Pimbel.Loading;

/// <summary>Stands between two scenes: it shows a tip or the player's equipment while it fetches what the next scene needs.</summary>
public sealed partial class LoadingSceneController : Component
{
    /// <summary>Long enough to read a tip.</summary>
    public const float LOADING_TIME = 2;

    // Bound by the template; the plain root has neither.
    private SceneObject tip = null!;
    private SceneObject equipment = null!;

    private float waitUntilTime;
    private bool hasMainRequestFailed;

    private static SharedData Shared => SharedData.instance;

    private bool IsMainRequestAnswered => Shared.worldApiResultCache != null || hasMainRequestFailed;

    protected override void OnStarted()
    {
        // A view that cannot be built must not keep the player here.
        if (tip != null)
            Faults.Guard(ShowView);

        if (Shared.preloadApi is { } preloadApi)
            preloadApi(() => StartRoutine(MoveScene()));
        else
            StartRoutine(MoveScene());
    }

    private static void RefreshLocalData()
    {
        GameResultTemporaryStorage.RestoreResultData();

        var data = LoadData.instance;
        data.UpdateTreasureBook(instant: true);
        data.UpdateFeatureTables(instant: true);
        data.UpdateCrownReward(instant: true);
        data.UpdateUserBuffs(instant: false);
        Localization.Reload();
    }

    /// <summary>False for a scene that has none. The scene finds the answer in <see cref="SharedData"/>.</summary>
    private bool SendMainRequest(string sceneName)
    {
        Shared.FetchWorldReplyAhead();

        var request = sceneName == SCENE_NAME_WORLD ? ApiRequest.World() : FeatureRequestOf(sceneName);

        // Not every error reaches the error callback. The next scene then asks for itself.
        request?.Failed += () => hasMainRequestFailed = true;
        request?.SendInScene(TakeWorld, Shared.WorldReplyFailed);
        return request != null;
    }

    private static ApiRequest? FeatureRequestOf(string sceneName) =>
        ClientFeatures.Game.All<ISceneRequest>().FirstOrDefault(scene => scene.Scene == sceneName)?.MainRequest();

    /// <summary>The reply is kept for the scene once what the features hold it for is in.</summary>
    private static void TakeWorld(Result world)
    {
        var holds = ClientFeatures.Game.All<ISceneReplyHold>();
        var waiting = holds.Count + 1;
        foreach (var hold in holds)
            hold.Hold(world, Release);
        Release();

        void Release()
        {
            if (--waiting == 0)
                Shared.worldApiResultCache = world;
        }
    }

    private IEnumerator WaitForWorldData()
    {
        while (!IsMainRequestAnswered || !LoadData.HasWorldTables)
        {
            var scene = SceneManager.instance;
            if (LoadData.HasGivenUpOnWorldTables && !scene.IsExistLayer() && !scene.IsLeaving)
            {
                scene.ShowGeneralPopup(Localization.Get("서버 연결에 실패했습니다."), () => scene.GoToScene(SCENE_NAME_INTRO))
                    ?.ChangeOkText("재시작");
            }

            yield return null;
        }
    }

    private void ShowView()
    {
        if (Shared.nextSceneName != SCENE_NAME_INGAME)
        {
            ShowTip();
            return;
        }

        if (ClientFeatures.Game.All<ILoadingCard>().FirstOrDefault(card => card.Shows(MapData.instance)) is { } card)
        {
            card.Show(this);
            return;
        }

        CreateHeartSave();
        ShowEquipment();

        // Whichever way the stage ends, its picture is at hand by then.
        AssetBundleManager.instance.MoppleImage(MoppleImageType.Failure);
        AssetBundleManager.instance.MoppleImage(MoppleImageType.Success);
    }

    /// <summary>Shows a feature's card of the loading template by its name, in place of the tip and the equipment.</summary>
    public SceneObject ShowCard(string name)
    {
        var card = Get(name);
        card.SetActive(true);
        tip.SetActive(false);
        equipment.SetActive(false);
        return card;
    }

    private IEnumerator MoveScene()
    {
        while (Shared.waitLoadScene)
            yield return null;

        waitUntilTime = GameTime.Now + LOADING_TIME;
        var sceneName = Shared.nextSceneName ?? SCENE_NAME_INTRO;
        RefreshLocalData();
        var hasMainRequest = SendMainRequest(sceneName);

        var load = Scenes.LoadInBackground(sceneName);
        load.AllowActivation = false;
        if (WarmUp.IsOn && WarmUp.ReadsAhead)
        {
            AssetBundleManager.instance.OpenSectorOf(PimbelUtils.User?.activeStage ?? 1);
            yield return WarmUp.LoadAssets();
        }

        while (load.Progress < SceneLoad.HeldProgress || GameTime.Now < waitUntilTime)
            yield return null;
        if (hasMainRequest)
            yield return WaitForWorldData();

        // An error's popup is there to be read, and its button may lead somewhere else.
        while (SceneManager.instance.IsExistLayer() || SceneManager.instance.IsLeaving)
            yield return null;

        Shared.NextSceneLetIn();
        load.AllowActivation = true;
    }
}
