/*
 * Tests the mole mode from its rules up to a working hole. The rule tests give stage data or plain
 * numbers to the drawing, scoring, schedule and layout functions and compare the results. The hole
 * tests build a small scene with Hole, start a mole with GenerateMole and let Run step the time,
 * recording the state after every frame. A mole's life is then read from that list by turning
 * seconds into frame numbers.
 */
namespace Pimbel.Client.Tests.Modes;

public class MoleRuleTests : FreshGame
{
    private static MoleStageInfo Info(int normal = 5, int fast = 2, int helmet = 1, int coin = 2, int bomb = 3, int damage = -30) => new()
    {
        normalMoleRate = normal,
        fastMoleRate = fast,
        helmetMoleRate = helmet,
        coinMoleRate = coin,
        bombMoleRate = bomb,
        bombMoleDemage = damage,
        normalMoleScore = 10,
        fastMoleScore = 15,
        helmetMoleScore = 20,
        coinMoleScore = 12,
        star2RewardScore = 100,
        star3RewardScore = 200,
    };

    /// <summary>
    /// The four plain kinds fill the pool with 5 + 2 + 1 + 2 = 10 entries. The bombs' weight is
    /// split in whole numbers over three kinds: 3 and 5 both give one each, 13 in all, and 2 gives
    /// none.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 1, 2, 3, 13, 1)]
    [InlineData(5, 2, 1, 2, 5, 13, 1)]   // the remainder of the bombs' weight is lost
    [InlineData(5, 2, 1, 2, 2, 10, 0)]
    [InlineData(0, 0, 0, 0, 0, 0, 0)]
    public void The_kinds_are_drawn_by_weight(int normal, int fast, int helmet, int coin, int bomb, int pool, int eachBomb)
    {
        var info = Info(normal, fast, helmet, coin, bomb);
        var drawn = Enumerable.Range(0, 400).Select(_ => info.GetNewMoleType()).ToList();
        // The pool is counted after 400 draws, so it also shows that drawing does not use entries
        // up.
        Assert.Equal(pool, info.moleTypePool.Count);
        Assert.Equal(eachBomb, info.moleTypePool.Count(type => type == MoleType.BOMB_COIN));
        Assert.DoesNotContain(MoleType.QUIB_HELMET, drawn);
        // With every weight at zero there is nothing to draw from, and NORMAL is the answer
        // instead of an error.
        if (pool == 0)
            Assert.All(drawn, type => Assert.Equal(MoleType.NORMAL, type));
    }

    /// <summary>
    /// A bomb with a helmet scores the size of its damage, 30 from -30, and not the helmet's 20.
    /// </summary>
    [Theory]
    [InlineData(MoleType.NORMAL, 10)]
    [InlineData(MoleType.HELMET, 20)]
    [InlineData(MoleType.BOMB_HELMET, 30)]
    [InlineData(MoleType.QUIB_HELMET, 0)]
    public void Each_kind_has_its_points(MoleType type, int points) => Assert.Equal(points, Info().GetScore(type));

    /// <summary>
    /// Each step is the star count reached after one crossing. 90 + 150 = 240 passes 100 and 200,
    /// giving 2 then 3; 250 - 200 = 50 falls back through 2 to 1. Landing exactly on a limit
    /// counts, as 99 + 1 does.
    /// </summary>
    [Theory]
    [InlineData(90, 150, 100, 200, new[] { 2, 3 })]
    [InlineData(250, -200, 100, 200, new[] { 2, 1 })]
    [InlineData(150, 10, 100, 200, new int[0])]
    [InlineData(150, 60, 100, 200, new[] { 3 })]
    [InlineData(99, 1, 100, 200, new[] { 2 })]
    public void A_change_of_score_passes_the_stars_it_crosses(int before, int add, int star2, int star3, int[] steps) =>
        Assert.Equal(steps, MoleSchedule.StarSteps(before, before + add, star2, star3));

    /// <summary>
    /// The scale stretches the timetable: at 1.5, 76 seconds stand for about 50.7 and 74 for about
    /// 49.3, on either side of a change. Delay and count change at different times: from 45 to 35
    /// the delay stays 1.0 while the most goes from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(76, 1.5f, 1.2f, 1, 3)]
    [InlineData(74, 1.5f, 1.0f, 2, 3)]
    [InlineData(45, 1, 1.0f, 2, 3)]
    [InlineData(35, 1, 1.0f, 2, 4)]
    [InlineData(20, 1, 0.8f, 3, 4)]
    [InlineData(15, 1.5f, 0.5f, 3, 4)]
    public void The_moles_come_faster_as_the_time_runs_down(float left, float scale, float delay, int least, int most)
    {
        Assert.Equal(delay, MoleSchedule.TicDelay(left, scale));
        Assert.Equal((least, most), MoleSchedule.CountSpan(left, scale));
    }

    /// <summary>
    /// Smoke covers only neighbours that exist, two across at an edge and three elsewhere. Its
    /// centre moves inwards by half the distance between holes, 55 or 60, and row runs along x.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Smoke_2x2", 55, 60)]
    [InlineData(2, 2, "Smoke_3x3", 0, 0)]
    [InlineData(4, 1, "Smoke_2x3", -55, 0)]
    [InlineData(3, 4, "Smoke_3x2", 0, -60)]
    public void A_bomb_smokes_out_its_neighbours(int row, int col, string smoke, float x, float y)
    {
        Assert.Equal(smoke, MoleGameLayer.GetSmokeName(row, col));
        Assert.Equal(new Vector3(x, y, 0), MoleGameLayer.GetSmokeAddPosition(row, col));
    }

