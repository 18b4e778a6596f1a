/*
 * Shows the mileage before a draw and then slides it to the session's present value. Prepare must
 * run before Play and after the session has taken the reply's mileage, since it works out the
 * state by comparing the two. That state then picks the sounds, the skeleton's motion and the
 * rounding, and OfferAnotherDraw reads it for the retry button's tag.
 */
using static Pimbel.MoppleGachaMileageState;

namespace Pimbel;

/// <summary>The premium draws' mileage, sliding from what it was before a draw to what it is now.</summary>
public sealed class MileageGauge : Component
{
    private const string defaultGaugeSpriteName = "character_gacha_primium_gauge";
    private const string maxGaugeSpriteName = "character_gacha_primium_gaugemax";
    private const float SlideSeconds = 1;
    private const float GradeEffectDelay = 1.2f;

    /// <summary>What flashes on the stars when a full mileage has bought them.</summary>
    public SceneObject? gradeEffect;

    private int beforeMileage;
    private MoppleGachaMileageState mileageState;

    // Bound by the template.
    private Skeleton mileageSpine = null!;
    private SlideProgressGauge mileageGauge = null!;
    private Label mileageLabel = null!;
    private SceneObject mileageMaxObject = null!;

    /// <summary>NONE for a gauge that is not shown.</summary>
    public MoppleGachaMileageState State => mileageState;

    private bool IsRising => State is INCREASE or INCREASE_MAX;

    public void Prepare(MoppleGachaRewardWindowParam draw)
    {
        (beforeMileage, mileageState) = (draw.beforeMileage, draw.GetMileageState());
        SetActive(true);
        // The old value is drawn against the old maximum; the slide then measures against the
        // present one.
        Draw(beforeMileage, draw.beforeMaxMileage);
    }

    public IEnumerator Play()
    {
        // The mileage did not change, so the gauge stays as Prepare drew it.
        if (State == NONE)
            yield break;

        SoundManager.instance.PlaySound(IsRising ? "premium_point_increase" : "premium_point_use");
        // Runs beside the slide, and at 1.2 seconds comes just after its one second is over.
        if (State == MAX_CONSUME)
            CallLater(ShowGradeEffect, GradeEffectDelay);

        // The motion starts with the slide and is waited for at the end, so Play lasts as long as
        // the longer of the two.
        var flourish = mileageSpine.Play(IsRising ? "levelup" : State == MAX_CONSUME ? "point action1" : "end");
        yield return Slide();
        if (State == INCREASE_MAX)
        {
            SoundManager.instance.PlaySound("premium_point_max");
            mileageMaxObject.Get<Skeleton>("MaxSpine").Play("max");
        }

        yield return flourish.WaitUntilOver();
    }

    private IEnumerator Slide()
    {
        var (now, most) = (MoppleState.Session.premiumSpinMileage, MoppleState.Session.maxPremiumSpinMileage);
        for (var time = 0f; time < SlideSeconds; time += GameTime.Delta)
        {
            Draw(float.Lerp(beforeMileage, now, time / SlideSeconds), most);
            yield return null;
        }

        // The loop stops short of the end, so this last draw lands on the exact value.
        Draw(now, most);
    }

    private void Draw(float value, int most)
    {
        // The lower bound of 1 avoids dividing by a zero maximum, and the cap keeps the bar from
        // passing its end: 45 of 60 gives 0.75.
        var fraction = Math.Min(1, value / Math.Max(1, most));
        var isFull = fraction >= 1;
        mileageGauge.gaugeSprite.SpriteName = isFull ? maxGaugeSpriteName : defaultGaugeSpriteName;
        mileageGauge.UpdateProgressValue(fraction);
        mileageMaxObject.SetActive(isFull);

        // The number steps in its own direction at once: rising from 20, 20.3 shows 21; falling
        // from 30, 29.7 shows 29.
        var shown = (int)(IsRising ? MathF.Ceiling(value) : value);
        // At full, the max object takes the label's place.
        mileageLabel.SetActive(!isFull);
        mileageLabel.Text = string.Format(shown < 1 ? "[9A6230FF]{0}/{1}" : "[FDE3F4FF]{0}/{1}", shown, most);
    }

    private void ShowGradeEffect()
    {
        gradeEffect?.SetActive(true);
        SoundManager.instance.PlaySound("premium_point_star");
    }
}
