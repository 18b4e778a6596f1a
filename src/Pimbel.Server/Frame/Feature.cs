namespace Pimbel.Server;

/// <summary>
/// One part of the game's rules. Every subclass in this assembly is found and registered when a server starts.
/// A feature keeps no state of its own: that belongs in the player's sections.
/// </summary>
public abstract class Feature
{
    /// <summary>The order of the features that all others build on.</summary>
    protected const int Core = -100;

    /// <summary>Features hear of events, and add to shared records, by this order and then by name.</summary>
    public virtual int Order => 0;

    public abstract void Register(FeatureSetup on);
}
