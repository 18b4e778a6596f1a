namespace Pimbel;

/// <summary>The fail screen's part of the event that gives back the items of a lost stage: the window that hands them over.</summary>
internal sealed class ItemsGivenBack : IItemsGivenBack
{
    public void Show(GameResult? result) => SceneManager.instance.ShowLayer(nameof(ItemBackLayer), param: [ItemBackLayer.LayerType.MAIN, result]);
}
