using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The magic juices that a grant may give, the reward views that show one, and their shop's button in the lobby, which stays away.</summary>
internal sealed class JuicesFeature : ClientFeature
{
    // A grant's juice shows after its frame.
    private const int JuiceOrder = 500;

    // A view marks a juice after a package of Tolmos, before a tower buff.
    private const int JuiceViewOrder = 200;

    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_INVITE, "MagicJuiceCompleteLayer");
        on.Notice<UserBuffsDue>(_ =>
            ApiRequest<MagicJuiceShopResult>.MagicJuiceShop().SendInScene(result => MoppleGameController.instance.SetUserBuff(result.userBuffs)));
        on.MenuEntry(MenuSlot.BottomGrid, "MagicJuiceShop", order: -1, before: "Setting");
        on.MenuReply((menu, _) => menu.InitializeMagicJuiceButton());
        on.Grant(
            CommonRewardType.MagicJuice,
            JuiceOrder,
            grant => grant.magicJuiceBuff is { } buff ? new() { magicJuiceBuffId = buff.buffId } : null,
            grant => grant.magicJuiceBuff is not null ? CommonRewardResultType.MagicJuice : CommonRewardResultType.MagicJuiceReplaced);
        on.RewardViewKind(CommonRewardType.MagicJuice, JuiceViewOrder, view => view.magicJuiceBuffId != MagicJuiceType.None);
        on.Adds(new GrantShown(CommonRewardResultType.MagicJuice, RewardWindow.RewardFrom.Box, grant => grant.magicJuiceBuff));
    }
}
