namespace Pimbel;

// Which stages are the coin world's.
public static partial class PimbelUtils
{
    /// <summary>
    /// Whether the stage is one of the coin world's five: numbered from its first stage, and played on a coin map. The number
    /// alone would not do, for the server could give them numbers that other stages use.
    /// </summary>
    public static bool IsQuibWorld() => IsQuibWorldStage(Stage) && MapData.instance.StageDetailType == StageDetailType.COIN;

    /// <summary>Whether the number is one of the running coin world's stages.</summary>
    public static bool IsQuibWorldStage(int stage) =>
        CoinWorldState.Session.quibWorld is { minStageNum: > 0 } world
        && stage >= world.minStageNum && stage < world.minStageNum + QuibWorldMainLayer.stageCount;
}
