using System.Globalization;
using static Pimbel.MagicJuiceType;

namespace Pimbel;

/// <summary>
/// The star shop's juice tab: the juices on sale, the three slots of those at work, a ticker of hints and, while limited juices are on
/// sale, their banner. It buys a juice itself once the player has confirmed and the checks have passed.
/// </summary>
public sealed partial class MagicJuiceShopLayer : Component
{
    private const string PromptColour = "[685739]";
    private const string ExploreLayer = "ExploreMainLayer";
    private const int MaxBuffs = 3;
    private const long ShortSeasonSeconds = 600;

    // The list gives up the banner's room while limited juices are on sale.
    private const float ListWidth = 640;
    private const float ListY = -96;
    private const float ListHeight = 548;
    private const float ListWithBannerY = -124;
    private const float ListWithBannerHeight = 492;

    // The client knows this refusal by its number alone: there was no expedition for the juice to finish.
    private const ApiErrorType NoExpeditionToFinish = (ApiErrorType)1026;

    private bool confirmed;
    private List<UserBuff>? userBuffs;
    private List<MagicJuice>? magicJuice;

    private static SceneManager Scene => SceneManager.instance;

    public IReadOnlyList<UserBuff> UserBuffs => userBuffs ?? [];

    protected override void OnEnabled()
    {
        StopRoutine(nameof(GuideTicker));
        StartRoutine(GuideTicker());
        UpdateJuiceSlot();
    }

    public void Initialize(StarShopApiResult apiResult) => SetData(apiResult.userBuffs, apiResult.magicJuice);

    public void SetData(List<UserBuff>? userBuffs, List<MagicJuice>? magicJuice)
    {
        (this.userBuffs, this.magicJuice) = (userBuffs, magicJuice);
        RunningJuices.OfPlayer.SetUserBuff(userBuffs);
        Play();
    }

    public void Play()
    {
        ClearItems();
        CreateItems();
        UpdateJuiceSlot();
    }

    /// <summary>The star shop's window, which the tab asks through: its touch is held while a request is out, and what it closes drops.</summary>
    private WindowBase Shop => WindowBase.Of(this)!;

    /// <summary>A juice at work has run out: the shop asks for the slots and the juices again.</summary>
    public void OnTimeBuff()
    {
        (userBuffs, magicJuice) = (null, null);
        Shop.Send(ApiRequest<MagicJuiceShopResult>.MagicJuiceShop(), result => SetData(result.userBuffs, result.magicJuice));
    }

    /// <summary>Bonus-score juices count as one, and so do the four ranking-trophy juices.</summary>
    public static bool IsSameJuice(MagicJuiceType a, MagicJuiceType b) =>
        (IsBonusScore(a) && IsBonusScore(b)) || (IsTrophy(a) && IsTrophy(b)) || a == b;

    public static string? GetExploreName(MagicJuiceType type) => type switch
    {
        IMMEDIATE_COMPLETE_EXPLORE_BRONZE => Localization.Get("Text.Explore.Name.Bronze"),
        IMMEDIATE_COMPLETE_EXPLORE_SILVER => Localization.Get("Text.Explore.Name.Silver"),
        IMMEDIATE_COMPLETE_EXPLORE_GOLD => Localization.Get("Text.Explore.Name.Gold"),
        _ => null,
    };

    private static bool IsBonusScore(MagicJuiceType type) => type is INCREASE_BONUS_SCORE_1 or INCREASE_BONUS_SCORE_2;

    private static bool IsTrophy(MagicJuiceType type) =>
        type is MISSION_RANKING_TROPHY_PLUS_1 or MISSION_RANKING_TROPHY_PLUS_2 or MISSION_RANKING_TROPHY_PLUS_3 or MISSION_RANKING_TROPHY_PLUS_4;

    private void ClearItems()
    {
        foreach (var child in Get("list/grid").Children.ToList())
        {
            if (child.Name == "item")
                continue;

            // Hidden at once, so that the new rows are laid out as if it had gone.
            child.SetActive(false);
            child.Destroy();
        }
    }

    /// <summary>The date in the format that the language gives for <paramref name="format"/>, the Korean one standing as its key.</summary>
    private static string DateIn(DateTime date, string format) => date.ToString(Localization.Get(format), CultureInfo.InvariantCulture);

