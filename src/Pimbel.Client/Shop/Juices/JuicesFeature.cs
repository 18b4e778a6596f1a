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
            ApiRequest<MagicJuiceShopResult>.MagicJuiceShop().SendInScene(result => RunningJuices.OfPlayer.SetUserBuff(result.userBuffs)));
        on.MenuEntry(MenuSlot.BottomGrid, "MagicJuiceShop", order: -1, before: "Setting");
        on.Answers<IHeartChargeBoost>(new HeartJuice());
        on.Grant(
            CommonRewardType.MagicJuice,
            JuiceOrder,
            grant => grant.Juice().magicJuiceBuff is { } buff ? new CommonRewardView().With(new JuiceOfView { magicJuiceBuffId = buff.buffId }) : null,
            grant => grant.Juice().magicJuiceBuff is not null ? CommonRewardResultType.MagicJuice : CommonRewardResultType.MagicJuiceReplaced);
        on.RewardViewKind(CommonRewardType.MagicJuice, JuiceViewOrder, view => view.Juice().magicJuiceBuffId != MagicJuiceType.None);

        // The stage keeps only the start's record, so the buffs that travel beside it move in.
        on.Reply(ReplyKind.Every, result => result.gameStartResult?.Juices().userBuffs = result.Shop().userBuffs);
        on.Section<GameStartResult, JuicesOfStart>();
        on.Section<CommonRewardResult, JuiceOfGrant>();
        on.Section<CommonRewardView, JuiceOfView>();
        on.Answers<IJuicesOfPlay>(new JuicesOfPlay());
        on.Adds<IStageInfoPart>(new JuicesOnStageInfo());
        on.Adds(new GrantShown(CommonRewardResultType.MagicJuice, RewardWindow.RewardFrom.Box, grant => grant.Juice().magicJuiceBuff));
    }
}

/// <summary>The juice that makes hearts come sooner marks the heart slot while it works.</summary>
internal sealed class HeartJuice : IHeartChargeBoost
{
    public bool IsWorking => RunningJuices.OfPlayer.HasBuff(MagicJuiceType.REDUCE_CHARGE_HEART_AUTOGEN_TIME);
}
