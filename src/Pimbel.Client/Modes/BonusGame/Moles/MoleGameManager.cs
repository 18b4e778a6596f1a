/*
 * Runs one round of the mole game, from building the holes to handing over the result. StartGame
 * reads the stage, builds the grid, shows the tutorial and banner, and ends in GameStart, which
 * sets remainTime. Until that value is above zero OnUpdate does nothing; from then on each frame
 * sends up moles on a tick, advances the holes and runs the clock down. Taps arrive through
 * Touched and go to the nearest exposed hole, while AddScore, DecreaseScore and AddCoin keep the
 * screen and gameResult in step. MoleSchedule holds the pace and star rules as stateless
 * functions.
 */
namespace Pimbel;

/// <summary>
/// The whack-a-mole scene: its 5 × 5 holes, the clock, the score and coins, the moles it sends up, and the taps that hit them.
/// It stands on the same object as the screen, <see cref="MoleGameLayer"/>.
/// </summary>
public sealed partial class MoleGameManager : Component
{
    /// <summary>The stage whose map holds the moles.</summary>
    public const int MOLE_STAGE_NUM = 30001;

    public const int MOLE_COUNT_ROW = 5;
    public const int MOLE_COUNT_COL = 5;
    public const float HOLE_SIZE_X = 110;
    public const float HOLE_SIZE_Y = 120;
    public const float FAKE_TIC = 4;
    private const float FirstTic = 0.5f;
    /// <summary>
    /// The length of play that the MoleSchedule limits are written for. A stage of 90 gets a scale
    /// of 1.5, so the limit at 50 moves to 75.
    /// </summary>
    private const float MinuteOfPlay = 60;
    private const int BannerDepth = 100;

    public static MoleGameManager? instance;

    public float DEFAULT_PLAY_TIME = 60;
    /// <summary>
    /// Only a starting value: InitMole replaces it with the measured screen distance between two
    /// neighbouring holes.
    /// </summary>
    public float INRANGE_TOUCH_DISTANCE = 30;

    public MoleStageInfo? stageInfo;
    public MoleGameLayer moleGameLayer = null!;
    public TouchInputManager? inputManager;
    public readonly List<List<MoleHole>> moleHoles = [];
    public float remainTime;
    public float fakeCoolTime;
    public bool paused;
    public bool gameEnd;
    public float nextTicTime = FirstTic;
    public MoleGameRecord gameResult = new();
    public float bonusTime;
    public float balanceScaleFactor = 1;

    /// <summary>
    /// Scratch list for GenerateMole, cleared and refilled on each use so that a tick needs no new
    /// list.
    /// </summary>
    private readonly List<MoleHole> emptyHoles = [];
    private float scoreValue;
    private float coinValue;

    public int score
    {
        get => (int)MathF.Round(scoreValue);
        // The floor at zero lives here, so callers can subtract a penalty without checking.
        set => scoreValue = Math.Max(0, value);
    }

    public int coinCount
    {
        get => (int)MathF.Round(coinValue);
        set => coinValue = Math.Max(0, value);
    }

    /// <summary>True once play has begun, until time is over.</summary>
    public bool IsPlaying => !paused && !gameEnd && remainTime > 0;

    protected override void OnCreated() => instance = this;

    protected override void OnStarted() => StartRoutine(StartGame());

