using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>One attempt at a stage, from its start to its save.</summary>
public sealed class StagePlay
{
    public required string Key { get; init; }

    public required int Stage { get; init; }

    public bool IsCrown { get; init; }

    /// <summary>The server's time at the start; none for a play that was begun before it was kept.</summary>
    public DateTimeOffset? StartedAt { get; init; }

    /// <summary>The seconds that its save was allowed, kept once it is settled: its clock has stopped.</summary>
    public double? SecondsSettled { get; set; }

    public bool PaidHeart { get; set; }

    public HashSet<GoodsKind> Boosters { get; init; } = [];

    /// <summary>Whether the wallet held a freezer at the start; unknown for a play that was begun before it was noted.</summary>
    public bool? HeldFreezer { get; init; }

    public HashSet<GoodsKind> Extensions { get; init; } = [];

    /// <summary>The items of the board that the client has reported as used, which are charged once.</summary>
    public Dictionary<GoodsKind, int> ItemsCharged { get; init; } = [];

    /// <summary>What of those the wallet held and gave up: all that the play counts as used.</summary>
    public Dictionary<GoodsKind, int> ItemsSpent { get; init; } = [];

    /// <summary>What the start reply put on the board, by a name of the feature's choosing; the save does not report pickups.</summary>
    public Dictionary<string, string> Promises { get; init; } = [];

    /// <summary>Whether the save was answered. Its reply is kept for a client that never received it, beside the player's record.</summary>
    public bool IsSaved { get; set; }

    /// <summary>A hash of what the answered save reported; none for a play saved before it was kept.</summary>
    public string? SavedAs { get; set; }

    /// <summary>The reply to the save, where a record written before such replies moved out of it still holds one.</summary>
    public JsonObject? SavedReply { get; set; }
}

/// <summary>The player's last few plays. An older game key is unknown.</summary>
public sealed class PlayHistory : IPlayerSection
{
    private const int Kept = 4;

    public List<StagePlay> Plays { get; init; } = [];

    /// <summary>When the latest play was settled. One player plays one board at a time, so no play's clock runs before it.</summary>
    public DateTimeOffset? LastSettledAt { get; set; }

    public StagePlay? Latest(int stage) => Plays.FindLast(play => play.Stage == stage);

    /// <summary>Stops the play's clock at the seconds that it was allowed, and starts every other open play's from now.</summary>
    internal void Settle(StagePlay play, double seconds, DateTimeOffset now)
    {
        play.SecondsSettled = seconds;
        LastSettledAt = now;
    }

    /// <returns>The plays that it no longer keeps.</returns>
    internal List<StagePlay> Add(StagePlay play)
    {
        Plays.Add(play);
        var dropped = Plays[..Math.Max(0, Plays.Count - Kept)];
        Plays.RemoveRange(0, dropped.Count);
        return dropped;
    }
}
