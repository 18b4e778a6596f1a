/*
 * Turns the XML files of the workspace into a list of assets. The constructor works in a fixed
 * order: it reads the files and expands their macros into declarations, registers the recipes,
 * makes the assets and merges the texts. Mistakes are gathered on the way and thrown together,
 * once after reading and once at the end. A recipe gets its fingerprint at once, but its bytes
 * come through the cache only when an asset is asked for them.
 */
using System.Text;

namespace Pimbel.Packer;

/// <summary>Every asset that content/ describes. Nothing is rendered until its bytes are asked for.</summary>
internal sealed class Catalogue
{
    private readonly Workspace workspace;
    private readonly RenderCache cache;
    private readonly RecipeBook sprites;
    private readonly RecipeBook presets = new("preset", "preset");
    private readonly SpritePainter painter;
    private readonly Dictionary<string, Place> declared = [];

    public Catalogue(Workspace workspace)
    {
        this.workspace = workspace;
        cache = new RenderCache(workspace);
        // The hash of the SVG's bytes goes into the fingerprint, as the XML only names the file
        // and would look the same after the drawing was edited.
        sprites = new RecipeBook("sprite", "sprite", layer => layer.Text("svg") is null ? "" : Hash.Of(ReadFile(layer, "svg")));
        painter = new SpritePainter(workspace, sprites, layer => Encoding.UTF8.GetString(ReadFile(layer, "svg")));

        var mistakes = new Mistakes();
        List<Declaration> declarations = ReadDeclarations(mistakes);
        mistakes.ThrowIfAny();

        // Recipes are all registered before any asset is made, because Add takes fingerprints, and
        // these follow references to recipes that may be declared later or in another file.
        declarations.ForEach(declaration => mistakes.Collect(() => Register(declaration.Element)));
        declarations.ForEach(declaration => mistakes.Collect(() => Add(declaration)));
        string texts = TextTable.Merge(workspace, mistakes);
        mistakes.ThrowIfAny();

        Assets.Add(Asset.FromText("Localization", "txt", texts) with { Bundle = BundleNames.Data });
        Assets.Add(Asset.FromText("Localization", "txt", texts) with { Bundle = BundleNames.BuiltIn });
    }

    public List<Asset> Assets { get; } = [];

    /// <summary>
    /// Works in two passes: a Use may stand in a file read before the one with its Define, so
    /// Macros must learn from all files first. Mistakes in the first pass end the work, since a
    /// file that failed to load would make its definitions look unknown.
    /// </summary>
    private List<Declaration> ReadDeclarations(Mistakes mistakes)
    {
        var macros = new Macros();
        var files = new List<XElement>();
        foreach (string path in workspace.ContentFiles("*.xml"))
        {
            mistakes.Collect(() =>
            {
                XElement file = Elements.Load(workspace, path);
                if (file.Name != "Content")
                    throw file.Mistake($"expected <Content bundle=\"...\"> as the root, not <{file.Name}>");
                file.AllowOnly(["bundle", "needs"]);
                macros.Learn(file);
                files.Add(file);
            });
        }

        mistakes.ThrowIfAny();
        var declarations = new List<Declaration>();
        foreach (XElement file in files)
        {
            foreach (XElement child in file.Elements())
                mistakes.Collect(() => declarations.AddRange(macros.Expand(child).SelectMany(Unsheet).Select(each => Declare(each, file))));
        }

        return declarations;
    }

    /// <summary>A sheet's sprites are named "sheet/sprite" and take its other attributes as their defaults.</summary>
    private static IEnumerable<XElement> Unsheet(XElement element)
    {
        if (element.Name != "Sheet")
            return [element];

        foreach (XElement sprite in element.Elements())
        {
            // The full name is set first, so the next step finds a name and does not copy the
            // sheet's. Sheet 'ui' with sprite 'ok' gives 'ui/ok'.
            sprite.SetAttributeValue("name", $"{element.Required("name")}/{sprite.Required("name")}");
            sprite.Add(element.Attributes().Where(attribute => sprite.Attribute(attribute.Name) is null));
        }

        return element.Elements();
    }

