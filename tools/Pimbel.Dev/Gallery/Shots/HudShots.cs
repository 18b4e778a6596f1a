/*
 * Shows the in-stage display: the intro, the backdrops, the mission types, the banners and the
 * item effects. Stages are entered through the game, but many effects are started directly on the
 * IngameUIManager, because playing up to them would take long or depend on chance. The longer
 * iterators run all their effects in one stage, so each step has to let the last effect end and
 * put back what would disturb the next. Methods with Settle = 0 time their moments with their own
 * waits.
 */
using static Pimbel.IngameUIManager;

namespace Pimbel.Headless.Dev;

internal static class HudShots
{
    /// <summary>
    /// Read anew at each use and not kept in a field, so it follows the manager when a scene load
    /// replaces it.
    /// </summary>
    private static IngameUIManager Hud => IngameUIManager.instance;

    [Shot("Hud.Intro", Preset = "veteran", Settle = 0)]
    private static IEnumerable<string> Intro(Game game)
    {
        game.EnterStage(10, GoodsType.PLUS_3_SEC_ITEM, GoodsType.EASY_ITEM, GoodsType.SCORE_BALL_ITEM);
        game.WaitUntil(() => Hud.UI.Get("Effect/IngameInfomationPopup").ActiveSelf).Wait(0.6f);
        yield return "Goal";
        // The voice marks the start of the word on screen, so the wait is tied to the sound played
        // and not to the length of the intro.
        game.WaitUntil(() => game.Sounds.Contains("voice_ready")).Wait(0.5f);
        yield return "Ready";
        game.WaitUntil(() => game.Sounds.Contains("voice_go")).Wait(0.3f);
        yield return "Go";
        game.WaitForPlay().Wait(1.2f);
        yield return "Playing";
    }

    [Shot("Hud.Theme", Preset = "veteran", Settle = 0)]
    private static IEnumerable<string> Themes(Game game)
    {
        game.PlayStage(9).Wait(1.2f);
        for (int world = 0; world < 6; world++)
        {
            // Takes the first stage of each group of 15: world 0 gives stage 1, world 1 gives 16
            // and world 5 gives 76. The labels count from 1.
            var backdrop = StageBackdrop.Of(StageDetailType.NORMAL, boss: null, stage: world * 15 + 1);
            backdrop.ApplyTo(game.UiRoot.Get<Sprite>("Background/bgImage"));
            yield return $"{world + 1}";
        }
    }

    [Shot("Hud.FullBoard", Preset = "showcase-full-board", Settle = 1.2f)]
    private static void FullBoard(Game game) => game.PlayStage(14);

    [Shot("Hud.Wall", Preset = "showcase-outer-wall", Settle = 1.2f)]
    private static void Wall(Game game) => game.PlayStage(14);

    [Shot("Hud.Stew", Preset = "showcase-block-stew", Settle = 0)]
    private static IEnumerable<string> Stew(Game game) => Mission(game);

    [Shot("Hud.Monsters", Preset = "showcase-block-monsters", Settle = 0)]
    private static IEnumerable<string> Monsters(Game game) => Mission(game);

    [Shot("Hud.Rescue", Preset = "showcase-block-cage", Settle = 0)]
    private static IEnumerable<string> Rescue(Game game) => Mission(game);

    [Shot("Hud.Rows", Preset = "showcase-rows-left", Settle = 0)]
    private static IEnumerable<string> Rows(Game game) => Mission(game);

    [Shot("Hud.LittleWorld", Preset = "stage14", Settle = 1.2f)]
    private static void LittleWorld(Game game)
    {
        // Entering the stage sets up its data. The scene to return to is then changed and the
        // stage scene loaded again, since the display has to be built with the little world
        // already named as its origin.
        game.EnterStage(9);
        SharedData.instance.beforeWorldSceneName = Constant.SCENE_NAME_LITTLE_WORLD;
        Scenes.Load(Constant.SCENE_NAME_INGAME);
        game.Wait(1).WaitForPlay();
    }

