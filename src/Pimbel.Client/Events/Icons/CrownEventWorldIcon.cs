namespace Pimbel;

/// <summary>The menu icon of the crown event, with its countdown. It counts from the reply's seconds.</summary>
public sealed class CrownEventWorldIcon : WorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES.WORLD_UI;
    public new const string templateName = nameof(CrownEventWorldIcon);

    private const float Second = 1;

    private long remainTime;
    private double remainSeconds;
    private bool isEnd;

    public bool IsEnd => isEnd;

    /// <summary>The icon joins the menu's left column while the crown event runs.</summary>
    public static void PlaceOn(Menu menu, CrownEvent? e, bool isNew)
    {
        menu.KeepIconWhile<CrownEventWorldIcon>(e is { IsOK: true }, b1, templateName, MenuSlot.Left)?.Initialize(e, isNew);
        menu.RepositionGrid();
    }

    /// <summary>Marks the menu's icon, where it has one.</summary>
    public static void MarkNew(Menu menu, bool isNew) => menu.KeptIcon<CrownEventWorldIcon>()?.New(isNew);

    public override void Initialize(Event? e, bool isNew)
    {
        Find("desc")?.SetActive(false);
        New(isNew);
        remainTime = e?.remainSeconds ?? 0;
        SetActive(true);
        StopRoutine(nameof(Timer));
        StartRoutine(Timer());
    }

    public override void OnClickButton() => SceneManager.instance.ShowLayer("CrownCollectEventLayer");

    public override IEnumerator Timer()
    {
        remainSeconds = remainTime;
        isEnd = false;
        yield return null;
        for (float since = Second; ; since += GameTime.Delta)
        {
            if (since >= Second)
            {
                since -= Second;
                remainSeconds -= 1;
                Find<Label>("timer")?.Text = Readout.HoursMinutesSeconds(Math.Max(0, remainSeconds));
                if (remainSeconds <= 0)
                    break;
            }

            yield return null;
        }

        isEnd = true;
        OnTimeOver();
    }
}