    private void CreateItems()
    {
        if (magicJuice is not { Count: > 0 })
            return;

        var events = magicJuice.FindAll(juice => juice.buffType == "LIMIT");
        this.ShowPart("event_banner", events.Count > 0);
        var list = Get<ScrollView>("list");
        if (events.Count > 0)
        {
            var from = PimbelUtils.JavaTimeStampToDateTime(events.Min(juice => juice.startDateTime)).ToLocalTime();
            var to = PimbelUtils.JavaTimeStampToDateTime(events.Max(juice => juice.endDateTime)).ToLocalTime();
            this.SetText("event_banner/desc", Localization.Format("{0} ~ {1}", DateIn(from, "MM월 dd일"), DateIn(to, "MM월 dd일 HH:mm")));
            list.Object.LocalXY = new(0, ListWithBannerY);
            list.Size = new(ListWidth, ListWithBannerHeight);
        }
        else
        {
            list.Object.LocalXY = new(0, ListY);
            list.Size = new(ListWidth, ListHeight);
        }

        list.ResetPosition();
        var template = Get("list/grid/item");
        template.SetActive(false);
        for (var i = 0; i < magicJuice.Count; i++)
            template.Clone(template.Parent).GetComponent<MagicJuiceShopListItem>().Initialize(i, magicJuice[i], OnClickBuy);

        Get<Grid>("list/grid").Reposition();
        list.RestrictToBounds();
    }

    public void UpdateJuiceSlot()
    {
        if (!Object.ActiveInTree)
            return;

        var slots = Get("slots/panel/grid").Children.ToList();
        var running = userBuffs is { Count: > 0 };
        var shop = Find<AlphaTween>("shop");
        shop?.Play(forward: running);
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i].GetComponent<MagicJuiceShopSlot>();
            var index = i;
            slot.SetBuff(running ? userBuffs!.Find(buff => buff.slot == index) : null, running ? OnTimeBuff : null);
            slot.Pop(i, running);
        }
    }

    public void OnClickBuy(MagicJuice juice)
    {
        if (juice.sellLimitCount >= 1 && juice.sellLimitCount - juice.buyCount <= 0)
        {
            StarShopItem.ShowLimit(juice.sellLimitCount - juice.buyCount, juice.sellLimitCount);
            return;
        }

        if (juice.buffId == IMMEDIATE_MOPPLES_RECOVERY)
        {
            Shop.Send(SideWorldsRequests.GetMoppleOnBreakList(), result =>
            {
                if (result.Modes().mopplesOnBreak is { Count: > 0 } resting)
                {
                    confirmed = false;
                    Scene.ShowLayer("ItemBuyConfirm_Layer", param: [juice, (Action)(() => OnConfirmBuy(juice)), resting]);
                }
                else
                {
                    ExplorePrompt(Localization.Get("MagicJuice.Error.OnBreakMopplesIsNone"), 0);
                }
            });
            return;
        }

        confirmed = false;
        Scene.ShowLayer("ItemBuyConfirm_Layer", param: [juice, (Action)(() => OnConfirmBuy(juice))]);
    }

    public void OnConfirmBuy(MagicJuice juice)
    {
        var user = PimbelUtils.User;
        var stars = user?.star ?? 0;
        if (stars < juice.price)
        {
            var lack = Scene.ShowLayer("StarShopFailLayer");
            lack?.SetText("Content/Desc/UseInfo/Count", $"{stars}");
            if (juice.sellLimitCount < 1)
            {
                lack?.ShowPart("Content/BuyCount", false);
            }
            else
            {
                lack?.SetText("Content/BuyCount/RemainCount", $"{juice.sellLimitCount - juice.buyCount}");
                lack?.SetText("Content/BuyCount/TotalCount", $"/{juice.sellLimitCount}");
            }

            return;
        }

        var buffs = userBuffs ?? [];
        if (buffs.Count(buff => buff.OK) >= MaxBuffs)
        {
            Tell("MagicJuice.Done.Full");
            return;
        }

        if (buffs.Exists(buff => IsSameJuice(buff.buffId, juice.buffId)))
        {
            Tell("MagicJuice.Done.DupBuffs");
            return;
        }

        if (!PassesTypeChecks(juice, user))
            return;

        var request = ShopRequests.MagicJuiceShopBuy<MagicJuiceShopBuyResult>(juice.id, ShopState.Session.onBreakMoppleId ?? "");
        request.SetServerErrorCallback((error, _) => OnBuyError(juice, error));
        Shop.Send(request, result => OnBought(juice, result));
    }

    private static void Tell(string key, Action? onOk = null) =>
        Scene.ShowPopup(PopupLayer.PopupType.GENERAL, msg: Localization.Get(key), okCallback: onOk);

    private static void OpenExplore(int slot) => Scene.ShowLayer(ExploreLayer, param: [false, slot]);

    /// <summary>A message whose button leads to the expeditions, where a juice of theirs works.</summary>
    private static void ExplorePrompt(string message, int slot) => Prompt(message, "MagicJuice.Go.Explore", () => OpenExplore(slot));

    private static void OpenMopples() => Scene.ShowLayer("MoppleMainLayer", param: [false]);

    /// <summary>A message whose button leads where the juice takes effect.</summary>
    private static void Prompt(string message, string okText, Action onOk)
    {
        var prompt = Scene.ShowLayer(
            "MagicJuiceCompleteLayer", param: [PromptColour + message, PopupLayer.PopupType.CONFIRM, onOk, null, Pivot.Center]);
        prompt?.SetText("Button/Confirm/Ok/Text", Localization.Get(okText));
    }
}
