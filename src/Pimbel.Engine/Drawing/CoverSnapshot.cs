using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>
/// The picture of what a <see cref="Cover"/> and everything under it drew, kept while they stay the same. A window over the lobby's
/// dim otherwise drew the whole lobby again beneath it each frame, 5 to 8 ms without a GPU, to show a fifth of it.
/// </summary>
/// <remarks>
/// The lobby's ornaments come and go under the dim every second or two, so a new snapshot is made often: its calls are recorded
/// in the frame, which costs our own code's share of drawing them, and played into pixels on another thread. They all lie above
/// the map, so a snapshot made after something came or went also keeps a picture of what lies below the lowest place in the list
/// where anything has (its base): the frames until the next snapshot copy the base and draw only the rest, as ever, and the next
/// snapshot records only the rest and is played over the base.
/// </remarks>
[ProcessWide]
internal static class CoverSnapshot
{
    private static SKImage? image;
    private static Key imageKey;
    private static HashSet<Picture> shown = [];

    private static SKImage? baseImage;
    private static int baseKey;
    private static HashSet<Picture> baseShown = [];

    // Where the base ends: the lowest place in the list at which anything has come or gone since the cover stood.
    private static int baseLength = int.MaxValue;

    private static Task<Made>? making;
    private static Key makingKey;
    private static (int Key, int Length) makingBase;
    private static HashSet<Picture> makingShown = [];
    private static HashSet<Picture> makingBaseShown = [];

    // The base that what is being made is played over; it is let go only once that is done.
    private static SKImage? makingOver;

    // What is being made, as recorded; kept until it is made, to be shown meanwhile.
    private static (SKPicture? Below, SKPicture Above)? recorded;

    private static Key lastKey;
    private static bool hasLastKey;

    // Frames the snapshot has been shown since something came or went under its cover, while the next is made.
    private static int staleFrames;

    /// <summary>
    /// How many frames a snapshot may still be shown after something has come or gone under its cover. The next one is made in
    /// about three; one that never settles is drawn in full after this.
    /// </summary>
    private const int MostStaleFrames = 8;

    // What lay under the cover in the last frame, to find where something came or went.
    private static readonly List<(Component Component, int Clip)> lastCovered = [];

    /// <summary>Whether a snapshot is kept now.</summary>
    public static bool IsKept => image is not null;

    /// <summary>Whether a picture of what lies below where things have come or gone is kept now.</summary>
    public static bool IsBaseKept => baseImage is not null;

    /// <summary>
    /// Where the drawing of a screen's first view goes on: after the cover when a snapshot stands for what it and all under it drew,
    /// after the base when only what lies above the base has changed, and from the start otherwise. Once what it would show has stood
    /// still since the last frame, a new snapshot is begun.
    /// </summary>
    public static int DrawKept(SKCanvas canvas, ReadOnlySpan<DrawList.Item> items, in CameraView view, float surfaceHeight)
    {
        int cover = Cover.Standing.Count == 0 || canvas.Context is not null ? -1 : IndexOfTopCover(items);
        if (cover < 0 || !IsWholePixelShift(canvas.TotalMatrix))
        {
            Forget();
            return 0;
        }

        var covered = items[..(cover + 1)];
        bool promoted = lastCovered.Count > 0 && !ReferenceEquals(lastCovered[^1].Component, covered[^1].Component)
            && OtherCover(covered);
        if (hasLastKey)
            LowerBase(covered);
        var (key, wantedBase) = KeyOf(covered, view, surfaceHeight, canvas.TotalMatrix);
        if (promoted && baseImage is not null)
            baseKey = wantedBase;
        bool steady = hasLastKey && key == lastKey;
        (lastKey, hasLastKey) = (key, true);
        Remember(covered);

        TakeMade();
        if (image is not null && key != imageKey && (key.Cover != imageKey.Cover || staleFrames++ >= MostStaleFrames))
            Drop();
        if (baseImage is not null && wantedBase != baseKey)
            DropBase();
        if ((image is null || key != imageKey) && making is null && steady)
        {
            // With no snapshot to show meanwhile, the frame shows what it has just recorded rather than drawing it all once more.
            bool shown = Begin(covered, view, surfaceHeight, key, wantedBase, image is null ? canvas : null);
            TakeMade();
            if (shown)
                return cover + 1;
        }
        else if (image is null && ShowRecorded(canvas, key, wantedBase))
        {
            return cover + 1;
        }

        // One made under another cover, or under this one in another strength, colour or place, would show what is not there: a
        // window that the dim has just come over, say, or a dim fading out. Under the same cover, the last one is shown for the few
        // frames until the next is made: what comes or goes under a dim shows that much later, and the frames cost no more.
        if (image is not null)
        {
            MarkShown(shown);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            return cover + 1;
        }

        // Below where things come and go, all is as it was.
        if (baseImage is not null && wantedBase == baseKey)
        {
            MarkShown(baseShown);
            canvas.DrawImage(baseImage, 0, 0, SKSamplingOptions.Default);
            return baseLength;
        }
        return 0;
    }

