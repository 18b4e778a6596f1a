using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the emoticon events, and the sign-up that a stage's emoticon counts as.</summary>
internal sealed class EmoticonEventsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_UI, "EmoticonEventLayer", "EmoticonNewYearEventLayer", "ExternalLinkedEmoticonEventLayer");
        on.CoverMenu("EmoticonEventLayer", "EmoticonNewYearEventLayer", "ExternalLinkedEmoticonEventLayer");

        // A stage that brought an emoticon counts as a subscription.
        on.Notice<StageSaveTaken>(saved =>
        {
            if (saved.Reply.Events().receivedEmoticon)
                VelmarPixelManager.instance.SendSignUpEvent(VelmarPixelManager.SignUp.Subscription);
        });
    }
}
