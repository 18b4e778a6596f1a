namespace Pimbel;

/// <summary>
/// The little clock on the ticket that halves the wait for a heart: its hands sweep round and the shorter time lights up.
/// </summary>
public sealed class HeartGenHalfTimerAnimator : Component
{
    public Tween timerTween = null!;
    public SceneObject backLight_1 = null!;
    public SceneObject backLight_2 = null!;
    public SceneObject hourHand = null!;
    public SceneObject minuteHand = null!;
    public SceneObject tenMinute = null!;

    private SceneObject[] Hands => [hourHand, minuteHand];

    private SceneObject[] Lights => [tenMinute, backLight_1, backLight_2];

    public void SetObjectInitialize()
    {
        timerTween.ResetToBeginning();
        Hands.SetActive(false);
        Lights.SetActive(false);
    }

    protected override void OnEnabled() => StartRoutine(PlayAnimation());

    private IEnumerator PlayAnimation()
    {
        while (true)
        {
            SetObjectInitialize();
            Hands.SetActive(true);
            yield return Wait.Seconds(1);
            timerTween.PlayForward();
            yield return Wait.Seconds(0.2f);
            Lights.SetActive(true);
            yield return Wait.Seconds(4);
        }
    }
}
