namespace Pimbel;

/// <summary>Marks the object that builds a scene's interface.</summary>
public sealed class UI_Creator_SceneObject : Component;

/// <summary>Keeps its object when the scene changes.</summary>
public sealed class DontDestorySceneObj : Component
{
    protected override void OnCreated() => Object.KeepAcrossScenes();
}
