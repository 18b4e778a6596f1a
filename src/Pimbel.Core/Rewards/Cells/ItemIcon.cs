namespace Pimbel;

/// <summary>Makes its object's sprite show a kind of goods, at the picture's own size.</summary>
public sealed class ItemIcon : Component
{
    private const string ShadowName = "shadow";

    public GoodsType goodsType;
    public bool withShadow;

    /// <summary>Draws once in the next frame, for a caller that only sets the fields.</summary>
    public bool redrawOnUpdate = true;

    public void UpdateIcon()
    {
        if (FindComponent<Sprite>() is not { } icon || goodsType == GoodsType.NONE)
            return;

        PimbelUtils.SetGoodsSprite(goodsType, icon);
        icon.UseNaturalSize();

        var shadowSprite = withShadow ? PimbelUtils.GetGoodsNormalShadowIconName(goodsType) : null;
        if (string.IsNullOrEmpty(shadowSprite))
            Find(ShadowName)?.SetActive(false);
        else
            ShowShadow(icon, shadowSprite);
    }

    protected override void OnUpdate()
    {
        if (!redrawOnUpdate)
            return;

        redrawOnUpdate = false;
        UpdateIcon();
    }

    private void ShowShadow(Sprite icon, string spriteName)
    {
        var shadow = (Find(ShadowName) ?? new SceneObject(ShadowName, Object)).EnsureComponent<Sprite>();
        (shadow.Atlas, shadow.SpriteName, shadow.Pivot, shadow.Depth) = (icon.Atlas, spriteName, icon.Pivot, icon.Depth - 1);
        shadow.UseNaturalSize();
        shadow.Object.LocalPosition = -Vector3.UnitY;
        shadow.Object.LocalScale = Vector3.One;
        shadow.SetActive(true);
    }
}
