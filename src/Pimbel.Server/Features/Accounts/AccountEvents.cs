namespace Pimbel.Server;

/// <summary>A player logs in for the first time: the moment to hand out what everyone starts with.</summary>
public sealed record PlayerCreated : IGameEvent;

/// <summary>Raised while the login reply is made.</summary>
/// <param name="DaysAway">Days since the last login: 1 for yesterday, 0 for today or for a new player.</param>
public sealed record LoggedIn(bool IsFirstToday, int DaysAway) : IGameEvent;
