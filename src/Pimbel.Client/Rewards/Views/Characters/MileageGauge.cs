/*
 * Animates the mileage gauge in two steps. Prepare draws the old value and stores beforeMileage
 * and State; the Play coroutine then slides to the totals held in SharedData. State picks the
 * sounds, the animation and the rounding in Draw, so Prepare has to come first, and with NONE Play
 * ends at once.
 */
using static Pimbel.MoppleGachaMileageState;

namespace Pimbel;

/// <summary>The premium draws' mileage, sliding from what it was before a draw to what it is now.</summary>
public sealed class MileageGauge : Component
{
    private const string DefaultGaugeSpriteName = "character_gacha_primium_gauge";
    private const string MaxGaugeSpriteName = "character_gacha_primium_gaugemax";
    private const float SlideSeconds = 1;
    private const float GradeEffectDelay = 1.2f;

    /// <summary>What flashes on the stars when a full mileage has bought them.</summary>
    public SceneObject? gradeEffect;

    private int beforeMileage;

    /// <summary>NONE for a gauge that is not shown.</summary>
    public MoppleGachaMileageState State { get; private set; }

    private bool IsRising => State is INCREASE or INCREASE_MAX;

    public void Prepare(MoppleGachaRewardWindowParam draw)
    {
        (beforeMileage, State) = (draw.beforeMileage, draw.GetMileageState());
        SetActive(true);
        Draw(beforeMileage, draw.beforeMaxMileage);
    }

    public IEnumerator Play()
    {
        if (State == NONE)
            yield break;

        SoundManager.instance.PlaySound(IsRising ? "premium_point_increase" : "premium_point_use");
        if (State == MAX_CONSUME)
            CallLater(ShowGradeEffect, GradeEffectDelay);

        // Started before the slide so that both run together; the wait at the end covers an
        // animation that outlasts it.
        var flourish = Get<Skeleton>("MileageSpine").Play(IsRising ? "levelup" : State == MAX_CONSUME ? "point action1" : "end");
        yield return Slide();
        if (State == INCREASE_MAX)
        {
            SoundManager.instance.PlaySound("premium_point_max");
            Get<Skeleton>("Max/MaxSpine").Play("max");
        }

        yield return flourish.WaitUntilOver();
    }

    private IEnumerator Slide()
    {
        var (now, most) = (SharedData.instance.premiumSpinMileage, SharedData.instance.maxPremiumSpinMileage);
        for (var time = 0f; time < SlideSeconds; time += GameTime.Delta)
        {
            Draw(float.Lerp(beforeMileage, now, time / SlideSeconds), most);
            yield return null;
        }

        // The loop ends without reaching a full fraction of 1, so this last call sets the exact
        // final value.
        Draw(now, most);
    }

    private void Draw(float value, int most)
    {
        // The divisor is at least 1, which avoids dividing by zero. A value above the maximum
        // counts as full: 130 of 100 gives 1, shows Max and hides the label.
        var fraction = Math.Min(1, value / Math.Max(1, most));
        var isFull = fraction >= 1;
        var gauge = Get<SlideProgressGauge>("GaugeSlidePanel");
        gauge.gaugeSprite.SpriteName = isFull ? MaxGaugeSpriteName : DefaultGaugeSpriteName;
        gauge.UpdateProgressValue(fraction);
        Get("Max").SetActive(isFull);

        // A rising value is rounded up and a falling one cut off, so 10.4 shows as 11 on the way
        // up and as 10 on the way down.
        var shown = (int)(IsRising ? MathF.Ceiling(value) : value);
        var label = Get<Label>("ValueLabel");
        label.SetActive(!isFull);
        label.Text = shown < 1 ? $"[9A6230FF]{shown}/{most}" : $"[FDE3F4FF]{shown}/{most}";
    }

    private void ShowGradeEffect()
    {
        gradeEffect?.SetActive(true);
        SoundManager.instance.PlaySound("premium_point_star");
    }
}
