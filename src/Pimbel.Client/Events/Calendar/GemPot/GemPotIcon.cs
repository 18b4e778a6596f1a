/*
 * Seats the badge by the card's size, names the event's goods on it, and blinks while enabled by
 * showing short-lived copies of "desc".
 */
namespace Pimbel;

/// <summary>The gem pot's badge on the shop card of its product.</summary>
public sealed class GemPotIcon : Component
{
    private const float BlinkEvery = 4;
    private const float BlinkFirst = 1;
    private const float BlinkFor = 2;
    private static readonly Vector3 OnSmallCard = new(100, -95, 1);
    private static readonly Vector3 OnLargeCard = new(235, -187, 1);

    /// <summary>
    /// Copies appear after 1, 5 and 9 seconds and so on; each lives 2 seconds, so it is gone before
    /// the next.
    /// </summary>
    protected override void OnEnabled() => CallRepeating(Repeat, BlinkFirst, BlinkEvery);

    protected override void OnDisabled() => CancelCall(nameof(Repeat));

    public void Initialize(OneStoreProduct product, WaterFlowersEvent e)
    {
        Object.LocalPosition = product.smallPanel ? OnSmallCard : OnLargeCard;
        // The amount is argument 1 but stands first in the text, before the name.
        Find<Label>("desc/l2")?.Text = Localization.Format("{1}{0}", ItemTypeUtil.GetGoodsName(e.iconGoodsType), e.iconAmount);
    }

    public void Repeat()
    {
        if (Find("desc") is not { } desc)
            return;

        var copy = desc.Clone(desc.Parent);
        copy.SetActive(true);
        copy.Destroy(BlinkFor);
    }

    public void OnClickHelp() => SceneManager.instance.ShowLayer("GemPotLayer");
}
