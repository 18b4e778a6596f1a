/*
 * Checks particle effects by counting live particles and by reading pixels from the drawn screen.
 * Effect builds an effect from a few XML attributes on the white dot, and Play puts it on a new
 * object. Tests then step the game, because emission and movement follow game time. Other tests
 * supply an effect or pictures as assets, so that a skeleton or a turned sprite finds them by
 * name.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Pimbel.Engine.Tests;

public class ParticleTests : MotionFixture
{
    [Fact]
    public void ABurstPlaysOnceFreezesWhilePausedAndReplaysWhenShownAgain()
    {
        Particles burst = Play("""burst="5" life="0.5" duration="0.1" """);
        Pass(0.25f);
        burst.Pause();
        Pass(1);
        Assert.Equal((5, false), (burst.Count, burst.IsPlaying));

        // Play resumes the paused burst with 0.25 seconds of life left and does not emit a second
        // one; only hiding and showing the object does.
        burst.Play();
        Pass(0.5f);
        Assert.Equal((0, false), (burst.Count, burst.IsPlaying));

        burst.SetActive(false);
        burst.SetActive(true);
        GameLoop.Step();
        Assert.Equal(5, burst.Count);
    }

    [Fact]
    public void AStoppedLoopLetsItsParticlesRunOut()
    {
        Particles stream = Play("""loop="true" prewarm="true" rate="20" life="1" """);
        // Prewarming fills the stream before any step: rate 20 times life 1 gives about 20.
        Assert.InRange(stream.Count, 18, 22);
        Pass(3);
        stream.Stop();
        Pass(0.5f);
        // Half a second after the stop, the older half of the particles has died.
        Assert.InRange(stream.Count, 8, 12);
        Pass(0.6f);
        Assert.False(stream.IsPlaying);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 100)]
    public void OnlyATrailStaysBehindItsEmitter(bool trail, int expectedX)
    {
        Particles particles = Play($"""trail="{trail}" burst="1" """);
        particles.StartColor = new Color(1, 0, 0);
        // The burst has to be emitted at x 0 before the emitter moves, or both cases would draw at
        // 100.
        GameLoop.Step();
        particles.Object.LocalX = 100;
        GameLoop.Step();
        Assert.Equal(SKColors.Red, PixelAt(expectedX, 0));
    }

    [Fact]
    public void AParticleEmittedByCodeTakesTheGivenValues()
    {
        Play("").Emit(new Vector2(0, 50), new Vector2(200, 0), size: 10, lifetime: 2, new Color(0, 0, 1));
        Pass(0.5f);
        // After 0.5 seconds at speed 200 the centre is at x 100. Size 10 reaches only to 105,
        // while the dot's own size of 20 would cover 108.
        Assert.Equal((SKColors.Blue, SKColors.Black), (PixelAt(100, 50), PixelAt(108, 50)));
    }

    [Fact]
    public void AnAnimationSetsOffParticlesAtItsBone()
    {
        Assets.Supply("pop", Effect("""burst="1" """));
        // An animation without a name is played as "animation".
        Show("""<Skeleton><Bone name="tip" at="0,80"/><Anim emit="tip: pop@0.5"/></Skeleton>""").Play("animation");
        Pass(0.4f);
        Assert.Equal(SKColors.Black, PixelAt(0, 80));
        Pass(0.2f);
        Assert.Equal(SKColors.White, PixelAt(0, 80));
    }

    // Step 1 is wide where the others are square: drawn upright at the size of step 0, it shows wider than tall.
    [Theory]
    [InlineData(0, 0xFFFF0000)]
    [InlineData(100, 0xFF00FF00)]
    [InlineData(-90, 0xFF0000FF)]
    [InlineData(320, 0xFFFF0000)]
    public void ASpriteThatComesTurnedShowsTheStepNearestItsTurnUpright(float turn, uint colour)
    {
        // Four steps lie 90 degrees apart: 100 is nearest to step 1, -90 equals 270 and so step 3,
        // and 320 is nearest to 360, which wraps to step 0.
        SKColor[] steps = [SKColors.Red, SKColors.Lime, SKColors.Yellow, SKColors.Blue];
        for (int step = 0; step < steps.Length; step++)
            Assets.Supply($"bar_{step}", Block($"bar_{step}", step == 1 ? 40 : 20, step == 1 ? 10 : 20, steps[step]));

        Place().AddComponent<Particles>(particles => particles.Effect =
            ParticleEffect.Read(XElement.Parse($"""<Particles sprite="bar" turns="4" turn="{turn}" burst="1" size="20" fade="1"/>""")));
        GameLoop.Step();

        Assert.Equal(new SKColor(colour), PixelAt(0, 0));
        // The 40 by 10 picture spans 20 to each side and 5 up and down. Turned with its particle,
        // or shrunk to 20 wide, it would miss x 15.
        if (colour == 0xFF00FF00)
            Assert.Equal((SKColors.Lime, SKColors.Black), (PixelAt(15, 0), PixelAt(0, 8)));
    }

    [Theory]
    [InlineData("""turns="0" """)]
    [InlineData("""turns="8" flutter="2" """)]
    public void TurnedSpritesNeedAStepAndCannotFlutter(string attributes) =>
        Assert.ThrowsAny<FormatException>(() => Effect(attributes));

    private static ParticleEffect Effect(string attributes) =>
        ParticleEffect.Read(XElement.Parse($"""<Particles sprite="dot" {attributes}/>"""));

    private Particles Play(string attributes) => Place().AddComponent<Particles>(particles => particles.Effect = Effect(attributes));
}
