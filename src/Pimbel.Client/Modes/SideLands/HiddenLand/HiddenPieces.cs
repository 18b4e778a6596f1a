/*
 * Keeps a board's hidden pieces from the deal until they are found, driven by the board through
 * the IBoardPart calls. Opened starts the alert countdown with the opening grace added, Dealt
 * places the current phase's pieces, Recounted takes out those that have been revealed, and
 * EachFrame runs the countdown. All of them work on one list, which holds just the pieces still to
 * find, so RemainingOn and Covers can answer straight from it. A deal adds to that list without
 * emptying it.
 */
namespace Pimbel;

/// <summary>The hidden land's pieces, which lie under the tiles of a board.</summary>
public sealed class HiddenPieces(BlockManager board) : IBoardPart
{
    private const float hiddenObjectAlertDelay = 10;

    private readonly List<AlbaLandHiddenPiece> hiddenPiece = [];
    /// <summary>
    /// Seconds left until the next alert. It begins at 0, which already counts as due, so Opened
    /// has to set it before the first frame that finds a piece in the list.
    /// </summary>
    private float lastTimeHiddenObject;

    private static MapData Map => MapData.instance;

    /// <summary>The pieces still to find on the board of this stage; none where the board has no part of the hidden land.</summary>
    public static int RemainingOn(BlockManager board) => board.Part<HiddenPieces>()?.hiddenPiece.Count ?? 0;

    public void Opened() => OnHiddenObjectFound(initialize: true);

    public void Dealt() => CreateHiddenPeices();

    public void Recounted() => RevealHiddenPieces();

    public void EachFrame() => CheckHiddenPieceAlert();

    /// <summary>
    /// A found piece has left the list, so its cells no longer count as covered.
    /// </summary>
    public bool Covers(BlockPosition cell) => hiddenPiece.Exists(piece => piece.IsCover(cell));

    private void CreateHiddenPeices()
    {
        if (Map.AlbaStageInfo is not { } land)
            return;

        // Both the counts and the positions are fetched, but randomObject decides which is used:
        // the counts for random places, the positions for fixed ones.
        var (counts, positions) = PiecesOfPhase(land, Map.CurrentPhase);
        if (land.randomObject)
        {
            // The biggest first, while there is room for them.
            for (var size = AlbaLandObjectSize.D; size >= AlbaLandObjectSize.A; size--)
                CreateHiddenPeiceRandomPosition(counts[size - AlbaLandObjectSize.A], WidthOf(size), HeightOf(size));
            return;
        }

        // Fixed pieces go to the cells the stage names, without the tile test that random ones
        // pass. A null list places none, and sizes the enum does not define are left out.
        foreach (var piece in positions?.Where(piece => Enum.IsDefined(piece.size)) ?? [])
            CreateHiddenPeice(new BlockPosition(piece.posX, piece.posY), WidthOf(piece.size), HeightOf(piece.size));
    }

    /// <summary>
    /// Tries once for each piece asked for. When 3 are wanted and only 2 find room, 2 are made and
    /// the third is dropped without an error.
    /// </summary>
    private void CreateHiddenPeiceRandomPosition(int amount, int width, int height)
    {
        for (int i = 0; i < amount; i++)
        {
            var place = board.GetRandomBlockPositionBySizeForAttachment(
                tile => BlockManager.IsLive<Block_Normal>(tile) && tile.IsPressable, width, height);
            if (place != null)
                CreateHiddenPeice(place, width, height);
        }
    }

    private void CreateHiddenPeice(BlockPosition position, int width, int height)
    {
        // A piece that cannot be created stays off the list, so the remaining count never waits
        // for something the player cannot find.
        if (BlockManager.CreateFrom<AlbaLandHiddenPiece>(ASSET_BUNDLES.INGAME_NORMAL, "AlbaLandHiddenPiece", board.Floor) is not { } piece)
            return;

        piece.Initialize(position, width, height);
        hiddenPiece.Add(piece);
    }

    /// <summary>Restarts the countdown to the next alert.</summary>
    private void OnHiddenObjectFound(bool initialize) =>
        lastTimeHiddenObject = hiddenObjectAlertDelay + (initialize ? BlockManager.OpeningGrace : 0);

    private void RevealHiddenPieces()
    {
        // Goes from the end, since RemoveAt moves later entries down: removing index 1 going
        // forwards would put the old index 2 there and step past it.
        for (int i = hiddenPiece.Count - 1; i >= 0; i--)
        {
            if (!hiddenPiece[i].Revealed)
                continue;

            hiddenPiece[i].Reveal();
            hiddenPiece.RemoveAt(i);
            // A find gives the player the full delay again, without the opening grace.
            OnHiddenObjectFound(initialize: false);
        }
    }

    /// <summary>A piece gives itself away when the player has found none for a while.</summary>
    private void CheckHiddenPieceAlert()
    {
        // With no piece left the countdown stands still, and Pick is never given an empty list.
        if (hiddenPiece.Count == 0)
            return;

        lastTimeHiddenObject -= GameTime.Delta;
        // A pending event holds the alert back but not the countdown, so an alert that fell due
        // meanwhile follows as soon as the event is over.
        if (lastTimeHiddenObject > 0 || board.IsEventPending)
            return;

        // Restarted before the alert is run, so the next one is a full delay away whatever Alert
        // does.
        OnHiddenObjectFound(initialize: false);
        Faults.Guard(Rng.Pick(hiddenPiece).Alert);
    }

    /// <summary>
    /// Width and height are separate: B is 2 by 1, C is 1 by 2, D is 2 by 2, and everything else is
    /// 1 by 1.
    /// </summary>
    private static int WidthOf(AlbaLandObjectSize size) => size is AlbaLandObjectSize.B or AlbaLandObjectSize.D ? 2 : 1;

    private static int HeightOf(AlbaLandObjectSize size) => size is AlbaLandObjectSize.C or AlbaLandObjectSize.D ? 2 : 1;

    /// <summary>
    /// The arrays must keep the order A to D, because CreateHiddenPeices indexes them by size.
    /// Phase 0 is the first, and anything beyond 1 falls to the third.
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
