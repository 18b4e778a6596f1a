/*
 * Shows a price beside what the player holds, then either runs the caller's action or leads to a
 * way of getting more. Initialize takes the price and the action from its parameters and draws
 * them through DrawCost; OnClickConfirm weighs the holding against the price at the moment of the
 * click. No goods are deducted here.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>Asks before a quest mission is changed for its price. Parameters: the price, and what to do once it is confirmed.</summary>
public sealed class QuestMissionChangeLayer : WindowBase
{
    private Goods? purchaseGoods;
    private Action? confirmAction;

    public override bool Closeable => true;

    public string OwnText => Get<Label>("CostObject/OwnGoodsCountLabel").Text;

    /// <summary>What the player holds of the price's goods; other goods count as none.</summary>
    public static int Owned(Goods? cost) => cost?.goodsType switch
    {
        GoodsType.COIN => PimbelUtils.User?.totalCoin ?? 0,
        GoodsType.DIAMOND => PimbelUtils.User?.totalDiamond ?? 0,
        GoodsType.STAR => PimbelUtils.User?.star ?? 0,
        _ => 0,
    };

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (param is { Length: > 0 })
        {
            purchaseGoods = GetParameter<Goods>(0, param);
            confirmAction = GetParameter<Action>(1, param);
            DrawCost();
        }

        Show();
    }

    public override void CloseByButton() => CloseSelf();

    public void OnClickConfirm()
    {
        if (purchaseGoods is not { } cost)
            return;

        // An exact holding is enough: 50 held against a price of 50 confirms. Goods unknown to
        // Owned count as 0 and have no case below, so a click on a positive price in them does
        // nothing.
        if (Owned(cost) >= cost.amount)
        {
            var action = confirmAction;
            CloseSelf(action);
            return;
        }

        var scenes = SceneManager.instance;
        switch (cost.goodsType)
        {
            case GoodsType.STAR:
                if (scenes.ShowLayer("StarShopFailLayer", SceneManager.HidePrevLayerType.NONE) is { } fail)
                {
                    fail.Find("Content/BuyCount")?.SetActive(false);
                    fail.Find<Label>("Content/Desc/UseInfo/Count")?.Text = $"{Owned(cost)}";
                }

                break;
            case GoodsType.DIAMOND:
                scenes.ShowConfirmPopup(Localization.Get("Text.DiamondLack"), () => RedrawAfter(OneStoreLayer.OpenShop(OneStoreLayer.OneStoreIconType.Diamond)));
                break;
            case GoodsType.COIN:
                scenes.ShowConfirmPopup(Localization.Get("Text.CoinLack"), () => RedrawAfter(OneStoreLayer.OpenShop(OneStoreLayer.OneStoreIconType.Coin)));
                break;
        }
    }

    /// <summary>
    /// DrawCost runs again when the shop closes, so goods bought there show in this window without
    /// reopening it. If no shop came up, there is nothing to wait for.
    /// </summary>
    private void RedrawAfter(OneStoreLayer? shop) => shop?.OnClose += DrawCost;

    private void DrawCost()
    {
        if (purchaseGoods is not { } cost)
            return;

        PimbelUtils.SetGoodsSprite(cost.goodsType, Get<Sprite>("CostObject/OwnGoodsIconSprite"));
        PimbelUtils.SetGoodsSprite(cost.goodsType, Get<Sprite>("CostObject/ButtonGoodsIconSprite"));
        Get<Label>("CostObject/OwnGoodsCountLabel").Text = PimbelUtils.CountText(Owned(cost));
        var price = Get<Label>("CostObject/ButtonCostCountLabel");
        price.Text = PimbelUtils.CountText(cost.amount);
        price.Object.SetActive(true);
    }
}
