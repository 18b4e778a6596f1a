namespace Pimbel.Server;

/// <summary>Something that a feature raises with <see cref="Call.Raise"/> for others to hear. Any feature may define more.</summary>
public interface IGameEvent;

/// <summary>A player's request is about to run: the moment to catch up with the clock.</summary>
public sealed record RequestBegan : IGameEvent;

/// <summary>The player is about to be saved.</summary>
public sealed record RequestEnding : IGameEvent;
