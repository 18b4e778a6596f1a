/*
 * Renders the wav assets of the content and measures their samples for clipping, clicks, loudness
 * and pitch. The Rendered fixture builds the clips once, and xUnit hands it to each test through
 * the constructor. FaultsOf judges a clip by itself, the loudness test compares clips with the
 * median effect, and the combo test compares ten clips with the first of them. The measures count
 * in samples at Rate, so they hold only for sounds rendered at that rate.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;

namespace Pimbel.Packer.Tests;

/// <summary>Measures every sound and tune that the game's content makes, since no one can listen to them all after each change.</summary>
public sealed class GameSoundTests(GameSoundTests.Rendered game) : IClassFixture<GameSoundTests.Rendered>
{
    private const int Rate = 22050;
    private const int WavHeader = 44;

    private const float Ceiling = 0.891f; // -1 dBFS
    /// <summary>
    /// The largest average of the samples, on a scale where full scale is 1.
    /// </summary>
    private const float MostOffCentre = 0.002f;
    private const float LongestEffect = 4.5f;
    private const float EdgeSeconds = 0.001f;
    /// <summary>
    /// This and HighestEnd are shares of the clip's own peak, so a quiet sound is judged as
    /// strictly as a loud one: with a peak of 0.8, the first millisecond may reach 0.4 and the last
    /// 0.16.
    /// </summary>
    private const float HighestStart = 0.5f;
    private const float HighestEnd = 0.2f;
    private const float SeamSurroundings = 0.01f;
    private const float SeamToUsualStep = 4;
    /// <summary>
    /// Where the seam is nearly silent the usual step is close to zero, and four times that would
    /// condemn a step no one hears; this is the least that is allowed.
    /// </summary>
    private const float SilentStep = 0.0005f;
    private const double MostAboveTheUsual = 3;

    [Fact]
    public void NoSoundClipsOrLeansOffCentreAndEachJoinsSilenceOrItselfSmoothly()
    {
        // Gathers the faults of all clips before asserting, so that one run names every sound to
        // be mended.
        string[] faults = [.. game.Clips.SelectMany(clip => FaultsOf(clip).Select(fault => $"{clip.Name}: {fault}"))];

        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    [Fact]
    public void NoEffectJumpsOutAndTheMusicStaysUnderThem()
    {
        double[] effects = [.. game.Clips.Where(clip => !clip.IsMusic).Select(clip => clip.Loudness).Order()];
        // The median, so that a few very loud or quiet effects hardly shift what the others are
        // measured against.
        double usual = effects[effects.Length / 2];

        Assert.All(game.Clips.Where(clip => !clip.IsMusic), clip => Assert.True(
            clip.Loudness <= usual + MostAboveTheUsual, $"{clip.Name} is {clip.Loudness - usual:0.0} dB louder than the usual effect"));
        Assert.All(game.Clips.Where(clip => clip.IsMusic), clip => Assert.True(
            clip.Loudness <= usual, $"{clip.Name} is {clip.Loudness - usual:0.0} dB louder than the usual effect"));
    }

    [Fact]
    public void TheComboClimbsTheMajorScale()
    {
        // Single makes the test fail if one of the ten names is missing or occurs twice.
        double[] pitches = [.. Enumerable.Range(1, 10).Select(n => game.Clips.Single(clip => clip.Name == $"se_{n}block_clear").Pitch())];

        // Turns frequency ratios into semitones above the first sound: twice the frequency gives
        // 12. The major scale is then 0, 2, 4, 5, 7, 9, 11, 12 and on into the next octave.
        double[] climb = [.. pitches.Select(pitch => 12 * Math.Log2(pitch / pitches[0]))];
        Assert.All(climb.Zip([0, 2, 4, 5, 7, 9, 11, 12, 14, 16]), step => Assert.Equal(step.Second, step.First, tolerance: 0.15));
    }

    /// <summary>
    /// Yields a message for each rule broken, possibly several for one clip. Loops leave early, as
    /// their end runs into their start and need not fall silent.
    /// </summary>
    private static IEnumerable<string> FaultsOf(Clip clip)
    {
        float peak = clip.Samples.Max(Math.Abs);
        if (peak > Ceiling)
            yield return $"peaks at {20 * Math.Log10(peak):0.00} dBFS";
        if (Math.Abs(clip.Samples.Average()) > MostOffCentre)
            yield return $"leans {clip.Samples.Average():0.0000} off centre";

        // A millisecond comes to 22 samples, the least an effect must have for the slices below.
        int edge = (int)(EdgeSeconds * Rate);
        if (clip.Loops)
        {
            // Where the end meets the start, the wave should step no further than it usually does on either side.
            int around = (int)(SeamSurroundings * Rate);
            // The last 220 samples followed by the first 220, as they sound when the loop comes
            // round. The median of the steps between neighbours hardly notices the one step at the
            // join, so it can serve as the measure for it: a usual step of 0.002 allows a jump of
            // 0.008.
            float[] seam = [.. clip.Samples[^around..], .. clip.Samples[..around]];
            float[] steps = [.. seam.Zip(seam.Skip(1)).Select(pair => Math.Abs(pair.Second - pair.First)).Order()];
            float jump = Math.Abs(clip.Samples[0] - clip.Samples[^1]);
            if (jump > Math.Max(SeamToUsualStep * steps[steps.Length / 2], SilentStep))
                yield return $"jumps by {jump:0.0000} where the loop joins, against a usual step of {steps[steps.Length / 2]:0.0000}";
            yield break;
        }

        if (clip.Samples.Length > LongestEffect * Rate)
            yield return $"lasts {clip.Samples.Length / (float)Rate:0.00} s";
        if (clip.Samples[..edge].Max(Math.Abs) > HighestStart * peak)
            yield return "starts with a click";
        if (clip.Samples[^edge..].Max(Math.Abs) > HighestEnd * peak)
            yield return "stops with a click";
    }

    /// <summary>Renders the whole game's sounds once for all the tests here; the packer's cache makes it quick after a build.</summary>
    public sealed class Rendered
    {
        public Rendered()
        {
            Asset[] sounds = [.. new Catalogue(Project.Repository).Assets.Where(asset => asset.Extension == "wav")];
            IReadOnlyDictionary<string, byte[]> bytes = ContentPacker.Render(sounds);
            // The rendered bytes are keyed by fingerprint, not by name.
            Clips = [.. sounds.Select(sound => Clip.Of(sound, bytes[sound.Fingerprint]))];
        }

        internal Clip[] Clips { get; }
    }

    internal sealed record Clip(string Name, float[] Samples, bool IsMusic, bool Loops)
    {
        private const float LoudnessWindow = 0.4f;
        private const float PitchFrom = 0.1f;
        private const float PitchFor = 0.2f;

        /// <summary>Weighted as the ear weighs pitch, over the loudest 0.4 s, in decibels under full scale.</summary>
        public double Loudness
        {
            get
            {
                float[] weighted = Weighting.Apply(Samples, Rate);
                int window = (int)(LoudnessWindow * Rate);
                // The stretches follow one another without overlap, and the last is divided by the
                // full window even if it is shorter. An effect of 0.1 s therefore counts about 6
                // dB quieter than one of the same strength lasting 0.4 s.
                double loudest = weighted.Chunk(window).Max(stretch => stretch.Sum(sample => (double)sample * sample)) / window;
                // The value is a mean square, already a power, so the factor is 10 and not 20:
                // 0.01 gives -20 dB.
                return 10 * Math.Log10(loudest);
            }
        }

        public static Clip Of(Asset sound, byte[] wav)
        {
            XElement recipe = sound.Recipe!;
            // Skips the header unread and takes the rest as 16-bit samples; dividing by 32768
            // brings them into -1 to just under 1.
            float[] samples = [.. MemoryMarshal.Cast<byte, short>(wav.AsSpan(WavHeader)).ToArray().Select(sample => sample / 32768f)];
            bool isMusic = recipe.Name == "Music";
            // Music loops unless its recipe says "once", whereas an effect loops only if its
            // recipe has a "loop" entry.
            return new Clip(sound.Name, samples, isMusic, isMusic ? !recipe.Flag("once") : recipe.Text("loop") is not null);
        }

        /// <summary>The strongest frequency a little after the strike, to within five cents.</summary>
        public double Pitch()
        {
            // Skips the first 0.1 s and keeps the next 0.2 s, so the clip must last at least 0.3 s
            // or the slice throws.
            float[] stretch = Samples[(int)(PitchFrom * Rate)..][..(int)(PitchFor * Rate)];
            // Tries 960 frequencies 5 cents apart, four octaves from 200 Hz to just under 3200 Hz;
            // a pitch outside that range cannot be found.
            return Enumerable.Range(0, 4 * 240).Select(cents => 200 * Math.Pow(2, cents * 5 / 1200.0)).MaxBy(hertz => Strength(stretch, hertz));
        }

        /// <summary>
        /// The Goertzel algorithm: measures the power at one frequency in a single pass, without a
        /// whole Fourier transform. The result is not scaled by length, so it serves only to
        /// compare frequencies over the same stretch.
        /// </summary>
        private static double Strength(float[] stretch, double hertz)
        {
            double turn = 2 * Math.Cos(Math.Tau * hertz / Rate), last = 0, before = 0;
            for (int index = 0; index < stretch.Length; index++)
            {
                // A Hann window fades both ends of the stretch to zero, so that cutting it out of
                // the sound does not smear strength over neighbouring frequencies.
                double window = 0.5 - 0.5 * Math.Cos(Math.Tau * index / stretch.Length);
                (before, last) = (last, stretch[index] * window + turn * last - before);
            }

            return last * last + before * before - turn * last * before;
        }
    }
}
