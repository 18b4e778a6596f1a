namespace Pimbel.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// "/UI Root/Layers" is looked up from the top. A path without the leading slash may begin at any active object.
    /// </summary>
    public static SceneObject? FindAnywhere(string path)
    {
        if (path.StartsWith('/'))
            return Walk(roots, path.AsSpan(1));
        return Walk(roots, path)
            ?? roots.Select(root => root.FindDescendant(path, includeInactive: false)).FirstOrDefault(found => found is not null);
    }

    /// <summary>The object at a relative path, which may hold "..", or at an absolute one. Inactive objects are found too.</summary>
    public SceneObject? Find(string path) => path.StartsWith('/') ? Walk(roots, path.AsSpan(1)) : Walk(path);

    public T? Find<T>(string path) where T : class => Find(path)?.FindComponent<T>();

    /// <summary>As <see cref="Find(string)"/>, but a miss is a fault and gives a destroyed stand-in.</summary>
    public SceneObject Get(string path)
    {
        if (Find(path) is { } found)
            return found;
        if (!IsDestroyed)
            Faults.Report($"{Path} has no child \"{path}\".");
        return StandIn(path);
    }

    public T Get<T>(string path) where T : Component => Get(path).GetComponent<T>();

    /// <summary>The first object, at any depth, whose path ends in <paramref name="pathEnd"/>.</summary>
    public SceneObject? FindDescendant(string pathEnd, bool includeInactive = true)
    {
        if (!includeInactive && !ActiveInTree)
            return null;
        if (Walk(pathEnd) is { } near && (includeInactive || near.ActiveInTree))
            return near;
        foreach (var child in children)
        {
            if (child.FindDescendant(pathEnd, includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Calls the method of that name on every component here that has one; tells whether any did.</summary>
    public bool Send(string methodName, object? argument = null) => Messages.Send(this, methodName, argument);

    /// <summary>As <see cref="Send"/>, to this object and each of its ancestors.</summary>
    public bool SendUpwards(string methodName, object? argument = null) =>
        Send(methodName, argument) | (Parent?.SendUpwards(methodName, argument) ?? false);

    private SceneObject? Walk(ReadOnlySpan<char> path)
    {
        var step = FirstStep(path, out var rest);
        return step switch
        {
            "" when rest.IsEmpty => this,
            "" or "." => Walk(rest),
            ".." => Parent is null ? Walk(roots, rest) : Parent.Walk(rest),
            _ => Walk(children, path),
        };
    }

    // Siblings may share a name, so a dead end under one of them is not yet a miss.
    private static SceneObject? Walk(List<SceneObject> candidates, ReadOnlySpan<char> path)
    {
        var step = FirstStep(path, out var rest);
        foreach (var candidate in candidates)
        {
            if (step.SequenceEqual(candidate.Name) && candidate.Walk(rest) is { } found)
                return found;
        }
        return null;
    }

    private static ReadOnlySpan<char> FirstStep(ReadOnlySpan<char> path, out ReadOnlySpan<char> rest)
    {
        int slash = path.IndexOf('/');
        rest = slash < 0 ? [] : path[(slash + 1)..];
        return slash < 0 ? path : path[..slash];
    }
}
