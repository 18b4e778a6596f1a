/*
 * Tweens a number and writes it, rounded and formatted, to the label on the same object each time
 * Value is set.
 */
namespace Pimbel;

/// <summary>Counts the amount on its label up as the label appears.</summary>
public sealed class AmountTween() : Tween<float>(0)
{
    public string Format { get; set; } = "x{0}";

    [Transient]
    public override float Value
    {
        get;
        set
        {
            field = value;
            GetComponent<Label>().Text = string.Format(Format, Readout.Amount((int)MathF.Round(value)));
        }
    }

    /// <summary>
    /// Counting starts at 1, but an amount of 0 starts from 0, so it doesn't count down.
    /// </summary>
    public void CountUpTo(int amount) => (From, To, Value) = (Math.Min(1, amount), amount, amount);

    protected override float Between(float factor) => float.Lerp(From, To, factor);
}
