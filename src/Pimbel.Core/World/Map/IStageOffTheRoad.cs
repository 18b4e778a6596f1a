namespace Pimbel;

/// <summary>
/// Stages of a feature that lie off the main map's road, so that coming back from one walks the player's pin nowhere. Any number of
/// features may give one.
/// </summary>
public interface IStageOffTheRoad
{
    /// <summary>The stage that the map holds is one of these.</summary>
    bool IsPlayed { get; }
}
