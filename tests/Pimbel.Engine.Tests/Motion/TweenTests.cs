/*
 * Checks tweens, easing curves, springs and damping against game time. Most tests begin a tween on
 * a new object under the root, pass a stretch of time and compare its value with the share of the
 * way it should have gone. With a duration of 1 and a target of 100, the expected x is simply the
 * percentage of time passed.
 */
namespace Pimbel.Engine.Tests;

public class TweenTests : MotionFixture
{
    private static readonly Vector3 Far = new(100, 0, 0);

    [Fact]
    public void EveryEaseLandsExactlyOnTimeAndFinishesOnce()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            int finishes = 0;
            PositionTween tween = PositionTween.Begin(Place(), 0.5f, Far);
            (tween.Ease, tween.Delay, tween.Finished) = (ease, 0.25f, () => finishes++);

            // Delay and duration add up to 0.75 seconds. One step earlier the tween must not have
            // finished, and the next step must end it exactly on its target.
            Pass(0.75f - GameTime.StepSeconds);
            Assert.Equal(0, finishes);
            GameLoop.Step();
            Assert.Equal((Far, false, 1), (tween.Value, tween.Enabled, finishes));
            Pass(0.5f);
            Assert.Equal(1, finishes);
            // Just before the end an ease has to be near 1, or the last step would show a jump.
            // Step is exempt because jumping is what it does.
            Assert.True(ease == Ease.Step || MathF.Abs(ease.Apply(0.9999f) - 1) < 0.01f, $"{ease} jumps at its end");
        }
    }

    [Theory]
    [InlineData(TweenStyle.Once, 100)]
    [InlineData(TweenStyle.Loop, 25)]
    [InlineData(TweenStyle.PingPong, 75)]
    public void StyleDecidesWhatFollowsTheEnd(TweenStyle style, float expectedX)
    {
        PositionTween tween = PositionTween.Begin(Place(), 1, Far);
        tween.Style = style;
        // A quarter of a second past the end, a loop is at 25 again and a ping-pong is on its way
        // back at 75.
        Pass(1.25f);
        Assert.Equal(expectedX, tween.Value.X, 0.1f);
    }

    [Fact]
    public void ReversesFromWhereItStandsAndReplaysWholeAfterAReset()
    {
        PositionTween tween = PositionTween.Begin(Place(), 1, Far);
        Pass(0.5f);
        tween.PlayReverse();
        // Reversing goes on from 50 rather than from an end, so 0.25 seconds lead to 25.
        Pass(0.25f);
        Assert.Equal(25, tween.Value.X, 0.1f);

        Pass(1);
        tween.ResetToBeginning();
        tween.PlayForward();
        Assert.Equal(0, tween.Value.X);
        Pass(0.5f);
        Assert.Equal(50, tween.Value.X, 0.1f);
    }

    [Fact]
    public void AListenerCanChainTheSameTween()
    {
        SceneObject target = Place();
        int calls = 0;
        PositionTween.Begin(target, 0.5f, Far).Finished = () =>
        {
            calls++;
            // Begin reuses the tween already on the object and drops its Finished callback;
            // otherwise the second end would call this handler again.
            PositionTween.Begin(target, 0.5f, -Far);
        };
        Pass(2);
        Assert.Equal((-Far, 1), (target.LocalPosition, calls));
        Assert.Single(target.FindComponents<Tween>());
    }

    [Fact]
    public void ADelayedTweenHoldsItsStartUnlessItFollowsAnother()
    {
        SceneObject target = Place();
        target.AddComponent<ScaleTween>(tween => (tween.From, tween.Delay) = (Vector3.Zero, 1));
        target.AddComponent<PositionTween>(tween => (tween.To, tween.Duration) = (Far, 1));
        // This tween waits too, but must not force its start of 100 onto the object, because
        // another tween is moving it. The scale tween has no such partner and holds zero while it
        // waits.
        target.AddComponent<PositionTween>(tween => (tween.From, tween.Delay) = (Far, 1));
        Pass(0.5f);
        Assert.Equal(Vector3.Zero, target.LocalScale);
        Assert.Equal(50, target.LocalX, 0.1f);
    }

    [Fact]
    public void OnlyRealTimeTweensRunWhileTheGameStandsStill()
    {
        GameTime.Scale = 0;
        PositionTween inGame = PositionTween.Begin(Place(), 0.5f, Far);
        PositionTween real = PositionTween.Begin(Place(), 0.5f, Far);
        real.RealTime = true;
        Pass(1);
        Assert.Equal((Vector3.Zero, Far), (inGame.Value, real.Value));
    }

    [Fact]
    public void FadingABareObjectFadesWhatIsBelowIt()
    {
        SceneObject holder = Place();
        new SceneObject("Picture", holder).AddComponent<SpriteRenderer>().Picture = Assets.Get<Picture>("dot");
        AlphaTween.Begin(holder, duration: 0, 0.5f);
        // Half of 255 is about 127. A duration of 0 takes effect without a step.
        Assert.InRange(PixelAt(0, 0).Red, 126, 129);
    }

    /// <summary>
    /// Keys read time:value, optionally followed by the slopes before and after the key. Beyond the
    /// last key its value holds. In the third case the inner slopes of 1 give a straight line; flat
    /// ones would give 0.216 at 0.3.
    /// </summary>
    [Theory]
    [InlineData("0:0 0.5:1 1:0", 0.25f, 0.5f)]
    [InlineData("0:0 0.5:1 1:0", 2, 0)]
    [InlineData("0:0:0:1 1:1:1:0", 0.3f, 0.3f)]
    public void CurvesFollowTheirKeysAndSlopes(string keys, float time, float expected) =>
        Assert.Equal(expected, Curve.Parse(keys).Evaluate(time), 0.001f);

    [Fact]
    public void SpringAndDampingArriveWithoutOvershooting()
    {
        SpringPosition spring = SpringPosition.Begin(Place(), Far, strength: 10);
        (float damped, float velocity) = (0, 0);
        for (int frame = 0; frame < 60; frame++)
        {
            GameLoop.Step();
            // The velocity is carried from call to call, so it has to live outside the loop.
            damped = Smooth.Damp(damped, 100, ref velocity, 0.1f, GameTime.Delta);
            Assert.True(damped <= 100 && spring.Object.LocalX <= 100);
        }

        // The spring ends exactly on its target and switches itself off, while damping only comes
        // close.
        Assert.Equal((Far, false), (spring.Object.LocalPosition, spring.Enabled));
        Assert.Equal(100, damped, 0.002f);
    }
}
