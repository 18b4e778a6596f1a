namespace Pimbel.Engine;

/// <summary>
/// A "?Method" handler looks for its method only when it is raised, so a template that names one that nothing above it has
/// builds without a word and fails at the tap. This asks each of them now, from where it stands.
/// </summary>
public static class LateHandlers
{
    /// <summary>What each late handler under <paramref name="root"/> would fail with if it were raised now.</summary>
    public static IEnumerable<string> Unresolved(SceneObject root) =>
        from component in root.FindAllInChildren<Component>()
        from handler in component.Handlers ?? []
        where ReferenceEquals(handler.Sender, component)
        let failure = handler.Unresolved()
        where failure != null
        select $"{component.Object.Path}: {failure}";
}
