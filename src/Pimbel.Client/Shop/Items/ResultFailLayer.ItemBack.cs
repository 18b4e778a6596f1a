namespace Pimbel;

// The fail screen's part of the event that gives back the items of a lost stage: the window that hands them over.
public sealed partial class ResultFailLayer
{
    partial void ShowItemsGivenBack() => SceneManager.instance.ShowLayer(nameof(ItemBackLayer), param: [ItemBackLayer.LayerType.MAIN, apiResult]);
}
