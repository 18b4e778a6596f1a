namespace Pimbel;

/// <summary>An intro about a treasure. Parameter: the <see cref="TreasurePieceResult"/>.</summary>
public abstract class TreasureIntro : RewardIntro
{
    /// <summary>Treasures above this grade get the grander show.</summary>
    public const int CommonGrade = 3;

    protected TreasurePieceResult treasurePieceResult { get; private set; } = null!;

    protected Treasure treasure { get; private set; } = null!;

    protected override bool Prepare(object? parameter)
    {
        if (parameter is not TreasurePieceResult pieces || TreasureInspector.instance.GetTreasureByID(pieces.treasureId) is not { } found)
            return false;

        (treasurePieceResult, treasure) = (pieces, found);
        return true;
    }
}
