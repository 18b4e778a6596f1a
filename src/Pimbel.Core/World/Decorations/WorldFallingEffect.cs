/*
 * Hangs a weather template under its own object and keeps it in shown, so that the next
 * SetFallingEffect can replace it. With applyOnAwake set, OnStarted applies the configured weather
 * and joins the lobby's worldFallingEffects, which OnDestroyed leaves again.
 */
namespace Pimbel;

/// <summary>Weather over one frame of the map. A world's own shows only while no event brings weather to the whole lobby.</summary>
public sealed class WorldFallingEffect : Component
{
    public WorldFallingEffectType originObjectEffectType;
    public bool applyOnAwake;

    private SceneObject? shown;

    public void SetFallingEffect(WorldFallingEffectType kind)
    {
        shown?.Destroy();
        if (kind == WorldFallingEffectType.NONE)
        {
            SetActive(false);
            return;
        }

        // The template's name in the bundle is the enum member's in lower case, so renaming a
        // member breaks the lookup.
        var name = kind.ToString().ToLowerInvariant();
        shown = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_BACKGROUND, name)?.Instantiate(Object);
        if (shown != null)
            return;

        DebugLogger.LogError("### NO ASSET!!!!!!!");
        SetActive(false);
    }

    protected override void OnStarted()
    {
        if (!applyOnAwake)
            return;

        if (originObjectEffectType is not (WorldFallingEffectType.CHECK_AND_HIDE or WorldFallingEffectType.NONE))
        {
            SetFallingEffect(originObjectEffectType);
            WorldInitializer.instance?.worldFallingEffects.Add(this);
        }

        // Runs for CHECK_AND_HIDE and NONE too: they hang no weather, but their object still hides
        // during lobby-wide weather.
        SetActive(SharedData.instance.globalWorldFallingEffectType == WorldFallingEffectType.NONE);
    }

    protected override void OnDestroyed() => WorldInitializer.instance?.worldFallingEffects.Remove(this);
}
