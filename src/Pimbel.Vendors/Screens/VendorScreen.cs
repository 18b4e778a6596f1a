namespace Pimbel.Vendors;

/// <summary>
/// A screen that a vendor or the phone puts over the game. It takes the touches and the back key for itself, even while the game
/// has locked its own. One shows at a time, and the others wait their turn. Each has the template of its class's name.
/// </summary>
public abstract class VendorScreen : Component
{
    private static readonly List<VendorScreen> waiting = [];

    private Action? dismissed;

    /// <summary>The screen that is showing, if any.</summary>
    public static VendorScreen? Front => waiting.FirstOrDefault();

    /// <summary>While set, the screen is waiting for the server and cannot be left.</summary>
    protected bool Busy { get; set; }

    /// <summary>Leaves without choosing anything, as the close button and the back key do.</summary>
    public void Dismiss()
    {
        if (!Busy)
            Close(dismissed);
    }

    internal void Close(Action? then)
    {
        if (IsDestroyed)
            return;

        Object.DestroyNow();
        then?.Invoke();
    }

    /// <summary>A screen that cannot be built counts as dismissed, so that its caller still gets an answer.</summary>
    protected static T? Open<T>(Action dismissed, Action<T> fill)
        where T : VendorScreen
    {
        if (Template.Instantiate(typeof(T).Name, parent: null)?.FindComponent<T>() is not { } screen)
        {
            GameLoop.Post(dismissed);
            return null;
        }

        screen.dismissed = dismissed;
        fill(screen);
        waiting.Add(screen);
        if (Front == screen)
            screen.ComeForward();
        else
            screen.SetActive(false);
        return screen;
    }

    protected virtual void OnShown()
    {
    }

    protected override void OnDestroyed()
    {
        var wasFront = ReferenceEquals(Front, this);
        waiting.Remove(this);
        if (!wasFront)
            return;

        GameLoop.BeforeUpdate -= TakeBackKey;
        UiEvents.Modal = null;
        Front?.ComeForward();
    }

    private void ComeForward()
    {
        SetActive(true);
        UiEvents.Modal = Object;
        GameLoop.BeforeUpdate += TakeBackKey;
        OnShown();
    }

    private void TakeBackKey()
    {
        if (Input.TakePress(Key.Escape))
            Dismiss();
    }
}
