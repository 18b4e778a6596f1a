using Pimbel.Model;

namespace Pimbel;

/// <summary>What the emoticon events' menu icons share: a countdown to the event's end, and the window that it opens.</summary>
public abstract class EmoticonWorldIcon : WorldIcon
{
    private double remainSeconds;

    protected abstract string Window { get; }

    /// <summary>The "new" mark kept in the preferences; none when the lobby's flag decides it.</summary>
    protected virtual bool? KeptNew => null;

    /// <summary>
    /// The icon joins the menu's right column while its event runs. It is never taken away by a reply: its own timer hides it.
    /// </summary>
    protected static void PlaceOn<T>(Menu menu, Event? e, bool isNew, ASSET_BUNDLES bundle, string template)
        where T : EmoticonWorldIcon
    {
        if (e is { IsOK: true })
            menu.KeepIconWhile<T>(true, bundle, template, MenuSlot.Right)?.Initialize(e, isNew);
    }

    public override void Initialize(Event? e, bool isNew)
    {
        specialMissionEvent = e;
        Find("desc")?.SetActive(false);
        remainSeconds = e?.RealtimeRemainSeconds ?? 0;
        SetActive(true);
        SetNewIcon(isNew);
        StopRoutine(nameof(Timer));
        StartRoutine(Timer());
    }

    public void SetNewIcon(bool isNew) => New(KeptNew ?? isNew);

    public override IEnumerator Timer()
    {
        var label = Find<Label>("timer");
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

        OnTimeOver();
    }

    public override void OnClickButton()
    {
        var layer = SceneManager.instance.ShowLayer(Window, SceneManager.HidePrevLayerType.NONE);
        if (KeptNew is not null && layer != null)
            layer.OnClose += () => Find("new")?.SetActive(false);
    }
}