    private IEnumerator StartGame()
    {
        SoundManager.instance.PlayBGM("bgm_ingame_bonus");
        inputManager = Object.EnsureComponent<TouchInputManager>();
        inputManager.AddTrackingTouchInput(ignore2dColliderOnPress: false, Touched, null, null);
        moleGameLayer = GetComponent<MoleGameLayer>();
        if (spriteAnimationDatas.Count == 0)
            InitSpriteAnimationData();

        // Without mole data the scene goes back before any hole is built. GameStart is never
        // reached, so remainTime stays 0 and OnUpdate stays idle.
        if (MapData.instance.MoleStageInfo is not { } info)
        {
            DebugLogger.Log("Load Json Stage Info In Client");
            SceneManager.instance.GoToPreviousScene();
            yield break;
        }

        stageInfo = info;
        // Must be set before InitGame, which passes it to the screen, and before GameStart, which
        // starts the clock from it.
        DEFAULT_PLAY_TIME = MapData.instance.GetTime();
        balanceScaleFactor = MapData.instance.GetTime() / MinuteOfPlay;
        InitMole();
        InitGame();
        SceneManager.instance.SetFadeModeToIn();

        var banner = IngameReadyGo.Create(Object);
        moleGameLayer.Get("Dim").SetActive(true);
        if (banner != null)
        {
            // All the banner's widgets rise by the same amount, which keeps their order among
            // themselves.
            foreach (var widget in banner.Object.FindAllInChildren<Widget>())
                widget.Depth += BannerDepth;
        }

        // The first game explains itself; one whose tutorial cannot open goes on without it. It opens in the frame after the holes
        // and the banner are built, so that copying its pages and building the game share no frame.
        if (PimbelUtils.CheckTutorial(TutorialType.BONUS_STAGE))
        {
            yield return null;
            if (SimpleTutorialLayer.ShowTutorial(isReplay: false, [TutorialType.BONUS_STAGE]) is { } tutorial)
            {
                var closed = false;
                tutorial.OnCloseLayer += () => closed = true;
                // The null test also ends the wait if the tutorial is gone without having raised
                // its close event.
                while (!closed && tutorial != null)
                    yield return null;
            }
        }

        if (banner != null)
            banner.Show(GameStart);
        else
            GameStart();
    }

    /// <summary>
    /// Call it once per scene: it appends rows to moleHoles without clearing them, and the code
    /// that picks holes walks the whole list.
    /// </summary>
    public void InitMole()
    {
        var stage = moleGameLayer.Get("Stage");
        var template = moleGameLayer.Get("Stage/MoleHole");
        template.SetActive(false);
        for (var r = 0; r < MOLE_COUNT_ROW; r++)
        {
            var row = new List<MoleHole>();
            moleHoles.Add(row);
            for (var c = 0; c < MOLE_COUNT_COL; c++)
            {
                var copy = template.Clone(stage);
                var hole = copy.EnsureComponent<MoleHole>();
                row.Add(hole);
                var widgets = copy.FindAllInChildren<Widget>().ToList();
                // Gives each column its own band of depths, the first column highest. With 8
                // widgets per hole, column 0 gains 40 and column 4 gains 8.
                foreach (var widget in widgets)
                    widget.Depth += widgets.Count * (MOLE_COUNT_COL - c);
                // Rows spread along x and columns along y: hole 0,0 stands at (-220, -300) and
                // hole 4,4 at (220, 180).
                var place = GetMoleHolePos(r, c);
                hole.Init(r, c, place.X, place.Y, place.Z, demo: false);
                copy.Name = $"{r},{c}";
            }
        }

        // Measured after the holes are placed, in screen points, because taps are compared with
        // ScreenPoint. The two holes are one column apart.
        if (MOLE_COUNT_ROW >= 2 && MOLE_COUNT_COL >= 2)
            INRANGE_TOUCH_DISTANCE = Vector2.Distance(moleHoles[0][0].ScreenPoint.XY(), moleHoles[0][1].ScreenPoint.XY());
    }

    /// <summary>Where the hole of that row and column stands on the field.</summary>
    public static Vector3 GetMoleHolePos(int row, int col) =>
        new(HOLE_SIZE_X * (row + 0.5f - (MOLE_COUNT_ROW / 2f)), HOLE_SIZE_Y * (col - (MOLE_COUNT_COL / 2f)), 0);

    public void InitGame()
    {
        bonusTime = GetTreasureBonusTime();
        moleGameLayer.InitGame(DEFAULT_PLAY_TIME, bonusTime);
        ScoreUpdate(false);
    }

    /// <summary>
    /// Starts the clock, so it has to run after InitGame has worked out bonusTime. With 60 of play
    /// and 5 of bonus, remainTime starts at 65.
    /// </summary>
    public void GameStart()
    {
        moleGameLayer.Get("Dim").SetActive(false);
        moleGameLayer.StartGame();
        fakeCoolTime = FAKE_TIC;
        remainTime = DEFAULT_PLAY_TIME + bonusTime;
        gameEnd = false;
        gameResult.startTime = GameTime.RealNow;
        gameResult.gameStartTime = new DateTimeOffset(Clock.Now).ToUnixTimeMilliseconds();
    }

