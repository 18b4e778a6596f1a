/*
 * Converts between stages and worlds, both counted from 1: stage 15 ends world 1, stage 16 opens
 * world 2, and stage 180 is the last.
 */
namespace Pimbel.Server;

/// <summary>The shape of the main map.</summary>
public static class Worlds
{
    public const int Count = 12;
    public const int PerSector = 10;
    public const int StagesEach = 15;
    public const int LastStage = Count * StagesEach;

    public static int Of(int stage) => ((stage - 1) / StagesEach) + 1;

    public static int FirstStageOf(int world) => ((world - 1) * StagesEach) + 1;

    public static bool IsLastInWorld(int stage) => stage % StagesEach == 0;
}
