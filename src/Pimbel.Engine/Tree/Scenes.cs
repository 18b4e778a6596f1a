namespace Pimbel.Engine;

/// <summary>The scene "World" is the template "Scenes/World": its children become the top-level objects.</summary>
public static class Scenes
{
    private static SceneLoad? pending;

    /// <summary>Raised after the new scene's components were created and enabled, and before they start.</summary>
    public static event Action<string>? Loaded;

    /// <summary>Raised once the old scene's objects are gone, and before the new scene's are made.</summary>
    public static event Action? Cleared;

    public static string Current { get; private set; } = "";

    /// <summary>While the old scene's objects are being destroyed: their last hooks run, and no new scene stands yet.</summary>
    public static bool IsClearing { get; private set; }

    public static bool Exists(string name) => FindTemplate(name) is not null;

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static void Load(string name) => pending = new SceneLoad(name, inBackground: false);

    public static SceneLoad LoadInBackground(string name) => pending = new SceneLoad(name, inBackground: true);

    /// <summary>Replaces the scene at once with one that holds nothing, for tests and tools.</summary>
    public static void LoadEmpty(string name) => Replace(name, template: null);

    internal static void Step()
    {
        if (pending is not { } load || !load.Advance())
            return;

        pending = null;
        if (FindTemplate(load.Name) is { } template)
            Replace(load.Name, template);
        else
            Faults.Report($"There is no scene \"{load.Name}\".");
        load.Finish();
    }

    private static Template? FindTemplate(string name) => Assets.Find<Template>($"Scenes/{name}");

    private static void Replace(string name, Template? template)
    {
        IsClearing = true;
        try
        {
            foreach (var root in SceneObject.Roots.Where(root => !root.KeptAcrossScenes).ToList())
                root.DestroyNow();
        }
        finally
        {
            IsClearing = false;
        }

        Faults.Guard(() => Cleared?.Invoke());

        Current = name;
        template?.InstantiateAsScene();
        Faults.Guard(() => Loaded?.Invoke(name));
    }
}

/// <summary>A scene on its way in. A routine can wait for it.</summary>
public sealed class SceneLoad(string name, bool inBackground) : Wait
{
    public const float HeldProgress = 0.9f;

    public string Name { get; } = name;

    /// <summary>While false, the load stops at <see cref="HeldProgress"/>.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; } = inBackground ? 0 : HeldProgress;

    public override bool IsDone => Progress == 1;

    internal bool Advance()
    {
        bool ready = Progress == HeldProgress;
        Progress = HeldProgress;
        return ready && AllowActivation;
    }

    internal void Finish() => Progress = 1;
}
