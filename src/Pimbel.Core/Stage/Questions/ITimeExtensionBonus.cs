namespace Pimbel;

/// <summary>The seconds that an event adds to the time extensions of this play. The event that does answers it.</summary>
public interface ITimeExtensionBonus
{
    /// <summary>The answer, or null where no feature gives one.</summary>
    static ITimeExtensionBonus? Running => ClientFeatures.Game.Answer<ITimeExtensionBonus>();

    /// <summary>What the event adds to an extension of this size in this play; 0 where it adds nothing.</summary>
    int BonusSeconds(TimeExtender size);
}
