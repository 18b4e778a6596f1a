namespace Pimbel;

/// <summary>A mode that gives a stage more time than its map and the player's own, and limits its hints.</summary>
public interface IOwnClock
{
    /// <summary>Seconds that the mode adds to what the map allows.</summary>
    int ExtraMapSeconds { get; }

    /// <summary>Seconds that the stage's clock begins with beyond the stage's own.</summary>
    int ClockBonusSeconds { get; }

    /// <summary>How many hints a stage allows; null where the mode leaves it to the stage.</summary>
    int? HintLimit { get; }
}
