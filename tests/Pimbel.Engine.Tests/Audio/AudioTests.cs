/*
 * Plays small made-up clips through an AudioSource and checks the numbers that come out of the
 * Mixer. Level and Tone build 16-bit mono clips, a test sets them going, and MixLeft pulls the
 * next frames of the mix. Each pull moves playback on, so the order and length of the MixLeft
 * calls matter as much as the values compared. The clock test moves time with Mixer.Advance
 * instead.
 */
using System.Runtime.InteropServices;

namespace Pimbel.Engine.Tests;

public class AudioTests : FreshGame
{
    private readonly AudioSource source = new SceneObject("Speaker").AddComponent<AudioSource>();

    [Fact]
    public void OneShotsOverlapEachAtItsOwnPitch()
    {
        source.PlayOneShot(Level(0.25f, frames: 4));
        // The new pitch leaves the shot already under way alone. The second shot gets through its
        // four frames in two, so the mix is 0.25 + 0.25 * 0.5 = 0.375 twice, then 0.25 twice, then
        // silence.
        source.Pitch = 2;
        source.PlayOneShot(Level(0.25f, frames: 4), volume: 0.5f);

        Assert.Equal([0.375f, 0.375f, 0.25f, 0.25f, 0], MixLeft(5));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoudPileUpIsTurnedDownBelowFullScale()
    {
        for (var i = 0; i < 100; i++)
            source.PlayOneShot(Level(0.9f, frames: 4));

        // Simply added up, the shots would reach 90 times full scale. The lower bound rules out a
        // limiter that all but mutes them.
        Assert.All(MixLeft(4), sample => Assert.InRange(sample, 0.5f, Limiter.Ceiling));
    }

    [Fact]
    public void AComboBurstStaysUnderFullScaleAndTheNextSoundIsHeardAsItIs()
    {
        // A dozen loud effects land within a quarter of a second, as in a long combo over the music.
        var music = new SceneObject("Music").AddComponent<AudioSource>();
        music.Clip = Tone(196, seconds: 1, level: 0.6f);
        music.Loop = true;
        music.Volume = 0.8f;
        music.Play();

        var loudest = 0f;
        for (var block = 0; block < 24; block++)
        {
            if (block < 12)
                source.PlayOneShot(Tone(523 * MathF.Pow(2, block / 12f), seconds: 0.3f, level: 0.8f));
            loudest = MathF.Max(loudest, MixLeft(512).Max(MathF.Abs));
        }

        Assert.InRange(loudest, 0.7f, Limiter.Ceiling);

        music.Stop();
        // These blocks let the last tones run out and the limiter let go; otherwise the 0.5 below
        // would not come back exactly.
        for (var block = 0; block < 40; block++)
            MixLeft(512);
        source.PlayOneShot(Level(0.5f, frames: 4));
        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f], MixLeft(4));
    }

    [Fact]
    public void APauseFadesOutAndWhatFollowsItFadesIn()
    {
        source.Clip = Level(0.5f, Mixer.SampleRate);
        source.Loop = true;
        source.Play();
        MixLeft(4);

        source.Pause();
        // The fade lasts one mixed block: it starts at the full 0.5 and is silent by the next.
        var fading = MixLeft(4);
        Assert.Equal(0.5f, fading[0]);
        Assert.InRange(fading[^1], 0, 0.25f);
        Assert.Equal([0, 0, 0, 0], MixLeft(4));

        source.Play();
        var rising = MixLeft(4);
        Assert.Equal(0, rising[0]);
        Assert.InRange(rising[^1], 0.25f, 0.5f);
        Assert.Equal([0.5f, 0.5f], MixLeft(2));
    }

    [Fact]
    public void WithoutADeviceALoopFollowsTheClockAndHoldsWhilePaused()
    {
        source.Clip = Level(0.5f, Mixer.SampleRate);
        source.Loop = true;
        source.Play();
        Mixer.Advance(1.25f);
        source.Pause();
        Mixer.Advance(0.5f);
        source.Play();
        // The clip lasts one second, so 1.25 seconds wrap round to 0.25, and the half second spent
        // paused adds nothing.
        Assert.Equal(0.25f, source.Time, precision: 3);

        source.Loop = false;
        Mixer.Advance(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AWavFileIsReadPastOtherChunksAndUpToWhereItIsCut()
    {
        // The odd-sized "note" chunk carries a padding byte. The data chunk claims far more than
        // the 200 bytes present, which are 50 frames of 4 bytes at 100 a second: half a second.
        // The first 30 bytes end before the format's body.
        byte[] file =
        [
            .. "RIFF\0\0\0\0WAVEnote"u8, 1, 0, 0, 0, 0, 0,
            .. "fmt "u8, 16, 0, 0, 0, 1, 0, 2, 0, 100, 0, 0, 0, 144, 1, 0, 0, 4, 0, 16, 0,
            .. "data"u8, 255, 255, 255, 255, .. new byte[200],
        ];

        Assert.Equal(0.5f, AudioClip.FromWav("cut", file).Length);
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("headless", file[..30]));
    }

    private static AudioClip Level(float level, int frames)
    {
        // Scaling by 32768 keeps levels such as 0.25 exact (8192), so tests can compare for
        // equality. The level must stay below 1, which would not fit a short.
        var samples = Enumerable.Repeat((short)(level * 32768), frames).ToArray();
        return new AudioClip("level", MemoryMarshal.AsBytes(samples.AsSpan()).ToArray(), channels: 1, Mixer.SampleRate);
    }

    private static AudioClip Tone(float hertz, float seconds, float level)
    {
        var samples = new short[(int)(seconds * Mixer.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(level * short.MaxValue * MathF.Sin(MathF.Tau * hertz * i / Mixer.SampleRate));
        return new AudioClip("tone", MemoryMarshal.AsBytes(samples.AsSpan()).ToArray(), channels: 1, Mixer.SampleRate);
    }

    private static float[] MixLeft(int frames)
    {
        var block = new float[frames * Mixer.Channels];
        Mixer.Mix(block);
        return [.. block.Where((_, index) => index % Mixer.Channels == 0)];
    }
}
