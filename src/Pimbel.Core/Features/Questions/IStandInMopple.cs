namespace Pimbel;

/// <summary>The Mopple that stands in the player's place on the screens of a world that lends one. That world answers it.</summary>
public interface IStandInMopple
{
    /// <summary>The Mopple lent to the player, or null where there is none yet.</summary>
    string? StandIn { get; }
}