    private static Declaration Declare(XElement element, XElement file)
    {
        string? path = element.Text("loose") is { } loose ? $"cdn/{loose}" : element.Text("beside");
        if (path is not null && (Path.IsPathRooted(path) || path.Split('/', '\\').Contains("..")))
            throw element.Mistake($"'{path}' leaves the content folder");

        // An asset with a path does not inherit the file's bundle; it joins one only if its own
        // element, or its sheet, says so.
        string? bundle = element.Text("bundle") ?? (path is null ? file.Text("bundle") : null);
        if (bundle is not null && !BundleNames.IsValid(bundle))
            throw element.Mistake($"a bundle's name holds lower-case letters, digits, '_' and '.', unlike '{bundle}'");

        // These say where an asset goes, not what it is. Left in, they would enter a recipe's
        // fingerprint and the engine's markup, and Body would refuse them.
        element.Attributes().Where(attribute => attribute.Name.LocalName is "bundle" or "loose" or "beside").Remove();
        return new Declaration(element, bundle, path, file.Words("needs"));
    }

    private void Register(XElement element)
    {
        if (element.Name == "Sprite" || element.Name == "Piece")
            sprites.Add(element.Required("name"), element);
        else if (element.Name == "Preset")
            presets.Add(element.Required("name"), element);
    }

    private void Add(Declaration declaration)
    {
        (XElement element, string? bundle, string? path, string[] needs) = declaration;
        foreach (Asset asset in AssetsOf(element, element.Required("name")))
        {
            if (bundle is null && path is null)
                throw element.Mistake($"'{asset.Name}' needs a bundle, here or on <Content>");

            // A sprite yields two assets from one declaration. Only the image takes the path, or
            // both would claim the same file.
            string? file = asset.Extension == SpritePainter.MetricsExtension ? null : path;
            Claim(bundle is null ? null : asset.Entry, element);
            Claim(file, element);
            Assets.Add(asset with { Bundle = bundle, File = file, Needs = needs, Place = element.Place() });
        }
    }

    /// <summary>
    /// Bundle entries and file paths share one dictionary. An entry is claimed before its asset is
    /// given a bundle, so the same entry is refused even in two different bundles.
    /// </summary>
    private void Claim(string? name, XElement element)
    {
        if (name is not null && !declared.TryAdd(name, element.Place()))
            throw element.Mistake($"'{name}' is already at {declared[name]}");
    }

    private Asset[] AssetsOf(XElement element, string name) => element.Name.LocalName switch
    {
        "Piece" or "Preset" => [],
        "Sprite" =>
        [
            Rendered(element, "png", sprites, painter.Paint),
            Asset.FromText(name, SpritePainter.MetricsExtension, painter.Metrics(element)),
        ],
        "Sound" => [Rendered(element, "wav", presets, sound => new SoundRecipe(presets).Render(sound))],
        "Music" => [Rendered(element, "wav", presets, music => new MusicRecipe(music).Render())],
        "Font" => [Asset.FromBytes(name, "ttf", Body(element))],
        "TextAsset" => [Asset.FromBytes(name, "txt", Body(element))],
        var kind => [Asset.FromText(name, kind.ToLowerInvariant(), Markup.Of(element)) with { Markup = element }],
    };

    private Asset Rendered(XElement recipe, string extension, RecipeBook book, Func<XElement, byte[]> render)
    {
        // Computed while the catalogue is built, so an unknown or circular reference is reported
        // then and not when the bytes are read. A change of the cache's edition changes the key
        // too.
        string fingerprint = Hash.Of(cache.Edition + book.Fingerprint(recipe));
        return new Asset(recipe.Required("name"), extension, fingerprint, () => cache.Get(fingerprint, Render)) { Recipe = recipe };

        byte[] Render()
        {
            try
            {
                return render(recipe);
            }
            catch (Exception failure) when (failure is not ContentException)
            {
                // The SVG library rejects odd input in its own ways; the author still needs to know which recipe it was.
                throw recipe.Mistake($"'{recipe.Text("name")}' cannot be rendered: {failure.Message}");
            }
        }
    }

    private byte[] Body(XElement element)
    {
        element.AllowOnly(["name", "file", "package"]);
        return element.Text("file") is not null ? ReadFile(element, "file")
            : element.Text("package") is not null ? ReadFile(element, "package")
            : Encoding.UTF8.GetBytes(element.Value.Trim());
    }

    /// <summary>
    /// Paths start from the folder of the content file that holds the element, or from the packages
    /// folder for 'package'. Macros keep an element's place, so a path written inside a Define
    /// starts from the Define's file.
    /// </summary>
    private byte[] ReadFile(XElement element, string attribute)
    {
        string folder = attribute == "package"
            ? workspace.Packages
            : Path.Combine(workspace.Root, Path.GetDirectoryName(element.Place().File)!);
        string path = Path.Combine(folder, element.Required(attribute));
        return File.Exists(path) ? File.ReadAllBytes(path) : throw element.Mistake($"there is no file '{workspace.Relative(path)}'");
    }

    private sealed record Declaration(XElement Element, string? Bundle, string? Path, string[] Needs);
}
