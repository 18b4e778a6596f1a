using static Pimbel.Constant;
using static Pimbel.SceneManager;

namespace Pimbel;

// The ways out of a stage: another try, the map, or a pass that skips it.
public sealed partial class BoardController
{
    /// <summary>The quest world's boss, after this stage, is not entered straight from a result.</summary>

    public void RetryStage()
    {
        if (!Mode.Retry(this))
            OpenOrLeave(LayerName.STAGE_INFO_LAYER, HidePrevLayerType.ONE);
    }

    /// <summary>Back to wherever the player came from.</summary>
    public void MoveToWorld()
    {
        if (!Mode.Leave(this))
            Scene.GoToScene(SCENE_NAME_WORLD);
    }

    /// <summary>Opens a layer of the way out, or leaves for the map that the stage was entered from when it cannot open.</summary>
    public static void OpenOrLeave(string layer, HidePrevLayerType hide, object?[]? param = null)
    {
        if (Scene.ShowLayer(layer, hide, param) is null && !Scene.IsLeaving)
            Scene.GoToScene(Shared.beforeWorldSceneName ?? SCENE_NAME_WORLD);
    }

    private void LeaveResults()
    {
        var hasNext = StageMode.Chosen.HasNextStage(PimbelUtils.GetIngameCurrentStage());
        if (Map.IsCrownStage && !Shared.isRetry && Shared.isPlayNextStage && hasNext)
        {
            Shared.MoveOnInRun();
        }

        if (Shared.isRetry)
            RetryStage();
        else
            MoveToWorld();
    }

}
