namespace Pimbel.Engine;

/// <summary>A tree of objects written in XML, from which any number of instances are made.</summary>
public sealed class Template
{
    public string Name { get; } = "";

    public static Template Parse(string xml) => throw new NotImplementedException();

    /// <summary>Makes an instance, named after the template. Its hooks run once the whole tree stands.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => throw new NotImplementedException();

    internal void InstantiateAsScene() => throw new NotImplementedException();
}
