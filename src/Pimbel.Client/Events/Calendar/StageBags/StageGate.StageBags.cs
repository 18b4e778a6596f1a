namespace Pimbel.World;

// The bag that lies on a gate while the stage bags' event runs.
public sealed partial class StageGate
{
    private const string BagName = "TiffoReward";

    private SceneObject? bag;

    partial void UpdateBag()
    {
        if (SharedData.instance.LastWorldResult?.Events().arrivedStage2RewardInfos == null)
            return;

        bag ??= AttachBag();
        bag?.FindComponent<TiffoStageRewardGateAttachment>()?.UpdateItem(stageNum);
    }

    private SceneObject? AttachBag()
    {
        // The bag's picture comes with the arrival event, and until then a gate goes without.
        var made = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES._3_1, nameof(TiffoStageRewardGateAttachment))?.Instantiate(Object);
        made?.Name = BagName;
        return made;
    }
}
