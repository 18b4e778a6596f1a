namespace Pimbel;

/// <summary>Announces the three extra seconds, and bursts on the clock.</summary>
public sealed class Ingame3SecItemIcon : IngameItemIcon
{
    private Skeleton? spine;

    protected override Vector2 Destination => new(127, 170);

    public static Ingame3SecItemIcon? GetInstance(SceneObject? parent) => Create<Ingame3SecItemIcon>("Time3SecItemIcon", parent);

    protected override void Dress(GoodsType itemType)
    {
        SetName(ItemTypeUtil.GetGoodsName(GoodsType.PLUS_3_SEC_ITEM));
        spine = Get<Skeleton>("spine");
        spine.SetActive(true);
    }

    // It flies without a sound.
    protected override void OnDeparted()
    {
    }

    protected override void OnArrived() => spine?.Play("ingame_ready_3secplus_effect_01_start");
}
