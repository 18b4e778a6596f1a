/*
 * Plays whole boss stages without a screen and checks the fight through its visible results:
 * health, stars, clock, vine, sounds and the player's saved state. Each test loads a stage, drives
 * it by matching pairs, tapping the interface or calling the boss controller directly, and lets
 * game time run with Wait before it asserts. The accessors below read the running stage's
 * singletons, so they need a loaded boss stage. A thrown acorn counts only when it lands, so a
 * check on its hit must first wait out the flight, whereas Boss.Damaged strikes at once.
 */
using Pimbel.Server;
using static Pimbel.BoardController;
using static Pimbel.BossController;
using static Pimbel.IngameBoss;

namespace Pimbel.Headless.Journeys;

public class BossJourneys
{
    /// <summary>From the throw until an acorn has passed the vine's lower end.</summary>
    private const float Flight = 1.1f;

    /// <summary>
    /// Looked up at each use, so it follows the stage that is running instead of holding on to an
    /// earlier one.
    /// </summary>
    private static BossController Fight => BossController.instance;

    private static IngameBoss Boss => Fight.IngameBoss!;

    private static int SecondsLeft => IngameTimeManager.instance.RemainTime;

    [Fact]
    public async Task ABossIsBeatenAndPaysForEachStar()
    {
        var game = await Play("grumbo");
        var before = game.Server.Player;
        // Taken before the first match, because the vine's shift is measured against it once the
        // next board has come.
        var vineX = Fight.BossVine!.Object.LocalX;

        game.MatchPair().Wait(Flight);
        Assert.Equal("96%", game.Text("health/title"));

        game.SolveBoard(pace: 1, until: () => MapData.instance.AmountPhases > 0).Wait(3);
        Assert.True(Fight.BossVine.Object.LocalX > vineX + 300);

        // The scale is part of the check because the killing acorn slows the game down, and it
        // must be back at 1 by the time the result shows.
        var result = game.SolveBoard(pace: 1).WaitForStageResult();
        Assert.Equal((true, 3, 1f), (result.cleared, result.clearGrade, GameTime.Scale));
        Assert.True(Boss.IsDestroyed);

        var after = game.Server.Player;
        Assert.Equal((Preset.ShowcaseStage + 1, 3), (after.ActiveStage, after.Progress.GradeOf(Preset.ShowcaseStage)));
        // Three stars at a first clear pay 5 diamonds and 2 hint items in all.
        Assert.Equal(before.Diamonds + 5, after.Diamonds);
        Assert.Equal(before.Wallet.Count(GoodsKind.HINT_ITEM) + 2, after.Wallet.Count(GoodsKind.HINT_ITEM));
    }

