namespace Pimbel;

// The top bar: its place among the layers, the coins and gems, and the promotion badges.
public sealed partial class Menu
{
    public const int MAX_COIN = 99999;
    public const int MAX_DIAMOND = 9999;

    // Above the bar, in this order: the icons' animations, the infinite-heart mark, the heart count.
    private const int EffectOrder = 5;
    private const int FreeMarkOrder = 7;
    private const int HeartCountOrder = 10;
    private const int HeartCountDepth = 3;
    private const int HalfTimerDepth = 8;
    private const int FreeMarkDepth = 10;

    public SceneObject top = null!;
    public Label lbCoin = null!;
    public Label lbDiamond = null!;
    public SceneObject? coinEffect, gemEffect, heartEffect;

    public SceneObject? coinBonusEvent, coinDiscountEvent, heartBonusEvent, heartDiscountEvent;
    public SceneObject? gemBonusEvent, gemDiscountEvent, gemFirstEvent, gemBundleEvent;
    public Label? coinBonusAmount, coinDiscountAmount, gemBonusAmount, gemDiscountAmount, heartBonusAmount, heartDiscountAmount;

    /// <summary>The pills of the counters ask for the shop, at the tab of their goods.</summary>
    public void ShowHeartShop() => Notices.Raise(new CurrencyShopAsked(GoodsType.HEART));

    public void ShowCoinShop() => Notices.Raise(new CurrencyShopAsked(GoodsType.COIN));

    public void ShowDiamondShop() => Notices.Raise(new CurrencyShopAsked(GoodsType.DIAMOND));

    /// <summary>Moves the top bar before or behind the open layers. A negative depth changes only the sorting layer.</summary>
    public void UpdateSortingOrder(string layerName, int depth, int sortOrder)
    {
        Place(top.FindComponent<Panel>(), extraDepth: 0, extraOrder: 0);
        Place(lbHeart.Object.Parent?.FindComponent<Panel>(), HeartCountDepth, HeartCountOrder);
        Place(heartGenHalf?.FindInChildren<Panel>(), HalfTimerDepth, extraOrder: 0);

        foreach (var effect in (SceneObject?[])[heartEffect, gemEffect, coinEffect])
            effect?.FindComponent<TopEffect>()?.UpdateSortingLayer(layerName, sortOrder + EffectOrder);
        if (unlimitedHeartEvent != null)
            unlimitedHeartEvent.UpdateSortingOrder(layerName, depth + FreeMarkDepth, sortOrder + FreeMarkOrder);

        void Place(Panel? panel, int extraDepth, int extraOrder)
        {
            panel?.SortingLayer = layerName;
            if (panel != null && depth >= 0)
                (panel.Depth, panel.SortingOrder) = (depth + extraDepth, sortOrder + extraOrder);
        }
    }

    /// <summary>Shows every counter afresh, with the marks of the buttons that go with them.</summary>
    public void ShowCounters()
    {
        UpdateDiamond();
        UpdateCoin();
        Notices.Raise(new MenuMarksStale(this));
        if (MenuType == WorldMenuType.LittleWorld)
        {
            Notices.Raise(new HeartSlotLent(this));
            return;
        }

        UpdateHeart();
        ShowNewPost();
        Notices.Raise(new MenuCountersShown(this));
        ShowNewTreasure();
    }

    public void UpdateCoin() => lbCoin.Text = Readout.Capped(PimbelUtils.User?.totalCoin ?? 0, MAX_COIN);

    public void UpdateDiamond() => lbDiamond.Text = Readout.Capped(PimbelUtils.User?.totalDiamond ?? 0, MAX_DIAMOND);

    public void PlayReceiveAnim(GoodsType goodsType)
    {
        var effect = goodsType switch
        {
            GoodsType.COIN => coinEffect,
            GoodsType.DIAMOND => gemEffect,
            GoodsType.HEART or GoodsType.HEART_POTION => heartEffect,
            _ => null,
        };
        effect?.FindComponent<TopEffect>()?.PlayReceiveAnimation();
    }
}
