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
        Shared.worldApiErrorType = ApiErrorType.None;
        Shared.worldApiResultCache = null;

        var request = sceneName switch
        {
            SCENE_NAME_WORLD => ApiRequest.World(),
            SCENE_NAME_QUEST_WORLD => ApiRequest.QuestWorld(),
            SCENE_NAME_LITTLE_WORLD => ApiRequest.LittleWorld(),
            _ => null,
        };

        // Not every error reaches the error callback. The next scene then asks for itself.
        request?.Failed += () => hasMainRequestFailed = true;
        request?.SendInScene(TakeWorld, error => Shared.worldApiErrorType = error);
        return request != null;
    }

    private IEnumerator WaitForWorldData()
    {
        while (!IsMainRequestAnswered || !LoadData.HasExploreMeta)
        {
            var scene = SceneManager.instance;
            if (LoadData.instance.HasGivenUpOnExploreMeta && !scene.IsExistLayer() && !scene.IsLeaving)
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

        if (MapData.instance.StageDetailType == StageDetailType.TOWER)
        {
            TowerLoading();
            return;
        }

        CreateHeartSave();
        ShowEquipment();

        // Whichever way the stage ends, its picture is at hand by then.
        AssetBundleManager.instance.MoppleImage(MoppleImageType.Failure);
        AssetBundleManager.instance.MoppleImage(MoppleImageType.Success);
    }

    /// <summary>The tower's card before a floor, its party and its season's record; the tip while the floor's details are not in.</summary>
    private partial void TowerLoading();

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

        Shared.nextSceneName = null;
        load.AllowActivation = true;
    }
}
