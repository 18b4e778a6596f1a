namespace Pimbel;

/// <summary>The loading scene refreshes the catalogues that many screens read: a feature that keeps tables of its own loads them unless it holds them.</summary>
public sealed record FeatureTablesDue;
