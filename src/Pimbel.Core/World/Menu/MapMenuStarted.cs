namespace Pimbel;

/// <summary>
/// A map's own menu has started, with the features' entries built into its slots: a button that plays now and then starts its play. A
/// screen's own menu raises none.
/// </summary>
public sealed record MapMenuStarted(Menu Menu);
