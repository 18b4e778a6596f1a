namespace Pimbel.Support;

/// <summary>What the map holds for a coin world stage and a hidden land's.</summary>
public static class SideLandsMap
{
    extension(MapData map)
    {
        public CoinStageInfo? CoinStageInfo => map.Current?.Modes().coinStageInfo;

        public AlbaStageInfo? AlbaStageInfo => map.Current?.Modes().albaStageInfo;
    }
}
