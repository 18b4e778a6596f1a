namespace Pimbel;

/// <summary>A mode whose clock running out looks and sounds its own way, and whose time-over screen shows its score.</summary>
public interface IOwnTimeOver
{
    /// <summary>The screen that offers more time when the clock runs out.</summary>
    string TimeOverLayer { get; }

    /// <summary>What the stage sounds like when its clock runs out.</summary>
    IEnumerable<string> TimeOverSounds { get; }

    /// <summary>A still picture in place of the time-over animation.</summary>
    (ASSET_BUNDLES Bundle, string Name) TimeOverPicture { get; }

    /// <summary>Shows the mode's score on the time-over screen, in place of counting its offer down.</summary>
    void ShowTimeOverScores(TimeOverLayer timeOver);
}
