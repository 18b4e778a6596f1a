namespace Pimbel;

/// <summary>Lists what a box may hold.</summary>
// TODO(shop): the layer itself
public partial class GoodsListPopupLayer : CloseableWindowBase
{
    public void Initialize(string title, string desc1, string desc2, Goods[] goods) => CloseSelf();
}
