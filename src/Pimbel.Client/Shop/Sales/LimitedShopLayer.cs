namespace Pimbel;

/// <summary>The limited sales.</summary>
// TODO(shop): the screen
public partial class LimitedShopLayer : WorldPopupLayer
{
    public static bool autoDisplayedAtStart;
}
