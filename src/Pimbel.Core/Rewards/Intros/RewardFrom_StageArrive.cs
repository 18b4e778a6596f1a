/*
 * Brings Quib on, sets out three boxes one after another, and reveals the reward from the box the
 * player clicks. Show does the staging and then waits. OnClickBox stores the choice in chosen and
 * clears waiting, which lets Show go on to ShowBoxAnimation with that index.
 */
namespace Pimbel;

/// <summary>Quib offers three boxes for reaching a stage, and the player picks one.</summary>
public sealed class RewardFrom_StageArrive : QuibGiftIntro
{
    private const int AmountBox = 3;
    private const float StepSeconds = 0.3f;
    private const float FadeSeconds = 0.4f;
    private const float BoxLift = 60;

    private static readonly Vector3 OpeningPlace = new(0, 70, 0);

    private int chosen;

    /// <summary>A template with "spine_quib2" in place of "spine_quib" has the Christmas look.</summary>
    private bool IsFestive => Find("spine_quib") == null;

    private Skeleton spineQuib => Get<Skeleton>(IsFestive ? "spine_quib2" : "spine_quib");

    private Skeleton spineBox => Get<Skeleton>("spine_box");

    public override IEnumerator Show()
    {
        yield return BringQuibOn(spineQuib, IsFestive ? "animation2" : "animation");
        for (var index = 0; index < AmountBox; index++)
        {
            Get($"boxes/{index}").SetActive(true);
            Get($"shadows/{index}").SetActive(true);
            yield return Wait.Seconds(StepSeconds);
        }

        Get("arrows").SetActive(true);
        Get("touch").SetActive(true);
        yield return WaitForPlayer();
        yield return ShowBoxAnimation(chosen);
    }

    public void OnClickBox(SceneObject box)
    {
        // Clicks count only during the wait, so a box can't be picked before all three are out,
        // and a second click can't change the choice. A box without a Button counts as index 0.
        if (waiting)
            (chosen, waiting) = (box.FindComponent<Button>()?.index ?? 0, false);
    }

    private IEnumerator ShowBoxAnimation(int index)
    {
        yield return Wait.Seconds(StepSeconds);
        SendQuibOff();

        var (box, shadow) = (Get($"boxes/{index}"), Get($"shadows/{index}"));
        // With index 1 chosen, the touch hint, the arrows and the other boxes and shadows fade,
        // while boxes/1 and shadows/1 stay for the opening.
        SceneObject[] passedOver = [Get("touch"), Get("arrows"), .. Get("boxes").Children, .. Get("shadows").Children];
        foreach (var part in passedOver.Except([box, shadow]))
            AlphaTween.Begin(part, FadeSeconds, 0);

        var opening = spineBox;
        // The animated box takes over the clicked one's place, raised by 60, and its skin before
        // the clicked one is hidden, so the two look like one box.
        opening.Object.SetPositionSame(box).LocalY += BoxLift;
        opening.Skin = box.FindInChildren<Skeleton>()?.Skin;
        opening.SetActive(true);
        opening.Play(IsFestive ? "xmasbox" : "animation");
        box.SetActive(false);
        PlaySound("se_random_box");

        PositionTween.Begin(opening.Object, StepSeconds, OpeningPlace);
        PositionTween.Begin(shadow, StepSeconds, shadow.LocalPosition with { X = 0 });
        AlphaTween.Begin(shadow, ShadowFadeSeconds, 0);
        yield return opening.WaitForEvent("reward_appearance");
        rewardWindow.ShowReward();
    }
}
