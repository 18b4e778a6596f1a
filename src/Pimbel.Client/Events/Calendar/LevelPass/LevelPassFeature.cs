using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the level pass.</summary>
internal sealed class LevelPassFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_UI, "DuruVoreTicketLayer");
        on.Greeting(1900, "DuruVoreTicketLayer", _ => IsTicketDue(SharedData.instance));
        on.GreetingMark(shown => DuruVoreTicketLayer.autoDisplayedAtStart = shown);
        on.GreetingMark(shown => DuruVoreTicketLayer.autoDisplayedOnce = shown, welcomeSets: false);
    }

    /// <summary>The ticket greets once a session while one of its passes is unbought.</summary>
    private static bool IsTicketDue(SharedData shared) =>
        (shared.levelItemDisplay is { purchased: false } || shared.levelItemNpuDisplay is { purchased: false })
        && WorldInitializer.Change(ref DuruVoreTicketLayer.autoDisplayedOnce, to: true);
}
