using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>
/// Copies of a large picture at the sizes it keeps being drawn at, for a canvas without a GPU. Scaling costs the processor three or
/// four times what copying does, so a backdrop that fills the screen at the same size frame after frame is scaled once, on another
/// thread, and then copied upright to whole pixels, its alpha still applied as it is drawn. A tint, grey or fill is drawn into the
/// copy: without a GPU, copying through a colour filter costs nine times a plain copy.
/// </summary>
internal sealed class Resampled
{
    /// <summary>A picture covering less is cheap enough to scale each time.</summary>
    public const float LeastPixels = 32 * 1024;

    /// <summary>
    /// The sizes kept at once: a picture may be drawn more than once a frame, mirrored or in other colours, as a glow is behind a
    /// window and each of its goods.
    /// </summary>
    private const int SizesKept = 4;

    /// <summary>The frames in a row that draw a size before it is copied, so that what grows or shrinks, or pulses, is not.</summary>
    private const int SteadyFrames = 6;

    [ProcessWide]
    private static long frame;

    private readonly Slot[] slots = new Slot[SizesKept];

    /// <summary>Copies for sizes no longer drawn that were still being made when they were let go: they still read the image.</summary>
    private readonly List<Task<SKImage?>> forgotten = [];

    /// <summary>The copies made and kept.</summary>
    public int Copies => slots.Count(static slot => slot.Making is { IsCompletedSuccessfully: true, Result: not null });

    /// <summary>True while a copy is being made from the picture's image, which must then stay.</summary>
    public bool Busy => Array.Exists(slots, slot => slot.Making is { IsCompleted: false }) || forgotten.Exists(made => !made.IsCompleted);

    /// <summary>The frames drawn so far. A frame may be drawn twice, so a size drawn in either of the last two is still in a row.</summary>
    internal static long Frame => frame;

    /// <summary>Called as each frame begins to be drawn.</summary>
    public static void NextFrame() => frame++;

    /// <summary>
    /// The copy for <paramref name="size"/>, or null while there is none yet, as when the picture has not been drawn at that size
    /// long enough.
    /// </summary>
    public SKImage? For(Picture picture, in Size size)
    {
        int found = 0;
        while (found < SizesKept && slots[found].Size != size)
            found++;
        if (found == SizesKept)
        {
            found = Unwanted();
            Forget(ref slots[found]);
            slots[found] = new Slot(size, Frame, 1, null);
            return null;
        }

        ref var slot = ref slots[found];
        if (slot.LastFrame < Frame)
            slot.FramesInRow = slot.LastFrame >= Frame - 2 ? slot.FramesInRow + 1 : 1;
        if (slot.Making is null && slot.FramesInRow >= SteadyFrames)
            slot.Making = Start(picture, size);
        slot.LastFrame = Frame;
        return slot.Making is { IsCompletedSuccessfully: true } made ? made.Result : null;
    }

    /// <summary>
    /// The slot to give up: the one drawn longest ago, and of those the one without a copy, as a size that pulses never has one.
    /// </summary>
    private int Unwanted()
    {
        int unwanted = 0;
        for (int i = 1; i < SizesKept; i++)
        {
            if (slots[i].LastFrame < slots[unwanted].LastFrame
                || (slots[i].LastFrame == slots[unwanted].LastFrame && slots[i].Making is null && slots[unwanted].Making is not null))
                unwanted = i;
        }
        return unwanted;
    }

    /// <summary>Frees the copies, and then the image they were made from, once nothing is making one; neither is drawn again.</summary>
    public void Release(SKImage? source)
    {
        var making = slots.Select(slot => slot.Making).OfType<Task<SKImage?>>().ToArray();
        var reading = making.Concat(forgotten).ToArray();
        Array.Clear(slots);
        forgotten.Clear();
        Task.WhenAll(reading).ContinueWith(
            _ =>
            {
                foreach (var copy in making)
                    DisposeMade(copy);
                source?.Dispose();
            },
            TaskScheduler.Default);
    }

    /// <summary>Makes a copy on another thread, or at once where nothing is warmed up, as in a test.</summary>
    /// <remarks>A method of its own, or the lookup would allocate what the task captures each time it is called.</remarks>
    private static Task<SKImage?> Start(Picture picture, Size size)
    {
        var image = picture.Image;
        return WarmUp.IsOn ? Task.Run(() => Make(image, picture, size)) : Task.FromResult(Make(image, picture, size));
    }

    private void Forget(ref Slot slot)
    {
        forgotten.RemoveAll(static made => made.IsCompleted);
        if (slot.Making is { } making)
        {
            making.ContinueWith(DisposeMade, TaskScheduler.Default);
            if (!making.IsCompleted)
                forgotten.Add(making);
        }
        slot = default;
    }

    private static void DisposeMade(Task<SKImage?> made)
    {
        if (made.IsCompletedSuccessfully)
            made.Result?.Dispose();
    }

    /// <summary>Draws the picture into a copy of its own; one with no clear pixel is marked opaque, which Skia copies fastest.</summary>
    private static SKImage? Make(SKImage source, Picture picture, Size size)
    {
        var pixels = size.Pixels;
        using var bitmap = new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { ColorFilter = size.Filter })
        {
            var into = new Rect(0, 0, size.Width, size.Height);
            var corner = size.Corner(into);
            canvas.SetMatrix(new SKMatrix(size.ScaleX, 0, -corner.X, 0, size.ScaleY, -corner.Y, 0, 0, 1));
            DrawContext.Draw(canvas, source, picture, into, size.Sliced, paint);
        }

        if (!IsOpaque(bitmap))
        {
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }
        return SKImage.FromPixelCopy(bitmap.Info.WithAlphaType(SKAlphaType.Opaque), bitmap.GetPixels(), bitmap.RowBytes);
    }

    private static bool IsOpaque(SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != byte.MaxValue)
                return false;
        }
        return true;
    }

    /// <summary>
    /// How a picture is drawn, short of where: the canvas's scale with its sign, the size in units, whether sliced, and the colouring
    /// (one of <see cref="ColorFilters"/>, which keeps one filter for each).
    /// </summary>
    public readonly record struct Size(float ScaleX, float ScaleY, float Width, float Height, bool Sliced, SKColorFilter? Filter = null)
    {
        public SKSizeI Pixels => new((int)MathF.Round(MathF.Abs(Width * ScaleX)), (int)MathF.Round(MathF.Abs(Height * ScaleY)));

        /// <summary>The top left corner on the canvas, short of its translation, of a rectangle of this size.</summary>
        public SKPoint Corner(Rect into)
        {
            var rect = DrawContext.ToCanvas(into);
            return new SKPoint(
                MathF.Min(ScaleX * rect.Left, ScaleX * rect.Right), MathF.Min(ScaleY * rect.Top, ScaleY * rect.Bottom));
        }
    }

    private record struct Slot(Size Size, long LastFrame, int FramesInRow, Task<SKImage?>? Making);
}
