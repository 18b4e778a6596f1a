namespace Pimbel;

/// <summary>
/// A menu whose heart slot counts something else than hearts (the little world's boarding passes) is showing its counters afresh:
/// what the slot counts is the feature's to fill, in place of the hearts and the marks that go with them.
/// </summary>
public sealed record HeartSlotLent(Menu Menu);
