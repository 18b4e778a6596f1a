namespace Pimbel;

/// <summary>
/// What a scene's last hooks may do. While its objects are destroyed (<see cref="Scenes.IsClearing"/>), a component's
/// <c>OnDestroyed</c> or <c>OnDisabled</c> asks whether a service still stands (<c>IsInstanceExists</c>, <see cref="SceneManager.Exists"/>)
/// and never makes one: a service made then would outlive its scene and wake in the next.
/// </summary>
internal static class Teardown
{
    public static void RefuseToCreate(Type service)
    {
        if (Scenes.IsClearing)
            throw new InvalidOperationException($"{service.Name} was looked up as the scene went, and would have been made anew.");
    }
}
