namespace Pimbel;

/// <summary>
/// The profile frames and title badges of a scrolling list's rows. A row that is filled again gives them up, and the list keeps them
/// hidden for the next row that shows the same: copying one each time a row scrolled in cost kilobytes of garbage.
/// </summary>
/// <param name="holder">Where a frame that a row gave up waits, hidden.</param>
public sealed class RowFrames(SceneObject holder)
{
    private readonly Dictionary<(string Frame, int Title, int Depth), List<SceneObject>> spares = [];
    private readonly Dictionary<SceneObject, (string Frame, int Title, int Depth)> shown = [];

    /// <summary>A kept copy of the frame moved over <paramref name="target"/>, or a new one; null for no frame.</summary>
    public SceneObject? Take(string? frameId, float scale, Widget target)
    {
        if (string.IsNullOrEmpty(frameId))
            return null;

        var key = (frameId, 0, target.Depth);
        return Keep(key, TakeSpare(key, target) ?? ProfileFrameLoader.LoadProfileFrame(frameId, ProfileFrameLoader.ProfileFrameType.BASIC, scale, target));
    }

    /// <summary>A kept copy of the title's badge at <paramref name="target"/>'s lower left, or a new one; null for goods that are no title.</summary>
    public SceneObject? TakeTitle(GoodsType title, float scale, Widget target)
    {
        if (!PimbelUtils.IsKingContestTitle(title))
            return null;

        var key = ("", (int)title, target.Depth);
        return Keep(key, TakeSpare(key, target) ?? KingContestTitleObject.LoadTitleObject(title, scale, target));
    }

    /// <summary>Hides what <see cref="Take"/> or <see cref="TakeTitle"/> gave and keeps it; anything else is destroyed.</summary>
    public void GiveUp(SceneObject? frame)
    {
        if (frame == null)
            return;
        if (!shown.Remove(frame, out var key))
        {
            frame.Destroy();
            return;
        }

        frame.SetActive(false);
        frame.SetParent(holder);
        if (!spares.TryGetValue(key, out var kept))
            spares[key] = kept = [];
        kept.Add(frame);
    }

    private SceneObject? Keep((string Frame, int Title, int Depth) key, SceneObject? copy)
    {
        if (copy != null)
            shown[copy] = key;
        return copy;
    }

    private SceneObject? TakeSpare((string Frame, int Title, int Depth) key, Widget target)
    {
        if (!spares.TryGetValue(key, out var kept))
            return null;

        while (kept is [.., var frame])
        {
            kept.RemoveAt(kept.Count - 1);
            if (frame == null)
                continue;

            frame.SetParent(target.Object);
            frame.SetActive(true);
            return frame;
        }

        return null;
    }
}
