using System.Buffers.Binary;
using System.Globalization;
using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>One entry of a bundle, as a decoder sees it.</summary>
public readonly record struct AssetSource(Bundle Bundle, string Name, string Extension)
{
    public byte[] ReadBytes() => Bundle.Read(Name + Extension) ?? throw new InvalidDataException("The entry cannot be read.");

    public string ReadText() => new TextAsset(Name, ReadBytes()).Text;
}

/// <summary>The kinds of asset that a bundle can hold: for each type, its entries' extension and how one is read.</summary>
[ProcessWide]
public static class AssetTypes
{
    private const int PngHeaderLength = 24;

    private static readonly Dictionary<Type, Kind> kinds = new()
    {
        [typeof(TextAsset)] = new(".txt", source => new TextAsset(source.Name, source.ReadBytes())),
        [typeof(AudioClip)] = new(".wav", source => AudioClip.FromWav(source.Name, source.ReadBytes())),
        [typeof(Picture)] = new(".png", ReadPicture),
        [typeof(Font)] = new(".ttf", source => Font.Read(source.Name, source.ReadBytes())),
        [typeof(Template)] = new(".template", source => Template.Parse(source.ReadText())),
        [typeof(SkeletonData)] = new(".skeleton", source => SkeletonData.Read(XElement.Parse(source.ReadText()))),
        [typeof(AnimationClip)] = new(".clip", source => AnimationClip.Read(XElement.Parse(source.ReadText()))),
        [typeof(ParticleEffect)] = new(".particles", source => ParticleEffect.Read(XElement.Parse(source.ReadText()))),
        [typeof(Movie)] = new(".movie", source => Movie.Read(XElement.Parse(source.ReadText()))),
    };

    public static IEnumerable<Type> All => kinds.Keys;

    public static bool IsAsset(Type type) => kinds.ContainsKey(type);

    internal static Kind Of(Type type) => kinds.GetValueOrDefault(type) ?? throw new ArgumentException($"{type.Name} is not an asset.");

    // The pixels wait until the picture is drawn. A packed sprite's side file gives its size; any other picture's header is read for it.
    private static Picture ReadPicture(AssetSource source)
    {
        string entry = source.Name + source.Extension;
        var facts = ReadFacts(source);
        var size = facts.Size is { } known ? known : ReadPixelSize(source.Bundle, entry);
        return new Picture(source.Name, size, () => source.Bundle.ReadForSkia(entry))
        {
            PixelsPerUnit = facts.Scale ?? 1,
            Border = facts.Border ?? default,
        };
    }

    private static Vector2 ReadPixelSize(Bundle bundle, string entry)
    {
        if (bundle.Read(entry, PngHeaderLength) is not { Length: PngHeaderLength } header)
            throw new InvalidDataException("It is no PNG file.");
        return new Vector2(BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
    }

    /// <summary>What the picture's side file says, taken from the bundle's index where it has one.</summary>
    private static Facts ReadFacts(AssetSource picture)
    {
        var sideFile = picture with { Extension = ".pic" };
        string[] lines = picture.Bundle.PictureFacts(picture.Name)
            ?? (picture.Bundle.HasEntry(sideFile.Name + sideFile.Extension) ? sideFile.ReadText().Split('\n') : []);

        // Read by hand: a list's rows meet new pictures as they scroll in, and each was a dictionary and a query's worth of garbage.
        var facts = new Facts();
        Span<float> numbers = stackalloc float[4];
        foreach (var line in lines)
        {
            var text = line.AsSpan().Trim();
            if (text.IsEmpty)
                continue;

            var equals = text.IndexOf('=');
            var name = equals < 0 ? text : text[..equals];
            var count = 0;
            if (equals >= 0)
            {
                foreach (var range in text[(equals + 1)..].Split(','))
                {
                    var number = float.Parse(text[(equals + 1)..][range], CultureInfo.InvariantCulture);
                    if (count < numbers.Length)
                        numbers[count] = number;
                    count++;
                }
            }

            if (name.SequenceEqual("size") && count == 2)
                facts.Size = new Vector2(numbers[0], numbers[1]);
            else if (name.SequenceEqual("scale") && count == 1)
                facts.Scale = numbers[0];
            else if (name.SequenceEqual("border") && count == 4)
                facts.Border = new Border(numbers[0], numbers[1], numbers[2], numbers[3]);
        }

        return facts;
    }

    private struct Facts
    {
        public Vector2? Size;
        public float? Scale;
        public Border? Border;
    }

    internal sealed record Kind(string Extension, Func<AssetSource, object> Decode);
}
