/*
 * Does its work in the constructor: Pick chooses the balloons that are due and stores that they
 * were shown, PlaceOf turns a kind into a path and a side, and a SpeechBalloonObject is made on
 * the icon found there. The history lives in the preferences under PrefKey, where a balloon is
 * known by its kind and start time. Pick also writes to the balloons it is given, setting
 * repeatCount to Never on those it rules out.
 */
using static Pimbel.SpeechBallonController.BalloonDirection;

namespace Pimbel;

/// <summary>Picks the most urgent of the server's balloons that has not been shown lately, and puts it beside its menu icon.</summary>
public sealed class SpeechBallonController
{
    public const string PrefKey = "SpeechBalloon";

    private const int Never = -1;

    /// <summary>The balloons that point at the menu's own buttons; the features place those of theirs.</summary>
    [ProcessWide]
    private static readonly Dictionary<string, SpeechBalloonDetails> details = new()
    {
        ["TESSIK_WEBVIEW"] = new("Bottom/grid/TessikEvent", Top),
        ["NOTI_ICON"] = new("Bottom/grid/TessikBanner", Top),
        ["INFINITE_HEART"] = new("../Top/Heart", BottomRight),
    };

    public SpeechBallonController(SceneObject? menu, List<SpeechBalloon>? balloons)
    {
        // Pick comes last because it records what it returns as shown, which must not happen when
        // there is no menu to show it on.
        if (menu == null || balloons is not { Count: > 0 } || Pick(balloons) is not { Count: > 0 } due)
            return;

        var template = AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES._3_1, nameof(SpeechBalloonObject));
        foreach (var balloon in due)
        {
            if (PlaceOf(balloon.IconType ?? "") is { } place && menu.Find(place.objectName) is { } icon)
                template?.Instantiate(icon).FindComponent<SpeechBalloonObject>()?.Initialize(balloon, place.direction);
        }
    }

    private static SpeechBalloonDetails? PlaceOf(string iconType)
    {
        if (details.TryGetValue(iconType, out var own))
            return own;

        // A feature's button in BottomGrid gives "Bottom/grid/" and the button's path, with the
        // balloon on top.
        return ClientFeatures.Game.All<MenuBalloonPlace>().FirstOrDefault(place => place.IconType == iconType) is { } theirs
            ? new($"{SlotPath(theirs.Slot)}/{theirs.Button}", SideAwayFromEdge(theirs.Slot))
            : null;
    }

    private static string SlotPath(MenuSlot slot) => slot switch
    {
        MenuSlot.Left => "Left",
        MenuSlot.Right => "Right",
        MenuSlot.Bottom => "Bottom",
        MenuSlot.BottomGrid => "Bottom/grid",
        _ => "../Top",
    };

    private static BalloonDirection SideAwayFromEdge(MenuSlot slot) => slot switch
    {
        MenuSlot.Left => Right,
        MenuSlot.Right => Left,
        MenuSlot.Bottom or MenuSlot.BottomGrid => Top,
        _ => BottomRight,
    };

    /// <summary>The side of its icon on which a balloon stands.</summary>
    public enum BalloonDirection
    {
        /// <summary>
        /// SpeechBalloonObject finds the template's child by the value's name, so a renamed value
        /// needs the child renamed too.
        /// </summary>
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
        BottomRight = 4,
    }

    /// <summary>The balloons to show now, which are then remembered as shown.</summary>
    public static List<SpeechBalloon> Pick(List<SpeechBalloon> balloons)
    {
        var history = GetHistory(balloons) ?? new SpeechBalloonPrefs();
        long now = PimbelUtils.DateTimeToJavaTimestamp(Clock.Now);
        foreach (var log in history.logs)
        {
            if (balloons.Find(log.IsOf) is { } balloon && WasShownLately(balloon, log.lastShown, now))
            {
                // A negative count takes the balloon out of the choice below, and the caller's
                // object keeps it.
                balloon.repeatCount = Never;
                DebugLogger.Log($"{balloon.IconType} removed");
            }
        }

        // The lowest orderNum wins, and balloons that share it are due together. With none left
        // MinBy gives null.
        var due = balloons.Where(balloon => balloon.repeatCount >= 0).GroupBy(balloon => balloon.orderNum).MinBy(group => group.Key);
        if (due == null)
            return [];

        foreach (var balloon in due)
        {
            history.logs.RemoveAll(log => log.IsOf(balloon));
            history.logs.Add(new SpeechBalloonLog { start = balloon.startDtm, iconType = balloon.IconType, lastShown = now });
        }

        PrefsUtils.SetObject(PrefKey, history);
        Prefs.Save();
        return [.. due];
    }

    /// <summary>What is remembered of these balloons; null when nothing is stored.</summary>
    public static SpeechBalloonPrefs? GetHistory(List<SpeechBalloon>? balloons)
    {
        if (balloons is not { Count: > 0 })
            return null;

        var history = PrefsUtils.GetObject<SpeechBalloonPrefs>(PrefKey);
        if (history == null)
            Prefs.DeleteKey(PrefKey);
        // Drops null entries, which Pick's loop relies on, and those of balloons not in the given
        // list. The trimmed list reaches the preferences if Pick goes on to save it.
        history?.logs.RemoveAll(log => log == null || !balloons.Exists(log.IsOf));
        return history;
    }

    private static bool WasShownLately(SpeechBalloon balloon, long lastShown, long now)
    {
        if (balloon.repeatCount <= 0)
            return balloon.repeatCount == 0 && PimbelUtils.JavaTimeStampToDateTime(lastShown).Day == Clock.Now.Day;

        // Splits the balloon's run into repeatCount equal slices, with one showing to a slice. A
        // run of 3000 and a count of 3 give slices of 1000: at 1500 after the start, a last
        // showing at 1200 is in the same slice 1 and counts as lately, while one at 900 is in
        // slice 0 and does not.
        long length = (balloon.endDtm - balloon.startDtm) / balloon.repeatCount;
        // The test of length comes first, since SliceOf divides by it.
        return length > 0 && SliceOf(now) is { } slice && slice == SliceOf(lastShown);

        // Null before the start and past the last slice; when now has no slice, the balloon does
        // not count as shown lately.
        long? SliceOf(long time) =>
            time >= balloon.startDtm && (time - balloon.startDtm) / length is var index && index < balloon.repeatCount ? index : null;
    }

    public sealed class SpeechBalloonPrefs
    {
        public List<SpeechBalloonLog> logs { get; set => field = value ?? []; } = [];
    }

    public sealed class SpeechBalloonLog
    {
        public long start { get; set; }
        public string? iconType { get; set; }
        public long lastShown { get; set; }

        internal bool IsOf(SpeechBalloon balloon) => balloon.IconType == iconType && balloon.startDtm == start;
    }

    private readonly record struct SpeechBalloonDetails(string objectName, BalloonDirection direction);
}
