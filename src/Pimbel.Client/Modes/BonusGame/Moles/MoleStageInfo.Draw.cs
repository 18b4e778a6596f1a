/*
 * Draws moles by weight: FillPool enters each kind as many times as its rate, and GetNewMoleType
 * picks one entry at random. The pool fills on the first draw, and later changes to the rates have
 * no effect while it holds entries.
 */
namespace Pimbel;

// The draw of each new mole and its points. The pool is made once for the settings of one map.
public partial class MoleStageInfo
{
    private const int BombKinds = 3;

    public List<MoleType> moleTypePool = [];

    public MoleType GetNewMoleType()
    {
        if (moleTypePool.Count == 0)
            FillPool();

        // With no positive rate the pool stays empty, and NORMAL is given.
        return moleTypePool.Count == 0 ? MoleType.NORMAL : moleTypePool[Rng.Range(0, moleTypePool.Count)];
    }

    public int GetScore(MoleType type) => type switch
    {
        MoleType.NORMAL => normalMoleScore,
        MoleType.FAST => fastMoleScore,
        MoleType.COIN => coinMoleScore,
        MoleType.HELMET => helmetMoleScore,
        MoleType.BOMB_NORMAL or MoleType.BOMB_HELMET or MoleType.BOMB_COIN => Math.Abs(bombMoleDemage),
        _ => 0,
    };

    private void FillPool()
    {
        Add(MoleType.NORMAL, normalMoleRate);
        Add(MoleType.FAST, fastMoleRate);
        Add(MoleType.HELMET, helmetMoleRate);
        Add(MoleType.COIN, coinMoleRate);
        // Whole-number division: a rate of 10 gives 3 entries per bomb kind, 9 in all, and a rate
        // below 3 gives none.
        foreach (var bomb in (MoleType[])[MoleType.BOMB_NORMAL, MoleType.BOMB_HELMET, MoleType.BOMB_COIN])
            Add(bomb, bombMoleRate / BombKinds);

        void Add(MoleType type, int count) => moleTypePool.AddRange(Enumerable.Repeat(type, Math.Max(0, count)));
    }
}