    [Shot("Hud.Banner", Preset = "showcase-two-phases", Settle = 0)]
    private static IEnumerable<string> Banners(Game game)
    {
        // Plays until the phase index leaves 0, which is when the first board is done and the
        // banner for the next one is due.
        game.PlayStage(14).SolveBoard(until: () => MapData.instance.CurrentPhase > 0);
        game.WaitUntil(() => Hud.UI.Get("IngameNextPhaseEffect").ActiveSelf).Wait(0.35f);
        yield return "NextPhase";

        game.WaitForPlay();
        // Adds the difference to 7, so that 7 seconds are left whatever the clock showed: with 90
        // left it adds -83.
        IngameTimeManager.instance.AddRemainTime(7 - IngameTimeManager.instance.RemainTime);
        game.Wait(0.6f);
        yield return "Hurry";

        // Gives the time back so that the stage does not really run out while the effects below
        // are shown. The time-over effect is started by hand.
        IngameTimeManager.instance.AddRemainTime(60);
        Hud.SetDimmed(DimmingLevel.BOARD);
        Hud.ShowEffectForSeconds(UIEffectTypes.TimeOver, 1.5f);
        game.Wait(1);
        yield return "TimeOver";

        // Together with the second before the last shot this makes 1.6 seconds, just past the 1.5
        // that the time-over effect was given, so it is gone when the count-in starts.
        game.Wait(0.6f);
        Hud.ShowReadyGoForExtendTime(GoodsType.ADHOC_TIME_EXTENDER_20, onComplete: null);
        game.Wait(0.9f);
        yield return "CountIn";

        game.Wait(1.5f);
        // The box, the pouch and the clam are what the animation has to present, so they are set
        // before it starts.
        SharedData.instance.ingameTreasureBoxType = TreasureBoxType.GOLD;
        MapData.instance.HasStarPouch = MapData.instance.HasMoppleBallClam = true;
        Hud.ShowSpecialBlockAnimation();
        game.Wait(0.7f);
        yield return "SpecialChance";

        game.Wait(0.5f);
        Hud.StartRoutine(Hud.StartFortuneCookieMagicStick());
        game.Wait(1);
        yield return "MagicStick";

        game.Wait(1.5f);
        // The hint is put on the board first and its banner switched on after; the banner is
        // switched off again before the clear effect.
        game.Board.UseHintForTimeover();
        Hud.SetActiveEffect(UIEffectTypes.HintForTimeOver, true);
        game.Wait(1);
        yield return "LastHint";

        // The word is at its largest and already opaque a few frames in.
        Hud.SetActiveEffect(UIEffectTypes.HintForTimeOver, false);
        Hud.SetActiveEffect(UIEffectTypes.GameClear, true);
        game.Wait(0.12f);
        yield return "Clear";
    }

    [Shot("Hud.Item", Preset = "veteran", Settle = 0)]
    private static IEnumerable<string> Items(Game game)
    {
        game.PlayStage(14).Wait(1).TapItem(GoodsType.MISSILE_ITEM).Wait(0.8f);
        yield return "Missiles";

        // The two seconds let the missiles finish before the hammer is used on the same board.
        game.Wait(2).TapItem(GoodsType.HAMMER_ITEM).Wait(0.6f);
        yield return "Hammer";

        game.MatchPair().Wait(1);
        Hud.SetTolmoSkillEffectTexture();
        Hud.StartRoutine(Hud.StartTolmoSkillEffect());
        game.Wait(1);
        yield return "TolmoSkill";

        game.Wait(1);
        // Set before the animation starts, so that there are two pairs for it to remove. The
        // template is then placed under the board's floor, and its routine is run by the display.
        SharedData.instance.masterNpcRemovablePairs = 2;
        var quib = Assets.Get<Template>("IngameQuibsBombing")!.Instantiate(game.Board.Floor).GetComponent<IngameQuibsBombing>();
        Hud.StartRoutine(quib.ShowAnimation());
        game.Wait(1.6f);
        yield return "QuibBombing";

        game.Wait(2);
        // Both fields share one Event object, so the two items show the same 600 seconds, and a
        // change to one would show in the other.
        FreeItemsState.Session.easyItemFreeTimeEvent = FreeItemsState.Session.autoHintFreeTimeEvent = new Event { remainSeconds = 600 };
        Hud.StartRoutine(Hud.ShowItemFreeTimeEvent());
        game.Wait(1.75f);
        yield return "FreeTime";

        game.Wait(2);
        Hud.SetDimmed(DimmingLevel.BOARD);
        // Shows the clear effect with grade 3 over the dimmed board without the stage having been
        // solved.
        Hud.SetClearEffect(active: true, clearGrade: 3);
        Hud.SetMoppleAndTolmoLocalposition();
        game.Wait(1.2f);
        yield return "Clear";
    }

    /// <summary>
    /// Solves the board until the first special icon appears among the display's children, which
    /// catches the pickup on its way whichever pair releases it.
    /// </summary>
    [Shot("Hud.Pickup", Preset = "block-star-pouch", Settle = 1.5f)]
    private static void Pickup(Game game) =>
        game.PlayStage(14).SolveBoard(until: () => Hud.UI.FindInChildren<IngameSpecialIcon>() != null);

    [Shot("Hud.Crown", Preset = "block-crown", Settle = 1.2f)]
    private static void Crown(Game game) => game.PlayStage(14);

    [Shot("Hud.MoppleMissile", Preset = "showcase-roomy", Settle = 0)]
    private static IEnumerable<string> MoppleMissile(Game game)
    {
        // Takes the first pair that can be matched now, so the stage must offer at least one. The
        // skill is then triggered on those two blocks directly, without playing a match.
        var (first, second) = game.PlayStage(14).Wait(1).OpenPairs()[0];
        game.Board.TriggerBlockSkills(BlockSkillType.CreateBonusCoinBlock, 10, [first, second]);
        game.Wait(0.5f);
        yield return "Flight";
        // The wipe is caught 1.05 seconds after the trigger, 0.5 + 0.55.
        game.Wait(0.55f);
        yield return "Wipe";
    }

    /// <summary>
    /// Shared by the mission shots, which differ just in their preset. It shows the goal popup,
    /// then the board after one matched pair, so that the mission's counter is seen in play. As an
    /// iterator it does nothing until it is enumerated.
    /// </summary>
    private static IEnumerable<string> Mission(Game game)
    {
        game.EnterStage(14).WaitUntil(() => Hud.UI.Get("Effect/IngameInfomationPopup").ActiveSelf).Wait(0.6f);
        yield return "Goal";
        game.WaitForPlay().MatchPair().Wait(1);
        yield return "Playing";
    }
}
