namespace Pimbel;

/// <summary>The lobby has read its world reply into the session and its map, before it fills its menu from it.</summary>
public sealed record LobbyReplyRead(WorldInitializer Lobby, Result Reply);