    [Fact]
    public async Task ABossIsKnockedDownByBoughtTimeAndThenEscapes()
    {
        var game = await Play("snarlo");
        var diamonds = game.Server.Player.Diamonds;
        Assert.Equal(3, Stars(game.Wait(1)));

        // Nobody attacks here, so the clock runs out with the boss near the top of the vine (1 is
        // the top) and no star left.
        game.WaitForLayer("BossTimeOverLayer");
        Assert.Equal((BossStatus.WaitingForEscape, 0), (Boss.Status, Stars(game)));
        Assert.InRange(Boss.PositionOnVine, 0.8f, 1);

        game.Tap("Item1/Buy").Tap("General/Ok");
        // Bought time sends the boss back to the foot within 0.9 seconds of play resuming. Its
        // health is still full, since no acorn was thrown.
        game.WaitForPlay().Wait(0.9f);
        Assert.InRange(Boss.PositionOnVine, 0, 0.1f);
        Assert.Equal((1, 3), (Boss.HPRatio, Stars(game)));

        // One that is thrown as the player gives up must not hold the boss back.
        game.WaitForLayer("BossTimeOverLayer");
        game.Tap("BossTimeOverLayer/Close").Wait(0.8f);
        Fight.PlayerAttackBoss(null);
        Assert.False(game.WaitForStageResult().cleared);

        // The result comes before the escape is over, so three more seconds pass until the boss
        // has shrunk to nothing at the cave's mouth.
        var mouth = game.Wait(3).Get<MagicCaveEntrance>("cave").EntrancePosition;
        Assert.Equal((BossStatus.Escaping, 0), (Boss.Status, Boss.Object.LocalScale.X));
        Assert.InRange(Vector3.Distance(mouth, Boss.Object.Position), 0, 0.01f);
        // A loss keeps the active stage where it was, and only the 5 diamonds for the extra time
        // are gone. The lost game still enters the history.
        Assert.Equal((Preset.ShowcaseStage, diamonds - 5), (game.Server.Player.ActiveStage, game.Server.Player.Diamonds));
        Assert.True(game.Server.Player.Section<PlayHistory>().Latest(Preset.ShowcaseStage)?.IsSaved);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    public async Task EveryAcornHitsOverTheWholeClimb(int column)
    {
        var game = await Play("fizzle");
        var hits = 0;
        // Counts hits by the status event, so the test relies on one event for each acorn that
        // lands.
        Fight.OnBossStatusChangedEvent += _ => hits++;
        Fight.BossVine!.MoveVine(column);
        game.Wait(0.1f);

        // The acorns' own time bonus sends the boss down again between the steps, so it is hit while climbing and while sliding.
        var (thrown, highest) = (0, 0f);
        // Each value is the time left on the clock, which sets how high the boss climbs: the less
        // time, the higher. The closing 90 sends it from near the top back down.
        foreach (var seconds in (int[])[90, 75, 60, 45, 30, 15, 8, 4, 90])
        {
            // AddRemainTime takes a difference, which may be negative: with 88 seconds left and 75
            // wanted, it adds -13.
            IngameTimeManager.instance.AddRemainTime(seconds - SecondsLeft);
            // At 90 there is no wait, so the last volley is thrown while the boss is still sliding
            // down.
            game.Wait(seconds < 90 ? 2.5f : 0);
            // Sampled before the volley, as the time that hits give back lowers the boss again.
            highest = Math.Max(highest, Boss.PositionOnVine);
            for (int volley = 0; volley < 4; volley++, thrown++)
            {
                Fight.PlayerAttackBoss(null);
                game.Wait(0.15f);
            }

            // The last acorn of the volley needs its full flight before the totals are compared.
            // Both counts run on over the steps, so a miss shows at the step where it happened.
            game.Wait(Flight);
            Assert.Equal(thrown, hits);
        }

        // Makes sure that the steps really took the boss close to the top, or the hits would prove
        // nothing about the whole climb.
        Assert.InRange(highest, 0.93f, 1);
    }

    [Fact]
    public async Task AcornsHitWhileTheVineSwings()
    {
        var game = await Play("fizzle");
        var hits = 0;
        Fight.OnBossStatusChangedEvent += _ => hits++;

        for (int swing = 0; swing < 12; swing++)
        {
            Fight.PlayerAttackBoss(null);
            // The pause grows from 0 to 11 * 0.07 = 0.77 seconds, below the flight time, so the
            // vine starts to move at a different point of each acorn's flight.
            game.Wait(swing * 0.07f);
            Fight.BossVine!.MoveVine(swing % 2 == 0 ? 1 : 7);
            // Lets the acorn land and the vine come to rest before the next throw.
            game.Wait(2);
        }

        Assert.Equal(12, hits);
    }

    [Theory]
    [InlineData(AcornType.Normal, 8, 1)]
    [InlineData(AcornType.Combo, 13, 2)]
    [InlineData(AcornType.Thunder, 0, 3)]
    public async Task AnAcornTakesHealthAndGivesTime(AcornType acorn, int damage, int bonus)
    {
        var game = (await Play("fizzle")).Wait(10.5f);
        var seconds = SecondsLeft;
        Fight.QuibAttackPowerUp(add: 3, mul: 1);

        Boss.Damaged(acorn);
        // A hit of 0 changes nothing and returns the health left, out of 5000. No time passes
        // between the blow and this line, so the clock differs by the bonus alone.
        Assert.Equal((5000 - damage, seconds + bonus), (Boss.Hit(0, withVirtualHp: false), SecondsLeft));

        // The stun must outlast these 2.5 seconds and end within the one that follows.
        game.Wait(2.5f);
        Assert.Equal(acorn == AcornType.Thunder, Boss.Status == BossStatus.Stun);
        game.WaitUntil(() => Boss.CanMove, seconds: 1);
    }

    [Fact]
    public async Task TheNumbersAndTheFlashOfABlowLeaveTheScreenAndServeTheNextBlow()
    {
        var game = (await Play("fizzle")).Wait(10.5f);
        // Hidden labels are included, since numbers that have faded are kept for reuse and the
        // test counts them too.
        static List<Label> Numbers() =>
            [.. SceneObject.FindAllOfType<Label>(includeInactive: true).Where(label => label.Object.Parent is { Name: "damageText" })];
        static string[] Shown() => [.. Numbers().Where(label => label.Object.ActiveInTree).Select(label => label.Text).Order()];
        static int FlashesShown() => SceneObject.FindAllOfType<Skeleton>().Count(skeleton => skeleton.Object.Name == "spine_damaged");

        Boss.Damaged(AcornType.Normal);
        Assert.Equal(["-5"], Shown());
        Assert.Equal(1, FlashesShown());
        game.Wait(1.5f);
        Assert.Equal(([], 0), (Shown(), FlashesShown()));

        // The added power appears as a number of its own, so one blow now shows -5 and -3.
        Fight.QuibAttackPowerUp(add: 3, mul: 1);
        Boss.Damaged(AcornType.Normal);
        Assert.Equal(["-3", "-5"], Shown());
        game.Wait(1.5f);

        // The hidden original, and the copies kept for two blows in the air, which two quick blows then take.
        Assert.Equal(([], 0, 5), (Shown(), FlashesShown(), Numbers().Count));

        // Two blows at once need four numbers. The total stays at 5, one original and four copies,
        // which shows that nothing new was made.
        Boss.Damaged(AcornType.Normal);
        Boss.Damaged(AcornType.Normal);
        Assert.Equal(["-3", "-3", "-5", "-5"], Shown());
        Assert.Equal((2, 5), (FlashesShown(), Numbers().Count));
    }

    [Fact]
    public async Task AKillingAcornThatMissesGivesBackSpeedAndTouch()
    {
        var game = await Play("murky");
        // Kept from before the slow motion, which must hand back the same fixed step.
        var step = GameTime.FixedDelta;
        // One hit takes half of this boss's health, so the second pair throws the killing acorn.
        // Time slows while it is still in the air, and touch is shut off.
        game.MatchPair().Wait(Flight).MatchPair(pace: 0).WaitUntil(() => GameTime.Scale < 1);
        Assert.False(TouchGate.IsOpen);

        // Without its collider the boss cannot be struck, so the acorn flies past.
        Boss.GetComponent<CircleCollider>().Enabled = false;
        game.WaitUntil(() => GameTime.Scale == 1, seconds: 10);
        Assert.Equal((step, true, 0.5f), (GameTime.FixedDelta, TouchGate.IsOpen, Boss.HPRatio));

        Boss.GetComponent<CircleCollider>().Enabled = true;
        game.MatchPair(pace: 0).WaitUntil(() => GameTime.Scale < 1).WaitForStatus(BoardStatus.ClearAll);
    }

    [Fact]
    public async Task ATrickComesOnlyAfterANewBoardAndAFewHits()
    {
        var game = await Play("fizzle");
        game.SolveBoard(pace: 1, until: () => MapData.instance.AmountPhases > 0).WaitForPlay().Wait(3);
        Assert.DoesNotContain("se_skill", game.Sounds);

        var hits = 0;
        // The limit of 10 ends the loop if no trick comes, and the range below then fails.
        for (; !game.Sounds.Contains("se_skill") && hits < 10; hits++)
            Boss.Damaged(AcornType.Normal);
        Assert.InRange(hits, 2, 8);

        // The first trick may change blocks itself, so it has to be over before the blocks are
        // counted.
        game.Wait(3).WaitForPlay();
        int Count<T>() => game.Board.All(block => block is T).Count;
        static List<SceneObject> SkillIcons() =>
            [.. SceneObject.FindAllOfType<SelfDestroyObject>(includeInactive: true).Select(timer => timer.Object).Where(icon => icon.Name == "BossSkillIcon")];
        static string[] IconsShown() =>
            [.. SkillIcons().Where(icon => icon.ActiveInTree).Select(icon => icon.Get<Sprite>("p/icon").SpriteName ?? "").Order()];
        var (questions, blinks) = (Count<Block_Question>(), Count<Block_Blink>());
        Fight.UseBossSkill(BossSkillType.BOSS_SKILL_QUESTION);
        Fight.UseBossSkill(BossSkillType.BOSS_SKILL_BLINK);
        Assert.Equal((questions + 4, blinks + 3), (Count<Block_Question>(), Count<Block_Blink>()));
        Assert.Equal(["boss_skillicon_blind", "boss_skillicon_question"], IconsShown());

        // The icons go, and the next trick shows one of them again.
        game.Wait(2);
        var icons = SkillIcons();
        Assert.Equal(2, icons.Count);
        Assert.Empty(IconsShown());
        Fight.UseBossSkill(BossSkillType.BOSS_SKILL_BLINK);
        // The same two objects in the same order: the icon was reused, not created again.
        Assert.Equal(icons, SkillIcons());
        Assert.Equal(["boss_skillicon_blind"], IconsShown());
        game.SolveBoard(pace: 1, until: () => MapData.instance.AmountPhases > 1);
    }

    [Fact]
    public async Task ASkillThatTakesTheLastHealthClearsTheStage()
    {
        var game = await Play("grumbo");
        // The share is of full health, not of what is left: 0.3 and then 0.7 add up to the whole,
        // while 0.7 of the remaining 70% would leave 21%.
        Fight.BossDamagedPercent(0.3f);
        Assert.Equal("70%", game.Wait(0.5f).Text("health/title"));

        Fight.BossDamagedPercent(0.7f);
        game.WaitForStatus(BoardStatus.GameClear);
    }

    [Fact]
    public async Task TheRewardPanelStampsOnlyTheNewGrades()
    {
        var game = await Play("snarlo");
        var panel = AttachBossStageRewardInfo(IngameUIManager.instance.UI)!.Initialize(0, showChain: true, 2, 1, withStamp: false)!;
        // Fills grades 1 to 4 into the path and tells which of those objects are showing.
        bool[] Shown(string path) => [.. Enumerable.Range(1, 4).Select(grade => panel.Get(string.Format(path, grade)).ActiveInTree)];

        Assert.Equal([true, true, true, false], Shown("panel/Grade{0}"));
        Assert.Equal([true, false, false, false], Shown("panel/Grade{0}/clear"));
        Assert.Equal([false, false, true, false], Shown("effect{0}"));

        // Grade 1 was already marked as cleared, so only grade 2 may get the stamp.
        panel.StampAnimation(1, 2);
        game.Wait(1);
        Assert.Equal([false, true, false, false], Shown("panel/Grade{0}/clear/done2"));
    }

    /// <summary>The pair that brings the boss to nothing throws its acorn, and the player leaves by the pause before it lands.</summary>
    [Theory]
    [InlineData(15, 28)]
    [InlineData(30, 31)]
    public async Task LeavingForTheMapAsTheLastAcornFliesIsQuiet(int stage, int pairs)
    {
        var game = (await Game.StartBare(Preset.AtStage(stage))).PlayStage(stage);
        for (var pair = 0; pair < pairs; pair++)
            game.MatchPair();

        // Pause follows the last match with no wait for the flight. The ten seconds afterwards
        // give anything left over from the stage time to go wrong on the map.
        game.Tap("Pause").Tap("world").Wait(10);

        Assert.Equal(Constant.SCENE_NAME_WORLD, Scenes.Current);
        // Asks whether the instances exist instead of reading them, as both must be gone by now.
        Assert.False(BoardController.IsInstanceExists || BossController.IsInstanceExists);
        Assert.Equal(1f, GameTime.Scale);
    }

    private static Task<Game> Play(string boss) => Game.PlayShowcase($"boss-{boss}");

    /// <summary>
    /// A star counts as still held while it is idle or sounding its alarm.
    /// </summary>
    private static int Stars(Game game) => game.UiRoot.FindAllInChildren<IngameBossStar>()
        .Count(star => star.status is IngameBossStar.Status.Idle or IngameBossStar.Status.Alarm);
}
