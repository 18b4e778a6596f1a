namespace Pimbel;

/// <summary>A pass that opens worlds' gates for free while it runs. The event that gives it answers it.</summary>
public interface IGateFreePass
{
    /// <summary>The answer, or null where no feature gives one.</summary>
    static IGateFreePass? Running => ClientFeatures.Game.Answer<IGateFreePass>();

    /// <summary>Whether the pass that the world reply gave is open and covers this world's gate.</summary>
    bool Opens(Result world, int worldNum);
}
