namespace Pimbel;

/// <summary>Something that makes hearts come sooner, which the heart slot marks while it works. What gives it answers it.</summary>
public interface IHeartChargeBoost
{
    /// <summary>The answer, or null where no feature gives one.</summary>
    static IHeartChargeBoost? Running => ClientFeatures.Game.Answer<IHeartChargeBoost>();

    /// <summary>Hearts come sooner now.</summary>
    bool IsWorking { get; }
}
