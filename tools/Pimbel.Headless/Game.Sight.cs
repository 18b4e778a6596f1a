using System.Text;

namespace Pimbel.Headless;

// The player's eyes.
public sealed partial class Game
{
    private const int MostLinesInFailure = 120;

    /// <summary>The active objects that a path such as "Close" or "PauseLayer/Close" names, the top layer's first as a rule.</summary>
    public List<SceneObject> FindAll(string path) => FindEach([path])[0];

    /// <summary>What <see cref="FindAll"/> finds for each of the paths, in one walk of the scene.</summary>
    public static List<SceneObject>[] FindEach(IReadOnlyList<string> paths)
    {
        var steps = paths.Select(path => path.Split('/')).ToArray();
        var found = steps.Select(_ => new List<SceneObject>()).ToArray();
        void Search(IReadOnlyList<SceneObject> nodes)
        {
            for (var i = nodes.Count - 1; i >= 0; i--)
            {
                if (!nodes[i].ActiveInTree)
                    continue;

                for (var path = 0; path < steps.Length; path++)
                {
                    if (Matches(nodes[i], steps[path]))
                        found[path].Add(nodes[i]);
                }
            }

            for (var i = nodes.Count - 1; i >= 0; i--)
            {
                if (nodes[i].ActiveInTree)
                    Search(nodes[i].Children);
            }
        }

        Search(SceneObject.Roots);
        return found;
    }

    public SceneObject? Find(string path) => FindAll(path).FirstOrDefault();

    public SceneObject Get(string path) => Find(path) ?? throw Failure($"Nothing called \"{path}\" is showing.");

    public T Get<T>(string path) where T : class =>
        FindAll(path).Select(node => node.FindComponent<T>()).FirstOrDefault(found => found != null)
        ?? throw Failure($"No {typeof(T).Name} called \"{path}\" is showing.");

    public SceneObject WaitFor(string path, float seconds = Patience) => WaitFor(() => Find(path), seconds, $"\"{path}\"");

    /// <summary>The first active component of that type, as soon as there is one.</summary>
    public T WaitFor<T>(float seconds = Patience) where T : class => WaitFor(() => SceneObject.FindOfType<T>(), seconds, typeof(T).Name);

    /// <summary>The texts that are on screen, back to front.</summary>
    public List<string> Texts() => [.. SceneRenderer.VisibleRenderers().Select(shown => TextOf(shown.Object)).OfType<string>()];

    /// <summary>The text on screen in that object or within it.</summary>
    public string Text(string path)
    {
        var (owners, shown) = (FindAll(path), SceneRenderer.VisibleRenderers());
        return owners.SelectMany(owner => shown.Where(renderer => renderer.Object.IsWithin(owner)))
            .Select(renderer => TextOf(renderer.Object))
            .FirstOrDefault(text => text != null) ?? throw Failure($"No text called \"{path}\" is showing.");
    }

    public Game WaitForText(string fragment, float seconds = Patience) =>
        WaitUntil(() => Texts().Exists(text => text.Contains(fragment, StringComparison.Ordinal)), seconds, $"the text \"{fragment}\"");

    public Game Screenshot(string file)
    {
        using var bitmap = SceneRenderer.Capture();
        Png.Write(bitmap, file);
        return this;
    }

    /// <summary>What is on screen as an indented list, with its texts and where to tap its buttons.</summary>
    public string Tree() => Tree(withPictures: true);

    /// <summary>An exception that also tells what was on screen.</summary>
    public DriverException Failure(string message)
    {
        var lines = Tree(withPictures: false).Split('\n');
        var shown = lines.Length > MostLinesInFailure ? ["…", .. lines[^MostLinesInFailure..]] : lines;
        var place = $"Scene {Scenes.Current} at {GameTime.RealNow:0.0} s, layers [{string.Join(", ", LayerNames)}], " +
            $"last request {Server.Requests.LastOrDefault() ?? "none"}, touch held by [{string.Join(", ", TouchGate.Holders)}]:";
        return new DriverException(string.Join('\n', [message, place, .. shown]));
    }

    /// <summary>The last name must be the object's own; those before it are ancestors, though not necessarily the nearest.</summary>
    private static bool Matches(SceneObject node, ReadOnlySpan<string> steps)
    {
        if (node.Name != steps[^1])
            return false;

        steps = steps[..^1];
        for (var above = node.Parent; above is not null && !steps.IsEmpty; above = above.Parent)
        {
            if (above.Name == steps[^1])
                steps = steps[..^1];
        }

        return steps is [] or [""];
    }

    private static string Tree(bool withPictures)
    {
        var drawn = SceneRenderer.VisibleRenderers().Select(renderer => renderer.Object).ToHashSet();
        var tree = new StringBuilder();
        void Describe(SceneObject node, int depth)
        {
            if (!node.ActiveInTree)
                return;

            var notes = (drawn.Contains(node) && TextOf(node) is { } text ? $" \"{text.ReplaceLineEndings("\\n")}\"" : "") + TapNote(node);
            var before = tree.Length;
            tree.Append(' ', depth).Append(node.Name).Append(notes).Append('\n');
            var after = tree.Length;
            foreach (var child in node.Children)
                Describe(child, depth + 1);

            if (tree.Length == after && notes.Length == 0 && !(withPictures && drawn.Contains(node)))
                tree.Length = before;
        }

        foreach (var root in SceneObject.Roots)
            Describe(root, 0);
        return tree.ToString().TrimEnd();
    }

    private static string? TextOf(SceneObject node) => node.FindComponent<Label>() is { Text.Length: > 0 } label ? label.PlainText : null;

    private static string TapNote(SceneObject node)
    {
        if (node.FindComponent<HitArea>() is not { Enabled: true })
            return "";
        return ReachablePoint(node) is { } point ? $" [tap {ToUnits(point).X:0} {ToUnits(point).Y:0}]" : " [out of reach]";
    }
}
