namespace Pimbel.Support;

/// <summary>Gives a layer its class when its template carries none.</summary>
public static class LayerManagerFactory
{
    /// <summary>Templates that share the class of another layer. Any other gets the class of its own name.</summary>
    [ProcessWide]
    private static readonly Dictionary<string, string> sharedClasses = new()
    {
        [Constant.LayerName.STAGE_INFO_LAYER] = "StageInfoLayer",
        [Constant.LayerName.BOSS_STAGE_INFO_LAYER] = "StageInfoLayer",
        ["BossFailLayer"] = "ResultFailLayer",
    };

    [ProcessWide]
    private static readonly Lazy<ILookup<string, Type>> windowsByName = new(() => GameAssemblies.Types
        .Where(type => type.IsSubclassOf(typeof(WindowBase)) && !type.IsAbstract)
        .ToLookup(type => type.Name));

    /// <summary>Whether the layer's window is filled only by the caller that opens it (<see cref="IFilledByItsCaller"/>).</summary>
    public static bool IsFilledByItsCaller(string layerName) =>
        windowsByName.Value[sharedClasses.GetValueOrDefault(layerName, layerName)].Any(type => type.IsAssignableTo(typeof(IFilledByItsCaller)));

    /// <summary>The window on a freshly built layer object, or null when the object cannot be a layer.</summary>
    public static WindowBase? GenerateLayerManager(string layerName, SceneObject targetObject)
    {
        if (targetObject.FindComponent<WindowBase>() is { } own)
            return own;
        if (windowsByName.Value[sharedClasses.GetValueOrDefault(layerName, layerName)].FirstOrDefault() is not { } type)
            return null;

        targetObject.Name = layerName;
        return (WindowBase)targetObject.AddComponent(type);
    }
}

/// <summary>
/// A window that shows only what the caller that opened it puts in, with what the stack handed back. Asked for while another layer opens,
/// the stack refuses it and hands back nothing: opened later, nobody would fill it, and it would stand empty and without a way out.
/// </summary>
public interface IFilledByItsCaller;

/// <summary>
/// A window that, asked for again while it lies in the stack, comes up to the top as it is and opens again there, rather than being built a
/// second time: the total shop and the heart sources that it opens, which can otherwise open one another without end (the shop from a
/// friend list's top bar, the list from the shop's heart tab) and pile the stack up copy over copy. One that is still opening, or waits for
/// an answer, is built anew as any other.
/// </summary>
public interface IShownAgainFromTheStack;
