namespace Pimbel.Engine;

/// <summary>
/// Marks a static field, or a class's static fields, as a cache that holds no game state,
/// so that starting a fresh game in the same process leaves it alone.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class ProcessWideAttribute : Attribute;
