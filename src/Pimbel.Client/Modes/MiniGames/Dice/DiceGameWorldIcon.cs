namespace Pimbel;

/// <summary>The menu icon of the dice board: its countdown, a "new" mark while dice wait, and the board's screen.</summary>
public sealed class DiceGameWorldIcon : WorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES._3_3;
    public new const string templateName = nameof(DiceGameWorldIcon);

    private const float Second = 1;

    /// <summary>The icon joins the menu's left column while the board's event runs, marked while dice wait.</summary>
    public static void PlaceOn(Menu? menu, GoAroundEvent? e)
    {
        if (menu == null)
            return;

        if (menu.KeepIconWhile<DiceGameWorldIcon>(e is { IsOK: true }, b1, templateName, MenuSlot.Left) is { } icon)
        {
            var reply = SharedData.instance.LastWorldResult;
            icon.Initialize(e, DiceState.Session.diceCount > 0 || reply?.Modes() is { newDice: true });
            reply?.Modes().newDice = false;
        }

        menu.RepositionGrid();
    }

    /// <summary>The menu passes its event, but the icon always counts the board of the last world reply.</summary>
    public override void Initialize(Event? e, bool isNew)
    {
        specialMissionEvent = GoAroundEvent.Event;
        New(isNew);
        SetActive(true);
        StopRoutine(nameof(Timer));
        StartRoutine(Timer());
    }

    public override void OnClickButton()
    {
        Find("desc")?.SetActive(false);
        SceneManager.instance.ShowLayer("DiceGameLayer", SceneManager.HidePrevLayerType.ALL);
    }

    public override IEnumerator Timer()
    {
        var label = Get<Label>("timer");
        var since = Second;
        var remain = specialMissionEvent?.RealtimeRemainSeconds ?? 0;
        since += GameTime.Delta;
        yield return null;
        for (; ; since += GameTime.Delta)
        {
            if (since >= Second)
            {
                since -= Second;
                remain -= 1;
                label.Text = Readout.HoursMinutesSeconds(remain);
                if (remain <= 0)
                {
                    OnTimeOver();
                    yield break;
                }
            }

            yield return null;
        }
    }

    public override void OnTimeOver() => SetActive(false);
}
