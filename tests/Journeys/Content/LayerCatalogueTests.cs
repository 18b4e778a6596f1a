/*
 * Compares the layers of SceneManager.mopplePopupInfo that have no template with the names in
 * unbuilt-layers.txt. A difference either way is reported as a fault, so the list must shrink as
 * layers get built.
 */
namespace Pimbel.Headless.Journeys;

public class LayerCatalogueTests : FreshGame
{
    private const string ListFile = "unbuilt-layers.txt";

    [Fact]
    public async Task EveryLayerIsInItsBundleOrOnTheListOfUnbuiltOnes()
    {
        await Game.StartBare(Preset.New);
        // Blank lines and # lines are skipped; others are compared untrimmed.
        var listed = File.ReadLines(Path.Combine(AppContext.BaseDirectory, ListFile)).Where(line => line is not ("" or ['#', ..])).ToList();
        var unbuilt = SceneManager.mopplePopupInfo.Where(row => !IsBuilt(row.Key, row.Value)).Select(row => row.Key).ToList();

        foreach (var layer in unbuilt.Except(listed))
            Faults.Report($"{layer} has no template in the bundle {AssetBundleManager.BundleNameOf(SceneManager.mopplePopupInfo[layer])}.");
        foreach (var layer in listed.Except(unbuilt))
            Faults.Report($"{layer} is built: take it off tests/{ListFile}.");
    }

    /// <summary>
    /// The layer's own bundle is searched first, then the built-in assets.
    /// </summary>
    private static bool IsBuilt(string layer, AssetBundleManager.ASSET_BUNDLES kind) =>
        (AssetBundleManager.instance.Find<Template>(kind, layer) ?? BuiltInAssets.Load<Template>(layer)) != null;
}
