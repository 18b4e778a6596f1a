/*
 * Hooks the profiles into the client's feature setup: the sections added to shared reward records,
 * the layers and their bundles, and how a granted frame or picture is typed, shown and explained.
 * Register only does the wiring; the lambdas that it hands over run later and read a grant's
 * outcome through its Profile() section.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The player's card and what it leads to: the holdings of bought and free currencies.</summary>
internal sealed class ProfilesFeature : ClientFeature
{
    // A grant's frame shows after its goods and Mopples.
    private const int FrameOrder = 400;

    public override void Register(ClientFeatureSetup on)
    {
        on.Section<CommonRewardResult, ProfileOfGrant>();
        on.Section<RewardResult, ProfilesOfReward>();
        on.Section<PostAttachment, ProfileOfAttachment>();
        on.Layers(ASSET_BUNDLES.WORLD_SETTING, "ShowProfileSettingLayer");
        on.Layers(ASSET_BUNDLES.WORLD_UI, "FrameInventoryLayer", "FrameInfoLayer");
        on.CoverMenu("FrameInfoLayer", "FrameInventoryLayer");
        on.Layers(ASSET_BUNDLES.WORLD_UI, "PurchaseInfo_Layer");
        // An outcome without a userFrame counts as FRAME_REPLACED and yields no view; the
        // GrantShown entry for frames below is tied to the FRAME result alone.
        on.Grant(
            CommonRewardType.FRAME,
            FrameOrder,
            grant => grant.Profile().userFrame is { } frame ? new() { frameId = frame.frameId } : null,
            grant => grant.Profile().userFrame is not null ? CommonRewardResultType.FRAME : CommonRewardResultType.FRAME_REPLACED);

        // A profile picture shows no view of its own.
        on.Grant(
            CommonRewardType.PROFILE_PICTURE,
            FrameOrder,
            _ => null,
            grant => grant.Profile().userProfilePicture is not null
                ? CommonRewardResultType.PROFILE_PICTURE
                : CommonRewardResultType.PROFILE_PICTURE_REPLACED);
        // The info layer gets the frame's id and the player's own picture address, which is null
        // when there is no user.
        on.RewardInfo(CommonRewardType.FRAME, frameId => new("FrameInfoLayer", [frameId, PimbelUtils.User?.pictureUrl]));
        on.Adds(new GrantShown(CommonRewardResultType.FRAME, RewardWindow.RewardFrom.Frame, grant => grant.Profile().userFrame));
        on.Adds(new GrantShown(CommonRewardResultType.PROFILE_PICTURE, RewardWindow.RewardFrom.ProfilePicture, grant => grant.Profile().userProfilePicture));
        on.Adds(new RewardViewTemplate(RewardWindow.RewardType.Frame, "Reward_Frame"));
        on.Adds(new RewardViewTemplate(RewardWindow.RewardType.ProfilePicture, "Reward_ProfilePicture"));
        on.Notice<MemberCardAsked>(asked => MemberCards.Show(asked.Member, asked.Hide));
        on.Notice<GameStarting>(_ =>
        {
            // Looks for an existing manager first, so that a game start touches the photo cache
            // only where there is one.
            if (ProfilePhotoManager.HasInstance())
                ProfilePhotoManager.instance.ClearCache();
        });
    }
}
