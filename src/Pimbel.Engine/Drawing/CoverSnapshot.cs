using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>
/// The picture of what a <see cref="Cover"/> and everything under it drew, kept while they stay the same. A window over the lobby's
/// dim otherwise drew the whole lobby again beneath it each frame, 5 to 8 ms without a GPU, to show a fifth of it.
/// </summary>
/// <remarks>
/// The lobby's ornaments come and go under the dim every second or two, so a new snapshot is made often: its calls are recorded
/// in the frame, which costs our own code's share of drawing them, and played into pixels on another thread, while the frames in
/// between draw everything as ever.
/// </remarks>
[ProcessWide]
internal static class CoverSnapshot
{
    private static SKImage? image;
    private static Key imageKey;
    private static HashSet<Picture> shown = [];

    private static Task<SKImage>? making;
    private static Key makingKey;
    private static HashSet<Picture> makingShown = [];

    private static Key lastKey;
    private static bool hasLastKey;

    /// <summary>Whether a snapshot is kept now.</summary>
    public static bool IsKept => image is not null;

    /// <summary>
    /// Where the drawing of a screen's first view goes on: after the cover when a snapshot stands for what it and all under it drew,
    /// and from the start otherwise. Once what it would show has stood still since the last frame, a new snapshot is begun.
    /// </summary>
    public static int DrawKept(SKCanvas canvas, ReadOnlySpan<DrawList.Item> items, in CameraView view, float surfaceHeight)
    {
        int cover = Cover.Standing.Count == 0 || canvas.Context is not null ? -1 : IndexOfCover(items);
        if (cover < 0 || !IsWholePixelShift(canvas.TotalMatrix))
        {
            Forget();
            return 0;
        }

        var covered = items[..(cover + 1)];
        var key = KeyOf(covered, view, surfaceHeight, canvas.TotalMatrix);
        bool steady = hasLastKey && key == lastKey;
        (lastKey, hasLastKey) = (key, true);

        TakeMade();
        if (image is not null && key != imageKey)
            Drop();
        if (image is null && making is null && steady)
        {
            Begin(covered, view, surfaceHeight, key);
            TakeMade();
        }

        // One that is still being made, or was made of what has since changed, would show what is not there: a window that the
        // dim has just come over, say, or a dim fading out.
        if (image is null || key != imageKey)
            return 0;

        foreach (var picture in shown)
            picture.MarkDrawn();
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return cover + 1;
    }

    /// <summary>Lets the snapshot go, and any being made, as when nothing covers the screen any more.</summary>
    public static void Forget()
    {
        Drop();
        hasLastKey = false;
        if (making is not null)
        {
            // What is still being made is let go when it is done.
            making.ContinueWith(static made => made.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            making = null;
        }
    }

    private static void Drop()
    {
        image?.Dispose();
        image = null;
        shown.Clear();
    }

    private static void Begin(ReadOnlySpan<DrawList.Item> covered, in CameraView view, float surfaceHeight, Key key)
    {
        var size = new SKSizeI(Screen.Width, (int)MathF.Ceiling(surfaceHeight));
        using var recorder = new SKPictureRecorder();
        makingShown.Clear();
        Picture.Shown = makingShown;
        try
        {
            SceneRenderer.DrawItems(recorder.BeginRecording(SKRect.Create(size.Width, size.Height)), covered, view, surfaceHeight);
        }
        finally
        {
            Picture.Shown = null;
        }

        var calls = recorder.EndRecording();
        makingKey = key;
        making = WarmUp.IsOn ? Task.Run(() => Play(calls, size)) : Task.FromResult(Play(calls, size));
    }

    /// <summary>Adopts a snapshot that has been made.</summary>
    private static void TakeMade()
    {
        if (making is not { IsCompleted: true } made)
            return;

        making = null;
        if (!made.IsCompletedSuccessfully)
        {
            // The view is drawn in full meanwhile, and the next steady frame tries again.
            EngineLog.Error($"A snapshot under a cover could not be made. {made.Exception?.InnerException?.Message}");
            return;
        }

        image?.Dispose();
        image = made.Result;
        imageKey = makingKey;
        (shown, makingShown) = (makingShown, shown);
        makingShown.Clear();
    }

    // The screen's own canvas is cleared to black before its first view is drawn, so the snapshot's is too.
    private static SKImage Play(SKPicture calls, SKSizeI size)
    {
        using var _ = calls;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.DrawPicture(calls);
        return surface.Snapshot();
    }

    private static int IndexOfCover(ReadOnlySpan<DrawList.Item> items)
    {
        var standing = Cover.Standing;
        for (int i = 0; i < items.Length; i++)
        {
            for (int c = 0; c < standing.Count; c++)
            {
                if (ReferenceEquals(items[i].Component, standing[c]))
                    return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// What the snapshot depends on. The cover's part: which cover, its strength, colour and place, and where the view lies on the
    /// canvas. The part under it: which renderers draw there, in what order and clips. How each of those looks or moves meanwhile is
    /// not part of it.
    /// </summary>
    private static Key KeyOf(ReadOnlySpan<DrawList.Item> covered, in CameraView view, float surfaceHeight, in SKMatrix matrix)
    {
        var cover = covered[^1];
        var coverHash = new HashCode();
        coverHash.Add(RuntimeHelpers.GetHashCode(cover.Component));
        coverHash.Add(cover.Alpha);
        coverHash.Add(((Renderer)cover.Component).Color);
        coverHash.Add(cover.Component.Object.LocalToWorld);
        coverHash.Add(view.Pixels);
        coverHash.Add(view.Center);
        coverHash.Add(view.Size);
        coverHash.Add(surfaceHeight);
        coverHash.Add(matrix.TransX);
        coverHash.Add(matrix.TransY);
        coverHash.Add(Screen.Width);

        var under = new HashCode();
        under.Add(covered.Length);
        foreach (ref readonly var item in covered)
        {
            under.Add(RuntimeHelpers.GetHashCode(item.Component));
            under.Add(item.Clip);
        }
        return new Key(coverHash.ToHashCode(), under.ToHashCode());
    }

    private readonly record struct Key(int Cover, int Under);

    // Copied with any scale or turn, or half a pixel off, the snapshot would look softer than the drawing it stands for.
    private static bool IsWholePixelShift(in SKMatrix matrix) =>
        matrix is { ScaleX: 1, ScaleY: 1, SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 }
        && matrix.TransX == MathF.Round(matrix.TransX) && matrix.TransY == MathF.Round(matrix.TransY);
}
