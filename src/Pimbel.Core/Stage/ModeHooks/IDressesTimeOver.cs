namespace Pimbel;

/// <summary>A mode that dresses the time-over screen of a stage that is not a boss's in its own way.</summary>
public interface IDressesTimeOver
{
    void DressTimeOver(TimeOverLayer timeOver);
}
