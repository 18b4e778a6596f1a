using System.Runtime.CompilerServices;

namespace Pimbel.Headless.Journeys;

internal static class TheFeatures
{
    /// <summary>Some journeys read the features' types before they start a game, so the features join the game as the journeys load.</summary>
    [ModuleInitializer]
    internal static void Join() => GameAssemblies.Join(PimbelFeatures.Assembly);
}
