namespace Pimbel;

/// <summary>The magic juices as a play sees them: those it started with, and the levels they add. The juices answer it.</summary>
public interface IJuicesOfPlay
{
    /// <summary>The juices' answer, or null where no feature gives one.</summary>
    static IJuicesOfPlay? Running => ClientFeatures.Game.Answer<IJuicesOfPlay>();

    /// <summary>Whether this play started with the juice.</summary>
    bool StartedWith(MagicJuiceType juice);

    /// <summary>The levels that the juices of this play add to the skills of the Mopple's group; 0 before a play has started.</summary>
    int MoppleSkillLevels(string? moppleId);

    /// <summary>The levels that the running juices add to the treasure in a slot.</summary>
    int TreasureSlotLevels(int slot);

    /// <summary>The levels that the juices of this play add to the treasure in a slot; 0 before a play has started.</summary>
    int TreasureSlotLevelsOfPlay(int slot);
}
