namespace Pimbel;

/// <summary>Replays the tweens at and below its object each time it is shown, or each time its label changes.</summary>
public sealed class PlayTweenOnEnable : Component
{
    public bool playTweenOnEnable = true;

    /// <summary>False lets the first showing pass.</summary>
    public bool playTweenOnFirst = true;

    public bool playTweenOnEvent;

    private List<Tween> tweeners = [];

    public void PlayTweeners() => tweeners.ForEach(tween => tween.Restart());

    public void PlayReverseTweeners() => tweeners.ForEach(tween => tween.PlayReverse());

    protected override void OnCreated()
    {
        tweeners = Object.FindAllInChildren<Tween>();
        if (playTweenOnEvent)
            FindComponent<OnChangeLabelEvent>()?.onChanged = PlayTweeners;
    }

    protected override void OnEnabled()
    {
        if (!playTweenOnEnable)
            return;
        if (playTweenOnFirst)
            PlayTweeners();
        playTweenOnFirst = true;
    }
}