    /// <summary>Lets the snapshot go, and any being made, as when nothing covers the screen any more or another cover stands.</summary>
    public static void Forget()
    {
        Drop();
        DropBase();
        hasLastKey = false;
        lastCovered.Clear();
        baseLength = int.MaxValue;
        if (making is not null)
        {
            // What is still being made is let go when it is done.
            var pictures = recorded;
            making.ContinueWith(made =>
            {
                if (made.IsCompletedSuccessfully)
                    made.Result.Dispose();
                Dispose(pictures);
            }, TaskScheduler.Default);
            making = null;
            makingOver = null;
            recorded = null;
        }
    }

    private static void Drop()
    {
        image?.Dispose();
        image = null;
        shown.Clear();
        staleFrames = 0;
    }

    /// <summary>
    /// Follows the topmost cover as another comes or goes. A cover that comes over the one standing keeps the snapshot of that one
    /// as the base of its own: the window between them is all that is drawn until its snapshot is ready. As a cover goes, a base
    /// that ends with the cover under it is that one's snapshot. True where the snapshot became the base.
    /// </summary>
    private static bool OtherCover(ReadOnlySpan<DrawList.Item> covered)
    {
        int same = SameFrom(covered);
        bool grown = same == lastCovered.Count && covered.Length > same;
        if (grown && image is not null && hasLastKey && imageKey == lastKey)
        {
            var kept = image;
            image = null;
            DropBase();
            baseImage = kept;
            (baseShown, shown) = (shown, baseShown);
            shown.Clear();
            staleFrames = 0;
            baseLength = same;
            return true;
        }
        if (!grown && same != covered.Length)
            Forget();
        return false;
    }

    /// <summary>How many of what lies under the cover, from the first, are as they were in the last frame.</summary>
    private static int SameFrom(ReadOnlySpan<DrawList.Item> covered)
    {
        int same = 0;
        while (same < covered.Length && same < lastCovered.Count
               && ReferenceEquals(covered[same].Component, lastCovered[same].Component) && covered[same].Clip == lastCovered[same].Clip)
            same++;
        return same;
    }

    private static void DropBase()
    {
        if (baseImage is not null && making is not null && ReferenceEquals(baseImage, makingOver))
        {
            var over = baseImage;
            making.ContinueWith(_ => over.Dispose(), TaskScheduler.Default);
        }
        else
        {
            baseImage?.Dispose();
        }
        baseImage = null;
        baseShown.Clear();
    }

    private static void MarkShown(HashSet<Picture> pictures)
    {
        foreach (var picture in pictures)
            picture.MarkDrawn();
    }

    /// <summary>Moves the base's end down to where what lies under the cover first differs from the last frame's, if that is lower.</summary>
    private static void LowerBase(ReadOnlySpan<DrawList.Item> covered)
    {
        int same = SameFrom(covered);
        if (same == covered.Length && same == lastCovered.Count)
            return;

        // The rest is drawn from one that stands outside every clip, as a whole drawing would go on there too. A base that ends
        // with a cover that is now the topmost is all there is to draw under it.
        bool cut = same == covered.Length && baseLength == same;
        while (!cut && same > 0 && (same >= covered.Length || covered[same].Clip != DrawList.NoClip))
            same--;
        if (same < baseLength)
        {
            baseLength = same;
            DropBase();
        }
    }

    private static void Remember(ReadOnlySpan<DrawList.Item> covered)
    {
        lastCovered.Clear();
        foreach (ref readonly var item in covered)
            lastCovered.Add((item.Component, item.Clip));
    }

