/*
 * Pairs a mode with a stage number as plain data; Types starts at 1, so an unset levelLimitType
 * names no mode.
 */
namespace Pimbel;

public partial class LockedContents
{
    public enum Types
    {
        QUEST_WORLD = 1,
        MISSION_RANKING = 2,
        ALBA_LAND = 3,
        EXPLORE = 4,
        LITTLEWORLD = 5,
        Anything = 6,
    }

    /// <summary>The stage that unlocks a mode.</summary>
    public class LevelLimit
    {
        public Types levelLimitType { get; set; }
        public int stageNum { get; set; }
    }
}
