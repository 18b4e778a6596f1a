namespace Pimbel;

/// <summary>
/// Something that a feature counts of a play as it goes: what is used, the combos and the tiles removed. One is made as each board
/// is set up (<c>on.PlayCounter</c>).
/// </summary>
public interface IPlayCounter
{
    void UsedItem(GoodsType item, int amount);

    void BlockCombo(int combo);

    void RemovedBlocks(IEnumerable<IBlock?>? blocks);
}
