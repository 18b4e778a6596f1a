namespace Pimbel;

/// <summary>Which stages are the coin world's.</summary>
public static class QuibWorldStages
{
    /// <summary>
    /// Whether the stage being played is one of the coin world's five: numbered from its first stage, and played on a coin map. The
    /// number alone would not do, for the server could give them numbers that other stages use.
    /// </summary>
    public static bool IsPlayedNow() => Claims(SharedData.instance.stage) && MapData.instance.StageDetailType == StageDetailType.COIN;

    /// <summary>Whether the number is one of the running coin world's stages.</summary>
    public static bool Claims(int stage) =>
        CoinWorldState.Session.quibWorld is { minStageNum: > 0 } world
        && stage >= world.minStageNum && stage < world.minStageNum + QuibWorldMainLayer.stageCount;
}
