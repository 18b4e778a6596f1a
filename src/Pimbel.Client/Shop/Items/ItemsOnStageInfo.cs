namespace Pimbel;

/// <summary>What the stage's details say of the items before a stage: their offers in the shop, and the event that gives back a lost stage's.</summary>
internal sealed class ItemsOnStageInfo : IStageInfoPart
{
    public void Take(StageInfoLayer info, Result detail)
    {
        var shared = SharedData.instance;
        shared.outplayProducts = detail.Shop().productsMap;
        shared.itemIsBackEvent = detail.itemIsBackEvent;
    }
}
