namespace Pimbel;

/// <summary>
/// The lobby's map is drawn and its greetings are asked for: the walks through what the player has just been given may begin. The
/// lobby may be gone by the time a walk's answer comes.
/// </summary>
public sealed record LobbyGuidesDue(WorldInitializer Lobby, User User);
