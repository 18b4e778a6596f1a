namespace Pimbel;

/// <summary>
/// The end of a stage skipped with a pass, wherever the pass was spent (the ready screen, the result, the mailbox):
/// the pass's reward window, and then the map, which walks on to the next stage, or opens the next world after a world's last.
/// </summary>
public static class StagePassed
{
    private static SceneManager Scene => SceneManager.instance;

    /// <summary>The server has spent a pass on the current stage.</summary>
    public static void Take(StagePassApiResult reply)
    {
        Notices.Raise(new StagePassSpent(reply));
        ShowReward();
    }

    public static void ShowReward()
    {
        if (Scene.ShowLayer<RewardWindow>(nameof(RewardWindow), SceneManager.HidePrevLayerType.ALL) is not { } window)
        {
            Scene.ClearLayers(MoveOn);
            return;
        }

        window.InitializeWindow(RewardWindow.RewardFrom.None, null, GoodsType.STAGE_PASS);
        window.onClose = () => Scene.ClearLayers(MoveOn);
        window.Present();
    }

    private static void MoveOn()
    {
        var shared = SharedData.instance;
        shared.PassStage(opensGate: PimbelUtils.User is { lastStageInWorld: true } user && user.activeWorld != shared.lastWorldNo);
        if (PimbelUtils.IsNormalWorld())
            WorldInitializer.instance?.ForceToProceesStage();
        else
            Scene.GoToScene(Constant.SCENE_NAME_WORLD);
    }
}