    private static bool HasBase(int length) => baseLength > 0 && baseLength < length;

    /// <summary>
    /// Records what the snapshot will show and has it made. Where it is made on another thread, the recording is also played onto
    /// <paramref name="showOn"/>, if given, which then shows what the snapshot will; true where it was.
    /// </summary>
    private static bool Begin(ReadOnlySpan<DrawList.Item> covered, in CameraView view, float surfaceHeight, Key key, int wantedBase,
        SKCanvas? showOn)
    {
        var size = new SKSizeI(Screen.Width, (int)MathF.Ceiling(surfaceHeight));
        bool withBase = HasBase(covered.Length);
        var over = withBase && baseImage is not null && baseKey == wantedBase ? baseImage : null;

        // Over a base that is kept, only what lies above it is recorded.
        SKPicture? below = null;
        SKPicture above;
        makingShown.Clear();
        makingBaseShown.Clear();
        try
        {
            if (withBase && over is null)
            {
                Picture.Shown = makingBaseShown;
                below = Record(covered[..baseLength], view, surfaceHeight, size, withBackground: true);
            }
            Picture.Shown = makingShown;
            above = Record(withBase ? covered[baseLength..] : covered, view, surfaceHeight, size, withBackground: !withBase);
        }
        finally
        {
            Picture.Shown = null;
        }
        makingShown.UnionWith(over is null ? makingBaseShown : baseShown);

        makingKey = key;
        makingBase = (wantedBase, baseLength);
        makingOver = over;
        recorded = (below, above);
        if (!WarmUp.IsOn)
        {
            making = Task.FromResult(Play(below, over, above, size));
            return false;
        }

        // Played here before the other thread lets go of the recordings.
        if (showOn is not null)
        {
            if (over is not null)
                MarkShown(baseShown);
            Show(showOn, below, over, above);
        }
        making = Task.Run(() => Play(below, over, above, size));
        return showOn is not null;
    }

    /// <summary>
    /// In the frames until the snapshot being made is ready, plays what it was recorded from, where what it would show has not
    /// changed since: that costs Skia's share of drawing it, and not ours again.
    /// </summary>
    private static bool ShowRecorded(SKCanvas canvas, Key key, int wantedBase)
    {
        if (making is null || recorded is not { } pictures || key != makingKey || makingBase != (wantedBase, baseLength)
            || (makingOver is not null && !ReferenceEquals(makingOver, baseImage)))
            return false;
        if (makingOver is not null)
            MarkShown(baseShown);
        MarkShown(makingShown);
        Show(canvas, pictures.Below, makingOver, pictures.Above);
        return true;
    }

    private static void Dispose((SKPicture? Below, SKPicture Above)? pictures)
    {
        pictures?.Below?.Dispose();
        pictures?.Above?.Dispose();
    }

    /// <summary>Draws what a snapshot is being made of, as <see cref="Play"/> does, where the snapshot itself would be copied.</summary>
    private static void Show(SKCanvas canvas, SKPicture? below, SKImage? over, SKPicture above)
    {
        if (over is not null)
            canvas.DrawImage(over, 0, 0, SKSamplingOptions.Default);
        if (below is not null)
            canvas.DrawPicture(below);
        canvas.DrawPicture(above);
    }

    private static SKPicture Record(ReadOnlySpan<DrawList.Item> items, in CameraView view, float surfaceHeight, SKSizeI size,
        bool withBackground)
    {
        using var recorder = new SKPictureRecorder();
        SceneRenderer.DrawItems(recorder.BeginRecording(SKRect.Create(size.Width, size.Height)), items, view, surfaceHeight, withBackground);
        return recorder.EndRecording();
    }

    /// <summary>Adopts a snapshot that has been made, and the base it was made with.</summary>
    private static void TakeMade()
    {
        if (making is not { IsCompleted: true } made)
            return;

        making = null;
        makingOver = null;
        Dispose(recorded);
        recorded = null;
        if (!made.IsCompletedSuccessfully)
        {
            // The view is drawn in full meanwhile, and the next steady frame tries again.
            EngineLog.Error($"A snapshot under a cover could not be made. {made.Exception?.InnerException?.Message}");
            return;
        }

        var (newBase, full) = made.Result;
        image?.Dispose();
        image = full;
        imageKey = makingKey;
        staleFrames = 0;
        (shown, makingShown) = (makingShown, shown);
        makingShown.Clear();

        // A base made of a list that has since changed lower down stands for nothing.
        if (newBase is not null && makingBase.Length != baseLength)
        {
            newBase.Dispose();
        }
        else if (newBase is not null)
        {
            DropBase();
            baseImage = newBase;
            baseKey = makingBase.Key;
            (baseShown, makingBaseShown) = (makingBaseShown, baseShown);
        }
        makingBaseShown.Clear();
    }

