/*
 * Shows a collected pickup as an icon that starts at its block and flies to the next place in a
 * row. GetInstance builds the object; Initialize then picks the type from the block, sets the
 * sprite and starts the flight. The places are dealt out by a static count that all icons share,
 * so ResetCount has to be called before a new row can begin at the first place.
 */
namespace Pimbel;

/// <summary>A collected pickup. It flies from its block into a row under the portrait, and stays there.</summary>
public sealed class IngameSpecialIcon : Component
{
    private const float RowPitch = 40;

    private static readonly Vector2 RowStart = new(180, 480);
    private static readonly Vector3 LandedScale = new(1.3f, 1.3f, 1);

    private static int iconCount;

    public enum SpecialIconType
    {
        StarPouch,
        GoldBox,
        SilverBox,
        BronzeBox,
        PuzzleABC,
        PuzzleJigsaw,
        PuzzleSimple,
        MoppleBallClam,
        Lamp1,
        Lamp2,
        Lamp3,
        Energy,
        SpecialDay2,
    }

    public SpecialIconType IconType { get; private set; }

    public static void ResetCount() => iconCount = 0;

    public static IngameSpecialIcon? GetInstance(SceneObject? parent) =>
        AssetBundleManager.instance.Instantiate<IngameSpecialIcon>(ASSET_BUNDLES.INGAME_NORMAL, parent);

    /// <summary>Null for the lamps, which other screens draw.</summary>
    public static string? SpriteNameOf(SpecialIconType type) => type switch
    {
        SpecialIconType.StarPouch => MapData.instance.BigStarPouch ? "ingame_ui_starpack2" : "ingame_ui_starpack",
        SpecialIconType.GoldBox => "ingame_ui_goldbox",
        SpecialIconType.SilverBox => "ingame_ui_silverbox",
        SpecialIconType.BronzeBox => "ingame_ui_bronzebox",
        SpecialIconType.PuzzleABC => "ingame_abc_icon",
        SpecialIconType.PuzzleJigsaw => "ingame_puzzle_icon",
        SpecialIconType.PuzzleSimple => "ingame_bell_icon",
        SpecialIconType.MoppleBallClam => "ingame_bead_random_icon",
        SpecialIconType.Energy => "ingame_energycan_icon",
        SpecialIconType.SpecialDay2 => $"ingame_bell_icon_{ISpecialDayTheme.Running?.Theme ?? "normal"}",
        _ => null,
    };

    public IngameSpecialIcon Initialize(IBlock cause)
    {
        IconType = TypeOf(cause);
        // The prefab's own sprite stays if the child is missing or the type has no sprite name.
        if (Find<Sprite>("root/icon") is { } icon && SpriteNameOf(IconType) is { } name)
            icon.SpriteName = name;

        Object.Position = cause.Position;
        // The count is read and then raised, so the first three icons go to x = 180, 220 and 260,
        // all at y = 480. The place is taken before the flight starts, so icons in the air
        // together do not aim for the same one.
        StartRoutine(Fly(RowStart + new Vector2(RowPitch * iconCount++, 0)));
        return this;
    }

    /// <summary>
    /// A block of no listed kind is taken for a treasure box. Its type comes from SharedData, not
    /// from the block, and anything but gold or silver gives bronze. A collectable with an unlisted
    /// puzzle type falls back to the star pouch.
    /// </summary>
    private static SpecialIconType TypeOf(IBlock cause) => cause switch
    {
        Block_Collectable piece => piece.CollectableType switch
        {
            PuzzleType.ALPHABET => SpecialIconType.PuzzleABC,
            PuzzleType.JIGSAW or PuzzleType.JIGSAW_2 => SpecialIconType.PuzzleJigsaw,
            PuzzleType.SPECIAL_DAY => SpecialIconType.PuzzleSimple,
            PuzzleType.SPECIAL_DAY_2 => SpecialIconType.SpecialDay2,
            _ => SpecialIconType.StarPouch,
        },
        Block_StarPouch => SpecialIconType.StarPouch,
        Block_MoppleBallClam => SpecialIconType.MoppleBallClam,
        Block_Energy => SpecialIconType.Energy,
        _ => SharedData.instance.ingameTreasureBoxType switch
        {
            TreasureBoxType.GOLD => SpecialIconType.GoldBox,
            TreasureBoxType.SILVER => SpecialIconType.SilverBox,
            _ => SpecialIconType.BronzeBox,
        },
    };

    /// <summary>
    /// The flight moves the outer object, while the tweens sit on the root below it and run only
    /// until landing.
    /// </summary>
    private IEnumerator Fly(Vector2 destination)
    {
        var root = Get("root");
        var tweens = root.FindComponents<Tween>();
        tweens.ForEach(tween => tween.Enabled = true);
        yield return IconFlight.Fly(Object, destination);

        // The tweens can stop at any point of their course, so rotation and scale are set to fixed
        // values afterwards. Doing it the other way round would let a running tween overwrite
        // them.
        tweens.ForEach(tween => tween.Enabled = false);
        root.LocalRotation = 0;
        root.LocalScale = LandedScale;
        Get<Particles>("particle_trail").Stop();
        Get<Skeleton>("spine").Play("eff_clear_treasurebox");
        root.Find<ScaleTween>("icon")?.PlayForward();
    }
}
