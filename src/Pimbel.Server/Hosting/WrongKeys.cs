namespace Pimbel.Server;

/// <summary>
/// Wrong session keys sent in a player's name, counted second by second. A player's own client sends one at most, when another
/// device has logged in since, and logs in again; past a few in a second each is answered only after a wait, so that whoever
/// guesses or floods in a player's name gets a few answers a second and leaves the processor to the player. Names share a slot
/// now and then, which can only slow the wrong keys of both.
/// </summary>
internal sealed class WrongKeys(TimeProvider time)
{
    public const int FreeEachSecond = 8;

    public static readonly TimeSpan Wait = TimeSpan.FromMilliseconds(250);

    private const int Slots = 1024;

    private readonly Lock gate = new();
    private readonly (long Second, int Count)[] slots = new (long, int)[Slots];

    /// <returns>How long to hold back the refusal of this wrong key.</returns>
    public TimeSpan Count(string mid)
    {
        var second = time.GetTimestamp() / time.TimestampFrequency;
        lock (gate)
        {
            ref var slot = ref slots[(uint)StringComparer.Ordinal.GetHashCode(mid) % Slots];
            slot = slot.Second == second ? (second, slot.Count + 1) : (second, 1);
            return slot.Count > FreeEachSecond ? Wait : TimeSpan.Zero;
        }
    }
}
