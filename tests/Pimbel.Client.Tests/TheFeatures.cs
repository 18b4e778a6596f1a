using System.Runtime.CompilerServices;

namespace Pimbel.Client.Tests;

internal static class TheFeatures
{
    /// <summary>Many tests read the features' registrations without a game, so the features join the game as the tests load.</summary>
    [ModuleInitializer]
    internal static void Join() => GameAssemblies.Join(PimbelFeatures.Assembly);
}
