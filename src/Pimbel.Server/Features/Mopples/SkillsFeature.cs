using System.Globalization;

namespace Pimbel.Server.Mopples;

/// <summary>The skills that the server decides or pays. Those that only change the board are the client's.</summary>
public sealed class SkillsFeature : Feature
{
    private const string QuibPromise = "quibPairs";

    // What a Tolmo's own skill takes off the board, once in a play.
    private static readonly Dictionary<TolmoOwnSkill, int> TolmoPairs = new()
    {
        [TolmoOwnSkill.TAS_DESTROY_NORMAL] = 2,
        [TolmoOwnSkill.TAS_DESTROY_ANGEL_DEVIL] = 1,
    };

    public override void Register(FeatureSetup on)
    {
        on.Event<StageStarted>((call, started) => Loadout.Note(call, started.Play));
        on.Reply<StageStarted>(CallQuib);
        on.Reply<StageScoring>((call, scoring) => AddBonuses(call, scoring.Outcome));
        on.Event<PlayAllowance>(AllowTimeTiles);
        on.Event<PlayAllowance>(AllowBossBlows);
        on.Event<PlayAllowance>(AllowPairsTaken);
    }

    // Quib's bombs, when the start called for them, and the Tolmo's skill take pairs that the player never matched; the skill that
    // hurts the monsters as play starts takes a hit off each, half a match.
    private static void AllowPairsTaken(Call call, PlayAllowance allowance)
    {
        var (map, play) = (allowance.Map, allowance.Play);
        var loadout = new Loadout(call, map, play);
        var quib = int.TryParse(play.Promises.GetValueOrDefault(QuibPromise), CultureInfo.InvariantCulture, out var pairs) ? pairs : 0;
        var tolmo = TolmoPairs.Where(skill => loadout.TolmoCan(skill.Key)).Sum(skill => skill.Value);
        var hurtsMonsters = loadout.Characters(MoppleSkill.MINIMON_MINUS_TIME) + loadout.Treasures(TreasureSkill.MINIMON_MINUS_TIME) > 0;
        allowance.PairsTaken += quib + tolmo + (hurtsMonsters ? (map.Monsters + 1) / 2 : 0);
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
        if (started.Map.Kind != StageKind.NORMAL || !Loadout.Roll(call, percent))
        {
            return null;
        }

        started.Play.Promises[QuibPromise] = Cast.Rules.QuibHelpPairs.ToString(CultureInfo.InvariantCulture);
        return new { gameStartResult = new { masterNpcRemovablePairs = Cast.Rules.QuibHelpPairs } };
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
