namespace Pimbel.Headless.Dev;

/// <summary>The star shop on each of its tabs, and the window that says stars are lacking.</summary>
internal static class StarShopShots
{
    [Shot("StarShopLayer", From = StartAt.Lobby, Preset = "veteran", Settle = 2)]
    private static IEnumerable<string> Tabs(Game game)
    {
        game.WaitForLobby().Tap("StarShop").Wait(2);
        yield return "Mopples";
        game.Tap("renew/top/tab/grid/2").Wait(2);
        yield return "Goods";
        game.Tap("renew/top/tab/grid/3").Wait(2);
        yield return "Juices";
    }

    [Shot("MagicJuiceCompleteLayer", From = StartAt.Lobby, Preset = "veteran", Settle = 1)]
    private static void JuicePrompt(Game game)
    {
        game.WaitForLobby().Tap("StarShop").Wait(2).Tap("renew/top/tab/grid/3").Wait(2).Drag(new Vector2(0, -420), new Vector2(0, 0)).Wait(1);
        var row = game.Find("list/grid")!.FindAllInChildren<MagicJuiceShopListItem>()
            .First(item => item.Object.ActiveInTree && item.Get<Sprite>("icon/i").SpriteName == $"{MagicJuiceType.INCREASE_PELISA_SKILL}");
        game.Tap(row.Get("button")).Tap("ItemBuyConfirm_Layer/Button/Buy").WaitForLayer<MagicJuiceCompleteLayer>();
    }

    [Shot("StarShopFailLayer", From = StartAt.Lobby)]
    private static void Lack(Game game)
    {
        game.WaitForLobby().ShowLayer("StarShopFailLayer");
        game.Get<Label>("Content/BuyCount/RemainCount").Text = "1";
        game.Get<Label>("Content/BuyCount/TotalCount").Text = "/1";
        game.Get<Label>("Content/Desc/UseInfo/Count").Text = "12";
    }
}

/// <summary>The secret shop, on both of its pages.</summary>
internal static class SecretShopShots
{
    [Shot("SecretShopLayer", From = StartAt.Lobby, Preset = "secret-shop", Settle = 2)]
    private static IEnumerable<string> Pages(Game game)
    {
        game.WaitForLobby().Tap("Post").WaitForLayer<PostLayer>();
        game.Tap("PostShopItem/button").WaitForLayer<SecretShopLayer>();
        game.Wait(2);
        yield return "First";
        game.Tap("overlayer/paging/rd/r").Wait(2);
        yield return "Second";
    }
}

/// <summary>What the secret shop's mystery box may hold.</summary>
internal static class MysteryBoxShots
{
    [Shot("RBOX_HIDDEN_SHOP_A_Layer", From = StartAt.Lobby)]
    private static void Box(Game game) => game.WaitForLobby().ShowLayer("RBOX_HIDDEN_SHOP_A_Layer");
}
