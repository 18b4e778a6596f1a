/*
 * Dresses the announcement of bought seconds in one of two ways: the goods' name with the
 * extender's picture, or, when there are bonus seconds, the template's second root with the sum.
 * It only displays the time and grants none; showing and flying are left to the base class.
 */
namespace Pimbel;

/// <summary>Carries bought seconds to the time gauge.</summary>
public sealed class IngameTimeExtendItemIcon : IngameItemIcon
{
    protected override Vector2 Destination => new(-90, 170);

    protected override float RowPitch => 50;

    public static IngameTimeExtendItemIcon? GetInstance(SceneObject? parent) =>
        Create<IngameTimeExtendItemIcon>("TimeExtendItemIcon", parent, scale: 1);

    // It is only ever made when play goes on.
    public override void Ready(bool first) => base.Ready(first: true);

    protected override void Dress(GoodsType itemType)
    {
        var extender = TimeExtender.Of(itemType);
        // No extender fails this test too, and then only the name is set.
        if (extender is { BonusSeconds: > 0 })
        {
            DressForEvent(extender);
            return;
        }

        SetName(ItemTypeUtil.GetGoodsName(itemType));
        if (extender is not null)
            Get<Sprite>("root/icon").SpriteName = extender.Icon;
    }

    // It flies without a sound.
    protected override void OnDeparted()
    {
    }

    protected override void OnArrived() => SoundManager.instance.PlaySound("se_timeplus");

    private void DressForEvent(TimeExtender extender)
    {
        var seconds = extender.Seconds + extender.BonusSeconds;
        // Present works on whatever root holds, so the swap makes it show and hide this one, while
        // the usual root stays hidden.
        root = Get("root2");
        root.Get<Sprite>("icon").SpriteName = extender.EventIcon;
        root.Get<Label>("icon/l").Text = $"+{seconds}";
        SetName(Localization.Format("+{0}초 연장", seconds));
    }
}
