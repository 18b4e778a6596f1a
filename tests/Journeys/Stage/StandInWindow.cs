namespace Pimbel.Headless.Journeys;

/// <summary>An empty window under a real one's name, for tests of what the stage opens and of what it does with the answer.</summary>
internal sealed class StandInWindow : WindowBase
{
    public object?[] Parameters { get; private set; } = [];

    /// <summary>Each is good for one opening, in the present scene.</summary>
    public static void Prepare(Game game, params string[] names)
    {
        foreach (var name in names)
        {
            var window = new SceneObject(name, game.UiRoot.Get("Layers"));
            window.SetActive(false);
            window.AddComponent<Panel>();
            window.AddComponent<StandInWindow>();
        }
    }

    public static StandInWindow Await(Game game, string name) => (StandInWindow)game.WaitForLayer(name);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Parameters = param ?? [];
        Show(withAnimation: false);
    }

    /// <summary>Closes with the action that came last among its parameters.</summary>
    public void Dismiss() => CloseSelf(Parameters.OfType<Action>().LastOrDefault());
}
