/*
 * Runs the mole scene's display, driven by calls from outside: InitGame binds and resets the
 * widgets, StartGame shows the bonus seconds, and the Update, Show and Set methods redraw the
 * clock, score, coins, stars and smoke. UpdateTime keeps the last time it was given, and Resume
 * reads it to decide whether the hurry-up sound belongs back on. SetStar also writes the reached
 * rewards into the manager's result. At the end ShowTimeOver sends the record to the server and
 * opens the result layer when two conditions have met, or goes to the lobby if there is no result.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>
/// The mole scene's screen: the clock with the treasures' bonus seconds, the score, the coins, the star gauge with its rewards, the
/// warning of the last seconds, the bombs' smoke, the pause, and at time over the save and the result.
/// </summary>
public sealed class MoleGameLayer : Component
{
    /// <summary>
    /// Seconds that the time-over sign stays up at the least, even if the server answers sooner.
    /// </summary>
    private const float FirstLook = 2.5f;
    private const float ScoreCountSeconds = 0.3f;
    private const float DimmedAlpha = 0.3f;
    private const int SmokeEdgeSize = 2;
    private const int SmokeInnerSize = 3;

    /// <summary>
    /// The warning holds while the time is strictly below this: at exactly 10 it is off, and at
    /// 9.99 it is on while the clock still reads 10.
    /// </summary>
    public float WARNING_TIME = 10;
    public int RESERVED_SMOKE_DEPTH = 150;
    public Color sideBgColorDefault = new(0, 210, 255);
    public Color sideBgColorWarning = new(49, 10, 76);
    public Color lowTimeColor = new(255, 99, 38);
    /// <summary>
    /// Local x of the second star for a star2 to star3 score ratio of 0; MaxStar2X is the place for
    /// a ratio of 1.
    /// </summary>
    public float MinStar2X = 82;
    public float MaxStar2X = 210;
    public Vector3 smokeCorrection = new(0, -20, 0);

    /// <summary>
    /// Clones made by ShowSmoke. A finished one is only deactivated, so that a later bomb needing
    /// the same shape can take it again.
    /// </summary>
    public readonly List<SceneObject> smokePool = [];
    public float remainTime;
    public float remainBonusTime;
    public int remainSec;
    /// <summary>
    /// The value of remainSec before the latest UpdateTime; the two differ only on a call where the
    /// main clock moved to another whole second.
    /// </summary>
    public int beforeSec;
    public MoleGameRecord? moleGameRecord;
    public MoleGameResult? moleGameResult;

    private SceneObject timeOver = null!;
    private ColorBox sideBg = null!;
    private CustomSpriteAnimation? lightL;
    private CustomSpriteAnimation? lightR;
    private Label timeLabel = null!;
    private Label bonusTimeLabel = null!;
    private CountingLabel scoreLabel = null!;
    private Label lostScoreLabel = null!;
    private Label coinLabel = null!;
    private Skeleton? coinGain;
    private SceneObject warnLight = null!;
    private SceneObject boardWarn = null!;
    private SceneObject boardNeon = null!;
    private ProgressBar starGauge = null!;
    private Sprite star2 = null!;
    private Sprite star3 = null!;
    private Sprite star2Icon = null!;
    private Sprite star2Box = null!;
    private Sprite star3Icon = null!;
    private Sprite star3Box = null!;
    private bool initialized;
    /// <summary>
    /// The bonus second now written on the label; -1 matches no real second, so the first positive
    /// bonus time writes its text.
    /// </summary>
    private int shownBonusSec = -1;
    /// <summary>
    /// One of the two conditions for the result screen; the other is a non-null moleGameResult.
    /// </summary>
    private bool timeOverSeen;

    private static MoleGameManager? Manager => MoleGameManager.instance;

    /// <summary>
    /// Without a manager this yields a fresh default stage info, so callers need no null check of
    /// their own.
    /// </summary>
    private static MoleStageInfo Info => Manager?.stageInfo ?? new MoleStageInfo();

    /// <summary>Whether a reward of that kind shows as an icon of its own, rather than as a box.</summary>
    public static bool IsIconSprite(GoodsType type) => type is DIAMOND or HEART;

    /// <summary>
    /// Decides between box and plain goods for the gauge here and for the result's reward items. A
    /// kind that is neither this nor an icon gets no picture on the gauge.
    /// </summary>
    public static bool IsBox(GoodsType type) =>
        type is RANDOMBOX_NORMAL_STAGE or MYSTERIOUS_RANDOMBOX or RANDOMBOX_LAST_WEEK or RANDOMBOX_STAR or RANDOMBOX_BONUS_STAGE or RANDOMBOX_COIN_WORLD;

    /// <summary>The gauge's picture of a reward, lit once its threshold is reached.</summary>
    public static string GetGaugeItemIconName(GoodsType type, bool on) => type switch
    {
        DIAMOND => on ? "bonus_ingame_icon_03" : "bonus_ingame_icon_04",
        HEART => on ? "bonus_ingame_icon_05" : "bonus_ingame_icon_06",
        _ when IsBox(type) => on ? "bonus_ingame_icon_01" : "bonus_ingame_icon_02",
        _ => "",
    };

    /// <summary>
    /// Looks up the widgets the other methods use without null checks, so it has to run before
    /// them; InitGame calls it first. The flag makes repeated calls return at once.
    /// </summary>
    public void Initialize()
    {
        if (initialized)
            return;

        initialized = true;
        timeOver = Get("TimeOver");
        sideBg = Get<ColorBox>("Background/SideBgSprite");
        lightL = Find<CustomSpriteAnimation>("Background/LightLSprite");
        lightR = Find<CustomSpriteAnimation>("Background/LightRSprite");
        timeLabel = Get<Label>("StageInfo/TimeLabel");
        bonusTimeLabel = Get<Label>("StageInfo/BonusTimeLabel");
        scoreLabel = Get("StageInfo/ScoreLabel").EnsureComponent<CountingLabel>();
        scoreLabel.SetValue(0);
        lostScoreLabel = Get<Label>("StageInfo/LostScoreLabel");
        // The label hides itself when its movement ends, which is why ShowLostScore only has to
        // show it and restart the tween.
        if (lostScoreLabel.Object.FindComponent<PositionTween>() is { } lostTween)
            lostTween.Finished = () => lostScoreLabel.SetActive(false);
        coinLabel = Get<Label>("StageInfo/CoinCounter/CountLabel");
        coinGain = Find<Skeleton>("StageInfo/CoinCounter/GainSpineEffect");
        warnLight = Get("Background/BgLightSprite");
        boardWarn = Get("Background/BoardWarnSpine");
        boardNeon = Get("Background/BoardNeonDecoSpine");
        starGauge = Get<ProgressBar>("StageInfo/StarGauge");
        // A foreground that is already bound is kept; the search by path only fills an empty one.
        starGauge.Foreground ??= Find<Widget>("StageInfo/StarGauge/GaugeSprite");
        star2 = Get<Sprite>("StageInfo/StarGauge/StarSprite2");
        star3 = Get<Sprite>("StageInfo/StarGauge/StarSprite3");
        star2Icon = Get<Sprite>("StageInfo/StarGauge/StarSprite2/ItemIconSprite");
        star2Box = Get<Sprite>("StageInfo/StarGauge/StarSprite2/BonusBoxSprite");
        star3Icon = Get<Sprite>("StageInfo/StarGauge/StarSprite3/ItemIconSprite");
        star3Box = Get<Sprite>("StageInfo/StarGauge/StarSprite3/BonusBoxSprite");
    }

    /// <summary>
    /// Puts the screen in its state before the start. The bonus text is written here but stays
    /// hidden until StartGame, and the clock rounds up, so 59.2 reads 60.
    /// </summary>
    public void InitGame(float gameTime, float bonusTime)
    {
        Initialize();
        timeLabel.Text = $"{(int)MathF.Ceiling(gameTime)}";
        remainBonusTime = bonusTime;
        if (bonusTime > 0)
            bonusTimeLabel.Text = $"+{(int)MathF.Ceiling(bonusTime)}";
        bonusTimeLabel.SetActive(false);
        warnLight.SetActive(false);
        boardWarn.SetActive(false);
        boardNeon.SetActive(false);
        sideBg.Color = sideBgColorDefault;
        timeLabel.Color = Color.White;
        // The bulbs are optional, and one already playing FLASH is left alone so that its
        // animation does not jump back to the start.
        foreach (var bulb in (CustomSpriteAnimation?[])[lightL, lightR])
        {
            if (bulb != null && bulb.GetCurrentClipName() != "FLASH")
                bulb.Play("FLASH");
        }

        var info = Info;
        // The cast keeps the fraction that integer division would drop, and a zero star3 score
        // gives 0 instead of a division by zero. With 450 and 900 the share is 0.5, and the star
        // stands at 82 + 128 * 0.5 = 146.
        var share = info.star3RewardScore > 0 ? (float)info.star2RewardScore / info.star3RewardScore : 0;
        star2.Object.LocalX = MinStar2X + ((MaxStar2X - MinStar2X) * share);
        SetGaugeRewardIcon(info.star2BonusReward, star2Icon, star2Box);
        SetGaugeRewardIcon(info.star3BonusReward, star3Icon, star3Box);
        // Has to follow the reward icons: it gives a box its unlit picture, which
        // SetGaugeRewardIcon leaves unset, dims both rewards, stops their tweens and clears both
        // reward flags in the manager's result.
        SetStar(1);
    }

    public void StartGame()
    {
        if (remainBonusTime > 0)
        {
            bonusTimeLabel.SetActive(true);
            SoundManager.instance.Play("se_timeplus");
        }

        boardNeon.SetActive(true);
    }

    /// <summary>
    /// Takes both remaining times on each call. While bonus time is left the main clock's text and
    /// remainSec stand still, but the warning depends on the main time alone.
    /// </summary>
    public void UpdateTime(float time, float bonusTime)
    {
        beforeSec = remainSec;
        (remainTime, remainBonusTime) = (time, bonusTime);
        if (bonusTime > 0)
        {
            var bonusSec = (int)MathF.Ceiling(bonusTime);
            // Rewrites the text only when the rounded-up second changes: 2.9 and 2.1 both show +3,
            // and 2.0 changes it to +2.
            if (bonusSec != shownBonusSec)
                bonusTimeLabel.Text = $"+{shownBonusSec = bonusSec}";
            bonusTimeLabel.SetActive(true);
        }
        else
        {
            // Rounding up keeps 1 on the clock until the time has really run out: 0.1 shows 1, and
            // zero or less shows 0.
            remainSec = time <= 0 ? 0 : (int)MathF.Ceiling(time);
            if (remainSec != beforeSec || string.IsNullOrEmpty(timeLabel.Text))
                timeLabel.Text = $"{remainSec}";
            bonusTimeLabel.SetActive(false);
        }

        if (time < WARNING_TIME)
        {
            // The warning light doubles as the flag that the warning has begun, so the looping
            // sound starts once and not on each update.
            if (!warnLight.ActiveSelf)
            {
                warnLight.SetActive(true);
                boardWarn.SetActive(true);
                boardNeon.SetActive(false);
                sideBg.Color = sideBgColorWarning;
                timeLabel.Color = lowTimeColor;
                SoundManager.instance.PlaySound(SoundFileName.SE_HURRYUP_2, loop: true);
            }

            // Pulses the clock once per changed second, as from 10 to 9. The first update has
            // beforeSec 0 and gives no pulse, nor does bonus time, when remainSec does not move.
            if (beforeSec > 0 && beforeSec != remainSec)
                timeLabel.Object.FindComponent<ScaleTween>()?.Restart();
        }
        else
        {
            warnLight.SetActive(false);
            boardWarn.SetActive(false);
            boardNeon.SetActive(true);
            sideBg.Color = sideBgColorDefault;
            timeLabel.Color = Color.White;
        }
    }

    /// <summary>
    /// Ends the lights and the looping sound but leaves the warning colours. As the warning light
    /// is the flag, an UpdateTime below WARNING_TIME after this starts the warning again.
    /// </summary>
    public void OffWarning()
    {
        boardWarn.SetActive(false);
        boardNeon.SetActive(true);
        warnLight.SetActive(false);
        SoundManager.instance.StopSound(SoundFileName.SE_HURRYUP_2);
    }

    /// <summary>
    /// Counts the label to the new score, turning it for a loss and swelling it for a gain, then
    /// sets the gauge.
    /// </summary>
    public void UpdateScore(int score, bool decrease)
    {
        scoreLabel.StartLabelCounting(doInitial: false, score, 0, ScoreCountSeconds);
        if (decrease)
            scoreLabel.Object.FindComponent<RotationTween>()?.Restart();
        else
            scoreLabel.Object.FindComponent<ScaleTween>()?.Restart();
        var top = Info.star3RewardScore;
        // The gauge is measured against the star3 score, so 300 of 1200 fills a quarter; a stage
        // without that score keeps it empty.
        starGauge.Value = top > 0 ? (float)score / top : 0;
    }

    public void ShowLostScore(int val)
    {
        // The sign comes from the format, so 50 and -50 both read -50.
        lostScoreLabel.Text = string.Format("-{0}", Math.Abs(val));
        lostScoreLabel.SetActive(true);
        lostScoreLabel.Object.FindComponent<PositionTween>()?.Restart();
    }

    public void UpdateCoin(int coin)
    {
        coinLabel.Text = $"x{coin}";
        // Stops a routine that may still be waiting for the skeleton's data, so that several coins
        // in a row leave just one waiting.
        StopRoutine(nameof(PlayCoinGain));
        StartRoutine(PlayCoinGain());
    }

    private IEnumerator PlayCoinGain()
    {
        // Waits only for a skeleton that exists but has no data yet. A missing skeleton ends the
        // loop at once, and the call below is then skipped.
        while (coinGain is { Data: null })
            yield return null;
        coinGain?.Play("animation");
    }

    /// <summary>
    /// Sets the absolute number of stars, so it can go down as well as up. A count of 2 lights
    /// star2 alone and records star2reward true and star3reward false; a count outside 1 to 3
    /// changes nothing.
    /// </summary>
    public void SetStar(int count)
    {
        switch (count)
        {
            case 1:
                (star2.SpriteName, star3.SpriteName) = ("bonus_ingame_star_2", "bonus_ingame_star_2");
                break;
            case 2:
                (star2.SpriteName, star3.SpriteName) = ("bonus_ingame_star_1", "bonus_ingame_star_2");
                break;
            case 3:
                (star2.SpriteName, star3.SpriteName) = ("bonus_ingame_star_1", "bonus_ingame_star_1");
                break;
            default:
                return;
        }

        ShowStarOnOff(count >= 2, count == 3);
        // These flags follow the count in both directions: a fall from 3 to 2 takes the star3
        // reward back.
        if (Manager is { } manager)
            (manager.gameResult.star2reward, manager.gameResult.star3reward) = (count >= 2, count == 3);
    }

    public void ShowStarOnOff(bool star2On, bool star3On)
    {
        var info = Info;
        Switch(info.star2BonusReward, star2Icon, star2Box, star2On);
        Switch(info.star3BonusReward, star3Icon, star3Box, star3On);

        void Switch(GoodsType type, Sprite icon, Sprite box, bool on)
        {
            // Picks the same widget that SetGaugeRewardIcon made visible, and with it the tween
            // type that tells whether the effect is already running: position for an icon,
            // rotation for a box.
            var target = IsIconSprite(type) ? icon : box;
            if (IsIconSprite(type))
                StarRewardTween<PositionTween>(target, on);
            else
                StarRewardTween<RotationTween>(target, on);
            target.SpriteName = GetGaugeItemIconName(type, on);
            target.Alpha = on ? 1 : DimmedAlpha;
        }
    }

    /// <summary>A reward that is reached plays its tweens once; one that is lost again stops them.</summary>
    public void StarRewardTween<TBlocking>(Sprite target, bool on) where TBlocking : Tween
    {
        var tweens = target.Object.FindComponents<Tween>().ToList();
        if (on)
        {
            // SetStar may repeat a state already reached; while this tween is enabled, the effect
            // and its sound are not started over.
            if (target.Object.FindComponent<TBlocking>() is { Enabled: true })
                return;

            foreach (var tween in tweens)
                tween.Restart();
            SoundManager.instance.Play(SoundFileName.SE_REWARD_BONUS);
            return;
        }

        foreach (var tween in tweens)
        {
            // Rewinds before switching off, so the picture does not stay frozen halfway through a
            // movement.
            tween.ResetToBeginning();
            tween.Enabled = false;
        }
    }

    /// <summary>
    /// Shows the icon or the box, or neither if the reward is of another kind. Only the icon's
    /// picture is set here.
    /// </summary>
    public static void SetGaugeRewardIcon(GoodsType type, Sprite icon, Sprite box)
    {
        if (IsIconSprite(type))
        {
            icon.SpriteName = GetGaugeItemIconName(type, on: false);
            icon.SetActive(true);
            box.SetActive(false);
        }
        else
        {
            icon.SetActive(false);
            box.SetActive(IsBox(type));
        }
    }

    /// <summary>
    /// Places a bomb's smoke over a hole, taking an idle clone of the same shape if there is one.
    /// Two smokes of one shape at the same time need two clones, so an active one is not taken.
    /// </summary>
    public void ShowSmoke(MoleHole hole)
    {
        var name = GetSmokeName(hole.rowIndex, hole.colIndex);
        var place = hole.Object.LocalPosition + GetSmokeAddPosition(hole.rowIndex, hole.colIndex) + smokeCorrection;
        if (smokePool.Find(smoke => smoke != null && smoke.Name == name && !smoke.ActiveSelf) is { } reused)
        {
            reused.LocalPosition = place;
            reused.SetActive(true);
            reused.FindComponent<ScaleTween>()?.Restart();
            return;
        }

        var copy = GetSmokePrefab(name).Clone(Get("Stage"));
        smokePool.Add(copy);
        // The pool search compares names, so the clone must carry exactly the name it was asked
        // for by.
        copy.Name = name;
        copy.LocalPosition = place;
        // Raised once for each clone, on its widgets; a reused smoke keeps its depth and must not
        // be raised again.
        foreach (var widget in copy.FindAllInChildren<Widget>())
            widget.Depth += RESERVED_SMOKE_DEPTH;
        if (copy.FindComponent<ScaleTween>() is { } tween)
        {
            // Going inactive is what marks the clone as free for reuse, so the pool depends on
            // this handler.
            tween.Finished = () => copy.SetActive(false);
            tween.Restart();
        }

        copy.SetActive(true);
        SoundManager.instance.Play(SoundFileName.SE_BOMB_BONUS);
    }

    /// <summary>
    /// Names the smoke by how many holes it spans each way, 2 at an edge and 3 inside: the corner
    /// 0,0 gives Smoke_2x2, and an inner column in row 0 gives Smoke_2x3.
    /// </summary>
    public static string GetSmokeName(int row, int col) =>
        string.Format("Smoke_{0}x{1}", Span(row, MoleGameManager.MOLE_COUNT_ROW), Span(col, MoleGameManager.MOLE_COUNT_COL));

    /// <summary>
    /// Moves a smoke that spans two holes by half a hole, so that it centres between them: plus for
    /// the first row or column, minus for the last, 0 inside. The row index drives x and the column
    /// index drives y.
    /// </summary>
    public static Vector3 GetSmokeAddPosition(int row, int col)
    {
        var x = row == 0 ? MoleGameManager.HOLE_SIZE_X / 2 : row == MoleGameManager.MOLE_COUNT_ROW - 1 ? -MoleGameManager.HOLE_SIZE_X / 2 : 0;
        var y = col == 0 ? MoleGameManager.HOLE_SIZE_Y / 2 : col == MoleGameManager.MOLE_COUNT_COL - 1 ? -MoleGameManager.HOLE_SIZE_Y / 2 : 0;
        return new Vector3(x, y, 0);
    }

    /// <summary>
    /// A shape that the stage does not have falls back to the 3x3 smoke.
    /// </summary>
    public SceneObject GetSmokePrefab(string name) => Find($"Stage/{name}") ?? Get("Stage/Smoke_3x3");

    private static int Span(int index, int count) => index == 0 || index == count - 1 ? SmokeEdgeSize : SmokeInnerSize;

    public void OnClickPause()
    {
        // A game whose time is over is being saved, and cannot be paused or left.
        if (Manager is not { gameEnd: false, remainTime: > 0 } manager || manager.paused)
            return;

        // The guard above tests this flag, so a second tap cannot open another pause layer.
        // Resume, handed to that layer, undoes each step taken here.
        manager.paused = true;
        Get("Dim").SetActive(true);
        SoundManager.instance.StopSound(SoundFileName.SE_HURRYUP_2);
        SetSmokesRunning(false);
        SceneManager.instance.ShowLayer("PauseLayer", param: [(Action)Resume]);
    }

    private void Resume()
    {
        if (Manager is { } manager)
            manager.paused = false;
        Get("Dim").SetActive(false);
        // The sound has to be restarted here, because UpdateTime starts it only when the warning
        // light comes on, and that light stayed on through the pause.
        if (remainTime < WARNING_TIME && Manager is { gameEnd: false })
            SoundManager.instance.PlaySound(SoundFileName.SE_HURRYUP_2, loop: true);
        SetSmokesRunning(true);
    }

    private void SetSmokesRunning(bool on)
    {
        // Inactive smokes have finished and wait in the pool, so their tweens are left alone.
        foreach (var smoke in smokePool.Where(smoke => smoke != null && smoke.ActiveSelf))
        {
            if (smoke.FindComponent<ScaleTween>() is { } tween)
                tween.Enabled = on;
        }
    }

    public void OnClickTutorial() => SimpleTutorialLayer.ShowTutorial(isReplay: true, [TutorialType.BONUS_STAGE]);

    /// <summary>
    /// The mole scene's own save: its result goes to the server as the time runs out, and the result screen follows once both the
    /// time-over sign has been seen and the answer is in. No window stands over the board meanwhile, so nothing else is asked.
    /// </summary>
    public void ShowTimeOver(MoleGameRecord record)
    {
        timeOver.SetActive(true);
        SoundManager.instance.Play("voice_timeover-01");
        (moleGameRecord, moleGameResult, timeOverSeen) = (record, null, false);
        // Timer and answer may come in either order, and each tries to show the result: an answer
        // after 1 second waits until 2.5, one after 4 seconds shows at 4.
        CallLater(() =>
        {
            timeOverSeen = true;
            ShowResultOnceAnswered();
        }, FirstLook);
        var shared = SharedData.instance;
        var stage = shared != null ? shared.stage : MoleGameManager.MOLE_STAGE_NUM;
        var save = record.ToSave(stage, shared?.gameKey, new DateTimeOffset(Clock.Now).ToUnixTimeMilliseconds());

        // A refusal's popup leads back to the lobby, as a missing result does: there is no result to show.
        MiniGamesRequests.MoleGameResult(save).SendInScene(
            result =>
            {
                if (result.Modes().bonusGameResult is not { } taken)
                {
                    DebugLogger.LogError("No MoleGameResult!!");
                    LeaveForLobby();
                    return;
                }

                moleGameResult = taken;
                ShowResultOnceAnswered();
            },
            _ => LeaveForLobby());
    }

    private static void LeaveForLobby()
    {
        if (SceneManager.Exists)
            SceneManager.instance.GoToScene(Constant.SCENE_NAME_WORLD);
    }

    /// <summary>
    /// Called by both the timer and the answer; the call that finds both conditions met opens the
    /// layer. Either may arrive after this screen is destroyed, hence the last check.
    /// </summary>
    private void ShowResultOnceAnswered()
    {
        if (!timeOverSeen || moleGameResult == null || IsDestroyed)
            return;

        timeOver.SetActive(false);
        // MoleResultSubLayer reads these by position and expects exactly three, so both ends must
        // change together.
        SceneManager.instance.ShowLayer("MoleResultSubLayer", param: [this, moleGameRecord, moleGameResult]);
    }
}
