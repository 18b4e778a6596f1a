/*
 * Draws the group's progress and replays its climb. InitFrame draws one fixed state, either the
 * finished box or the gauge with its target, while PlayAnimation runs as a routine from prevStep
 * and prevStars up to the reply's step and stars, calling InitFrame after each fill. Fill has to
 * set result and the previous progress before either runs, because PlayAnimation reads result and
 * Season without a null check. At its end PlayAnimation stores the new progress, and the next
 * opening starts from there.
 */
namespace Pimbel;

// The upper half of the screen: where the group stands, and its climb replayed from where the player last looked.
public sealed partial class CoopMissionLayer
{
    private const string GaugePath = "reward/incomplete/gauge";
    private const string GaugeLabelPath = "reward/incomplete/gauge/ac";
    private const float LockedAlpha = 0.6f;
    private const float StepPause = 0.5f;
    private const float FillSpeedPerStar = 1.5f;
    private const float LevelUpPause = 0.1f;
    private const float FadeSeconds = 0.3f;
    private const float EmptySpeed = 2;
    private const string Left = "{0}점 남음";
    /// <summary>
    /// The number of steps is written out here as 5, in InitFrame as 6 and in PlayAnimation as 4,
    /// so a change to CoopRules.Steps does not reach these places.
    /// </summary>
    private const string StepsFormat = "({0}/5)";

    private ProgressBar Gauge => Get<ProgressBar>(GaugePath);

    private Label GaugeLabel => Get<Label>(GaugeLabelPath);

    /// <summary>The step's target, from the bag list by position; 0 where the list falls short.</summary>
    private int TargetOf(int step) => result?.cooperationMissionRewards?.ElementAtOrDefault(Math.Max(step, 1) - 1)?.starCount ?? 0;

    public void InitFrame(int step, int totalStar, bool isOk, bool fromAni)
    {
        var (own, limit) = (result?.OwnStars ?? 0, Season?.rewardLimitStar ?? 0);
        // Exactly one of the two buttons shows. Step 6 stands past the last of the five steps, so
        // it brings up buttons/3 even while isOk holds.
        Get("buttons/1").SetActive(isOk && step < 6);
        Get("buttons/3").SetActive(!(isOk && step < 6));

        // The two answers are independent: complete chooses which half is drawn, and open, from
        // the player's own stars and the season's least, chooses between locked and unlocked
        // inside that half.
        var complete = CoopRules.IsComplete(step, isOk);
        var open = CoopRules.IsOpen(step, own, limit);
        Get("reward/complete").SetActive(complete);
        Get("reward/incomplete").SetActive(!complete);
        if (complete)
            DrawComplete(step, open, fromAni);
        else
            DrawIncomplete(step, totalStar, isOk, open);
    }

    private void DrawComplete(int step, bool open, bool fromAni)
    {
        var box = Get<Sprite>("reward/complete/box");
        // The step is the one after the last finished, so step 6 shows bag 5. The lower bound
        // keeps steps 0 and 1 on bag 1.
        box.SpriteName = CoopRules.BagOf(Math.Max(1, step - 1));
        box.Alpha = open ? 1 : LockedAlpha;
        Get("reward/complete/lock").SetActive(!open);
        Get("reward/complete/button1").SetActive(!open);
        Get("reward/complete/button2").SetActive(open);
        if (open)
        {
            SoundManager.instance.PlaySound("se_unlock_1");
            // The rotating tips are cloned under _top2, so they go out of sight with it.
            Get("_top2").SetActive(false);
            Get("reward/complete/m").SetActive(true);
        }

        // Fill draws first with fromAni false, so the box animation waits for the replay.
        if (fromAni && Find<Skeleton>("reward/complete/spine") is { } spine)
            spine.Play("animation");
    }

    private void DrawIncomplete(int step, int totalStar, bool isOk, bool open)
    {
        var target = TargetOf(step);
        var done = CoopRules.CompletedSteps(step);
        Get("reward/incomplete/button1").SetActive(!isOk);
        Get<Label>("reward/incomplete/1/l2").Text = string.Format(StepsFormat, done);
        Get<Label>("reward/incomplete/2/l2").Text = string.Format(StepsFormat, done);
        // Step 0 is drawn as 1 and step 6 as the last, so a bag and one of the two captions can be
        // chosen for any step.
        var current = Math.Clamp(step, 1, CoopRules.Steps);
        Get("reward/incomplete/1").SetActive(current > 1);
        Get("reward/incomplete/2").SetActive(current == 1);
        // Stars beyond the target do not go negative: with a target of 100 and 130 stars the label
        // says 0 left.
        Get<Label>("reward/incomplete/gauge/p/center/c").Text = Localization.Format(Left, Math.Max(0, target - totalStar));
        var box = Get<Sprite>("reward/incomplete/box/1");
        box.SpriteName = CoopRules.BagOf(current);
        box.Alpha = open ? 1 : LockedAlpha;
        Get("reward/incomplete/lock").SetActive(!open);
        // The bag already won. At step 1 there is none, but the caption that holds this picture is
        // hidden then.
        Get<Sprite>("reward/incomplete/1/1").SpriteName = CoopRules.BagOf(step - 1);
        GaugeLabel.Text = $"{totalStar}/{target}";
        // The cast keeps the fraction, 30 of 40 giving 0.75 where whole numbers would give 0. A
        // missing target empties the gauge instead of dividing by zero.
        Gauge.Value = target > 0 ? Maths.Clamp01((float)totalStar / target) : 0;
    }

