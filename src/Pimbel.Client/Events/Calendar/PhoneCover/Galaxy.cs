using Pimbel.Model;
using Pimbel.Vendors;

namespace Pimbel;

/// <summary>
/// The benefit for a phone that wears a partner's cover: the lobby's chain shows it when the phone names its cover, and the server says what
/// the cover gives, and has paid it by answering. It closes itself a few seconds after showing the goods, or at once by its OK, its close or
/// the back key, and its close always lets the chain go on.
/// </summary>
public partial class Galaxy : Component
{
    private const float ShowSeconds = 3;
    private const float CloseSeconds = 1.5f;

    public static string coverGuid = "";

    public Action? OnClose;

    private Animator? animator;
    private bool closed;

    public static string CoverGUID => coverGuid;

    /// <summary>Asks the phone for its cover; on other platforms there is none. The desktop's phone answers from a setting.</summary>
    public static void UpdateCoverGUID() =>
        coverGuid = Device.Platform == DevicePlatform.Android ? HostActivity.Current?.GetSamsungCoverId()?.Trim() ?? "" : "";

    /// <summary>Whether the lobby's chain shows the card: asks the phone afresh on each visit.</summary>
    public static bool IsDue()
    {
        UpdateCoverGUID();
        return coverGuid != "";
    }

    /// <summary>Shows the card in the lobby's chain, which goes on as the card closes; false when it cannot be made.</summary>
    public static bool OpenInChain(Action goOn)
    {
        if (GetInstance() is not { } cover)
            return false;

        cover.OnClose = goOn;
        cover.Initialize();
        return true;
    }

    public static Galaxy? GetInstance()
    {
        if (!SceneManager.Exists)
            return null;

        var created = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_SETTING, "GalaxyLayer", SceneManager.instance.layerParent);
        if (created == null)
            return null;

        created.SetActive(false);
        return created.FindComponent<Galaxy>();
    }

    public void Initialize()
    {
        animator = Find<Animator>("p");
        if (coverGuid.Length == 0)
        {
            Close();
            return;
        }

        EventsRequests.GalaxyCover<GalaxyCoverApiResult>(coverGuid).SetHandleError().SendInScene(
            result =>
            {
                if (result.caseBenefitRewards is { Count: > 0 } goods)
                    ShowReward(goods);
                else
                    Close();
            },
            _ => Close());
    }

    public void ShowReward(List<Goods> goods)
    {
        if (Find("p/p/r/0") is { } template)
        {
            template.SetActive(false);
            foreach (var each in goods.Where(each => each.goodsType != GoodsType.NONE && each.amount > 0))
            {
                var row = template.Clone(template.Parent);
                row.SetActive(true);
                row.FindComponent<Label>()?.Text = Localization.Format("{0} x{1}", Localization.Get($"Text.Item.{(int)each.goodsType}.Name"), Readout.Amount(each.amount));
                if (row.Find("icon")?.FindComponent<Sprite>() is { } icon)
                    PimbelUtils.SetGoodsSprite(each.goodsType, icon);
            }

            Find<Grid>("p/p/r")?.Reposition();
        }

        Find("p")?.SetActive(true);
        SetActive(true);
        MoppleGameController.ClaimBackKey(Close);
        AnimatedClose();
    }

    public void AnimatedClose() => StartRoutine(Closing());

    private IEnumerator Closing()
    {
        yield return Wait.Seconds(ShowSeconds);
        animator?.Play("GalaxyClose");
        yield return Wait.Seconds(CloseSeconds);
        Close();
    }

    public void Close()
    {
        if (closed)
            return;

        closed = true;
        MoppleGameController.ReleaseBackKey(Close);
        Object.Destroy();
        OnClose?.Invoke();
    }

    // A scene that goes with the card still showing takes its claim on the back key along.
    protected override void OnDestroyed() => MoppleGameController.ReleaseBackKey(Close);

    public void ShowMessage(string msg) { }

    /// <summary>What the cover gives.</summary>
    public class GalaxyCoverApiResult : ApiResult
    {
        public List<Goods>? caseBenefitRewards { get; set; }
    }
}
