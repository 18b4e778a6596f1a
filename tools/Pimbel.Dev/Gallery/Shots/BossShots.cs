/*
 * Captures boss fights at chosen moments, plus the reward panel for a boss stage. Moments that
 * depend on play are found by polling the fight, such as its health ratio or death, and short
 * waits then pick the frame. Where the boss must act on cue, its skills and damage are triggered
 * directly through Fight.
 */
namespace Pimbel.Headless.Dev;

internal static class BossShots
{
    /// <summary>
    /// Read anew at each use, so a fight begun by a later stage is the one found.
    /// </summary>
    private static BossController Fight => BossController.instance;

    [Shot("Boss.Grumbo", Preset = "veteran", Settle = 0)]
    private static IEnumerable<string> Grumbo(Game game)
    {
        game.EnterStage(15).WaitUntil(() => IngameUIManager.instance.UI.Get("Effect/IngameInfomationPopup").ActiveSelf).Wait(0.6f);
        yield return "Goal";
        game.WaitForPlay().Wait(1.5f).MatchPair(pace: 0).Wait(0.65f);
        yield return "Throw";
        // The ratio drops below 1 at the first damage, so this catches the first hit landing.
        game.WaitUntil(() => Fight.IngameBoss!.HPRatio < 1).Wait(0.15f);
        yield return "Hit";
    }

    [Shot("Boss.Snarlo", Preset = "showcase-boss-snarlo", Settle = 0)]
    private static IEnumerable<string> Snarlo(Game game)
    {
        game.PlayStage(14).Wait(7);
        yield return "Climbing";
        // The stage is ended by hand 11.5 seconds in; Gloating follows 0.9 seconds after that and
        // Gone at 2.8.
        game.Wait(4.5f).Stage.GameOver();
        game.Wait(0.9f);
        yield return "Gloating";
        game.Wait(1.9f);
        yield return "Gone";
    }

    [Shot("Boss.Fizzle", Preset = "showcase-boss-fizzle", Settle = 0)]
    private static IEnumerable<string> Fizzle(Game game)
    {
        game.PlayStage(14).Wait(2);
        Fight.UseBossSkill(BossSkillType.BOSS_SKILL_QUESTION);
        game.Wait(0.7f);
        yield return "Trick";
        game.Wait(1.5f);
        Fight.IngameBoss!.Damaged(BossController.AcornType.Thunder);
        game.Wait(1);
        yield return "Stunned";
        Fight.UseBossSkill(BossSkillType.BOSS_SKILL_BLIND);
        game.Wait(2);
        yield return "Leaves";
    }

    [Shot("Boss.Murky", Preset = "showcase-boss-murky", Settle = 0)]
    private static IEnumerable<string> Murky(Game game)
    {
        // Two matches are made, then a time scale below 1 marks the slow motion of the last acorn.
        game.PlayStage(14).Wait(2).MatchPair().MatchPair().WaitUntil(() => GameTime.Scale < 1).Wait(0.6f);
        yield return "LastAcorn";
        game.WaitUntil(() => Fight.BossDead).Wait(1.2f);
        yield return "Beaten";
        game.Wait(1.2f);
        yield return "Falling";
    }

    [Shot("BossRewardInfo", Preset = "showcase-boss-grumbo", Settle = 1.5f)]
    private static void Rewards(Game game)
    {
        game.PlayStage(14);
        var holder = IngameUIManager.instance.UI.Get("Effect");
        // Each step is skipped if the one before gave null, so a panel that cannot be attached
        // leaves the picture without it.
        BossController.AttachBossStageRewardInfo(holder)?.Initialize(y: 0, showChain: true, 2, 1, withStamp: false)?.StampAnimation(1, 2);
    }
}
