/*
 * Has Quib bring a box, waits for a click on it, then opens it and reveals the reward after a
 * fixed time. Show runs these steps in order and stops in WaitForPlayer until OnClickBox clears
 * the shared waiting flag.
 */
namespace Pimbel;

/// <summary>Quib brings the box for last week's ranking. It opens on a tap.</summary>
public sealed class RewardFrom_StageRank : QuibGiftIntro
{
    private const float DropSeconds = 0.5f;
    private const float OpenSeconds = 0.7f;

    private Skeleton spineQuib => Get<Skeleton>("spine_quib");

    private Skeleton spineBox => Get<Skeleton>("box/spine_box");

    public override IEnumerator Show()
    {
        yield return BringQuibOn(spineQuib, "animation");
        Get("box").SetActive(true);
        Get("shadow").SetActive(true);
        yield return Wait.Seconds(DropSeconds);

        var glitter = Get<Particles>("particle");
        glitter.Play();
        Get("touch").SetActive(true);
        yield return WaitForPlayer();

        Get("touch").SetActive(false);
        AlphaTween.Begin(Get("shadow"), ShadowFadeSeconds, 0);
        glitter.Stop();
        SendQuibOff();
        spineBox.Play("animation");
        yield return Wait.Seconds(OpenSeconds);
        rewardWindow.ShowReward();
    }

    /// <summary>
    /// WaitForPlayer sets the flag anew when it starts, so a click that comes earlier has no
    /// effect.
    /// </summary>
    public void OnClickBox() => waiting = false;
}
