namespace Pimbel;

/// <summary>The bag on a stage gate that holds an event's arrival reward.</summary>
// TODO(events): the bag
public partial class TiffoStageRewardGateAttachment : Component
{
    public void UpdateItem(int stageNum) { }
}
