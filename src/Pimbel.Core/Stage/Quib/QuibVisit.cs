/*
 * Stages a visit whose course is set by the spine's timeline: Enter blocks the board and plays the
 * animation, and its events open the bubble, close it and call the subclass's DoFavour. Dispose
 * lifts the dimming and destroys the object. Nothing here calls it, so a subclass has to end its
 * own visit.
 */
namespace Pimbel;

/// <summary>Quib drops in over the dimmed board, says a line and does the player a favour.</summary>
public abstract class QuibVisit : Component
{
    protected abstract string BubblePath { get; }

    public virtual void Initialize() => SetActive(false);

    public void Dispose()
    {
        IngameUIManager.instance.SetDimmed(IngameUIManager.DimmingLevel.NONE);
        Object.Destroy();
    }

    protected void Enter()
    {
        IngameUIManager.instance.SetDimmed(IngameUIManager.DimmingLevel.BLOCK);
        SetActive(true);

        var spine = Get<Skeleton>("spine");
        spine.EventFired += OnAnimationEvent;
        spine.Play("animation");
        SoundManager.instance.PlaySound("se_quib_help");
    }

    protected abstract void DoFavour();

    private void OnAnimationEvent(Playback playback, TimelineEvent moment)
    {
        // Names are matched exactly; an event spelled differently only logs a warning.
        switch (moment.Name)
        {
            case "textbox_open":
                Get(BubblePath).SetActive(true);
                break;
            case "texbox_close":
                Get<ScaleTween>(BubblePath).PlayReverse();
                break;
            case "sfx_attack":
                DoFavour();
                break;
            default:
                DebugLogger.LogWarning(moment.Name);
                break;
        }
    }
}
