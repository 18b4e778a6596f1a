namespace Pimbel;

/// <summary>Shows, as the stage gets ready, that an item is in effect.</summary>
public interface IIngameItemIcon
{
    /// <param name="onComplete">Runs when the icon has reached its place in the header.</param>
    IIngameItemIcon Initialize(GoodsType itemType, Action? onComplete);

    /// <param name="first">False when play is about to go on after a halt.</param>
    void Ready(bool first);

    void Go();

    /// <summary>Takes its place in a centred row.</summary>
    void Reposition(int idx, int count);
}
