namespace Pimbel;

/// <summary>How many pieces a hidden-land stage still hides: those on the board, and all of the phases to come.</summary>
public static class HiddenPieceCount
{
    /// <param name="phasesPassed">The board's phase counter.</param>
    /// <param name="betweenPhases">The board has switched phase and holds no piece yet, so the phase at the counter still counts.</param>
    /// <returns>None in the moment between phases when nothing is left, when the shown count stays as it was.</returns>
    public static int? StillToFind(AlbaStageInfo? stage, int onBoard, int totalPhases, int phasesPassed, bool betweenPhases)
    {
        int count = onBoard;
        if (stage != null)
        {
            int firstLater = betweenPhases ? phasesPassed - 1 : phasesPassed;
            for (int phase = totalPhases - 1; phase > firstLater; phase--)
                count += PiecesOf(stage, phase);
        }

        return betweenPhases && count == 0 ? null : count;
    }

    public static int PiecesOf(AlbaStageInfo stage, int phase)
    {
        if (!stage.randomObject)
            return PositionsOf(stage, phase)?.Count ?? 0;

        return phase switch
        {
            0 => stage.phaseOneObjectACount + stage.phaseOneObjectBCount + stage.phaseOneObjectCCount + stage.phaseOneObjectDCount,
            1 => stage.phaseTwoObjectACount + stage.phaseTwoObjectBCount + stage.phaseTwoObjectCCount + stage.phaseTwoObjectDCount,
            _ => stage.phaseThreeObjectACount + stage.phaseThreeObjectBCount + stage.phaseThreeObjectCCount + stage.phaseThreeObjectDCount,
        };
    }

    private static List<ObjectPosition>? PositionsOf(AlbaStageInfo stage, int phase) => phase switch
    {
        0 => stage.phaseOneObjectPositions,
        1 => stage.phaseTwoObjectPositions,
        _ => stage.phaseThreeObjectPositions,
    };
}
