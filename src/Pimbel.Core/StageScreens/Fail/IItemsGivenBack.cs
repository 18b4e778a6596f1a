namespace Pimbel;

/// <summary>The window that hands over the items that an event gives back for a lost stage, which the fail screen opens; the event's shop answers it.</summary>
public interface IItemsGivenBack
{
    static IItemsGivenBack? Running => ClientFeatures.Game.Answer<IItemsGivenBack>();

    void Show(GameResult? result);
}
