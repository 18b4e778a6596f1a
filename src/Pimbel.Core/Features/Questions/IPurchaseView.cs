namespace Pimbel;

/// <summary>
/// How a purchase that brought something of a feature's shows among the reward views, after the Mopples and goods that the base shows
/// itself. Any number of features may give one; the first that knows the purchase shows it.
/// </summary>
public interface IPurchaseView
{
    /// <summary>The view of what the purchase brought, or null where it brought nothing of this feature's.</summary>
    CommonRewardView? ViewOf(PurchaseResult purchase);
}
