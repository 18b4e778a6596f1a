namespace Pimbel;

/// <summary>Announces the juice that makes blink tiles show their faces more often.</summary>
public sealed class BlinkBoostMagicJuiceItemIcon : IngameItemIcon
{
    public static BlinkBoostMagicJuiceItemIcon? GetInstance(SceneObject? parent) =>
        Create<BlinkBoostMagicJuiceItemIcon>("BlinkBoostMagicJuiceItemIcon", parent);

    protected override void Dress(GoodsType itemType) => SetName(MagicJuice.NameOf(MagicJuiceType.BLINKER_BLOCK_BOOST, null));
}
