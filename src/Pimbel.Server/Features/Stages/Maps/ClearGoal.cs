namespace Pimbel.Server;

/// <summary>What clears a stage, by its kind.</summary>
public enum ClearGoal
{
    /// <summary>Every block that can leave has gone, but for a last pair that cannot be joined.</summary>
    EveryBlock,

    /// <summary>Every block that its mission counts has gone, or every block as on any board.</summary>
    Mission,

    /// <summary>A tile over each hidden piece has gone.</summary>
    HiddenPieces,

    /// <summary>The boss's health is gone; its boards come round until it is.</summary>
    BossHealth,

    /// <summary>Every floor has been cleared as any board is; the tower bounds its floors itself.</summary>
    Floors,

    /// <summary>Never cleared as a board: the mole game is saved through its own route, and bounded by what its field shows.</summary>
    Moles,

    /// <summary>The clock has run out, or a pouch was taken for each that the stage had left: its boards come round until then.</summary>
    Clock,
}

internal static class ClearGoals
{
    // Every kind must say what clears it: with no fallback here, the compiler names a kind that is added and forgotten.
#pragma warning disable CS8524 // An enum holds unnamed values too, but a map's kind is read by its name.
    public static ClearGoal Of(StageKind kind) => kind switch
    {
        StageKind.NORMAL or StageKind.MOVE_BLOCKS or StageKind.TurnMode => ClearGoal.EveryBlock,
        StageKind.MISSION_BLOCK or StageKind.MISSION_MONSTER or StageKind.RESCUE or StageKind.FLY_LANTERNS => ClearGoal.Mission,
        StageKind.ALBA => ClearGoal.HiddenPieces,
        StageKind.BOSS => ClearGoal.BossHealth,
        StageKind.TOWER => ClearGoal.Floors,
        StageKind.COIN => ClearGoal.Clock,
        StageKind.BONUS => ClearGoal.Moles,
    };
#pragma warning restore CS8524
}
