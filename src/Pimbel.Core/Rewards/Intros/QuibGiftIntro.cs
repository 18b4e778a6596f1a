/*
 * Gives gift intros their shared steps: BringQuibOn starts Quib's animation and opens the bubble
 * on its event, and SendQuibOff ends the talking and closes the bubble.
 */
namespace Pimbel;

/// <summary>Quib pops up and talks until the player has taken the gift.</summary>
public abstract class QuibGiftIntro : RewardIntro
{
    protected const float ShadowFadeSeconds = 1;

    private const float EntranceSeconds = 0.2f;

    private LoopSection? talking;

    protected override string KeptTitle => "title";

    private SceneObject Bubble => Get("a/quib_bubble");

    protected IEnumerator BringQuibOn(Skeleton quib, string animation)
    {
        AppearLocked();
        yield return Wait.Seconds(EntranceSeconds);

        quib.SetActive(true);
        // Registered before the animation starts, so that its event isn't missed.
        quib.On("textbox_appearance", () => Bubble.SetActive(true));
        talking = LoopSection.Play(quib, animation);
    }

    protected void SendQuibOff()
    {
        talking?.LeaveAt("touch");
        Bubble.GetComponent<ScaleTween>().PlayReverse();
    }
}
