namespace Pimbel;

/// <summary>The ready screen's button of the event that gives back the items of a lost stage opens the event's guide.</summary>
internal sealed class ItemBackOnReady : IStageReadyPart
{
    public void Take(StageReadyLayer ready, object?[]? param)
    {
        if (ready.Find<TapButton>("Child/ItemBackEvent") is { } button)
            button.OnClick = () => SceneManager.instance.ShowLayer(nameof(ItemBackLayer), param: [ItemBackLayer.LayerType.HOWTO]);
    }
}
