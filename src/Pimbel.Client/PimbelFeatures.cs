using System.Reflection;

namespace Pimbel;

/// <summary>
/// The game's features, each a folder with its <see cref="ClientFeature"/>. A host hands their assembly to the core before the first
/// game: <c>GameAssemblies.Join(PimbelFeatures.Assembly)</c>.
/// </summary>
public static class PimbelFeatures
{
    public static Assembly Assembly => typeof(PimbelFeatures).Assembly;
}
