/*
 * Checks the pictures and sounds that recipes produce, by looking at pixels and samples and not at
 * stored reference files. Most tests describe a sprite or sound in markup, pack it through a
 * scratch Project and decode the entry from the bundle; the loudness test calls Weighting
 * directly. Expected values follow from geometry, chord pitches or signal levels, so a change of
 * default size, colour, scale or sample rate shows up here.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;

namespace Pimbel.Packer.Tests;

public sealed class RecipeTests : IDisposable
{
    private const int Rate = 22050;
    /// <summary>
    /// Bytes before the first sample in a plain PCM WAV file; Samples skips them.
    /// </summary>
    private const int WavHeader = 44;

    private readonly Project project = new();

    public void Dispose() => project.Dispose();

    [Theory]
    [InlineData("""<Layer shape="rect" size="10" at="10,10" fill="red"/>""", 30, 10, 0xFFF0584F)]
    [InlineData("""<Layer rotate="90"><Layer shape="rect" size="10" at="15,0"/></Layer>""", 20, 5, 0xFFFFFFFF)]
    [InlineData("""<rect width="10" height="10" fill="green"/>""", 5, 5, 0xFF6CC04A)]
    [InlineData("""<Layer shape="rect" outline="4"/>""", 20, 1, 0xFF5A341E)]
    [InlineData("""<Layer shape="rect" size="20" outline="8"/>""", 2, 2, 0u)]
    [InlineData("""<Layer shape="rect" tint="blue"/>""", 20, 20, 0xFF4DB2F0)]
    [InlineData("""<Layer shape="rect"/><Layer shape="circle" size="10" blend="erase"/>""", 20, 20, 0u)]
    [InlineData("""<Layer shape="rect" size="10"/><Layer shape="rect" blend="inside"/>""", 2, 2, 0u)]
    [InlineData("""<Layer sprite="frame" stretch="true"/>""", 20, 3, 0xFFFFFFFF)]
    public void LayersPaintWhereTheySay(string layers, int x, int y, uint colour)
    {
        // At res 1 the picture is 40 by 40 pixels. Layers are placed from the centre with y
        // upwards, so at="10,10" lands on pixel (30, 10), and turning (15, 0) by 90 degrees gives
        // (20, 5). Raw SVG shapes count from the top left instead. The stretched frame keeps its
        // border unscaled: its outline of 2 ends before row 3, where an even fourfold stretch
        // would carry it to row 8.
        project.Bundle("goods", $"""
            <Piece name="frame" shape="rect" size="10" border="3" outline="2"/>
            <Sprite name="a" size="40" res="1">{layers}</Sprite>
            """).Pack();

        using var picture = SKBitmap.Decode(project.Entries("goods")["a.png"]);
        // The colour is read as alpha, red, green, blue, so 0 is a fully clear pixel.
        Assert.Equal(new SKColor(colour), picture.GetPixel(x, y));
    }

    [Fact]
    public void AnIconsShadesAreNotWhite()
    {
        project.Bundle("goods", """<Sprite name="a" icon="hut"/>""").Pack();

        using var picture = SKBitmap.Decode(project.Entries("goods")["a.png"]);
        // White has blue 255, so an opaque pixel above 200 would mean an unshaded part. Partly
        // transparent edge pixels are left out.
        Assert.DoesNotContain(picture.Pixels, pixel => pixel is { Alpha: 255, Blue: > 200 });
    }

    [Fact]
    public void ASheetLendsItsAttributesToAFamily()
    {
        project.Bundle("goods", """<Sheet name="n" size="40,60" border="4,8"><Family name="{d}" var="d" in="1..2" text="{d}"/></Sheet>""");
        project.Pack();

        Dictionary<string, byte[]> entries = project.Entries("goods");
        using var picture = SKBitmap.Decode(entries["n/2.png"]);
        // The default scale of 1.5 turns 40 by 60 into 60 by 90. The border in the .pic text stays
        // in unscaled units, with 4,8 repeated for the opposite sides.
        Assert.Equal((60, 90), (picture.Width, picture.Height));
        Assert.NotEqual(entries["n/1.png"], entries["n/2.png"]);
        Assert.Equal("border=4,8,4,8\nscale=1.5\nsize=60,90\n", project.Text("goods", "n/1.pic"));
        Assert.Equal(
            "n/1\tborder=4,8,4,8\tscale=1.5\tsize=60,90\nn/2\tborder=4,8,4,8\tscale=1.5\tsize=60,90\n", project.Text("goods", "pictures.index"));
    }

    [Fact]
    public void EveryPresetIsAudibleStaysClearOfClippingAndEndsInSilence()
    {
        string presets = File.ReadAllText(Path.Combine(Project.Repository.Content, "Kit/Audio/Presets.xml"));
        IEnumerable<string> names = XElement.Parse(presets).Elements().Select(preset => preset.Attribute("name")!.Value);
        // The repository's presets are copied into the scratch project, and one sound is made from
        // each. In the $$ string the double braces are filled in by C#, while {p} is left for the
        // packer.
        project.Write("Presets.xml", presets)
            .Bundle("sound", $$"""<Each var="p" in="{{string.Join(' ', names)}}"><Sound name="{p}" preset="{p}" volume="5"/></Each>""")
            .Pack();

        Assert.All(project.Entries("sound").Keys, name =>
        {
            short[] samples = Samples(name);
            // The cast matters: Math.Abs throws on the lowest short. The upper bound leaves room
            // below 32767 even at volume 5.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 5000, 27000);
            Assert.Equal(0, samples[^1]);
        });
    }

    [Fact]
    public void MusicFollowsItsChordsAndLoopsOnTheBar()
    {
        project.Bundle("sound", """
            <Music name="m" tempo="120" chords="Am F/G" reverb="0"><Track instrument="whistle" step="2" pattern="1" octave="5"/></Music>
            """).Pack();

        short[] samples = Samples("m.wav");
        // At tempo 120 a bar of four beats lasts 2 seconds. Am fills the first bar, F and G share
        // the second, which makes 4 seconds in all.
        Assert.Equal(4 * Rate, samples.Length);
        foreach ((int second, int hertz) in new[] { (0, 440), (2, 698), (3, 784) })
        {
            // The middle half of the second keeps clear of the chord changes at both ends.
            short[] half = samples[(second * Rate + Rate / 4)..][..(Rate / 2)];
            // A tone crosses zero twice in a cycle, so the crossings in half a second equal its
            // frequency: 440 for A.
            int crossings = half.Zip(half.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0);
            Assert.InRange(crossings, hertz - 4, hertz + 4);
        }
    }

    [Theory]
    [InlineData(20, -16, -10)]
    [InlineData(100, -2, 0)]
    [InlineData(1000, 0, 1.5)]
    [InlineData(6000, 3, 5)]
    public void LoudnessIsWeighedAsTheEarHearsPitch(float hertz, double lowestDecibels, double highestDecibels)
    {
        float[] sine = [.. Enumerable.Range(0, Rate).Select(index => MathF.Sin(MathF.Tau * hertz * index / Rate))];

        // The first half second is dropped to let the filter settle.
        float[] weighted = Weighting.Apply(sine, Rate)[(Rate / 2)..];
        // A full sine has a mean square of 0.5, so an unweighted tone would measure 0 decibels.
        double decibels = 10 * Math.Log10(weighted.Average(sample => (double)sample * sample) / 0.5);
        Assert.InRange(decibels, lowestDecibels, highestDecibels);
    }

    private short[] Samples(string entry) => MemoryMarshal.Cast<byte, short>(project.Entries("sound")[entry].AsSpan(WavHeader)).ToArray();
}
