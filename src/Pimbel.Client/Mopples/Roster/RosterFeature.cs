using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>
/// The Mopple roster: the hub, its list, the selection and info screens, the help page on upgrading, and the info popup of a
/// Mopple given as a reward. The lobby's Mopple button is `MoppleDockFace`.
/// </summary>
internal sealed class RosterFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_PET, "PetInfoLayer", "MoppleMainLayer", "MoppleSelectLayer");
        on.CoverMenu("MoppleMainLayer", "MoppleSelectLayer");
        on.Layers(ASSET_BUNDLES.WORLD_PET, "PetHowToUpgradeLayer");
        on.Adds<IFailAdviceWay>(new MoppleHubAdviceWay());
        on.RewardInfo(
            CommonRewardType.MOPPLE,
            subject => subject is string id ? new("PetInfoLayer", [PetInspector.instance.GetPetInfo(id), PET_INFO_CALL_TYPE.REWARD_INFO]) : null);
    }
}
