namespace Pimbel.Server;

/// <summary>The server cannot start; the message says why, in words that can be shown to the player.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
