/*
 * Checks what a Bundle hands out from a zip archive built in memory by Zip, both whole and
 * damaged. Most tests pack the same 6 by 3 pixel PNG, with its facts in a ".pic" side file, in
 * "pictures.index" or nowhere, and tell from the picture's size which source was used: a scale of
 * 1.5 gives 4 by 2, none gives 6 by 3. Damage is followed through null results, log lines and
 * Faults.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Pimbel.Engine.Tests;

public class BundleTests : FreshGame
{
    [Fact]
    public void APictureTakenFromABundleOutlivesItsUnloading()
    {
        using var bitmap = new SKBitmap(6, 3);
        byte[] png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        var bundle = Bundle.Open("a", Zip(("sheet/a.png", png), ("sheet/a.pic", "scale=1.5"u8.ToArray())))!;
        var picture = Assert.Single(bundle.LoadAll<Picture>("sheet"));

        // The bundle no longer answers for the picture by name, but the one in hand must still
        // yield its image, which is first asked for after the unloading.
        bundle.Unload(withAssets: false);

        Assert.Null(Assets.Find<Picture>("sheet/a"));
        Assert.Equal(new Vector2(4, 2), picture.Size);
        Assert.Equal(6, picture.Image.Width);
    }

    [Fact]
    public void APictureWhoseSideFileGivesItsSizeIsNotReadUntilItIsDrawn()
    {
        using var bitmap = new SKBitmap(6, 3);
        byte[] png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        var bundle = Bundle.Open("a", Zip(
            ("a.png", png), ("a.pic", "scale=1.5\nsize=6,3"u8.ToArray()), ("cut.png", png[..10]), ("cut.pic", "size=6,3"u8.ToArray())))!;

        // A cut file shows only when it is drawn; its size is known before.
        var cut = bundle.Load<Picture>("cut")!;
        // Only ten bytes of this PNG are there, so the size can come only from the side file.
        // Nothing is reported until Image is asked for, which then gives a picture one pixel wide
        // and one fault.
        Assert.Equal(new Vector2(6, 3), cut.PixelSize);
        Assert.Equal(new Vector2(4, 2), bundle.Load<Picture>("a")!.Size);
        Assert.Equal(6, bundle.Load<Picture>("a")!.Image.Width);
        Assert.Empty(Faults.Take());

        Assert.Equal(1, cut.Image.Width);
        Assert.Single(Faults.Take());
    }

    [Fact]
    public void ABundlesIndexGivesItsPicturesTheirFactsAndAPictureMissingFromItReadsItsHeader()
    {
        using var bitmap = new SKBitmap(6, 3);
        byte[] png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        var bundle = Bundle.Open("a", Zip(
            ("frame.png", png), ("loose.png", png), ("loose.pic", "scale=3"u8.ToArray()),
            ("pictures.index", "frame\tborder=1,0.5,1,0.5\tscale=1.5\tsize=6,3\n"u8.ToArray())))!;

        var frame = bundle.Load<Picture>("frame")!;
        Assert.Equal((new Vector2(4, 2), new Border(1, 0.5f, 1, 0.5f)), (frame.Size, frame.Border));

        // Once there is an index, it alone is asked: a side file beside it is stale.
        var loose = bundle.Load<Picture>("loose")!;
        // The stale scale of 3 would have made this 2 by 1. The size comes from the PNG's own
        // header, at one pixel to the unit.
        Assert.Equal((new Vector2(6, 3), 1f), (loose.Size, loose.PixelsPerUnit));
    }

    [Fact]
    public void DamageGivesNothingAndALogLine()
    {
        List<string> lines = [];
        EngineLog.Written += (text, _, _) => lines.Add(text);
        byte[] bytes = Zip(("broken.template", "<Template"u8.ToArray()));

        // A zip's directory ends the file, so losing the last ten bytes makes the whole archive
        // unreadable. The second bundle opens, and only its template fails. Both failures are
        // logged, but just one counts as a fault.
        Assert.Null(Bundle.Open("cut", bytes[..^10]));
        Assert.Null(Bundle.Open("whole", bytes)!.Load<Template>("broken"));

        Assert.Equal(2, lines.Count);
        Assert.Single(Faults.Take());
    }

    [Fact]
    public void ADamagedEntryIsAFaultEvenWhereItsBundleCanDoWithoutIt()
    {
        using var bitmap = new SKBitmap(6, 3);
        byte[] png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        var index = System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("a\tscale=1.5\tsize=6,3\n", 200)));
        byte[] bytes = Zip(("a.png", png), ("pictures.index", index));
        // The first match is the name in the entry's own header, with the compressed data right
        // behind it. Overwriting eight bytes there spoils that entry alone and leaves the
        // archive's directory readable.
        var data = bytes.AsSpan().IndexOf("pictures.index"u8) + "pictures.index".Length;
        bytes.AsSpan(data + 2, 8).Fill(0xFF);

        // Without its index the picture still reads its own header, so play would not miss it.
        Assert.Equal(new Vector2(6, 3), Bundle.Open("a", bytes)!.Load<Picture>("a")!.Size);
        Assert.Contains("pictures.index is damaged", Assert.Single(Faults.Take()));
    }

    private static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        var stream = new MemoryStream();
        // The archive writes its directory when disposed, so this block has to close before the
        // bytes are taken. Each entry is likewise closed before the next is created.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in entries)
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }
        return stream.ToArray();
    }
}