    [Fact]
    public void The_field_and_the_gauge_icons_are_laid_out()
    {
        // Opposite corners fix the spacing: 440 over four steps is 110 across, 480 over four is
        // 120 up.
        Assert.Equal(new Vector3(-220, -300, 0), MoleGameManager.GetMoleHolePos(0, 0));
        Assert.Equal(new Vector3(220, 180, 0), MoleGameManager.GetMoleHolePos(4, 4));
        Assert.True(MoleGameLayer.IsIconSprite(GoodsType.HEART) && MoleGameLayer.IsIconSprite(GoodsType.DIAMOND));
        Assert.False(MoleGameLayer.IsIconSprite(GoodsType.RANDOMBOX_BONUS_STAGE));
        Assert.Equal("bonus_ingame_icon_01", MoleGameLayer.GetGaugeItemIconName(GoodsType.RANDOMBOX_STAR, on: true));
        Assert.Equal("", MoleGameLayer.GetGaugeItemIconName(GoodsType.COIN, on: true));
    }

    [Fact]
    public void The_record_counts_every_bomb_kind_together()
    {
        var record = new MoleGameRecord();
        // Each type is added once to each tally, so a total of 4 means that four types count as
        // bombs.
        foreach (var type in Enum.GetValues<MoleType>())
        {
            record.AddAppear(type);
            record.AddClear(type);
            record.AddFake(type);
        }

        Assert.Equal((4, 4, 4, 1), (record.bombMoleAppear, record.bombMoleClear, record.bombMoleFake, record.normalMoleClear));
        var save = record.ToSave(30001, "key", 5);
        Assert.Equal((4, 30001, "key"), ((int)save["bombMoleCount"]!, (int)save["stageNum"]!, (string)save["gamekey"]!));
    }

    [Theory]
    [InlineData(MoleType.FAST, 0.5f)]
    [InlineData(MoleType.BOMB_COIN, 2)]
    [InlineData(MoleType.QUIB_HELMET, 2)]
    [InlineData(MoleType.HELMET, 1.5f)]
    public void A_mole_rises_stays_out_for_its_time_and_hides(MoleType type, float exposed)
    {
        var hole = Hole();
        hole.GenerateMole(type, fake: false);
        Assert.Equal(type is MoleType.HELMET or MoleType.QUIB_HELMET, hole.helmet.Object.ActiveSelf);
        // Rising and hiding take 0.2 seconds each, and 0.1 more lets the hole empty. A FAST mole
        // is out from 0.2 to 0.7 seconds and gone by 0.9.
        var states = Run(hole, 0.2f + exposed + 0.2f + 0.1f);
        // States are sampled 0.05 seconds, three frames, away from each change, so rounding in the
        // summed frame times cannot tip the result.
        Assert.Equal(MoleHoleStateType.EXPOSE, states[(int)(0.25f * 60)]);
        Assert.Equal(MoleHoleStateType.EXPOSE, states[(int)((0.2f + exposed - 0.05f) * 60)]);
        Assert.Equal(MoleHoleStateType.HIDE, states[(int)((0.2f + exposed + 0.05f) * 60)]);
        Assert.Equal(MoleHoleStateType.EMPTY, states[^1]);
    }

    [Fact]
    public void A_feint_cannot_be_hit()
    {
        var hole = Hole();
        hole.GenerateMole(MoleType.NORMAL, fake: true);
        var states = Run(hole, 0.5f);
        // A feint must skip EXPOSE altogether and be over within half a second.
        Assert.DoesNotContain(MoleHoleStateType.EXPOSE, states);
        Assert.Equal(MoleHoleStateType.EMPTY, states[^1]);
    }

    [Fact]
    public void A_hole_measures_its_screen_point_again_once_the_window_has_changed()
    {
        var hole = Hole(demo: false);
        hole.Object.LocalPosition = new Vector3(110, 120, 0);
        // This read has to come before the resize: a point kept from it would be returned
        // unchanged if the hole missed the new window size.
        var before = hole.ScreenPoint;
        Screen.Resize(Screen.Width * 2, Screen.Height * 2);
        Assert.NotEqual(before, hole.ScreenPoint);
        Assert.Equal(Camera.ScreenPointOf(hole.Object.Position.XY()), hole.ScreenPoint.XY());
    }

    /// <summary>
    /// Entry n holds the state after n + 1 updates of a sixtieth of a second.
    /// </summary>
    private static List<MoleHoleStateType> Run(MoleHole hole, float seconds)
    {
        var states = new List<MoleHoleStateType>();
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            hole.MoleUpdate(1 / 60f);
            states.Add(hole.currentState);
        }

        return states;
    }

    /// <summary>
    /// The hole is never handed its parts, yet tests read hole.helmet, so it finds them among these
    /// named children. They must therefore exist before Init, with the helmet under the mole.
    /// </summary>
    private static MoleHole Hole(bool demo = true)
    {
        var root = new SceneObject("Hole");
        var mole = new SceneObject("MoleSprite", root);
        mole.AddComponent<Sprite>();
        var helmet = new SceneObject("HelmetSprite", mole);
        helmet.AddComponent<Sprite>();
        helmet.AddComponent<MoleHelmet>();
        new SceneObject("HoleFrontSprite", root).AddComponent<Sprite>();
        foreach (var name in (string[])["ThrowingHelmet", "HitSprite", "CoinSprite"])
            _ = new SceneObject(name, root);
        var hole = root.AddComponent<MoleHole>();
        hole.Init(0, 0, 0, 0, 0, demo);
        return hole;
    }
}
