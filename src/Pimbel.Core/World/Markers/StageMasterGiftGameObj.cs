namespace Pimbel.World;

/// <summary>The rabbit who waits at a stage with a present. A tap shows what may be in it.</summary>
public sealed class StageMasterGiftGameObj : Component
{
    private const float ShowingSeconds = 2;

    // Bound by the template.
    private Sprite giftBalloon = null!;
    private SceneObject AllGiftListBalloon = null!;

    private bool isShowingAllGift;

    public void SetGiftBallonDepth(int depth) => giftBalloon.Depth = depth;

    public void OnClickRabbit()
    {
        if (isShowingAllGift)
        {
            CancelCall(nameof(HideAllGifts));
            HideAllGifts();
            return;
        }

        AllGiftListBalloon.SetActive(true);
        SwapBalloons(showsAll: true);
        SoundManager.instance.PlaySound("se_select_button");
        CallLater(HideAllGifts, ShowingSeconds);
    }

    private void HideAllGifts() => SwapBalloons(showsAll: false);

    private void SwapBalloons(bool showsAll)
    {
        isShowingAllGift = showsAll;
        giftBalloon.GetComponent<AlphaTween>().Play(forward: showsAll);
        AllGiftListBalloon.GetComponent<ScaleTween>().Play(forward: showsAll);
    }
}
