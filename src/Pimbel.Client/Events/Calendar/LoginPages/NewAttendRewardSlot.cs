/*
 * Draws one day of the login calendar as either a Mopple or goods, with a stamp over it. Init must
 * come first: it binds the scene objects, decides the kind through LoginPageRules and fills only
 * that half, hiding the other. After that the page can be focused, stamped with the falling
 * animation, or shown as already stamped. When the stamp's fall ends, the visible reward shakes.
 */
using Pimbel.Common;
using Pimbel.Model;

namespace Pimbel;

/// <summary>A day's page of the newcomers' login calendar: its Mopple or its goods, and its stamp.</summary>
public sealed class NewAttendRewardSlot : GridItemBase
{
    private const float MoppleScale = 0.7f;
    private const float IconScale = 0.8f;
    private static readonly Vector3 MopplePlace = new(0, -115, 0);
    private static readonly Vector3 MoppleNamePlace = new(0, -100, 0);
    private static readonly Vector3 GoodsNamePlace = new(0, -80, 0);
    private static readonly Color TodayColour = Color.FromBytes(0, 150, 200);
    private static readonly Color OtherColour = Color.FromBytes(77, 45, 45);

    private SceneObject? attend;
    private Label? nameLabel;
    private SceneObject? mopples;
    private Sprite? grade;
    private SceneObject? item;
    private Sprite? icon;
    private Sprite? shadow;
    private Mopple? mopple;

    public bool IsMopple { get; private set; }

    public int Day { get; private set; }

    public bool IsStamped => attend?.ActiveSelf == true;

    protected override void OnCreated() => Bind();

    /// <summary>
    /// Runs from both OnCreated and Init, so Init works whichever comes first; objects already
    /// found are kept.
    /// </summary>
    private void Bind()
    {
        attend ??= Find("Attend");
        nameLabel ??= Find<Label>("Name");
        mopples ??= Find("Mopples");
        grade ??= Find<Sprite>("Mopples/Grade");
        item ??= Find("Item");
        icon ??= Find<Sprite>("Item/Icon");
        shadow ??= Find<Sprite>("Item/Icon/Shadow");
    }

    public void Init(int day, EventReward reward)
    {
        Bind();
        Day = day;
        Find<Label>("DayLabel")?.Text = Localization.Format("Text.NewUserLoginEvent.Day", day);
        IsMopple = LoginPageRules.IsMopple(reward);
        mopples?.SetActive(IsMopple);
        item?.SetActive(!IsMopple);
        // The reward must have passed LoginPageRules.Pages, which drops days with neither a Mopple
        // nor goods. An empty goods list would throw here.
        if (IsMopple)
            ShowMopple(reward.moppleId!);
        else
            ShowGoods(reward.goodsList![0]);
    }

    // The figure is drawn straight into the page, where a render texture would have drawn the same: in the page's own draw order, so the
    // strip clips it and the stamp lands on top of it.
    private void ShowMopple(string moppleId)
    {
        // The figure is created once and kept, as ShakeReward needs it later. Create can yield
        // null, and the name and grade are still shown then.
        mopple ??= Mopple.Create(moppleId, mopples);
        if (mopple != null)
        {
            mopple.Object.LocalScale = new Vector3(MoppleScale, MoppleScale, 1);
            mopple.Object.LocalPosition = MopplePlace;
        }

        if (nameLabel != null)
        {
            nameLabel.Text = Localization.Get($"Text.Pet.{moppleId}.Name");
            nameLabel.Object.LocalPosition = MoppleNamePlace;
        }

        if (grade != null)
        {
            grade.SpriteName = PetInspector.instance.GetGradeSpriteName(moppleId, false, true);
            // Sized after the sprite name is set, since the natural size is that of the current
            // sprite.
            grade.UseNaturalSize();
        }
    }

    private void ShowGoods(Goods goods)
    {
        if (nameLabel != null)
        {
            // The name is looked up by the number of the goods type, so a type numbered 7 reads
            // "Text.Item.7.Name", followed by " x" and the amount.
            nameLabel.Text = Localization.Get($"Text.Item.{(int)goods.goodsType}.Name") + " x" + Readout.Amount(goods.amount);
            nameLabel.Object.LocalPosition = GoodsNamePlace;
        }

        if (icon != null)
        {
            PimbelUtils.SetGoodsSprite(goods.goodsType, icon);
            icon.UseNaturalSize();
            icon.Object.LocalScale = new Vector3(IconScale, IconScale, 1);
        }

        // Goods without a shadow icon name leave the shadow's sprite as it was.
        if (shadow != null && PimbelUtils.GetGoodsNormalShadowIconName(goods.goodsType) is { } shadowName)
            shadow.SpriteName = shadowName;
    }

    public void SetFocus(bool focus) => nameLabel?.Color = focus ? TodayColour : OtherColour;

    public void ShowStamp()
    {
        if (attend == null)
            return;

        // The shake hangs on the scale tween alone, and is hooked up before the tweens restart so
        // that the end of the fall is heard. A stamp without that tween still appears, but shakes
        // nothing.
        if (attend.FindComponent<ScaleTween>() is { } scale)
            scale.Finished += ShakeReward;
        attend.SetActive(true);
        // Activating the stamp doesn't by itself rewind tweens that have already played, so each
        // is restarted from its beginning.
        foreach (var tween in attend.FindAllInChildren<Tween>())
            tween.Restart();
        SoundManager.instance.PlaySound("se_stamp_event");
    }

    /// <summary>The stamp of a day already received, without its fall.</summary>
    public void ShowStampAtRest() => attend?.SetActive(true);

    /// <summary>
    /// Init leaves only one of the two halves active, so the checks pick the reward that is on
    /// show.
    /// </summary>
    private void ShakeReward()
    {
        if (item is { ActiveSelf: true })
            MoppleGameController.instance.ShakeSceneObject(icon?.Object);
        if (mopples is { ActiveSelf: true })
            MoppleGameController.instance.ShakeSceneObject(mopple?.Object);
    }
}
