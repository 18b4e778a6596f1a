/*
 * Maps one-based world numbers to sectors of ten and back, so world 10 is in sector 1 and world 11
 * in sector 2.
 */
namespace Pimbel;

// TODO(world): the sectors
public static class WorldSector
{
    public static int AmountWorldsInSector = 10;

    public static int GetSector(int world) => (world + AmountWorldsInSector - 1) / AmountWorldsInSector;

    public static int[] GetWorldRange(int sector) =>
        [AmountWorldsInSector * (sector - 1) + 1, Math.Min(SharedData.instance.lastWorldNo, AmountWorldsInSector * sector)];
}
