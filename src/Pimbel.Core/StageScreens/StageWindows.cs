using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>What several of the windows around a stage do alike.</summary>
public static class StageWindows
{
    private const int BossPanelLift = 10;

    /// <summary>Whether the chosen stage has a boss. Known before its map is.</summary>
    public static bool IsBossChosen => SharedData.instance.IsBossStage(SharedData.instance.stage);

    /// <summary>
    /// The screen that leads back into the chosen stage: its ready screen, or, while the map held is another stage's (as when a walk
    /// opened a screen from the lobby), its information screen, which fetches the map and leads on to the ready screen. A ready screen
    /// opened over another stage's map would start the chosen stage on that map.
    /// </summary>
    public static string WayBackToChosenStage => MapData.instance.Current?.stageNum == SharedData.instance.stage
        ? Constant.LayerName.STAGE_READY_LAYER
        : Constant.LayerName.STAGE_INFO_LAYER;

    /// <summary>The number that the player sees: the quest world counts its stages from 1.</summary>
    public static int ShownStageNumber =>
        SharedData.instance.stage - StageMode.Chosen.ShownNumberOffset;

    /// <summary>Failures count towards a saved heart, unless hearts are free anyway.</summary>
    public static bool IsSavingHearts => SharedData.instance.lastHeartSaveData != null
        && PimbelUtils.User is { } user
        && user.GetOwnItemCount(ItemsType.HEART_SAVE) > 0
        && user.GetOwnItemCount(ItemsType.HEART_FREE_PASS) == 0;

    public static void ShowHeartSave(Action onClose)
    {
        if (Open(onClose) is not { } window)
        {
            onClose();
            return;
        }

        var heart = Goods.Of(GoodsType.HEART, 1);
        window.InitializeWindow(RewardFrom.HeartSave, null, heart, TitleRibbonType.PURPLE, Localization.Get("Item.HeartSave.Title"));
        window.Present();
    }

    /// <inheritdoc cref="BossRewardInfo.Initialize"/>
    public static BossRewardInfo? AttachBossRewards(WindowBase window, float y, bool showChain, int grade, int oldGrade, bool withStamp)
    {
        var panel = BossController.AttachBossStageRewardInfo(window.Object)?.Initialize(y, showChain, grade, oldGrade, withStamp);
        var (order, depth) = (window.SortingOrderMax + BossPanelLift, window.DepthMax + BossPanelLift);
        if (panel != null)
            PopupManager.SetSortingLayer(panel.Object, window.SortingLayerName, order, depth);
        return panel;
    }

    /// <summary>Shows or hides several descendants at once.</summary>
    public static void SetPartsActive(this SceneObject root, bool active, params string[] paths) =>
        paths.Select(root.Get).SetActive(active);

    /// <summary>Leaves a copy of the object that swells and fades away.</summary>
    public static void Echo(this SceneObject original, float scale, float seconds)
    {
        var echo = original.Clone(original.Parent);
        echo.FindAllInChildren<Tween>().ForEach(tween => tween.Enabled = false);
        echo.LocalScale = Vector3.One;
        Play(echo.AddComponent<ScaleTween>(tween => (tween.From, tween.To) = (Vector3.One, new Vector3(scale, scale, 1))));
        Play(echo.AddComponent<AlphaTween>(tween => (tween.From, tween.To, tween.Finished) = (1, 0, () => echo.Destroy())));

        void Play(Tween tween)
        {
            tween.Duration = seconds;
            tween.Restart();
        }
    }
}
