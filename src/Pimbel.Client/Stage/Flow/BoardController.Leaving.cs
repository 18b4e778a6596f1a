using static Pimbel.Constant;
using static Pimbel.SceneManager;

namespace Pimbel;

// The ways out of a stage: another try, the map, or a pass that skips it.
public sealed partial class BoardController
{
    /// <summary>The quest world's boss, after this stage, is not entered straight from a result.</summary>
    private const int LastQuestStageWithNext = 14;

    public void RetryStage()
    {
        if (PimbelUtils.IsTowerStage())
            OpenOrLeave("MonsterTowerStageInfoLayer", HidePrevLayerType.ALL);
        else if (PimbelUtils.IsAlbaLand())
            RetryHiddenLand();
        else if (PimbelUtils.IsLittleWorldBefore())
            RetryLittleWorld();
        else
            OpenOrLeave(LayerName.STAGE_INFO_LAYER, HidePrevLayerType.ONE);
    }

    /// <summary>Back to wherever the player came from.</summary>
    public void MoveToWorld()
    {
        if (PimbelUtils.IsQuestWorld())
            Scene.GoToScene(SCENE_NAME_QUEST_WORLD);
        else if (PimbelUtils.IsAlbaLand())
            OpenOrLeave("AlbaLandMainLayer", HidePrevLayerType.ONE);
        else
            Scene.GoToScene(PimbelUtils.IsLittleWorldBefore() || PimbelUtils.IsLittleWorld() ? SCENE_NAME_LITTLE_WORLD : SCENE_NAME_WORLD);
    }

    private static void OpenOrLeave(string layer, HidePrevLayerType hide, object?[]? param = null)
    {
        if (Scene.ShowLayer(layer, hide, param) is null && !Scene.IsLeaving)
            Scene.GoToScene(Shared.beforeWorldSceneName ?? SCENE_NAME_WORLD);
    }

    private void LeaveResults()
    {
        var hasNext = !PimbelUtils.IsQuestWorld() || PimbelUtils.GetIngameCurrentStage() <= LastQuestStageWithNext;
        if (Map.IsCrownStage && !Shared.isRetry && Shared.isPlayNextStage && hasNext)
        {
            Shared.stage++;
            Shared.isRetry = true;
        }

        if (Shared.isRetry)
            RetryStage();
        else
            MoveToWorld();
    }

    private void RetryHiddenLand()
    {
        var table = PendingProgress.All.ToTable();
        table["albaLandStageType"] = Shared.currentAlbaLand?.id;
        ApiRequest.AlbaLandStageDetail(table).Call(
            reply =>
            {
                Shared.littleWorldGimmick = LittleWorldGimmick.NONE;
                PendingProgress.All.Delete();
                AlbaLand.SetAlbaLandStageDetail(reply);
                OpenOrLeave(LayerName.STAGE_READY_LAYER, HidePrevLayerType.ONE, [false, reply.hintCapacityUpEvent]);
            },
            _ => MoveToWorld());
    }

    private void RetryLittleWorld() => ApiRequest.LittleWorldStageDetail(PendingProgress.Items.ToTable()).Call(
        reply =>
        {
            LittleWorldManager.SetLittleWorldStageDetail(reply);
            OpenOrLeave(LayerName.STAGE_READY_LAYER, HidePrevLayerType.NONE, [false, reply.hintCapacityUpEvent]);
        },
        error =>
        {
            DebugLogger.LogError($"LittleWorldStageDetail error : {error}");
            MoveToWorld();
        });
}
