/*
 * Draws one reward as a plain picture or as an animated star pouch, with an amount and a backing.
 * Initizlize finds the child objects and hides them, SetItem picks the picture and sets the
 * amount, ShowAwaiting can hold the place, and Show or ShowEffect reveals the reward. A plain icon
 * shows its amount at once, while a closed pouch leaves that to an event in its opening animation.
 */
namespace Pimbel;

/// <summary>One reward of a stage: call <see cref="Initizlize"/>, then <see cref="SetItem"/>, then show it.</summary>
public sealed class IngameResultRewardIcon : Component
{
    private const float BackScale = 1.4f;
    private const float PouchBackScale = 1.6f;
    private const int PouchOrderAboveLayer = 30;
    private const float GhostSeconds = 0.5f;
    private const float DimmedAlpha = 0.5f;
    private const float AwaitingAlpha = 0.35f;

    private static readonly Vector2 PouchPlace = new(0, -3);

    public float iconScale = 0.45f;

    private Skeleton spine = null!;
    private SceneObject? icon;
    /// <summary>
    /// Set only when ShowPouch built a pouch with a skeleton; null means that the reward is a plain
    /// picture.
    /// </summary>
    private Skeleton? spineIcon;
    private Label amountObject = null!;
    private SceneObject bg = null!;
    private SceneObject? specialBg;
    private int amount;
    /// <summary>
    /// Set only while ShowAwaiting has made the picture faint. Show restores that picture's alpha
    /// and clears this, so a picture that was not faint keeps the alpha it has.
    /// </summary>
    private Sprite? awaitingPicture;

    [Transient]
    public GoodsType ItemType { get; private set; }

    /// <summary>For the screen's own use.</summary>
    public bool ReservedEffect { get; set; }

    /// <inheritdoc cref="ReservedEffect"/>
    public string? Tag { get; set; }

    /// <summary>
    /// Has to run before the other methods, because spine, amountObject and bg are null until then.
    /// </summary>
    public IngameResultRewardIcon Initizlize(float scale)
    {
        SetActive(true);
        Object.SetScale(scale);
        spine = Get<Skeleton>("spine");
        icon = Get("icon");
        amountObject = Get<Label>("amount");
        bg = Get("bg");
        specialBg = Find("specialBg");

        spine.SetActive(false);
        icon.SetActive(false);
        amountObject.SetActive(false);
        return this;
    }

    public void SetIconScale(float scale) => iconScale = scale;

    /// <param name="usePouchAlterStar">Draws plain stars as a pouch too.</param>
    public IngameResultRewardIcon SetItem(GoodsType type, int amount, bool usePouchAlterStar = false)
    {
        ItemType = type;
        if (type is GoodsType.RANDOMBOX_STAR or GoodsType.RBOX_STAR_B || (type == GoodsType.STAR && usePouchAlterStar))
        {
            ShowPouch(type == GoodsType.RBOX_STAR_B ? "RewardStarPouchSpine2" : "RewardStarPouchSpine");
        }
        else if (icon?.FindComponent<Sprite>() is { } picture)
        {
            PimbelUtils.SetGoodsSprite(type, picture);
            picture.UseNaturalSize();
        }

        // After ShowPouch, icon is the pouch and no longer the child found at set-up, so the scale
        // goes to whichever one is in use.
        icon?.SetScale(iconScale);
        bg.SetActive(false);
        specialBg?.SetActive(false);
        amountObject.SetActive(false);
        // Cleared first because AddAmount adds to it: setting 5 after an earlier 3 has to show 5,
        // not 8.
        this.amount = 0;
        AddAmount(amount);
        return this;
    }

    /// <summary>
    /// Holds the reward's place, faint and without its amount, until it is shown: a box of rewards is never seen empty while the score
    /// counts up before them.
    /// </summary>
    public void ShowAwaiting()
    {
        bg.SetScale(spineIcon != null ? PouchBackScale : BackScale);
        bg.SetActive(true);
        // Only a plain picture is made faint; for a pouch just the backing is set.
        if (spineIcon == null && icon?.FindComponent<Sprite>() is { } picture)
        {
            icon.SetActive(true);
            (awaitingPicture, picture.Alpha) = (picture, AwaitingAlpha);
        }
    }

