/*
 * Sets up the item buttons and the pause button along the bottom of the screen and links them to
 * the board. Initialize fills the dictionary that the later lookups use; for an item that is not
 * in it, an amount update does nothing and GetItemButton gives null.
 */
using System.Collections.Immutable;

namespace Pimbel;

/// <summary>The item buttons and the pause button. Whether a press does anything is for the stage to say.</summary>
public sealed class IngameFooter : Component
{
    private const int numberOfButtons = 4;

    /// <summary>So that no gap shows at the screen's edge.</summary>
    private const float Overlap = 3;

    /// <summary>
    /// Paired with the grid's children by position, so the first child becomes the hint button.
    /// Keep as many entries as numberOfButtons, because Zip drops whatever has no partner.
    /// </summary>
    private static readonly ImmutableArray<GoodsType> buttonGoodsTypes =
        [GoodsType.HINT_ITEM, GoodsType.SHUFFLE_ITEM, GoodsType.HAMMER_ITEM, GoodsType.MISSILE_ITEM];

    private readonly Dictionary<GoodsType, IngameItemButton> buttonList = [];

    public IngameFooter Initialize(SceneObject anchor)
    {
        // Half the design height below the anchor and 3 further: a height of 1000 gives y = -503.
        Object.Position = anchor.ToWorld(new Vector3(0, -UiRoot.DesignSize.Y / 2 - Overlap, 0));

        var itemButtonGrid = Object.FindInChildren<Grid>();
        // Without exactly four children, or without a user, nothing below runs and the dictionary
        // stays empty.
        if (itemButtonGrid?.GetChildren() is not { Count: numberOfButtons } buttons || PimbelUtils.User is not { } user)
        {
            DebugLogger.Log("wtf");
            return this;
        }

        itemButtonGrid.Reposition();
        foreach (var (button, goods) in buttons.Zip(buttonGoodsTypes))
            buttonList[goods] = button.EnsureComponent<IngameItemButton>().Initialize(this, goods, user.GetOwnItemCount(goods));

        Get<TapButton>("Pause").OnClick += () => BoardController.instance.Pause();
        return this;
    }

    /// <summary>Whether the item was used.</summary>
    public bool OnClickItemButton(GoodsType itemType, bool doubleBuff) => BoardController.instance.TryUseItem(itemType, doubleBuff);

    public void UpdateItemAmount(GoodsType itemType, int remains) => buttonList.GetValueOrDefault(itemType)?.UpdateStatus(remains);

    public SceneObject? GetItemButton(GoodsType goodsType) => buttonList.GetValueOrDefault(goodsType)?.Object;
}
