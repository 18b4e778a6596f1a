namespace Pimbel;

/// <summary>A window that counts down to the end of its offers, and reads the time again when the game comes back to the lobby.</summary>
public interface ICountdownWindow
{
    void UpdateTime();
}
