namespace Pimbel;

// The ready screen's button of the event that gives back the items of a lost stage.
public sealed partial class StageReadyLayer
{
    public void ShowItemBackHowToLayer() => Scene.ShowLayer(nameof(ItemBackLayer), param: [ItemBackLayer.LayerType.HOWTO]);
}
