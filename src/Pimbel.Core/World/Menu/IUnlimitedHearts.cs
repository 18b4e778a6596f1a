namespace Pimbel;

/// <summary>The event that makes hearts unlimited for a while, as the heart slot sees it. The event that does answers it.</summary>
public interface IUnlimitedHearts
{
    /// <summary>The answer, or null where no feature gives one.</summary>
    static IUnlimitedHearts? Running => ClientFeatures.Game.Answer<IUnlimitedHearts>();

    /// <summary>The event as the world reply gave it, open or not; null where the reply has none.</summary>
    Event? EventOf(Result world);
}
