namespace Pimbel;

/// <summary>An item that grants play time and shows it beside the clock. The header drives it.</summary>
public interface IAdditionalTimeItem
{
    /// <summary>The name under which the clock counts this item's seconds.</summary>
    string TimeName { get; }

    GoodsType ItemType { get; }

    /// <summary>Grants the time.</summary>
    IAdditionalTimeItem Initialize();

    /// <param name="first">False when play is about to go on after a halt.</param>
    void Ready(bool first);

    void Go();

    void Pause();

    /// <summary>The item's own seconds are running. It is finished by a tick below one.</summary>
    void Tick(int remains);
}
