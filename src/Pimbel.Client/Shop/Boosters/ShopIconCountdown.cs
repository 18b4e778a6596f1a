/*
 * Runs a badge's countdown and sparkles for subclasses that name the event and the paths of the
 * label and effect. A subclass stores its event and then calls Begin, which starts the sparkles
 * and writes the time at once. OnUpdate then feeds Count, until the event runs out and OnTimeOver
 * swaps the badge to its disabled look.
 */
namespace Pimbel;

/// <summary>What the two booster badges of the stage-ready screen share: a blinking row of sparkles and the event's countdown.</summary>
public abstract class ShopIconCountdown : Component
{
    private const float FrameSeconds = 0.15f;
    private const float LastFrameSeconds = 1;
    private const float RestSeconds = 1;

    protected abstract Event? BoundEvent { get; }

    protected abstract string EffectPath { get; }

    protected abstract string LabelPath { get; }

    private Label? label;
    /// <summary>
    /// Starts at a full second so that Begin's Count(0) writes the label without waiting.
    /// </summary>
    private float sinceWritten = 1;
    private bool counting;

    public void MakeDisabeld()
    {
        Get("activated").SetActive(false);
        Get("disabled").SetActive(true);
    }

    protected void Begin()
    {
        Get("activated").SetActive(true);
        Get("disabled").SetActive(false);
        label = Get<Label>(LabelPath);
        (sinceWritten, counting) = (1, true);
        StartRoutine(PlayEffect());
        Count(0);
    }

    protected virtual void OnTimeOver() => MakeDisabeld();

    protected override void OnUpdate() => Count(GameTime.Delta);

    private void Count(float delta)
    {
        if (!counting || BoundEvent is not { } running)
            return;

        sinceWritten += delta;
        if (sinceWritten < 1)
            return;

        sinceWritten -= 1;
        // The time comes from the event, so sinceWritten only paces the writing and a slow frame
        // cannot make the countdown drift. With 0.4 seconds left the label already shows zero, but
        // the badge stays active until nothing is left.
        var left = running.RealtimeRemainSeconds;
        label?.Text = Readout.HoursMinutesSeconds((long)left);
        if (left <= 0)
        {
            counting = false;
            OnTimeOver();
        }
    }

    private IEnumerator PlayEffect()
    {
        var container = Get(EffectPath);
        container.SetActive(true);
        while (true)
        {
            var frames = container.Children.ToList();
            foreach (var frame in frames)
                frame.SetActive(false);
            for (var i = 0; i < frames.Count; i++)
            {
                frames[i].SetActive(true);
                yield return Wait.Seconds(i + 1 == frames.Count ? LastFrameSeconds : FrameSeconds);
                frames[i].SetActive(false);
            }

            // This wait also lets a container without children yield; without it the loop would
            // never give control back.
            yield return Wait.Seconds(RestSeconds);
        }
    }
}
