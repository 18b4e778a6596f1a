using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The fortune cookie: its screen, which greets the player in the lobby when a new buff comes with the reply, and its button.</summary>
internal sealed class FortuneCookieFeature : ClientFeature
{
    private const string CookieKey = "UserFortuneCookie";
    private const string CookieAmountKey = "UserFortuneCookieBuffAmount";
    private const string CookieChanceKey = "UserFortuneCookieProb";

    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES._3_2, "FortuneCookieLayer");
        on.CoverMenu("FortuneCookieLayer");
        on.Answers<IAutoHintGift>(new FortuneCookieStart());
        on.Adds(new RewardIntroTemplate(RewardWindow.RewardFrom.FortuneCookie, "RewardFrom_FortuneCookie"));
        on.Greeting(2300, "FortuneCookieLayer", TakeFortuneCookie, greetsNewcomers: true);
        on.MenuEntry(MenuSlot.Right, "FortuneCookie", order: -2);
        on.Notice<LobbyMenuStarting>(starting => FortuneCookieButton.ShowOn(starting.Menu));
        on.Notice<LobbyMenuFilling>(filling => FortuneCookieButton.ShowOn(filling.Menu));
        on.Reply(ReplyKind.World, result => FortuneCookieState.Session.userFortuneCookie = result.Modes().userFortuneCookie);
        on.Answers<IFortuneCookieOfPlay>(new FortuneCookieOfPlay());
    }

    /// <summary>A buff greets on the day's first visit, or when it differs from the last one kept.</summary>
    private static bool TakeFortuneCookie(Result? world)
    {
        if (world?.Modes().userFortuneCookie is not { } cookie)
            return false;

        var buff = cookie.buffType.ToString();
        if (!SharedData.instance.todayFirstLogin && Prefs.GetString(CookieKey) == buff)
            return false;

        Prefs.SetString(CookieKey, buff);
        Prefs.SetInt(CookieAmountKey, cookie.buffAmount);
        Prefs.SetInt(CookieChanceKey, cookie.effectProb);
        return true;
    }
}
