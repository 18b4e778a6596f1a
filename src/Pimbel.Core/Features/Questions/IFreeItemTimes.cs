namespace Pimbel;

/// <summary>The times in which an event gives a stage item for free. The event that does answers it.</summary>
public interface IFreeItemTimes
{
    /// <summary>The answer, or null where no feature gives one.</summary>
    static IFreeItemTimes? Running => ClientFeatures.Game.Answer<IFreeItemTimes>();

    /// <summary>The event that makes the item free, open or not yet; null where none does.</summary>
    Event? FreeTimeOf(GoodsType item);
}
