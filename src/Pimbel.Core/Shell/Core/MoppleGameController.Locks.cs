namespace Pimbel;

// Which modes are still locked. The lobby's world reply says from which cleared stage each one opens.
public sealed partial class MoppleGameController
{
    private readonly Dictionary<LockedContents.Types, int> contentsAvailableLevels = new() { [LockedContents.Types.QUEST_WORLD] = 10 };

    public bool IsLocked(LockedContents.Types type) => PimbelUtils.User?.maxClearedStage < GetContentsLevel(type);

    /// <summary>The stage to clear, or -1 for a mode that is never locked.</summary>
    public int GetContentsLevel(LockedContents.Types type) => contentsAvailableLevels.GetValueOrDefault(type, -1);

    public bool SetContentsLevel(LockedContents.Types type, int level)
    {
        contentsAvailableLevels[type] = level;
        return true;
    }
}
