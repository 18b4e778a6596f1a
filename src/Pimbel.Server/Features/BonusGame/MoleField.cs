namespace Pimbel.Server.BonusGame;

/// <summary>
/// What the field of a mole game can have sent up in the time since its start. The client sends its first moles half a second into
/// the game and more, more often, as the clock runs down; each one's kind is drawn from the map's rates. No kind of mole can have been
/// hit more often than the field showed it, so each is bounded by its share of what the field can have shown.
/// </summary>
internal sealed class MoleField
{
    private const double FirstTick = 0.5;

    // The client's pace is set for a game of a minute, and stretched to the map's time.
    private const double MinuteOfPlay = 60;

    // A kind is drawn by chance, so an honest game can show more of it than its share: it is refused only beyond this many standard
    // deviations above its share, which no game of a person's comes near.
    private const double Deviations = 5;

    private readonly MoleKills rates;

    /// <param name="seconds">The server's seconds since the start; the game ends with the map's time however long ago it began.</param>
    public MoleField(MoleRules rules, int gameSeconds, double seconds)
    {
        rates = rules.Rates.Total > 0 ? rules.Rates : new MoleKills(1, 0, 0, 0, 0);
        MostShown = MostShownIn(Math.Min(seconds, gameSeconds), gameSeconds);
    }

    /// <summary>The most moles of any kind that the field can have shown.</summary>
    public long MostShown { get; }

    /// <summary>Whether the field can have shown so many of each kind, and so many in all.</summary>
    public bool CanShow(MoleKills kills) =>
        kills.Total <= MostShown
        && kills.Normal <= MostOf(rates.Normal) && kills.Fast <= MostOf(rates.Fast) && kills.Helmet <= MostOf(rates.Helmet)
        && kills.Coin <= MostOf(rates.Coin) && kills.Bomb <= MostOf(rates.Bomb);

    /// <summary>
    /// The moles that the field sends up by so many seconds into a game of that length: a tick of up to three while more than two
    /// thirds of its time are left and four after, every 1.2 s while more than five sixths are left, every second down to half, every
    /// 0.8 s down to a sixth, and every half second to the end. A tick never comes sooner than that, only later, with the frames.
    /// </summary>
    public static long MostShownIn(double seconds, int gameSeconds)
    {
        var scale = gameSeconds / MinuteOfPlay;
        var shown = 0L;
        for (var at = FirstTick; at <= seconds && at < gameSeconds; at += TickDelay((gameSeconds - at) / scale))
        {
            shown += (gameSeconds - at) / scale > 40 ? 3 : 4;
        }

        return shown;
    }

    private static double TickDelay(double minuteLeft) => minuteLeft switch
    {
        > 50 => 1.2,
        > 30 => 1.0,
        > 10 => 0.8,
        _ => 0.5,
    };

    // What a kind drawn at this rate can reach among the moles shown.
    private long MostOf(long rate)
    {
        if (rate <= 0)
        {
            return 0;
        }

        var share = (double)rate / rates.Total;
        var expected = MostShown * share;
        var most = (long)Math.Ceiling(expected + (Deviations * Math.Sqrt(expected * (1 - share))));
        return Math.Min(MostShown, most);
    }
}