    /// <summary>Fills the gauge step by step from the stored progress to the reply's, with a level-up at each step done.</summary>
    public IEnumerator PlayAnimation()
    {
        var (targetStep, targetStars) = (result!.cooperationMissionGroupStep, result.cooperationMissionGroupCurrStarAmount);
        // The window's own hold, so that a screen closed in mid-climb gives touch back.
        var climbing = HoldTouch("the gauge climbing");
        if (targetStep != prevStep || targetStars != prevStars)
        {
            // Stars count within a step. From step 2 with 30 stars to step 4 with 10, step 2 fills
            // from 30 to its target, step 3 from 0 to its target, and step 4 from 0 to 10, with a
            // level-up after steps 2 and 3. A target of 6 ends the loop with step 5 full.
            for (var step = prevStep; step <= Math.Min(CoopRules.Steps, targetStep); step++)
            {
                yield return Wait.Seconds(StepPause);
                var max = TargetOf(step);
                var to = step == targetStep ? targetStars : max;
                var from = step == prevStep ? prevStars : 0;
                yield return _increase(from, to, max);
                InitFrame(step, to, Season!.IsOK, fromAni: true);
                // LevelUp shows the bag of step + 1, so the fifth step has none to go to. The step
                // where the group now stands keeps its gauge filled.
                if (step <= 4 && step < targetStep)
                    yield return LevelUp(step);
            }

            yield return _increaseEnd();
        }

        climbing.End();
        // Draws the reply's own step, which the loop does not reach when it is 6.
        InitFrame(targetStep, targetStars, Season!.IsOK, fromAni: true);
        Find("reward/incomplete/box/help")?.SetActive(true);
        // Stored only after the climb, so a routine stopped midway leaves the old mark and the
        // next opening replays from it. The season number goes along so that ReadStoredProgress
        // can drop a mark from another season.
        Prefs.SetInt(prevMissionId, Season.seasonNum);
        Prefs.SetInt(prevStepKey, targetStep);
        Prefs.SetInt(prevStarsKey, targetStars);
        Prefs.Save();
        yield return null;
    }

    private IEnumerator LevelUp(int step)
    {
        Get("reward/incomplete/box/high").SetActive(true);
        Get("reward/incomplete/box/1").SetActive(false);
        Get("reward/incomplete/box/particle").SetActive(true);
        SoundManager.instance.PlaySound("cooperation_upgrade");
        // Hidden for the show only: the InitFrame of the next step sets the lock and the box's
        // alpha again from the player's own stars.
        Get("reward/incomplete/lock").SetActive(false);
        yield return Wait.Seconds(LevelUpPause);
        yield return _decrease(withRainbow: true);
        yield return null;
        var box = Get<Sprite>("reward/incomplete/box/1");
        box.SpriteName = CoopRules.BagOf(step + 1);
        box.Alpha = 1;
        box.Object.SetActive(true);
        Get("reward/incomplete/box/high").SetActive(false);
    }

    public IEnumerator _increase(int from, int to, int max)
    {
        var label = GaugeLabel;
        label.Object.FindComponents<ScaleTween>().FirstOrDefault(tween => tween.Group == 1)?.PlayForward();
        var value = (float)from;
        // The speed grows with the distance, so every fill takes 1 / 1.5, about 0.67 seconds: 60
        // stars run at 90 a second. If from equals to, the speed is 0, but the loop is then not
        // entered.
        var speed = Math.Abs(to - from) * FillSpeedPerStar;
        SoundManager.instance.PlaySound("cooperation_Progressbar", loop: true);
        while (value < to)
        {
            label.Text = $"{(int)Math.Floor(value)}/{max}";
            Gauge.Value = max > 0 ? value / max : 0;
            value = Math.Min(to, value + (speed * GameTime.Delta));
            yield return null;
        }

        SoundManager.instance.StopSound("cooperation_Progressbar");
        // The loop draws before it advances, so it ends without having drawn the final value. This
        // sets it exactly, and also covers a fill with nothing to gain.
        Gauge.Value = max > 0 ? (float)to / max : 0;
        label.Text = $"{to}/{max}";
    }

    public IEnumerator _increaseEnd()
    {
        var second = Get<ProgressBar>("reward/incomplete/gauge2");
        // The second bar takes over the value where the climb stopped, so this must run after the
        // last _increase.
        second.Value = Gauge.Value;
        second.Object.SetActive(true);
        GaugeLabel.Object.FindComponents<ScaleTween>().FirstOrDefault(tween => tween.Group == 2)?.Restart();
        yield return Wait.Seconds(StepPause);
    }

    public IEnumerator _decrease(bool withRainbow)
    {
        var label = GaugeLabel;
        if (withRainbow)
        {
            Get("reward/incomplete/gauge/bg2").SetActive(true);
            // The number is faded out fully before the gauge drains, so it is not seen beside a
            // falling bar.
            AlphaTween.Begin(label.Object, FadeSeconds, 0);
            yield return Wait.Seconds(FadeSeconds);
        }

        var start = Gauge.Value;
        while (Gauge.Value > 0)
        {
            // Scaled by the starting value, so draining takes half a second from any height. The
            // floor of 0 is what lets the loop end.
            Gauge.Value = Math.Max(0, Gauge.Value - (EmptySpeed * start * GameTime.Delta));
            yield return null;
        }

        if (withRainbow)
        {
            // Not waited for: the 0.3 seconds of fading in run during the pause that opens the
            // next step in PlayAnimation.
            AlphaTween.Begin(label.Object, FadeSeconds, 1);
            Get("reward/incomplete/gauge/bg2").SetActive(false);
        }
    }
}
