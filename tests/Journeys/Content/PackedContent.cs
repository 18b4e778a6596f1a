/*
 * Opens packed content for tests that need assets or texts but no running game. OpenAll builds on
 * OpenBuiltIn, then opens each packed bundle and points Localization at the packed table, which
 * TextRows also splits.
 */
namespace Pimbel.Headless.Journeys;

/// <summary>The packer's output, opened without a game.</summary>
internal static class PackedContent
{
    public static void OpenBuiltIn(SystemLanguage language)
    {
        Device.Language = language;
        PimbelApp.OpenBuiltInContent();
    }

    public static void OpenAll(SystemLanguage language)
    {
        OpenBuiltIn(language);
        foreach (var file in GameFolder.Packed)
            Bundle.Open(file.Path)!.Name = file.Name;
        // The lambda puts off reading the table until Localization asks for it.
        Localization.Loader = () => TextTable;
    }

    /// <summary>Every asset of a type in the open bundles.</summary>
    public static List<T> All<T>() where T : class
    {
        // Names that load as null are dropped, and an empty result fails here instead of letting a
        // caller's loop pass over nothing.
        List<T> assets = [.. Assets.OpenBundles.SelectMany(bundle => bundle.Names(typeof(T)).Select(bundle.Load<T>)).OfType<T>()];
        Assert.NotEmpty(assets);
        return assets;
    }

    public static IEnumerable<(string Key, string English, string Korean)> TextRows() =>
        TextTable.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(row => row.Split('\t')).Select(row => (row[0], row[1], row[2]));

    private static string TextTable => Assets.Get<TextAsset>("Localization")!.Text;
}
