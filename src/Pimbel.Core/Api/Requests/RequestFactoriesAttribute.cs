namespace Pimbel.Support;

/// <summary>
/// Marks a feature's class of request factories: static methods that build an <see cref="ApiRequest"/> for one of the feature's routes,
/// sent by the base's machinery like the base's own. The wire's catalogue of what each factory sends covers these too.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RequestFactoriesAttribute : Attribute;
