using System.Text;

namespace Pimbel.Packer;

/// <summary>One entry of a bundle, or one file beside the bundles. Equal fingerprints mean equal bytes.</summary>
internal sealed record Asset(string Name, string Extension, string Fingerprint, Func<byte[]> Bytes)
{
    public string Entry => $"{Name}.{Extension}";

    public Place Place { get; init; } = new("content", 1);

    public string? Bundle { get; init; }

    /// <summary>Where it is written as a file of its own, from the output folder.</summary>
    public string? File { get; init; }

    /// <summary>The XML of a template, skeleton or the like, whose attributes name other assets.</summary>
    public XElement? Markup { get; init; }

    /// <summary>What a picture or a sound is rendered from.</summary>
    public XElement? Recipe { get; init; }

    /// <summary>Bundles that must open with this one although no markup names their assets.</summary>
    public string[] Needs { get; init; } = [];

    public static Asset FromBytes(string name, string extension, byte[] bytes) => new(name, extension, Hash.Of(bytes), () => bytes);

    public static Asset FromText(string name, string extension, string text) => FromBytes(name, extension, Encoding.UTF8.GetBytes(text));
}
