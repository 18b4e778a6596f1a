namespace Pimbel;

/// <summary>The settings of a coin stage.</summary>
public class CoinStageInfo
{
    public int waterJetRate { get; set; }

    /// <summary>The pairs to clear for one pouch.</summary>
    public int waterJetHeight { get; set; }

    public int waterJetReduceSec { get; set; }

    /// <summary>Seconds between two steps of the fishing line.</summary>
    public int lineSpeed { get; set; }

    public int itemPouchMoveMIN { get; set; }
    public int itemPouchMoveMAX { get; set; }
}
