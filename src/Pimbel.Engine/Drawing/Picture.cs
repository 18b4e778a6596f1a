using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>The widths of a nine-slice frame, in units.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>A named image with a natural size. It is decoded when it is first drawn, unless it was prefetched.</summary>
public class Picture
{
    /// <summary>
    /// The pictures that hold pixels, decoded, being decoded or on a GPU, so that those left undrawn can let them go. Where nobody
    /// sweeps, as in tests, the list must keep no picture alive.
    /// </summary>
    private static readonly List<WeakReference<Picture>> holding = [];

    /// <summary>How often <see cref="LetUndrawnGo"/> has run; a picture notes the count when it is drawn.</summary>
    private static int sweeps;

    private const int ColoredKept = 4;

    /// <summary>How many scenes have begun; a picture notes the count when it is drawn.</summary>
    private static int scenes;

    private const int UndrawnSinceDecoded = -1;

    private readonly Func<SKData?>? read;
    private int drawnInSweep;
    private int drawnInScene = UndrawnSinceDecoded;
    private bool isHeld;
    private SKImage? image;
    private SKImage? onGpu;
    private Task<SKImage?>? decoding;
    /// <summary>The latest copies coloured ahead, the most recent first: a glow is often drawn in two or three colours at once.</summary>
    private (SKImage? Source, SKColorFilter? Filter, SKImage? Image)[] colored = [];
    private Resampled? resampled;

    // Where the pixels are not clear; learnt once the picture has been drawn large for a few frames, and kept with the file's pixels.
    private Coverage? coverage;
    private bool coverageKnown;
    private (long Frame, int InRow) drawnLarge;

    internal Picture(string name, Vector2 pixelSize, Func<SKData?>? read)
    {
        Name = name;
        PixelSize = pixelSize;
        this.read = read;
    }

    public string Name { get; }

    public Vector2 PixelSize { get; }

    public float PixelsPerUnit { get; init; } = 1;

    public Border Border { get; init; }

    /// <summary>The natural size, in interface units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>Whether its pixels are decoded, being decoded or on a GPU.</summary>
    internal bool HoldsPixels => image is not null || onGpu is not null || decoding is not null;

    public virtual SKImage Image
    {
        get
        {
            if (image is null)
            {
                image = TakeDecoded();
                Hold();
            }
            MarkDrawn();
            return image;
        }
    }

    /// <summary>Whether its pixels are still being decoded on another thread, which drawing it now would wait for.</summary>
    internal bool IsBeingDecoded => decoding is { IsCompleted: false };

    /// <summary>A picture read from a file keeps its pixels; one that code draws into may change under a copy.</summary>
    internal bool CanBeResampled => read is not null;

    /// <summary>
    /// The image for a canvas on this GPU. The first time, a picture read from a file moves there and lets the processor's copy go,
    /// which a driver without a GPU would otherwise hold as well. <see cref="Image"/> decodes it again for whoever still asks, and keeps it.
    /// </summary>
    internal SKImage ImageOn(GRContext gpu)
    {
        // A copy being made from the processor's image still reads it.
        if (onGpu is not null || read is null || resampled is { Busy: true })
        {
            MarkDrawn();
            return onGpu ?? Image;
        }

        // Drawn smaller, it is sampled from its mipmaps, which Skia would otherwise build into a copy of its own.
        var decoded = Image;
        if (decoded.ToTextureImage(gpu, mipmapped: true) is not { } moved || moved == decoded)
            return decoded;

        decoded.Dispose();
        image = null;
        return onGpu = moved;
    }

    /// <summary>Reads a PNG or JPEG file's bytes; null when they are no picture.</summary>
    public static Picture? FromEncoded(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : new Picture(name, new Vector2(codec.Info.Width, codec.Info.Height), () => SKData.CreateCopy(bytes));
    }

    /// <summary>Starts decoding on another thread, so that the frame that first shows the picture need not.</summary>
    public void Prefetch()
    {
        // What a scene reads ahead it means to show, though an earlier scene decoded it: it is no longer only that scene's.
        if (image is not null || decoding is not null)
            drawnInScene = UndrawnSinceDecoded;
        if (WarmUp.IsOn && read is not null && image is null && onGpu is null && decoding is null)
        {
            decoding = Task.Run(Decode);
            Hold();
        }
    }

    /// <summary>While a snapshot is drawn, gathers the pictures that it shows.</summary>
    internal static HashSet<Picture>? Shown { get; set; }

    /// <summary>Counts the picture as drawn in this sweep and this scene, as a snapshot that shows it does.</summary>
    internal void MarkDrawn()
    {
        MarkKept();
        drawnInScene = scenes;
    }

    private void MarkKept()
    {
        drawnInSweep = sweeps;
        Shown?.Add(this);
    }

    /// <summary>Marks the start of a scene, for <see cref="LetEarlierScenesGo"/>.</summary>
    public static void BeginScene() => scenes++;

    /// <summary>
    /// Frees the pixels of the pictures that an earlier scene drew and this one has not drawn since it began: the loading screen's
    /// backdrop and figures, or a closed screen's pictures that no bundle holds. What was read ahead and not drawn yet, as a stage's
    /// bursts and banners are, is kept. Call it once the scene has drawn what it shows, from the thread that draws.
    /// </summary>
    public static void LetEarlierScenesGo()
    {
        lock (holding)
        {
            foreach (var held in holding)
            {
                if (held.TryGetTarget(out var picture) && picture.HoldsPixels && picture.drawnInScene != UndrawnSinceDecoded &&
                    picture.drawnInScene < scenes)
                    picture.Release();
            }
        }
    }

