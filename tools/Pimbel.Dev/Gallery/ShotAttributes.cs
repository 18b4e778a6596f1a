namespace Pimbel.Headless.Dev;

internal enum StartAt
{
    /// <summary>Logged in, in an empty scene with a layer stack.</summary>
    Bare,

    /// <summary>Through the whole start-up, in the lobby.</summary>
    Lobby,

    /// <summary>The program's first frame.</summary>
    Launch,
}

/// <summary>The game that a shot begins in.</summary>
internal abstract class GalleryAttribute : Attribute
{
    public string Preset { get; init; } = "Stage14";

    public StartAt From { get; init; }

    /// <summary>Seconds from the end of the shot's steps to its picture, for things to pop into place.</summary>
    public float Settle { get; init; } = 1;

    /// <summary>Lets text under 20 units pass, as on a sheet that no player sees.</summary>
    public bool AllowsSmallPrint { get; init; }
}

/// <summary>
/// Marks a static method that takes a <see cref="Game"/> and brings a screen up. It may be asynchronous.
/// One that returns <c>IEnumerable&lt;string&gt;</c> gets a picture, named "Name.suffix", for each suffix that it yields.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ShotAttribute(string name) : GalleryAttribute
{
    public string Name => name;
}

/// <summary>On a class: a picture of each of these layers, opened without parameters.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
internal sealed class LayerShotsAttribute(params string[] names) : GalleryAttribute
{
    public string[] Names => names;
}

/// <summary>On a class: a picture of each of these templates, in the middle of the screen.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
internal sealed class TemplateShotsAttribute(params string[] names) : GalleryAttribute
{
    public string[] Names => names;
}
