/*
 * Puts shared widgets into fixed states and pictures them. Widgets and Effects show a template
 * first, because the pieces they look up belong to it, and then set values or start animations.
 * FillLists gives the widget sheet's two scrolling lists their rows, and Banners sends notices one
 * after another with waits timed to catch each.
 */
using Pimbel.Common;
using Pimbel.Model;

namespace Pimbel.Headless.Dev;

[TemplateShots("KitSheet")]
internal static class WidgetShots
{
    [Shot("WidgetSheet")]
    private static void Widgets(Game game)
    {
        var sheet = game.ShowTemplate("WidgetSheet");
        var header = game.Get<Header>("CurrencyHeader");
        header.UpdateCoin();
        header.UpdateDiamond();
        header.UpdateSpade();
        header.UpdatePromotionInfo(
            [new WorldPromotionInfo { productGroup = ProductGroup.COIN, promotionType = PromotionType.BONUS, rate = 30 }]);

        // The group has to be set before "Second" is tapped at the end, so that the tap acts on
        // buttons that know each other.
        MGRRadioButtons.SetGroup("Sheet", [.. sheet.FindAllInChildren<RadioButton>()]);
        game.Get<UIOnOff>("Switch").SetEnabled(true);
        game.Get<HeartSaveGauge>("HeartSaveGauge").UpdateGauge(3, effect: true);
        game.Get<SlideProgressGauge>("SlideGauge").UpdateProgressValue(0.7f);
        game.Get<CountingLabel>("Score").StartLabelCounting(doInitial: true, 128_400, 0, 0.5f);
        game.Get<GoodsComponent>("GoodsCell").Initialize(Goods.Of(GoodsType.HEART, 5));
        game.Get<DisplayGoods>("DisplayGoods").Initialize(Goods.Of(GoodsType.SPADE, 2), displayAmount: true);
        FillLists(game, sheet);
        game.Tap("Second").Tap("Switch").Tap("Patched");
    }

    [Shot("EffectSheet")]
    private static void Effects(Game game)
    {
        // From 0 to long.MaxValue the event covers any present time. It is set before the template
        // is shown, so that the pieces find it running when they appear.
        AnniversaryAssetEvent.instance.SetEventData(new Event { begin = 0, end = long.MaxValue });
        game.ShowTemplate("EffectSheet");

        var coin = game.Get("Curved");
        PositionTween.Begin(coin, 0.8f, new Vector3(52, 0, 0)).Curve = AnimationCurveProperty.GetAnimationCurve(coin, 1);
        // The handler looks up the sprite only when the animation calls it, so the icon changes
        // then and not now.
        game.Get<RandomBoxAnim>("RandomBox").onRandomBoxAnim = () => game.Get<Sprite>("RandomBox/Box").SpriteName = "icon_diamond";
        game.Get<ShakeSceneObject>("Shaken").Shake();
    }

    [Shot("Banner", Settle = 0)]
    private static IEnumerable<string> Banners(Game game)
    {
        var controller = EventBanners.Run!;
        // Both notices share this mission, at 2 of 3 and at 3 of 3 with achieved set, which gives
        // the "progress" and "complete" pictures.
        var mission = new RankingMission { type = RankingMissionType.NEW_STAGE_CLEAR, achieveValue = 3 };
        controller.ShowNotification(
            [new() { mission = mission, currentValue = 2 }, new() { mission = mission, currentValue = 3, achieved = true }], false);
        game.Wait(1);
        yield return "progress";
        game.Wait(2);
        yield return "complete";
        // With a delay of 1 and a wait of 2, the contest's banner has had about a second on screen
        // when it is pictured.
        controller.ShowKingContestNotificator((int)KingContestType.PLAY_CONTEST, 25, delay: 1);
        game.Wait(2);
        yield return "contest";
        game.Wait(2);
        controller.ShowCoopMissionStars(3);
        game.Wait(1);
        yield return "coop";
    }

    private static void FillLists(Game game, SceneObject sheet)
    {
        // Rows get their text from OnUpdateItem by index, so a row that is used again for another
        // index is simply written over.
        var list = new CUIListView
        {
            m_ItemList = sheet.Get("List"),
            m_Item = sheet.Get("ListRow"),
            m_Scrollbar = sheet.Get<ScrollBar>("Grip"),
            m_ItemPadding = new Vector2(0, 8),
            OnGetItemCount = () => 1000,
            OnUpdateItem = (index, row) => row.Get<Label>("Number").Text = $"{index}",
        };
        // The callbacks are in place before Init, and the focus moves to row 400 of 1000 only
        // after it, so the list is pictured far from both ends.
        list.Init();
        list.SetFocus(400, focusFront: true);

        var endless = game.Get<EndlessScrollView>("Endless");
        // The numbers 0 to 49 are boxed because List holds objects. It has to be filled before
        // Refresh is given 10.
        endless.List = [.. Enumerable.Range(0, 50).Cast<object>()];
        endless.Refresh(10);
    }
}
