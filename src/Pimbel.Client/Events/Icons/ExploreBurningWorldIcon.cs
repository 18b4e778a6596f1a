/*
 * Shows the rush's countdown in the menu and opens its window on a click. PlaceOn hands the mark
 * and the seconds left to Initialize, which restarts Timer; when the time runs out, Timer sets
 * isEnd and hides the icon. A click first asks the server for the player's record, and the window
 * opens only if the reply has one.
 */
namespace Pimbel;

/// <summary>The menu icon of the expedition rush: a countdown to its end, and the road's window.</summary>
public sealed class ExploreBurningWorldIcon : WorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES.WORLD_UI;
    public new const string templateName = nameof(ExploreBurningWorldIcon);

    public UserExplorerBurningResult? exploreBurningResult { get; private set; }

    public bool newMark { get; private set; }

    public long remainTime { get; private set; }

    public double remainSeconds { get; private set; }

    public bool isEnd { get; private set; }

    /// <summary>The icon joins the menu's left column while the rush has time left.</summary>
    public static void PlaceOn(Menu menu, bool isNew, long remainTime)
    {
        menu.KeepIconWhile<ExploreBurningWorldIcon>(remainTime > 0, b1, templateName, MenuSlot.Left)?.Initialize(isNew, remainTime);
        menu.RepositionGrid();
    }

    /// <summary>Marks the menu's icon, where it has one.</summary>
    public static void MarkNew(Menu menu, bool isNew) => menu.KeptIcon<ExploreBurningWorldIcon>()?.New(isNew);

    public void Initialize(bool isNew, long remain)
    {
        (newMark, remainTime, isEnd) = (isNew, remain, false);
        New(isNew);
        SetActive(true);
        // Two running timers would both count down the same remainSeconds, so the old one goes
        // first.
        StopRoutine(nameof(Timer));
        StartRoutine(Timer());
    }

    public override IEnumerator Timer()
    {
        var label = Find<Label>("timer");
        remainSeconds = remainTime;
        // Starting at 1 makes the first pass tick at once, so 90 seconds first show as 89. After a
        // slow frame the surplus stays in gathered and is worked off one second per frame.
        var gathered = 1.0;
        while (remainSeconds > 0)
        {
            gathered += GameTime.Delta;
            if (gathered >= 1)
            {
                gathered -= 1;
                remainSeconds -= 1;
                label?.Text = Readout.HoursMinutesSeconds(Math.Max(0, remainSeconds));
            }

            yield return null;
        }

        isEnd = true;
        OnTimeOver();
    }

    public override void OnTimeOver() => SetActive(false);

    public override void OnClickButton()
    {
        Find("desc")?.SetActive(false);
        if (isEnd)
            return;

        var request = EventsRequests.GetExploreBurningEventInfo();
        request.SendInScene(reply =>
        {
            // Without a record only a message shows, and the "new" mark stays on for the next
            // click.
            if (reply.Modes().userExplorerBurningResult is not { } record)
            {
                SceneManager.instance.ShowPopup(PopupLayer.PopupType.GENERAL, msg: Localization.Get("Text.ExploreBurning.Desc4"));
                return;
            }

            exploreBurningResult = record;
            SceneManager.instance.ShowLayer("ExploreBurningEventLayer", SceneManager.HidePrevLayerType.NONE, [record, reply.Modes().explorerNewMark]);
            New(false);
        }, _ => DebugLogger.LogWarning("ApiErrorType UserExplorerBurningResult"));
    }
}
