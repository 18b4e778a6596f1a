namespace Pimbel.Support;

// What the map holds for a coin world stage and a hidden land's.
public sealed partial class MapData
{
    public CoinStageInfo? CoinStageInfo => Current?.coinStageInfo;

    public AlbaStageInfo? AlbaStageInfo => Current?.albaStageInfo;
}
