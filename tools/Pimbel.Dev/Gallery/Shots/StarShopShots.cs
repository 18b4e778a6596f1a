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

    // As the juice tab opens it after a Mopple's juice: the journeys buy one; here the list stays as the player left it.
    [Shot("MagicJuiceCompleteLayer", From = StartAt.Lobby, Preset = "veteran", Settle = 1)]
    private static void JuicePrompt(Game game)
    {
        game.WaitForLobby().Tap("StarShop").Wait(2).Tap("renew/top/tab/grid/3").Wait(2);
        var prompt = game.ShowLayer("MagicJuiceCompleteLayer",
            "[685739]" + Localization.Get("Text.StarShop.Buy.Done"), PopupLayer.PopupType.CONFIRM, null, null, Pivot.Center);
        prompt.Get<Label>("Button/Confirm/Ok/Text").Text = Localization.Get("MagicJuice.Done.PetShop");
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
