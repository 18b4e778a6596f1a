/*
 * Holds the names and loaded templates from which blocks, effects and lines are built. LoadArt has
 * to run first: it fills the effect and sweep templates and the line pictures, which are null
 * until then. GetEffectTemplate and GetBlockDestroyEffect then only look up what was loaded.
 * CreateFrom turns a template into a copy in the scene and returns the wanted component, or null
 * if any step fails, so callers have to expect null.
 */
using System.Collections.Frozen;

namespace Pimbel;

// What the board's blocks and effects are made from.
public sealed partial class BlockManager
{
    /// <summary>
    /// Maps a block type to the name of its template. Key and Lock share one template, so the name
    /// alone does not tell them apart. A new type needs an entry here before it can be looked up.
    /// </summary>
    [ProcessWide]
    private static readonly FrozenDictionary<BlockType, string> blockTemplateNames = new Dictionary<BlockType, string>
    {
        [BlockType.None] = "Block_None",
        [BlockType.Normal] = "Block_Normal",
        [BlockType.Number] = "Block_Number",
        [BlockType.Obstacle] = "Block_Obstacle",
        [BlockType.Question] = "Block_Question",
        [BlockType.Key] = "Block_Key",
        [BlockType.Lock] = "Block_Key",
        [BlockType.Blink] = "Block_Blink",
        [BlockType.Octopus] = "Block_Octopus",
        [BlockType.Destiny] = "Block_Destiny",
        [BlockType.Mission] = "Block_Mission",
        [BlockType.Monster] = "Block_Monster",
        [BlockType.Cog] = "Block_Cogs",
        [BlockType.MineBomb] = "Block_MineBomb",
        [BlockType.ItemBlock] = "Block_Item",
        [BlockType.TreasureBlock] = "Block_Treasure",
        [BlockType.StarPouch] = "Block_StarPouch",
        [BlockType.VelmarMopple] = "Block_VelmarMopple",
        [BlockType.Collectable] = "Block_Collectable",
        [BlockType.MoppleBallClam] = "Block_MoppleBallClam",
        [BlockType.ZipperBlockCover] = "Block_Cover_Zipper",
        [BlockType.QuibOfLamp] = "Block_QuibOfLamp",
        [BlockType.Exclamation] = "Block_Exclamation",
        [BlockType.Energy] = "Block_Energy",
        [BlockType.IronNet] = "Block_IronNet",
        [BlockType.FortuneCookie] = "Block_FortuneCookie",
        [BlockType.JailQuib] = "Block_JailQuib",
        [BlockType.SkyLantern] = "Block_SkyLantern",
        [BlockType.Bubble] = "Block_Bubble",
        [BlockType.Flip] = "Block_Flip",
        [BlockType.Pot] = "Block_Pot",
        [BlockType.Spider] = "Block_Spider",
    }.ToFrozenDictionary();

    /// <summary>
    /// The effects that every mode loads. Kinds that are not listed keep a null template unless the
    /// mode's BoardEffects supply one.
    /// </summary>
    [ProcessWide]
    private static readonly (BlockEffectTypes Type, ASSET_BUNDLES Bundle, string Name)[] effectSources =
    [
        (BlockEffectTypes.Combo, ASSET_BUNDLES.INGAME_BLOCKS, "ComboAngel"),
        (BlockEffectTypes.NormalDestroy, ASSET_BUNDLES.INGAME_NORMAL, "BlockDestroyEffect"),
        (BlockEffectTypes.ComboDestroy, ASSET_BUNDLES.INGAME_NORMAL, "BlockDestroyEffectWithCombo"),
        (BlockEffectTypes.HammerDestroy, ASSET_BUNDLES.INGAME_NORMAL, "BlockDestroyHammerEffect"),
        (BlockEffectTypes.SpecialBlockDestroy, ASSET_BUNDLES.INGAME_BLOCKS, "SpecialBlockDestroyEffect"),
        (BlockEffectTypes.MoppleMissile, ASSET_BUNDLES.INGAME_NORMAL, "MoppleMissile"),
        (BlockEffectTypes.BlockMoppleCreateEffect, ASSET_BUNDLES.INGAME_NORMAL, "BlockMoppleCreateEffect"),
    ];

