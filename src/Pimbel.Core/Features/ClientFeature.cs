namespace Pimbel;

/// <summary>
/// One part of the game on the client: its folder, and this registration of what it adds to the lobby, the stage and the replies.
/// Every subclass in this assembly is found and registered once, before the first scene. A feature keeps no state in itself:
/// what it reads from the replies goes into state of its own, which a fresh game winds back.
/// <code>
/// internal sealed class GemPotFeature : ClientFeature
/// {
///     public override void Register(ClientFeatureSetup on) => on.Layers(ASSET_BUNDLES._3_2, "GemPotLayer");
/// }
/// </code>
/// </summary>
public abstract class ClientFeature
{
    /// <summary>The order of the features that all others build on.</summary>
    protected const int Core = -100;

    /// <summary>Features are registered by this order and then by name, so that what they add comes in that order.</summary>
    public virtual int Order => 0;

    public abstract void Register(ClientFeatureSetup on);
}