    /// <summary>
    /// Adds up the extra time from the player's active treasures, over three effect slots each. An
    /// effect of 2 with a juice factor of 0.5 and a base factor of 1 adds 2.5. Without a game start
    /// result the juice part is 0.
    /// </summary>
    public float GetTreasureBonusTime()
    {
        var (game, book) = (RunningJuices.OfPlayer, TreasureInspector.instance);
        var buffs = SharedData.instance.gameStartResult?.Juices().userBuffs;
        double total = 0;
        foreach (var (i, owned) in (PimbelUtils.User?.activeTreasures ?? []).Index())
        {
            // Skipped entries still use up an index, so i remains the treasure's real slot when
            // HasTreasureSlotBuff is asked.
            if (string.IsNullOrEmpty(owned?.treasureId) || owned.level <= 0 || book.GetTreasureByID(owned.treasureId) is not { } treasure)
                continue;

            var juice = SharedData.instance.gameStartResult != null ? game.HasTreasureSlotBuff(i, buffs) : 0;
            for (var j = 0; j < 3; j++)
            {
                if (book.GetTreasureEffect(owned.treasureId, owned.level)?.GetEffectForSlot(j) is { skillType: TreasureSkillType.BONUS_STAGE_PLUS_TIME } effect)
                    total += effect.val + (juice * treasure.GetBaseFactorBySlot(j));
            }
        }

        // A total between 0 and 1 is lifted to 1, so 0.4 gives 1, while 0 stays 0 and 1.5 stays
        // 1.5.
        return total is > 0 and < 1 ? 1 : (float)total;
    }

    public void PauseToggle(bool on) => paused = on;

    protected override void OnUpdate()
    {
        if (paused || gameEnd || remainTime <= 0)
            return;

        var dt = GameTime.Delta;
        // The timer and the spawn take separate frames: moles come in the first frame that finds
        // the timer used up, and the next delay follows from the time left then.
        if (nextTicTime > 0)
        {
            nextTicTime -= dt;
        }
        else
        {
            GenerateMole();
            nextTicTime = GetTicDelay();
        }

        foreach (var row in moleHoles)
        {
            foreach (var hole in row)
                hole.MoleUpdate(dt);
        }

        // The bonus is already part of remainTime, so both run down together and the bonus is used
        // up first: 65 and 5 become 60 and 0.
        if (bonusTime > 0)
            bonusTime -= dt;
        remainTime -= dt;
        moleGameLayer.UpdateTime(remainTime, bonusTime);
        // Setting gameEnd stops later frames at the guard above, so the result is shown once.
        if (remainTime <= 0)
        {
            gameResult.endTime = GameTime.RealNow;
            gameEnd = true;
            moleGameLayer.OffWarning();
            moleGameLayer.ShowTimeOver(gameResult);
        }

        if (fakeCoolTime > 0)
            fakeCoolTime -= dt;
    }

    public float GetTicDelay() => MoleSchedule.TicDelay(remainTime, balanceScaleFactor);

    public int GetMoleCountForGenerate() => MoleSchedule.MoleCount(remainTime, balanceScaleFactor);

    public void GenerateMole()
    {
        var wanted = GetMoleCountForGenerate();
        if (wanted < 1)
            return;

        var empty = emptyHoles;
        empty.Clear();
        foreach (var row in moleHoles)
        {
            foreach (var hole in row)
            {
                if (hole.currentState == MoleHoleStateType.EMPTY)
                    empty.Add(hole);
            }
        }

        // A tick is all or nothing: with 3 wanted and 2 holes empty, none come up, and the next
        // try waits for the next tick.
        if (empty.Count < wanted)
            return;

        for (var n = 0; n < wanted; n++)
        {
            var index = Rng.Range(0, empty.Count);
            // Resetting the cooldown at once allows at most one fake in a tick. If the tick was
            // given up earlier, the fake stays due.
            var fake = fakeCoolTime <= 0;
            if (fake)
                fakeCoolTime = FAKE_TIC;
            empty[index].GenerateMole(fake);
            // Removing the chosen hole keeps it from being drawn twice in the same tick.
            empty.RemoveAt(index);
        }
    }

