namespace Pimbel;

/// <summary>Puts a profile frame around a picture, and keeps the player's own frames up to date.</summary>
public static class ProfileFrameLoader
{
    private const int FrameDepth = 10;

    private static readonly List<FrameSyncData> myFrameSyncTargets = [];

    public enum ProfileFrameType
    {
        /// <summary>For a square picture of about 128.</summary>
        BASIC = 0,

        /// <summary>For the round picture of a ranking cell.</summary>
        LARGE = 1,
    }

    /// <summary>Null when there is no such frame. The caller destroys it before loading another over the same widget.</summary>
    public static SceneObject? LoadProfileFrame(string? frameId, ProfileFrameType type, float scale, Widget? overlapTarget)
    {
        if (string.IsNullOrEmpty(frameId) || frameId == User.NoFrame || overlapTarget == null)
            return null;

        var name = $"{frameId}_{type}".ToLowerInvariant();
        var frame = ProfileCards.FindLook<Template>(name)?.Instantiate(overlapTarget.Object);
        if (frame != null)
            Stack(frame, overlapTarget.Depth + FrameDepth, scale);
        return frame;
    }

    /// <summary>Notes a place that shows the player's own frame, even if they wear none just now.</summary>
    public static void SaveMyFrameObject(
        SceneObject? go, string? frameId, ProfileFrameType type, float scale, Widget overlapTarget, Vector3 localPosition)
    {
        ForgetMyFrameObject(overlapTarget);
        myFrameSyncTargets.Add(new FrameSyncData(overlapTarget, type, scale, localPosition) { syncTagetObject = go, frameId = frameId });
    }

    /// <summary>The player has put on another frame.</summary>
    public static void SyncMyFrameObject(string? frameId)
    {
        myFrameSyncTargets.RemoveAll(entry => entry.overlapTarget == null);
        foreach (var entry in myFrameSyncTargets.Where(entry => entry.frameId != frameId))
        {
            entry.syncTagetObject?.Destroy();
            entry.syncTagetObject = LoadProfileFrame(frameId, entry.frameType, entry.scale, entry.overlapTarget);
            entry.syncTagetObject?.LocalPosition = entry.localPosition;
            entry.frameId = frameId;
        }
    }

    /// <summary>Swaps the frame over a widget that is filled again and again, now with the player and now with someone else.</summary>
    public static void Replace(
        ref SceneObject? shown, string? frameId, ProfileFrameType type, float scale, Widget target, bool isMine, Vector3 position = default)
    {
        // After a change of frame, what stands there is no longer the object that the cell remembers.
        myFrameSyncTargets.Find(entry => entry.overlapTarget == target)?.syncTagetObject?.Destroy();
        shown?.Destroy();
        ForgetMyFrameObject(target);
        shown = LoadProfileFrame(frameId, type, scale, target);
        shown?.LocalPosition = position;
        if (isMine)
            SaveMyFrameObject(shown, frameId, type, scale, target, position);
    }

    /// <summary>Raises a decoration's widgets by that depth, and scales it.</summary>
    internal static void Stack(SceneObject decoration, int depth, float scale)
    {
        foreach (var widget in decoration.FindAllInChildren<Widget>())
            widget.Depth = (widget.HasOwnDepth ? widget.Depth : 0) + depth;
        decoration.LocalScale = new Vector3(scale, scale, 1);
    }

    private static void ForgetMyFrameObject(Widget target) =>
        myFrameSyncTargets.RemoveAll(entry => entry.overlapTarget == null || entry.overlapTarget == target);

    private sealed record FrameSyncData(Widget overlapTarget, ProfileFrameType frameType, float scale, Vector3 localPosition)
    {
        public SceneObject? syncTagetObject;
        public string? frameId;
    }
}
