using static Pimbel.Constant;

namespace Pimbel;

// From a layer's name to its object.
public sealed partial class SceneManager
{
    /// <summary>The bundles searched for a layer that the catalogue does not list.</summary>
    private readonly List<string> scenes =
    [
        ASSET_BUNDLE_NAME_WORLD,
        ASSET_BUNDLE_NAME_INGAME,
        ASSET_BUNDLE_NAME_QUEST_WORLD,
        ASSET_BUNDLE_NAME_TUTORIAL,
        ASSET_BUNDLE_NAME_NOTICE,
        ASSET_BUNDLE_NAME_BATTLE,
        SCENE_NAME_MOLEGAME,
    ];

    /// <summary>Builds a layer ahead of time, out of sight, so that opening it later costs nothing.</summary>
    public void LoadLayer(string name)
    {
        if (GetLayer(AltLayer(name)) is { } layer && !layerManagerHistories.Contains(layer))
            layer.SetActive(false);
    }

    public bool HasLayer(string name) => FindTemplate(AltLayer(name)) != null;

    private static string AltLayer(string name)
    {
        var shared = SharedData.instance;
        var isBossStage = shared.IsBossStage(shared.stage);
        return isBossStage ? bossAlterLayerNames.GetValueOrDefault(name, name) : name;
    }

    private void PutOwnSceneFirst()
    {
        scenes.Remove(Scenes.Current);
        scenes.Insert(0, Scenes.Current);
    }

    private WindowBase? GetLayer(string name)
    {
        if (FindReusable(name) is { } existing)
            return existing;

        if (FindTemplate(name)?.Instantiate(layerParent) is not { } created)
        {
            Faults.Report($"There is no layer \"{name}\".");
            return null;
        }

        created.Name = name;
        var layer = LayerManagerFactory.GenerateLayerManager(name, created);
        if (layer == null)
        {
            Faults.Report($"The template \"{name}\" carries no window.");
            created.DestroyNow();
        }

        return layer;
    }

    // A layer that lies out of the stack, built ahead or kept by the intro, is used again. One in the stack waits for its answer or lies
    // under another, and handing it to a second caller would build it anew under the first one's callbacks; only a window made to be
    // shown again, and at rest, comes up as it is.
    private WindowBase? FindReusable(string name) => layerParent?.Children
        .Where(child => child.Name == name)
        .Select(child => child.FindComponent<WindowBase>())
        .FirstOrDefault(layer => layer != null && (!layerManagerHistories.Contains(layer) || IsShownAgain(layer)));

    private static bool IsShownAgain(WindowBase layer) =>
        layer is IShownAgainFromTheStack && layer is { Life: WindowState.Shown, HoldsTouch: false };

    private Template? FindTemplate(string name)
    {
        if (name == LayerName.UPDATE_POPUP_LAYER)
            return BuiltInAssets.Load<Template>(name);

        var bundles = AssetBundleManager.instance;
        var template = mopplePopupInfo.TryGetValue(name, out var kind)
            ? bundles.Find<Template>(kind, name)
            : scenes.Select(scene => bundles.LoadFrom<Template>(scene, name)).FirstOrDefault(found => found != null);

        // Errors can come before any download, so the message popup also ships with the program.
        return template ?? BuiltInAssets.Load<Template>(name);
    }
}
