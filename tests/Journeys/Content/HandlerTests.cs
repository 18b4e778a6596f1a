namespace Pimbel.Headless.Journeys;

/// <summary>
/// Every method that a template's handler names is found from where the template stands in play. A "?Method" handler is only
/// looked up at the tap, so in play a missing one is a dead button; here it fails.
/// </summary>
public class HandlerTests : FreshGame
{
    /// <summary>Templates that code builds under an object of another, with the template of that object.</summary>
    private static readonly Dictionary<string, string> Hosts = new()
    {
        ["PostShopItem"] = "PostItem",
        ["PostADItem"] = "PostItem",
    };

    /// <summary>The kit's sheet is only ever drawn, so its plus button has nothing to call.</summary>
    private const string DrawnOnly = "KitSheet";

    [Fact]
    public void EveryHandlerThatATemplateNamesFindsItsMethod()
    {
        PackedContent.OpenAll(SystemLanguage.English);

        foreach (var template in ContentTests.WholeTemplates().Where(template => template.Name != DrawnOnly))
            ContentTests.CheckWhereItStands(template, Report, Hosts);
    }

    private static void Report(SceneObject root)
    {
        foreach (var failure in LateHandlers.Unresolved(root))
            Faults.Report(failure);
    }
}
