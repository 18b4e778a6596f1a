namespace Pimbel.Server.Mopples;

/// <summary>The skills that the server decides or pays. Those that only change the board are the client's.</summary>
public sealed class SkillsFeature : Feature
{
    public override void Register(FeatureSetup on)
    {
        on.Reply<StageStarted>(CallQuib);
        on.Reply<StageScoring>((call, scoring) => AddBonuses(call, scoring.Outcome));
        on.Event<PlayAllowance>(AllowTimeTiles);
        on.Event<PlayAllowance>(AllowBossBlows);
    }

    // The time skill's value is both the chance of a tile that carries seconds and the seconds that it carries.
    private static void AllowTimeTiles(Call call, PlayAllowance allowance)
    {
        var seconds = new Loadout(call, allowance.Map, allowance.Play).Characters(MoppleSkill.TIME);
        allowance.SecondsPerTile = Math.Max(allowance.SecondsPerTile, seconds);
    }

    // The characters' boss skill adds to every acorn that Quib throws, and the treasures take their share of the boss's health at once.
    private static void AllowBossBlows(Call call, PlayAllowance allowance)
    {
        var loadout = new Loadout(call, allowance.Map, allowance.Play);
        allowance.BossBlowBonus = loadout.Characters(MoppleSkill.BOSS_ATTACK);
        allowance.BossPercentTaken = loadout.Treasures(TreasureSkill.BOSS_MINUS_HP);
    }

    private static object? CallQuib(Call call, StageStarted started)
    {
        var loadout = new Loadout(call, started.Map, started.Play);
        var percent = loadout.Characters(MoppleSkill.HELP_QUIB) + loadout.Treasures(TreasureSkill.HELP_QUIB);
        return started.Map.Kind == StageKind.NORMAL && Loadout.Roll(call, percent)
            ? new { gameStartResult = new { masterNpcRemovablePairs = Cast.Rules.QuibHelpPairs } }
            : null;
    }

    // Characters add the amounts that their tiles showed on the board, and treasures a share of what the clear was worth.
    private static object AddBonuses(Call call, StageOutcome outcome)
    {
        var loadout = new Loadout(call, outcome.Map, outcome.Play);
        var bonus = new
        {
            moppleScore = Whole(loadout.Mopple(MoppleSkill.SCORE)),
            petScore = Whole(loadout.Tolmo(MoppleSkill.SCORE)),
            treasureScore = Whole(outcome.Score * loadout.Treasures(TreasureSkill.SCORE) / 100),
            moppleCoin = Whole(loadout.Mopple(MoppleSkill.COIN)),
            petCoin = Whole(loadout.Tolmo(MoppleSkill.COIN)),
            treasureCoin = Whole(outcome.Coins * loadout.Treasures(TreasureSkill.COIN) / 100),
        };
        outcome.Score += bonus.moppleScore + bonus.petScore + bonus.treasureScore;
        outcome.Coins += bonus.moppleCoin + bonus.petCoin + bonus.treasureCoin;
        return new { gameResult = bonus };
    }

    private static int Whole(double amount) => (int)Math.Ceiling(amount);
}
