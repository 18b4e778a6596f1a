namespace Pimbel;

/// <summary>What the replies said of the coin world, for the session.</summary>
public sealed class CoinWorldState : FeatureState
{
    public static CoinWorldState Session => SharedData.instance.StateOf<CoinWorldState>();

    public QuibWorld? quibWorld { get; set; }

    /// <summary>Coins won in the coin world and not yet shown.</summary>
    public int quibWorldRewardCoin { get; set; }

    /// <summary>A cleared stage's pouches, to be counted up on the map.</summary>
    public void Won(int coins) => quibWorldRewardCoin += coins;
}
