/*
 * Lays the hidden pieces of a phase on the board, reveals them and hints at one when the search
 * drags on. CreateHiddenPeices reads the stage's data for the current phase and places the pieces
 * either at random or at listed cells. Both ways end in CreateHiddenPeice, which adds to the list
 * that the remaining count, the reveal and the alert share. The countdown to an alert runs only
 * while that list holds a piece, and each find or alert restarts it.
 */
namespace Pimbel;

// The hidden land's pieces, which lie under the tiles.
public sealed partial class BlockManager
{
    private const float hiddenObjectAlertDelay = 10;

    private readonly List<AlbaLandHiddenPiece> hiddenPiece = [];
    /// <summary>
    /// Seconds left until the next alert, not a point in time: it is set to the delay and counts
    /// down to zero.
    /// </summary>
    private float lastTimeHiddenObject;

    public int AmountOfRemainHiddenObjects => hiddenPiece.Count;

    public void CreateHiddenPeices()
    {
        if (Map.AlbaStageInfo is not { } land)
            return;

        // The counts stand in the order A, B, C, D, which lets a size's distance from A serve as
        // its index: D is at 3.
        var (counts, positions) = PiecesOfPhase(land, Map.CurrentPhase);
        if (land.randomObject)
        {
            // The biggest first, while there is room for them.
            for (var size = AlbaLandObjectSize.D; size >= AlbaLandObjectSize.A; size--)
                CreateHiddenPeiceRandomPosition(counts[size - AlbaLandObjectSize.A], WidthOf(size), HeightOf(size));
            return;
        }

        // A missing list places nothing, and an entry whose size is outside the enum is skipped,
        // as it would otherwise pass for a 1 by 1 piece.
        foreach (var piece in positions?.Where(piece => Enum.IsDefined(piece.size)) ?? [])
            CreateHiddenPeice(new BlockPosition(piece.posX, piece.posY), WidthOf(piece.size), HeightOf(piece.size));
    }

    public void CreateHiddenPeiceRandomPosition(int amount, int width, int height)
    {
        for (int i = 0; i < amount; i++)
        {
            // Only live, pressable normal tiles qualify. With no fitting place the piece is
            // dropped, so a stage can hold fewer pieces than its counts ask for.
            var place = GetRandomBlockPositionBySizeForAttachment(tile => IsLive<Block_Normal>(tile) && tile.IsPressable, width, height);
            if (place != null)
                CreateHiddenPeice(place, width, height);
        }
    }

    public void CreateHiddenPeice(BlockPosition position, int width, int height)
    {
        if (CreateFrom<AlbaLandHiddenPiece>(ASSET_BUNDLES.INGAME_NORMAL, "AlbaLandHiddenPiece", Floor) is not { } piece)
            return;

        piece.Initialize(position, width, height);
        hiddenPiece.Add(piece);
    }

    /// <summary>Restarts the countdown to the next alert.</summary>
    public void OnHiddenObjectFound(bool initialize) => lastTimeHiddenObject = hiddenObjectAlertDelay + (initialize ? OpeningGrace : 0);

    private void RevealHiddenPieces()
    {
        // Runs backwards because RemoveAt shifts the later entries down, which would make a
        // forward loop skip one.
        for (int i = hiddenPiece.Count - 1; i >= 0; i--)
        {
            if (!hiddenPiece[i].Revealed)
                continue;

            hiddenPiece[i].Reveal();
            hiddenPiece.RemoveAt(i);
            OnHiddenObjectFound(initialize: false);
        }
    }

    /// <summary>A piece gives itself away when the player has found none for a while.</summary>
    private void CheckHiddenPieceAlert()
    {
        if (hiddenPiece.Count == 0)
            return;

        lastTimeHiddenObject -= GameTime.Delta;
        // The countdown goes on below zero during a pending event, so an overdue alert comes on
        // the first check after it.
        if (lastTimeHiddenObject > 0 || IsEventPending)
            return;

        OnHiddenObjectFound(initialize: false);
        Faults.Guard(Rng.Pick(hiddenPiece).Alert);
    }

    /// <summary>
    /// Together with HeightOf this gives A 1 by 1, B 2 wide, C 2 high and D 2 by 2.
    /// </summary>
    private static int WidthOf(AlbaLandObjectSize size) => size is AlbaLandObjectSize.B or AlbaLandObjectSize.D ? 2 : 1;

    private static int HeightOf(AlbaLandObjectSize size) => size is AlbaLandObjectSize.C or AlbaLandObjectSize.D ? 2 : 1;

    /// <summary>
    /// Phases count from 0, and any number other than 0 and 1 reads the third phase's data.
    /// </summary>
    private static (int[] Counts, List<ObjectPosition>? Positions) PiecesOfPhase(AlbaStageInfo land, int phase) => phase switch
    {
        0 => ([land.phaseOneObjectACount, land.phaseOneObjectBCount, land.phaseOneObjectCCount, land.phaseOneObjectDCount],
            land.phaseOneObjectPositions),
        1 => ([land.phaseTwoObjectACount, land.phaseTwoObjectBCount, land.phaseTwoObjectCCount, land.phaseTwoObjectDCount],
            land.phaseTwoObjectPositions),
        _ => ([land.phaseThreeObjectACount, land.phaseThreeObjectBCount, land.phaseThreeObjectCCount, land.phaseThreeObjectDCount],
            land.phaseThreeObjectPositions),
    };
}
