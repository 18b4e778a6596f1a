/*
 * Shows the star event's button with its countdown and a recurring sparkle. SetStarEventIcon
 * starts both afresh, and the countdown's end hides the button and closes the event.
 */
using static Pimbel.CountdownLabel;

namespace Pimbel;

// The star event.
public sealed partial class Menu
{
    private const float FirstStarEffectSeconds = 1;
    private const float StarEffectSeconds = 5;

    public SceneObject? starEvent;
    public Label? starEventTimer;

    private long starEventRemainSeconds;

    public void SetStarEventIcon(long remainTime)
    {
        starEvent?.SetActive(true);
        starEventRemainSeconds = remainTime;
        Restart(nameof(PlayStarEventTimer), PlayStarEventTimer());
        // The effect schedules itself again every five seconds, so without this a second call
        // would leave two chains running.
        CancelCall(nameof(PlayStarEventEffect));
        CallLater(PlayStarEventEffect, FirstStarEffectSeconds);
    }

    private void PlayStarEventEffect()
    {
        ShowChild(starEvent, "Icon/particle", true);
        starEvent?.Find<Particles>("Icon/particle")?.Play();
        ShowChild(starEvent, "Icon/Light", true);
        starEvent?.Find<AlphaTween>("Icon/Light")?.Restart();
        CallLater(PlayStarEventEffect, StarEffectSeconds);
    }

    private IEnumerator PlayStarEventTimer()
    {
        // A hidden button reads as 0 seconds left. The tick lowers the field first: from 10,
        // StarEventTicks receives 9.
        yield return Watch(
            starEventTimer,
            () => IsShown(starEvent) ? starEventRemainSeconds : 0,
            () => Shared.StarEventTicks(--starEventRemainSeconds));

        starEvent?.SetActive(false);
        if (worldInitializer != null)
            worldInitializer.CloseStarEvent();
        yield return null;
        RepositionGrid();
    }
}
