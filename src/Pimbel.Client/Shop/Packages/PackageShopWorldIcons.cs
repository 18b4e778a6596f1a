using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>
/// A lobby icon of a timed package sale: the best bonus rate and the time left, gone when the sale ends; a tap opens its shop. The
/// frame and the seasonal icons differ only in their template and their shop.
/// </summary>
public abstract class PackageShopWorldIcon : Component
{
    private const float MenuScale = 0.92f;
    private const string Parent = "Right";

    protected BigSaleEvent? iconEvent;

    protected abstract string ShopLayer { get; }

    public BigSaleEvent? IconEvent => iconEvent;

    public void Initialize(BigSaleEvent? e)
    {
        iconEvent = e;
        Object.SetActive(e is not null);
        if (e is null)
            return;

        StopRoutine(nameof(Timer));
        StartRoutine(Timer());
        this.SetText("label/c/discount", $"{e.maxBonusRate}");
        Get<CenterAlign>("label/c").RecenterOnUpdate = true;
        this.ShowPart("label", e.maxBonusRate > 0);
    }

    public void OnClickButton() => SceneManager.instance.ShowLayer(ShopLayer);

    /// <summary>A copy of the icon's template under the lobby menu's right column; none outside the lobby.</summary>
    protected static SceneObject? GetIconInstance(string template) =>
        SceneManager.Exists && SceneManager.instance.menu?.Find(Parent) is { } right
            ? AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_SETTING, template, right)
            : null;

    protected static T? AttachIcon<T>(string template)
        where T : PackageShopWorldIcon
    {
        if (GetIconInstance(template) is not { } icon)
            return null;

        if (icon.FindComponent<Button>() is { } button)
        {
            icon.SetScale(MenuScale);
            button.SetTweenScale();
        }

        return icon.FindComponent<T>();
    }

    private IEnumerator Timer()
    {
        var label = Get<Label>("timer");
        var accumulator = 1f;
        while (true)
        {
            yield return null;
            accumulator += GameTime.Delta;
            if (accumulator < 1)
                continue;

            accumulator -= 1;
            var left = iconEvent?.RealtimeRemainSeconds ?? 0;
            if (left <= 0)
            {
                label.Text = "00:00:00";
                Object.SetActive(false);
                yield break;
            }

            label.Text = Readout.HoursMinutesSeconds(left);
        }
    }
}

public sealed class FrameShopWorldIcon : PackageShopWorldIcon
{
    private const string Template = nameof(FrameShopWorldIcon);

    protected override string ShopLayer => "FrameShopLayer";

    public static SceneObject? GetIconInstance() => GetIconInstance(Template);

    public static FrameShopWorldIcon? AttachIcon() => AttachIcon<FrameShopWorldIcon>(Template);
}

public sealed class SeasonalShopWorldIcon : PackageShopWorldIcon
{
    private const string Template = nameof(SeasonalShopWorldIcon);

    protected override string ShopLayer => "SeasonalShopLayer";

    public static SceneObject? GetIconInstance() => GetIconInstance(Template);

    public static SeasonalShopWorldIcon? AttachIcon() => AttachIcon<SeasonalShopWorldIcon>(Template);
}

/// <summary>The timed package shops: their lobby icons follow the sales that each world reply names.</summary>
internal sealed class PackageShopsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_SHOP, "PackageShopLayer");
        on.Layers(ASSET_BUNDLES.WORLD_SETTING, "SeasonalShopLayer", "FrameShopLayer", "SecretShopLayer");
        on.CoverMenu("SeasonalShopLayer");
        on.MenuReply(Place);
    }

    // The world reply names each sale that still has something to sell; the icons go under the menu's right column.
    private static void Place(Menu menu, Result result)
    {
        Place(menu, "FrameShopWorldIcon", FrameShopWorldIcon.AttachIcon, result.Shop().framePackageEvent);
        Place(menu, "SeasonalShopWorldIcon", SeasonalShopWorldIcon.AttachIcon, result.Shop().bigSaleEvent);
        menu.RepositionGrid();
    }

    private static void Place(Menu menu, string name, Func<PackageShopWorldIcon?> attach, BigSaleEvent? sale)
    {
        var icon = menu.Find($"Right/{name}")?.FindComponent<PackageShopWorldIcon>();
        if (icon is null && sale is null)
            return;

        // The icon stays out of sight while its shop is not in the game.
        if (!SceneManager.instance.HasLayer(name.Replace("WorldIcon", "Layer")))
            return;

        (icon ?? attach())?.Initialize(sale);
    }
}
