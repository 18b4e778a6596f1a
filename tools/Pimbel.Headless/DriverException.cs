namespace Pimbel.Headless;

/// <summary>The game did not do what was expected of it. The message ends with what was on screen.</summary>
public sealed class DriverException(string message) : Exception(message);