    /// <summary>
    /// The kind's number is the array index, so TowerScore has to stay the highest kind in use.
    /// LoadArt writes without a range check and would throw on a higher one.
    /// </summary>
    private const int EffectKinds = (int)BlockEffectTypes.TowerScore + 1;

    /// <summary>By kind. An array, since a dictionary over an enumeration is compiled only when the first match looks in it.</summary>
    private readonly Template?[] effectTemplates = new Template?[EffectKinds];
    /// <summary>
    /// The three line pictures stay null until LoadArt has run.
    /// </summary>
    private Picture? lineTexture;
    private Picture? lineTextureCombo;
    private Picture? lineTextureDot;

    /// <summary>
    /// Asks for the current instance on each use instead of keeping a reference to one.
    /// </summary>
    private static AssetBundleManager Bundles => AssetBundleManager.instance;

    /// <summary>
    /// The cast folds both range checks into one: a negative number such as -1 becomes a huge
    /// unsigned one, fails the comparison and gives null, just as a number past the end does.
    /// </summary>
    public Template? GetEffectTemplate(BlockEffectTypes type) => (uint)type < effectTemplates.Length ? effectTemplates[(int)type] : null;

    /// <summary>The burst that suits a removal now: the hammer's, a combo's or the plain one.</summary>
    public Template? GetBlockDestroyEffect(bool forceNormalEffect) => GetEffectTemplate(
        forceNormalEffect ? BlockEffectTypes.NormalDestroy
        : HammerMode ? BlockEffectTypes.HammerDestroy
        : Stage.IngameCombo.CurrentCombo > 1 ? BlockEffectTypes.ComboDestroy
        : BlockEffectTypes.NormalDestroy);

    private void LoadArt()
    {
        SpriteSheetCollection.LoadBlockSprites();
        SpriteSheetCollection.LoadSprites(ASSET_BUNDLES.INGAME_NORMAL, "Sprite1");

        // The names do not follow the fields: the plain line uses line_texture2, and line_texture
        // belongs to the combo line.
        lineTexture = Bundles.LoadFrom<Picture>(ASSET_BUNDLES.INGAME_BLOCKS, "line_texture2");
        lineTextureCombo = Bundles.LoadFrom<Picture>(ASSET_BUNDLES.INGAME_BLOCKS, "line_texture");
        lineTextureDot = Bundles.LoadFrom<Picture>(ASSET_BUNDLES.INGAME_BLOCKS, "line_texture_dot");

        // The mode's own effects come after the common ones, so an entry for the same kind
        // replaces the common template.
        foreach (var (type, bundle, name) in Stage.Mode is IDealsOwnBoard own ? effectSources.Concat(own.BoardEffects) : effectSources)
            effectTemplates[(int)type] = Bundles.LoadFrom<Template>(bundle, name);
        // Index 0 holds the usual sweep and index 1 the ringless one. Code that picks a sweep by
        // index depends on this order.
        sweepTemplates[0] = Bundles.LoadFrom<Template>(ASSET_BUNDLES.INGAME_NORMAL, "BlockSweepEffect");
        sweepTemplates[1] = Bundles.LoadFrom<Template>(ASSET_BUNDLES.INGAME_NORMAL, "BlockSweepRinglessEffect");
    }

    /// <summary>
    /// Looks the template up by name on every call, unlike the effects that LoadArt keeps. T need
    /// only be a reference type, so an interface will do as well as a class.
    /// </summary>
    public static T? CreateFrom<T>(ASSET_BUNDLES bundle, string templateName, SceneObject? parent) where T : class =>
        CreateFrom<T>(Bundles.LoadFrom<Template>(bundle, templateName), parent);

    /// <summary>A copy that lacks the component is of no use, and is destroyed again.</summary>
    private static T? CreateFrom<T>(Template? template, SceneObject? parent) where T : class
    {
        // Covers both a template that was not found and a copy that could not be made. Neither is
        // reported here.
        if (template?.Instantiate(parent) is not { } copy)
            return null;
        if (copy.FindComponent<T>() is { } component)
            return component;

        Faults.Report($"The template {template} has no {typeof(T).Name}.");
        // The copy already hangs under the parent, so returning null without this would leave an
        // object in the scene that no caller can reach.
        copy.Destroy();
        return null;
    }
}