    public bool Touched(TouchInputManager.TouchInfo touch)
    {
        if (!paused && remainTime > 0 && GetMoleHoleByPos(touch.currentPos.WithZ()) is { } hole)
            hole.Touched();
        return true;
    }

    /// <summary>The nearest mole that is all the way out, within a hole's pitch of the point; the first in order on a tie.</summary>
    public MoleHole? GetMoleHoleByPos(Vector3 screenPoint)
    {
        MoleHole? nearest = null;
        var best = float.MaxValue;
        foreach (var hole in moleHoles.SelectMany(row => row))
        {
            if (hole.currentState != MoleHoleStateType.EXPOSE)
                continue;

            var distance = Vector2.Distance(screenPoint.XY(), hole.ScreenPoint.XY());
            if (distance < best)
                (nearest, best) = (hole, distance);
        }

        // With no exposed hole best is still float.MaxValue, so the result is null and the tap
        // hits nothing.
        return best < INRANGE_TOUCH_DISTANCE ? nearest : null;
    }

    public void AddScore(int val)
    {
        // Has to come before the score changes, since it compares the old score with the new one.
        StarRewardOnOff(score, val);
        score = score + val;
        ScoreUpdate(false);
        gameResult.score = score;
    }

    public void DecreaseScore(int val)
    {
        moleGameLayer.ShowLostScore(val);
        // The full penalty is recorded even when the score stops at zero: losing 50 from 30 adds
        // 50 here and leaves a score of 0.
        gameResult.paneltyScore += val;
        StarRewardOnOff(score, -val);
        score = score - val;
        ScoreUpdate(true);
        gameResult.score = score;
    }

    public void ScoreUpdate(bool decrease) => moleGameLayer.UpdateScore(score, decrease);

    public void StarRewardOnOff(int beforeScore, int addVal)
    {
        if (stageInfo is not { } info)
            return;

        foreach (var stars in MoleSchedule.StarSteps(beforeScore, beforeScore + addVal, info.star2RewardScore, info.star3RewardScore))
            moleGameLayer.SetStar(stars);
    }

    public void AddCoin()
    {
        coinCount = coinCount + 1;
        gameResult.coinCount = coinCount;
        moleGameLayer.UpdateCoin(coinCount);
    }
}

/// <summary>The pace of the moles as the time runs down, and the stars that a change of score passes.</summary>
public static class MoleSchedule
{
    /// <summary>
    /// Limits are exclusive: at scale 1, exactly 30 left already gives 0.8, and exactly 10 gives
    /// 0.5.
    /// </summary>
    public static float TicDelay(float timeLeft, float scale) => timeLeft switch
    {
        _ when timeLeft > 50 * scale => 1.2f,
        _ when timeLeft > 30 * scale => 1.0f,
        _ when timeLeft > 10 * scale => 0.8f,
        _ => 0.5f,
    };

    /// <summary>How many moles a tick sends up, drawn evenly from the span for the time left.</summary>
    public static int MoleCount(float timeLeft, float scale)
    {
        var (least, most) = CountSpan(timeLeft, scale);
        // The upper bound of Range is exclusive, hence the added one; a span of 1 to 3 can then
        // yield 3.
        return Rng.Range(least, most + 1);
    }

    public static (int Least, int Most) CountSpan(float timeLeft, float scale) => timeLeft switch
    {
        _ when timeLeft > 50 * scale => (1, 3),
        _ when timeLeft > 40 * scale => (2, 3),
        _ when timeLeft > 30 * scale => (2, 4),
        _ => (3, 4),
    };

    /// <summary>The star counts passed on the way from one score to another, in order.</summary>
    public static IEnumerable<int> StarSteps(int before, int after, int star2, int star3)
    {
        // With limits of 100 and 200, going from 50 to 250 yields 2 then 3, and going back yields
        // 2 then 1. The order relies on star2 not exceeding star3.
        if (before < star2 && star2 <= after)
            yield return 2;
        if (before < star3 && star3 <= after)
            yield return 3;
        if (before >= star3 && star3 > after)
            yield return 2;
        if (before >= star2 && star2 > after)
            yield return 1;
    }
}
