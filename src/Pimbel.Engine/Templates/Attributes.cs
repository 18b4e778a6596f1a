namespace Pimbel.Engine;

/// <summary>Keeps a public member out of a clone: it is running state, or another view of a member that is copied.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;

/// <summary>Puts a non-public member into a clone, beside the public ones and those that a template has set.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
