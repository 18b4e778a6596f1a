/*
 * Gathers the tallies of one game of moles and turns them into the parameters of its save.
 * MoleHole reports each drawn mole, feint and clearing tap through AddAppear, AddFake and
 * AddClear, which share Count to pick the counter for the kind, and it raises bombMissCount
 * itself. ToSave sends the clear counts but not the appear and fake ones.
 */
namespace Pimbel;

/// <summary>What one game of moles counted, for its save.</summary>
public sealed class MoleGameRecord
{
    public float startTime;
    public float endTime;
    public long gameStartTime;
    public int score;
    public int paneltyScore;
    public bool star2reward;
    public bool star3reward;
    public int normalMoleAppear, fastMoleAppear, helmetMoleAppear, coinMoleAppear, bombMoleAppear;
    public int normalMoleClear, fastMoleClear, helmetMoleClear, coinMoleClear, bombMoleClear;
    public int bombMissCount;
    public int normalMoleFake, fastMoleFake, helmetMoleFake, coinMoleFake, bombMoleFake;

    public int coinCount { get; set; }

    /// <summary>
    /// Rests on the two float times alone. The save sends gameStartTime and the caller's endMillis
    /// instead, so the two pairs must not be mixed.
    /// </summary>
    public float playTime => endTime - startTime;

    public void AddAppear(MoleType type) => Count(type, ref normalMoleAppear, ref fastMoleAppear, ref helmetMoleAppear, ref coinMoleAppear, ref bombMoleAppear);

    public void AddClear(MoleType type) => Count(type, ref normalMoleClear, ref fastMoleClear, ref helmetMoleClear, ref coinMoleClear, ref bombMoleClear);

    public void AddFake(MoleType type) => Count(type, ref normalMoleFake, ref fastMoleFake, ref helmetMoleFake, ref coinMoleFake, ref bombMoleFake);

    public void AddPaneltyScore(int val) => paneltyScore += val;

    /// <summary>The save's parameters.</summary>
    public Dictionary<string, object?> ToSave(int stageNum, string? gameKey, long endMillis) => new()
    {
        ["stageNum"] = stageNum,
        ["gamekey"] = gameKey ?? "",
        ["score"] = score,
        ["coinCount"] = coinCount,
        ["normalMoleCount"] = normalMoleClear,
        ["fastMoleCount"] = fastMoleClear,
        ["helmetMoleCount"] = helmetMoleClear,
        ["bombMoleCount"] = bombMoleClear,
        ["coinMoleCount"] = coinMoleClear,
        ["bombDemegeCount"] = bombMissCount,
        ["startTime"] = gameStartTime,
        ["endTime"] = endMillis,
    };

    /// <summary>
    /// The refs let one switch serve three sets of counters. They are alike in type, so a call with
    /// two of them swapped still compiles; the order is helmet before coin, unlike the enum's.
    /// </summary>
    private static void Count(MoleType type, ref int normal, ref int fast, ref int helmet, ref int coin, ref int bomb)
    {
        switch (type)
        {
            case MoleType.NORMAL: normal++; break;
            case MoleType.FAST: fast++; break;
            case MoleType.HELMET: helmet++; break;
            case MoleType.COIN: coin++; break;
            // Bombs share one counter: BOMB_COIN is 6, within 4 to 7, so AddClear raises
            // bombMoleClear.
            case >= MoleType.BOMB_NORMAL and <= MoleType.QUIB_HELMET: bomb++; break;
        }
    }
}
