/*
 * Runs the icons of the star shop and the star event. Setting an icon shows it and, after one
 * second, starts an effect that books its own next run every five seconds. The star event also
 * counts its seconds down, keeps the shared session in step, and closes the event when none are
 * left or its icon is hidden.
 */
using static Pimbel.CountdownLabel;

namespace Pimbel;

// The star shop and the star event.
public sealed partial class Menu
{
    private const float FirstStarEffectSeconds = 1;
    private const float StarEffectSeconds = 5;

    public SceneObject? starShop, starEvent;
    public Label? starEventTimer;

    private long starEventRemainSeconds;

    /// <summary>
    /// Outside a normal world the mark reads as false and setting it does nothing.
    /// </summary>
    public bool StarShopNew
    {
        get => PimbelUtils.IsNormalWorld() && IsShown(starShop?.Find("new"));
        set
        {
            if (PimbelUtils.IsNormalWorld())
                ShowChild(starShop, "new", value);
        }
    }

    public void SetStarShopIcon(bool isEvent)
    {
        starShop?.SetActive(true);
        ShowChild(starShop, "Event", isEvent);
        // The effect books itself again, so without this a second call would leave two chains
        // running.
        CancelCall(nameof(PlayStarShopEffect));
        CallLater(PlayStarShopEffect, FirstStarEffectSeconds);
    }

    public void SetStarEventIcon(long remainTime)
    {
        starEvent?.SetActive(true);
        starEventRemainSeconds = remainTime;
        Restart(nameof(PlayStarEventTimer), PlayStarEventTimer());
        CancelCall(nameof(PlayStarEventEffect));
        CallLater(PlayStarEventEffect, FirstStarEffectSeconds);
    }

    private void PlayStarShopEffect()
    {
        if (starShop?.Find<SpriteAnimation>("Icon/Star") is { } star)
        {
            star.Enabled = true;
            star.Restart();
        }

        starShop?.Find("Icon/Twinkle")?.ResetPlayTweeners();
        starShop?.Find("Icon")?.FindAllInChildren<PositionTween>().ForEach(tween => tween.Restart());
        CallLater(PlayStarShopEffect, StarEffectSeconds);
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
        // With 3 seconds left the label shows 3, 2 and 1, and the shared time ends at 0. A hidden
        // icon counts as 0 and ends the wait early.
        yield return Watch(
            starEventTimer,
            () => IsShown(starEvent) ? starEventRemainSeconds : 0,
            () => Shared.starEventRemainTime = --starEventRemainSeconds);

        starEvent?.SetActive(false);
        if (worldInitializer != null)
            worldInitializer.CloseStarEvent();
        yield return null;
        RepositionGrid();
    }
}
