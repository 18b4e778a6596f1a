namespace Pimbel;

// What the timed buttons share.
public sealed partial class Menu
{
    /// <summary>Starts a countdown in place of the one of that name.</summary>
    public void Restart(string name, IEnumerator countdown)
    {
        StopRoutine(name);
        StartRoutine(countdown);
    }
}