    // The screen's own canvas is cleared to black before its first view is drawn, so the snapshot's is too.
    private static Made Play(SKPicture? below, SKImage? over, SKPicture above, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        surface.Canvas.Clear(SKColors.Black);
        if (over is not null)
            surface.Canvas.DrawImage(over, 0, 0, SKSamplingOptions.Default);

        SKImage? newBase = null;
        if (below is not null)
        {
            surface.Canvas.DrawPicture(below);
            newBase = surface.Snapshot();
        }
        surface.Canvas.DrawPicture(above);
        return new Made(newBase, surface.Snapshot());
    }

    // The topmost: with a window's own shade over the scene's dim, all between the two is still as well.
    private static int IndexOfTopCover(ReadOnlySpan<DrawList.Item> items)
    {
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (IsCover(items[i].Component))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// What the snapshot depends on. The cover's part: which cover, its strength, colour and place, and where the view lies on the
    /// canvas. The part under it: which renderers draw there, in what order and clips. How each of those looks or moves meanwhile is
    /// not part of it. The base depends on where the view lies and on what it holds, in the same way.
    /// </summary>
    private static (Key Snapshot, int Base) KeyOf(ReadOnlySpan<DrawList.Item> covered, in CameraView view, float surfaceHeight,
        in SKMatrix matrix)
    {
        var placed = new HashCode();
        placed.Add(view.Pixels);
        placed.Add(view.Center);
        placed.Add(view.Size);
        placed.Add(surfaceHeight);
        placed.Add(matrix.TransX);
        placed.Add(matrix.TransY);
        placed.Add(Screen.Width);
        int where = placed.ToHashCode();

        var cover = covered[^1];
        var coverHash = new HashCode();
        coverHash.Add(RuntimeHelpers.GetHashCode(cover.Component));
        coverHash.Add(cover.Alpha);
        coverHash.Add(((Renderer)cover.Component).Color);
        coverHash.Add(cover.Component.Object.LocalToWorld);
        coverHash.Add(where);

        var under = new HashCode();
        int below = 0;
        for (int i = 0; i <= covered.Length; i++)
        {
            if (i == baseLength)
                below = HashCode.Combine(where, baseLength, under.ToHashCode(), LookOfCoverAt(covered, i - 1));
            if (i == covered.Length)
                break;
            under.Add(RuntimeHelpers.GetHashCode(covered[i].Component));
            under.Add(covered[i].Clip);
        }
        under.Add(covered.Length);
        return (new Key(coverHash.ToHashCode(), under.ToHashCode()), below);
    }

    // A base that ends with a cover shows it as it was: its strength, colour and place are part of the base.
    private static int LookOfCoverAt(ReadOnlySpan<DrawList.Item> covered, int index)
    {
        if (index < 0 || !IsCover(covered[index].Component))
            return 0;
        var item = covered[index];
        return HashCode.Combine(item.Alpha, ((Renderer)item.Component).Color, item.Component.Object.LocalToWorld);
    }

    private static bool IsCover(Component component)
    {
        var standing = Cover.Standing;
        for (int c = 0; c < standing.Count; c++)
        {
            if (ReferenceEquals(component, standing[c]))
                return true;
        }
        return false;
    }

    private readonly record struct Key(int Cover, int Under);

    private sealed record Made(SKImage? Base, SKImage Full) : IDisposable
    {
        public void Dispose()
        {
            Base?.Dispose();
            Full.Dispose();
        }
    }

    // Copied with any scale or turn, or half a pixel off, the snapshot would look softer than the drawing it stands for.
    private static bool IsWholePixelShift(in SKMatrix matrix) =>
        matrix is { ScaleX: 1, ScaleY: 1, SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 }
        && matrix.TransX == MathF.Round(matrix.TransX) && matrix.TransY == MathF.Round(matrix.TransY);
}
