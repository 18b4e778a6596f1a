/*
 * Gives the packer tests a temporary folder to pack in and ways to read the result. Write and
 * Bundle put files under content and return the project for chaining; Pack then builds them into
 * out. Text reads through Entries, which finds its file by PathOf, and PathOf takes the version
 * from Listed, so these need a successful Pack first. Dispose deletes the whole folder.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Pimbel.Packer.Tests;

/// <summary>A scratch project that borrows the repository's fonts and icons.</summary>
internal sealed class Project : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("pimbel-packer-").FullName;

    public static Workspace Repository => Workspace.Around(AppContext.BaseDirectory);

    public string Output => Path.Combine(root, "out");

    /// <summary>
    /// Creates the folders on the way and overwrites a file that exists, which is how tests change
    /// content between two runs.
    /// </summary>
    public Project Write(string file, string text)
    {
        string path = Path.Combine(root, "content", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>Writes the file "bundle.xml", with the assets beginning on its first line.</summary>
    public Project Bundle(string bundle, string assets) => Write($"{bundle}.xml", $"<Content bundle=\"{bundle}\">{assets}</Content>");

    /// <summary>
    /// The cache lies under the scratch root too, so one test's results cannot reach another.
    /// </summary>
    public int Pack() => ContentPacker.Pack(new Workspace(root, Repository.Packages, Output, Path.Combine(root, "cache")));

    public (int Version, long Size) Listed(string name, string list = "bundles")
    {
        // Single throws if the name is missing from the list or stands in it twice.
        JsonNode line = JsonNode.Parse(File.ReadAllText(Path.Combine(Output, "bundles.json")))![list]!.AsArray()
            .Single(entry => (string?)entry!["name"] == name)!;
        return ((int)line["version"]!, (long)line["size"]!);
    }

    /// <summary>
    /// The builtin bundle has a fixed place and no version, so it is found without the list.
    /// </summary>
    public string PathOf(string bundle) =>
        Path.Combine(Output, bundle == "builtin" ? "builtin.bundle" : $"cdn/AOS/{bundle}.v{Listed(bundle).Version}.bundle");

    public Dictionary<string, byte[]> Entries(string bundle)
    {
        using ZipArchive zip = ZipFile.OpenRead(PathOf(bundle));
        // The entries are read in full here, because their streams end with the archive.
        return zip.Entries.ToDictionary(entry => entry.FullName, entry => ReadAll(entry.Open()));
    }

    public string Text(string bundle, string entry) => Encoding.UTF8.GetString(Entries(bundle)[entry]);

    /// <summary>
    /// Takes over the stream and closes it.
    /// </summary>
    public static byte[] ReadAll(Stream stream)
    {
        using var buffer = new MemoryStream();
        using (stream)
            stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
