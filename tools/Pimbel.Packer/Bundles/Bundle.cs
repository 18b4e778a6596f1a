using System.IO.Compression;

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
                ZipArchiveEntry entry = zip.CreateEntry(asset.Entry, stored ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
                entry.LastWriteTime = EntryTime;
                using Stream stream = entry.Open();
                stream.Write(bytesOf(asset));
            }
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
}