    /// <summary>
    /// Frees the pixels of the pictures that nothing has drawn in the last <paramref name="sweepsUndrawn"/> calls, on the processor
    /// and on the GPU: a window closed long ago, a scene left, a pose that was read ahead and never shown. Those drawn again are
    /// read again. Call it from the thread that draws.
    /// </summary>
    public static void LetUndrawnGo(int sweepsUndrawn)
    {
        sweeps++;
        lock (holding)
        {
            for (int index = holding.Count - 1; index >= 0; index--)
            {
                if (holding[index].TryGetTarget(out var picture))
                {
                    if (picture.HoldsPixels && sweeps - picture.drawnInSweep <= sweepsUndrawn)
                        continue;
                    if (picture.HoldsPixels)
                        picture.Release();
                    picture.isHeld = false;
                }
                holding[index] = holding[^1];
                holding.RemoveAt(holding.Count - 1);
            }
        }
    }

    /// <summary>Frees the pixels; they are decoded again if the picture is drawn again.</summary>
    public void Release()
    {
        decoding?.ContinueWith(static decoded => decoded.Result?.Dispose(), TaskScheduler.Default);

        // A GPU's image belongs to the thread that draws.
        onGpu?.Dispose();

        // A large image's pages go straight back to the system (see SpareMemory), which takes the best part of a millisecond.
        // Nothing draws the image once it is no longer ours, so another thread may free it.
        var (decoded, tinted) = (image, colored);
        if (resampled is not null)
        {
            resampled.Release(decoded);
            decoded = null;
        }
        if (decoded is not null || tinted.Length > 0)
        {
            Task.Run(() =>
            {
                decoded?.Dispose();
                foreach (var copy in tinted)
                    copy.Image?.Dispose();
            });
        }
        (image, onGpu, decoding, colored, resampled) = (null, null, null, [], null);
    }

    public override string ToString() => Name;

    /// <summary>
    /// Where its pixels are not clear, for a picture read from a file that has been drawn large in each of the last few frames;
    /// null until then, or where nearly all of it is covered. Learning it reads each pixel once.
    /// </summary>
    internal Coverage? CoverageWhenDrawnLarge()
    {
        const int FramesFirst = 3;
        if (coverageKnown || read is null)
            return coverage;

        long frame = Resampled.Frame;
        if (drawnLarge.Frame != frame)
            drawnLarge = (frame, drawnLarge.Frame >= frame - 2 ? drawnLarge.InRow + 1 : 1);
        if (drawnLarge.InRow < FramesFirst)
            return null;

        coverage = Coverage.Of(Image);
        coverageKnown = true;
        return coverage;
    }

    /// <summary>How many sizes the picture is drawn at from a copy.</summary>
    internal int ResampledCopies => resampled?.Copies ?? 0;

    /// <summary>The picture drawn at <paramref name="size"/>, once a copy of it has been made. Drawing the copy counts as drawing the picture.</summary>
    internal SKImage? ResampledFor(in Resampled.Size size)
    {
        MarkDrawn();
        return (resampled ??= new Resampled()).For(this, size);
    }

    /// <summary>Counts the picture among those that hold pixels, as if it had just been drawn.</summary>
    private void Hold()
    {
        // Pixels decoded afresh have not been drawn yet, whatever an earlier scene did with the last ones.
        drawnInScene = UndrawnSinceDecoded;
        MarkKept();
        lock (holding)
        {
            if (isHeld || read is null)
                return;
            isHeld = true;
            holding.Add(new WeakReference<Picture>(this));
        }
    }

    /// <summary>A copy of the image with the filter applied. The latest few are kept.</summary>
    internal SKImage ColoredBy(SKColorFilter filter)
    {
        var source = Image;
        int found = colored.Length - 1;
        while (found >= 0 && (colored[found].Filter != filter || colored[found].Source != source))
            found--;
        if (found < 0)
        {
            using var surface = SKSurface.Create(new SKImageInfo(source.Width, source.Height));
            using var paint = new SKPaint { ColorFilter = filter };
            surface.Canvas.DrawImage(source, 0, 0, SKSamplingOptions.Default, paint);
            if (colored.Length < ColoredKept)
                Array.Resize(ref colored, colored.Length + 1);
            else
                colored[^1].Image?.Dispose();
            found = colored.Length - 1;
            colored[found] = (source, filter, surface.Snapshot());
        }

        // The most recent first, so that the one let go is the one drawn longest ago.
        var kept = colored[found];
        Array.Copy(colored, 0, colored, 1, found);
        colored[0] = kept;
        return kept.Image!;
    }

    private SKImage? Decode()
    {
        using var data = read?.Invoke();
        using var codec = data is null ? null : SKCodec.Create(data);
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height));
        bitmap?.SetImmutable();
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }

    private SKImage TakeDecoded()
    {
        var decoded = decoding is null ? Decode() : decoding.Result;
        decoding = null;
        if (decoded is null)
            Faults.Report($"The picture \"{Name}\" cannot be read.");
        return decoded ?? SKImage.Create(new SKImageInfo(1, 1));
    }
}
