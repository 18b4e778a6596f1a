using System.IO.Compression;
using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>A zip archive of named assets. While it is open, <see cref="Assets"/> finds them too.</summary>
public sealed class Bundle
{
    /// <summary>Where the packer gathers the side files of a bundle's pictures, a line each.</summary>
    private const string PictureIndexEntry = "pictures.index";

    private readonly Dictionary<(Type, string), object?> loaded = [];
    private Dictionary<string, string[]>? pictureIndex;
    private bool pictureIndexRead;

    // Entries share one stream, and prefetched pictures are read on other threads.
    private readonly Lock reading = new();
    private ZipArchive? archive;

    private Bundle(string name, ZipArchive archive)
    {
        Name = name;
        this.archive = archive;
    }

    public string Name { get; set; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Null, with a line in the log, when the file is missing or damaged.</summary>
    public static Bundle? Open(string path) => Adopt(path, OpenArchive(path));

    public static BundleLoad OpenInBackground(string path) => new(path);

    public static Bundle? Open(string name, byte[] bytes) => Adopt(name, OpenArchive(name, () => new MemoryStream(bytes)));

    public bool Contains<T>(string name) => HasEntry(name + AssetTypes.Of(typeof(T)).Extension);

    public T? Load<T>(string name) where T : class => (T?)Load(typeof(T), name);

    public object? Load(Type type, string name)
    {
        if (loaded.TryGetValue((type, name), out var asset))
            return asset;

        var kind = AssetTypes.Of(type);
        return HasEntry(name + kind.Extension) ? loaded[(type, name)] = Decode(kind, name) : null;
    }

    /// <summary>The asset of that name, if there is one, and then its sub-assets ("name/…") in stored order.</summary>
    public List<T> LoadAll<T>(string name) where T : class =>
        [.. Names(typeof(T)).Where(found => found == name || found.StartsWith(name + "/", StringComparison.Ordinal))
            .Select(Load<T>).OfType<T>()];

    public IEnumerable<string> Names(Type type)
    {
        string extension = AssetTypes.Of(type).Extension;
        return (archive?.Entries.AsEnumerable() ?? []).Select(entry => entry.FullName)
            .Where(name => name.EndsWith(extension, StringComparison.Ordinal))
            .Select(name => name[..^extension.Length]);
    }

    /// <summary>Closes the bundle. Unless <paramref name="withAssets"/>, what was taken from it stays usable.</summary>
    public void Unload(bool withAssets)
    {
        IsOpen = false;
        Assets.Remove(this);
        if (withAssets)
            ReleasePictures();

        // A picture that was handed out may not be decoded yet, and then still needs the archive.
        if (withAssets || !loaded.Values.Any(asset => asset is Picture))
        {
            lock (reading)
            {
                archive?.Dispose();
                archive = null;
            }
        }
        loaded.Clear();
    }

    internal static ZipArchive? OpenArchive(string path) =>
        OpenArchive(path, () => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

    internal static Bundle? Adopt(string path, ZipArchive? archive)
    {
        if (archive is null)
            return null;
        var bundle = new Bundle(Path.GetFileName(path), archive);
        Assets.Add(bundle);
        return bundle;
    }

    internal void ReleasePictures()
    {
        foreach (var asset in loaded.Values)
            (asset as Picture)?.Release();
    }

    /// <summary>The assets of at most that many bytes that nobody has loaded yet.</summary>
    internal List<(Type Type, string Name)> Unloaded(int largest) =>
    [
        .. from type in AssetTypes.All
           from name in Names(type)
           where !loaded.ContainsKey((type, name)) && archive!.GetEntry(name + AssetTypes.Of(type).Extension)!.Length <= largest
           select (type, name),
    ];

    /// <summary>
    /// The lines of a picture's side file, from the bundle's index: empty for a picture without one, and null when the bundle has no index.
    /// </summary>
    internal string[]? PictureFacts(string picture)
    {
        if (!pictureIndexRead)
            (pictureIndex, pictureIndexRead) = (ReadPictureIndex(), true);
        return pictureIndex is null ? null : pictureIndex.GetValueOrDefault(picture) ?? [];
    }

    internal bool HasEntry(string entryName) => archive?.GetEntry(entryName) is not null;

    internal byte[]? Read(string entryName, int most = int.MaxValue) => Read(entryName, (stream, length) =>
    {
        var bytes = new byte[Math.Min(length, most)];
        stream.ReadExactly(bytes);
        return bytes;
    });

    /// <summary>Into Skia's memory, which leaves the collector nothing to clear up.</summary>
    internal SKData? ReadForSkia(string entryName) => Read(entryName, static (stream, length) =>
    {
        var data = SKData.Create(length);
        stream.ReadExactly(data.Span);
        return data;
    });

    private T? Read<T>(string entryName, Func<Stream, long, T> take) where T : class
    {
        using var turn = reading.EnterScope();
        try
        {
            if (archive?.GetEntry(entryName) is not { } entry)
                return null;
            using var stream = entry.Open();
            return take(stream, entry.Length);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            // A shipped bundle is whole; play goes on without the entry, and a test fails.
            Faults.Report($"{Name}: {entryName} is damaged. {exception.Message}");
            return null;
        }
    }

    private Dictionary<string, string[]>? ReadPictureIndex()
    {
        if (Read(PictureIndexEntry) is not { } bytes)
            return null;
        return new TextAsset(PictureIndexEntry, bytes).Text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('\t'))
            .ToDictionary(fields => fields[0], fields => fields[1..], StringComparer.Ordinal);
    }

    private static ZipArchive? OpenArchive(string name, Func<Stream> open)
    {
        Stream? stream = null;
        try
        {
            stream = open();
            var archive = new ZipArchive(stream, ZipArchiveMode.Read);
            _ = archive.Entries; // Reads the directory now, which is where damage shows.
            return archive;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            var kind = exception is FileNotFoundException or DirectoryNotFoundException ? LogKind.Warning : LogKind.Error;
            EngineLog.Write(kind, $"The bundle {Path.GetFileName(name)} cannot be opened. {exception.Message}");
            return null;
        }
    }

    private object? Decode(AssetTypes.Kind kind, string name)
    {
        try
        {
            return kind.Decode(new AssetSource(this, name, kind.Extension));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Faults.Report($"{Name}: {name}{kind.Extension} cannot be loaded. {exception.Message}");
            return null;
        }
    }
}

/// <summary>A bundle being opened on another thread. A routine can wait for it.</summary>
public sealed class BundleLoad : Wait
{
    private bool done;

    internal BundleLoad(string path)
    {
        var work = GameLoop.BeginBackgroundWork($"OPEN {Path.GetFileName(path)}");
        Task.Run(() =>
        {
            using (work)
            {
                var archive = Bundle.OpenArchive(path);
                work.Answer(() => (Bundle, done) = (Bundle.Adopt(path, archive), true));
            }
        });
    }

    public Bundle? Bundle { get; private set; }

    public override bool IsDone => done;
}
