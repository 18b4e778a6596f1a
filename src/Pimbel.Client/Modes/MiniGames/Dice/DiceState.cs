namespace Pimbel;

/// <summary>The dice board's part of the session.</summary>
public sealed class DiceState : FeatureState
{
    public static DiceState Session => SharedData.instance.StateOf<DiceState>();

    /// <summary>Dice won and not yet rolled.</summary>
    public int diceCount { get; set; }
}
