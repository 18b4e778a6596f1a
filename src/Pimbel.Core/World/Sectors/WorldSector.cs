namespace Pimbel;

/// <summary>The arithmetic of stages, worlds and sectors. All three are counted from 1.</summary>
public static class WorldSector
{
    public const int StagesInWorld = Constant.WORLD_N_STAGE_NUM;

    /// <summary>The service check may replace it.</summary>
    public static int AmountWorldsInSector = 10;

    /// <summary>The first and the last world. Beyond the end of the map the first is greater than the last.</summary>
    public static int[] GetWorldRange(int sector) =>
        [AmountWorldsInSector * (sector - 1) + 1, Math.Min(SharedData.instance.lastWorldNo, AmountWorldsInSector * sector)];

    public static IEnumerable<int> WorldsOf(int sector)
    {
        var range = GetWorldRange(sector);
        return Enumerable.Range(range[0], Math.Max(0, range[1] - range[0] + 1));
    }

    public static int GetSector(int world) => Maths.CeilToInt((float)world / AmountWorldsInSector);

    public static int GetWorldNo(int stage) => Maths.CeilToInt((float)stage / StagesInWorld);

    public static int GetSectorForStage(int stage) => GetSector(GetWorldNo(stage));
}
