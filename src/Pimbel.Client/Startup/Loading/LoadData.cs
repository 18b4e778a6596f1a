namespace Pimbel;

/// <summary>Keeps the catalogues that many screens read up to date, asking the server only for what is not held yet.</summary>
public sealed partial class LoadData : SceneSingleton<LoadData>
{
    private const float CatalogueDelay = 1;
    private const float BuffDelay = 0.5f;
    private const float FirstIconPoll = 1;
    private const float IconPollInterval = 15;
    private const int ExploreMetaAttempts = 3;
    private const float RetryDelay = 1;

    private int exploreMetaFailures;

    /// <summary>No world opens without the explore tables, so the loading scene has to know when they will not come.</summary>
    public bool HasGivenUpOnExploreMeta => exploreMetaFailures >= ExploreMetaAttempts;

    /// <summary>The treasure book, and with it the Mopples' and the explore tables.</summary>
    public void UpdateTreasureBook(bool instant)
    {
        exploreMetaFailures = 0;
        CallLater(LoadTreasureBook, instant ? 0 : CatalogueDelay);
    }

    /// <summary>The tables that features keep of their own, which each loads unless it holds them already.</summary>
    public void UpdateFeatureTables(bool instant) => CallLater(LoadFeatureTables, instant ? 0 : CatalogueDelay);

    public void UpdateCrownReward(bool instant) => CallLater(LoadCrownReward, instant ? 0 : CatalogueDelay);

    public void UpdateUserBuffs(bool instant) => CallLater(LoadUserBuff, instant ? 0 : BuffDelay);

    /// <summary>Keeps asking which of the lobby's icons have news, until <see cref="CancelLoadIconData"/>.</summary>
    public void IconData()
    {
        CancelLoadIconData();
        CallRepeating(LoadIconData, FirstIconPoll, IconPollInterval);
    }

    public void CancelLoadIconData() => CancelCall(nameof(LoadIconData));

    protected override void OnCreated() => KeepAcrossScenes();

    private static void LoadFeatureTables() => Notices.Raise(new FeatureTablesDue());

    private static void LoadCrownReward()
    {
        if (!CrownStaticData.instance.IsDataExist())
            ApiRequest.GetCrownRewardList().SendInScene(result => CrownStaticData.instance.UpdateNormalRewardList(result.rewards));
    }

    private static void LoadUserBuff() =>
        ApiRequest<MagicJuiceShopResult>.MagicJuiceShop().SendInScene(result => MoppleGameController.instance.SetUserBuff(result.userBuffs));

    private static void LoadIconData()
    {
        var request = ApiRequest<ApiResultNewIcon>.NewIcons().IgnoreUser(true);
        request.SetIgnoreError().SetIgnoreNetworkError();
        request.SendInScene(result => TakeNewIcons(result));
    }

    /// <summary>The marks of what is new, each taken by its feature's part of the loading.</summary>
    static partial void TakeNewIcons(ApiResultNewIcon icons);

    // The request layer files these two replies by itself.
    private void LoadTreasureBook()
    {
        if (PetInspector.instance.petMetas == null)
            ApiRequest.MoppleMetas().SendInScene(successCallback: null);

        LoadExploreMeta();
        if (TreasureInspector.instance.treasureBookList is null or [])
            ApiRequest.TreasureBook().SendInScene(successCallback: null);
    }

    private void RetryExploreMeta()
    {
        exploreMetaFailures++;
        if (!HasGivenUpOnExploreMeta)
            CallLater(LoadExploreMeta, RetryDelay);
    }
}
