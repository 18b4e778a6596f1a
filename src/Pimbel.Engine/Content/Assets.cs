namespace Pimbel.Engine;

/// <summary>Finds an asset by name in whichever open bundle holds it.</summary>
public static class Assets
{
    private static readonly List<Bundle> bundles = [];
    private static readonly Dictionary<(Type, string), object> found = [];
    private static readonly Dictionary<(Type, string), object> supplied = [];
    private static readonly HashSet<string> untranslated = [];

    /// <summary>Asked when no open bundle has a name. It may open more bundles, and tells whether it did.</summary>
    public static Func<bool>? OnMiss { get; set; }

    public static IReadOnlyList<Bundle> OpenBundles => bundles;

    /// <summary>Makes an asset that lies in no bundle findable.</summary>
    public static void Supply<T>(string name, T asset) where T : class => supplied[(typeof(T), name)] = asset;

    public static T? Find<T>(string name) where T : class => (T?)Find(typeof(T), name);

    /// <summary>As <see cref="Find{T}"/>, but a miss is a fault.</summary>
    public static T? Get<T>(string name) where T : class
    {
        var asset = Find<T>(name);
        if (asset is null)
            Faults.Report($"There is no {typeof(T).Name} \"{name}\".");
        return asset;
    }

    public static object? Find(Type type, string name) =>
        (type == typeof(Picture) ? FindInLanguage(name) : null) ?? FindInOpen(type, name) ?? (OnMiss?.Invoke() == true ? FindInOpen(type, name) : null);

    /// <summary>A picture with words in it may have a twin for the player's language, named with its suffix ("clear_ko").</summary>
    private static string? LanguageSuffix(Language language) => language switch
    {
        Language.Korean => "_ko",
        _ => null,
    };

    private static Picture? FindInLanguage(string name)
    {
        if (LanguageSuffix(Localization.Language) is not { } suffix)
            return null;

        // Most pictures have no twin, so a miss is remembered rather than searched for again.
        var twin = name + suffix;
        if (untranslated.Contains(twin))
            return null;
        if (FindInOpen(typeof(Picture), twin) is Picture picture)
            return picture;
        untranslated.Add(twin);
        return null;
    }

    /// <summary>Drops the pixels of every bundled picture; those still in use are decoded again when next drawn.</summary>
    public static void ReleasePictures()
    {
        foreach (var bundle in bundles)
            bundle.ReleasePictures();
    }

    internal static object? FindInOpen(Type type, string name)
    {
        if (found.TryGetValue((type, name), out var asset) || supplied.TryGetValue((type, name), out asset))
            return asset;

        // The newest first, so that a download replaces what shipped with the program.
        string entry = name + AssetTypes.Of(type).Extension;
        for (int i = bundles.Count - 1; i >= 0; i--)
        {
            if (bundles[i].HasEntry(entry) && bundles[i].Load(type, name) is { } loaded)
                return found[(type, name)] = loaded;
        }
        return null;
    }

    internal static void Add(Bundle bundle)
    {
        bundles.Add(bundle);
        found.Clear();
        untranslated.Clear();
    }

    internal static void Remove(Bundle bundle)
    {
        bundles.Remove(bundle);
        found.Clear();
    }
}
