namespace Pimbel.Engine;

/// <summary>
/// Marks a renderer that covers all of its camera's view, as a dim under a window does. Without a GPU, once what is drawn up to it,
/// itself included, has stayed the same for two frames, it is drawn once into a snapshot, and each frame after that copies the
/// snapshot and draws only what lies above. What lies under it is then still: it moves again when something under it comes or goes,
/// when the cover itself changes or fades, or when the cover goes away.
/// </summary>
public sealed class Cover : Component
{
    private static readonly List<Renderer> standing = [];

    private Renderer? renderer;

    /// <summary>The renderers of the covers that are enabled, in no order.</summary>
    internal static IReadOnlyList<Renderer> Standing => standing;

    protected override void OnEnabled()
    {
        renderer = Object.FindComponent<Renderer>();
        if (renderer is not null)
            standing.Add(renderer);
    }

    protected override void OnDisabled()
    {
        if (renderer is not null)
            standing.Remove(renderer);
        renderer = null;
    }
}
