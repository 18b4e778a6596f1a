namespace Pimbel;

/// <summary>
/// The bonus game of the session: the roulette that a stage's details offer, the rules of the whack-a-mole stage and the player's
/// part of them, and the stage that it was entered from, to go back to. What the replies say of it is taken through its methods,
/// as are the few things that the game itself counts or notes, so that nothing else writes it.
/// </summary>
public sealed class BonusGameState : FeatureState
{
    public static BonusGameState Session => SharedData.instance.StateOf<BonusGameState>();

    public BonusRouletteEvent? bonusRouletteEvent { get; private set; }
    public List<RandomGoods>? bonusRouletteRandomGoods { get; private set; }

    public BonusStageInfo? bonusStageInfo { get; private set; }
    public int dailyHeartMileage { get; private set; }
    public int bonusStageCount { get; private set; }
    public int bonusStageTopScore { get; private set; }

    /// <summary>The stage whose ready screen offered the bonus stage, where the player goes back to after it.</summary>
    public int bonusStageEntryStageNum { get; private set; }

    /// <summary>The bonus stage is on its way or played, and the lobby owes the way back to where it was entered.</summary>
    public bool backToBonusStageEntryPoint { get; private set; }

    /// <summary>The roulette of a stage's details, or none where they offer none.</summary>
    public void TakeRoulette(BonusRouletteEvent? offered, List<RandomGoods>? wheels) =>
        (bonusRouletteEvent, bonusRouletteRandomGoods) = (offered, wheels);

    /// <summary>The bonus stage's part of a stage's details: nothing where they carry no player's part, the usual rules where they give none.</summary>
    public void TakeBonusStage(BonusStageInfo? rules, BonusGameUserData? mine)
    {
        if (mine == null)
            return;

        bonusStageInfo = rules ?? new BonusStageInfo();
        dailyHeartMileage = mine.dailyHeartMileage;
        bonusStageCount = mine.bonusStageCount;
        bonusStageTopScore = mine.topScore;
    }

    /// <summary>A bonus stage offered after a stage has been taken up, before the server counts it.</summary>
    public void CountPlay() => bonusStageCount++;

    public void EnterFrom(int stage) => bonusStageEntryStageNum = stage;

    public void OweWayBack(bool owed) => backToBonusStageEntryPoint = owed;

    /// <summary>Whether the way back was owed, which it no longer is.</summary>
    public bool TakeWayBack()
    {
        var owed = backToBonusStageEntryPoint;
        backToBonusStageEntryPoint = false;
        return owed;
    }
}
