namespace Pimbel;

/// <summary>The bag that lies on a gate while the stage bags' event runs.</summary>
internal sealed class StageBagOnGate : IStageGateMark
{
    private const string BagName = "TiffoReward";

    public void Show(StageGate gate)
    {
        if (SharedData.instance.LastWorldResult?.Events().arrivedStage2RewardInfos == null)
            return;

        var bag = gate.Object.Find(BagName) ?? AttachBag(gate);
        bag?.FindComponent<TiffoStageRewardGateAttachment>()?.UpdateItem(gate.stageNum);
    }

    private static SceneObject? AttachBag(StageGate gate)
    {
        // The bag's picture comes with the arrival event, and until then a gate goes without.
        var made = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES._3_1, nameof(TiffoStageRewardGateAttachment))?.Instantiate(gate.Object);
        made?.Name = BagName;
        return made;
    }
}