    /// <summary>A small pouch keeps its amount to itself until it is opened, which it is only with the effect.</summary>
    public void Show(bool showWithEffect)
    {
        awaitingPicture?.Alpha = 1;
        awaitingPicture = null;

        // RBOX_STAR_B is left out, so it shows its amount at once even though it has a skeleton. A
        // STAR counts as closed only if SetItem drew it as a pouch; otherwise spineIcon is null
        // and the result is the same as for a plain picture.
        var closedPouch = ItemType is GoodsType.RANDOMBOX_STAR or GoodsType.STAR ? spineIcon : null;
        bg.SetScale(closedPouch != null ? PouchBackScale : BackScale);
        bg.SetActive(true);
        icon?.SetActive(true);

        if (closedPouch == null)
            amountObject.SetActive(true);
        else if (showWithEffect)
            closedPouch.Play("starpack_open");
    }

    public void ShowEffect()
    {
        spine.SetActive(true);
        spine.Play("result_eff_itemget");
        SoundManager.instance.PlaySound("se_reward_get");
        // The copy is taken before Show runs, when the icon may still be hidden, so ThrowOffGhost
        // switches the copy on itself.
        if (ItemType == GoodsType.STAR && icon != null)
            ThrowOffGhost(icon);
        Show(showWithEffect: true);
    }

    public void AddAmount(int amount)
    {
        this.amount += amount;
        amountObject.Text = $"{this.amount}";
    }

    /// <summary>For a reward that was taken already.</summary>
    public void SetDimmed()
    {
        // Stops the icon's scale tween and sets half opacity. A component that the icon lacks is
        // passed over.
        icon?.FindComponent<ScaleTween>()?.Enabled = false;
        icon?.FindComponent<Sprite>()?.Alpha = DimmedAlpha;
    }

    /// <summary>
    /// Puts the pouch in the place of icon, so that later steps which scale, show or copy the icon
    /// act on the pouch. If no instance comes back, icon is null, which those steps allow for.
    /// </summary>
    private void ShowPouch(string template)
    {
        icon = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_STAGEINFO, template, Object);
        spineIcon = icon?.FindComponent<Skeleton>();
        if (spineIcon == null)
            return;

        spineIcon.Object.LocalXY = PouchPlace;
        spineIcon.EventFired += OnPouchEvent;
        // Drawn 30 above the highest order of the window around it: a window that goes up to 10
        // puts the pouch at 40. With no window, the pouch keeps the sorting it came with.
        if (Object.FindInParents<WindowBase>() is { } layer)
            (spineIcon.SortingLayer, spineIcon.SortingOrder) = (layer.SortingLayerName, layer.SortingOrderMax + PouchOrderAboveLayer);
    }

    /// <summary>
    /// Finishes what Show began for a closed pouch: the amount appears when the animation fires
    /// "appear_amount". Any other event is only logged, so the name here must match the one in the
    /// animation.
    /// </summary>
    private void OnPouchEvent(Playback playback, TimelineEvent moment)
    {
        if (moment.Name != "appear_amount")
        {
            DebugLogger.LogWarning(moment.Name);
            return;
        }

        amountObject.SetActive(true);
        specialBg?.SetActive(true);
    }

    /// <summary>
    /// The copy grows to twice the icon's scale while it fades out, so an icon at 0.45 ends at 0.9.
    /// Both tweens last equally long, and the end of the fade destroys the copy.
    /// </summary>
    private void ThrowOffGhost(SceneObject original)
    {
        var ghost = original.Clone(Object);
        ghost.SetActive(true);
        ScaleTween.Begin(ghost, GhostSeconds, original.LocalScale * 2);
        AlphaTween.Begin(ghost, GhostSeconds, to: 0).Finished = () => ghost.Destroy();
    }
}
