using System.IO.Compression;
using System.Text;

namespace Pimbel.Packer;

/// <summary>A zip archive of assets. The same assets always give the same bytes and the same version.</summary>
internal sealed class Bundle
{
    private const int WorldPaddingRange = 1021;
    private static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public Bundle(string name, IEnumerable<Asset> assets, string edition)
    {
        Name = name;
        Assets = [.. assets.OrderBy(asset => asset.Entry, StringComparer.Ordinal)];
        Fingerprint = Hash.Of(edition + string.Concat(Assets.Select(asset => asset.Entry + asset.Fingerprint)));
    }

    public string Name { get; }

    public Asset[] Assets { get; }

    public string Fingerprint { get; }

    public int Version => BundleNames.IsWorld(Name) ? 0 : Hash.Number(Fingerprint);

    public string File => Name == BundleNames.BuiltIn ? $"{Name}.bundle"
        : BundleNames.IsWorld(Name) ? $"cdn/AOS/{Name}.bundle"
        : $"cdn/AOS/{Name}.v{Version}.bundle";

    public byte[] Zip(Func<Asset, byte[]> bytesOf)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            // The client tells a stale world by its size alone, so a changed world gets another size too.
            if (BundleNames.IsWorld(Name))
                zip.Comment = new string(' ', Hash.Number(Fingerprint) % WorldPaddingRange);

            foreach (Asset asset in Assets)
            {
                bool stored = asset.Extension is "png" or "wav" or "ttf" or SpritePainter.MetricsExtension;
                Write(zip, asset.Entry, bytesOf(asset), stored ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
            }

            if (PictureIndex(bytesOf) is { Length: > 0 } index)
                Write(zip, SpritePainter.IndexEntry, index, CompressionLevel.Optimal);
        }

        return buffer.ToArray();
    }

    public static byte[] Gzip(byte[] bundle)
    {
        using var buffer = new MemoryStream();

        // The quickest level that does not make pictures and sounds grow.
        using (var gzip = new GZipStream(buffer, new ZLibCompressionOptions { CompressionLevel = 2 }, leaveOpen: true))
            gzip.Write(bundle);
        return buffer.ToArray();
    }

    /// <summary>
    /// Every picture's side file in one entry, a line each: its name, a tab, and the side file's lines joined by tabs. A window that opens
    /// then reads one entry for all its pictures rather than one for each.
    /// </summary>
    private byte[] PictureIndex(Func<Asset, byte[]> bytesOf)
    {
        var lines = Assets.Where(asset => asset.Extension == SpritePainter.MetricsExtension).Select(asset =>
            asset.Name + "\t" + string.Join('\t', Encoding.UTF8.GetString(bytesOf(asset)).Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        return Encoding.UTF8.GetBytes(string.Concat(lines.Select(line => line + "\n")));
    }

    private static void Write(ZipArchive zip, string name, byte[] bytes, CompressionLevel level)
    {
        ZipArchiveEntry entry = zip.CreateEntry(name, level);
        entry.LastWriteTime = EntryTime;
        using Stream stream = entry.Open();
        stream.Write(bytes);
    }
}
