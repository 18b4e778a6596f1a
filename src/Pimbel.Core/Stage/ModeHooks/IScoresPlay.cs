namespace Pimbel;

/// <summary>A mode that keeps a score of its own: the board tells it of each match, item, mine and hammer.</summary>
public interface IScoresPlay
{
    /// <summary>A pair was matched, as the combo's count-th of a row.</summary>
    void Scored(int combo, IBlock block);

    /// <summary>A pair that an item took was removed from the board.</summary>
    void ItemRemoved(IBlock block);

    /// <summary>A mine went off on the board.</summary>
    void MineExploded(IBlock mine);

    /// <summary>The combo hammer made a match.</summary>
    void HammeredCombo(IBlock block);

    /// <summary>What a mine's cloud says as it bursts, in place of the usual word: what it cost the score.</summary>
    string MineWord(MapData map);
}
