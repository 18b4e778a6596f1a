namespace Pimbel;

/// <summary>Keeps the catalogues that many screens read up to date, asking the server only for what is not held yet.</summary>
public sealed class LoadData : SceneSingleton<LoadData>
{
    private const float CatalogueDelay = 1;
    private const float BuffDelay = 0.5f;
    private const float FirstIconPoll = 1;
    private const float IconPollInterval = 15;

    /// <summary>No world opens without the features' awaited tables, so the loading scene has to know when one will not come.</summary>
    public static bool HasGivenUpOnWorldTables
    {
        get
        {
            foreach (var table in ClientFeatures.Game.All<IAwaitedTable>())
            {
                if (table.HasGivenUp)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Whether every table that a world needs is held, which the loading scene waits for.</summary>
    public static bool HasWorldTables
    {
        get
        {
            foreach (var table in ClientFeatures.Game.All<IAwaitedTable>())
            {
                if (!table.IsHeld)
                    return false;
            }

            return true;
        }
    }

    /// <summary>The treasure book, and with it the Mopples' tables and those that a world waits for.</summary>
    public void UpdateTreasureBook(bool instant)
    {
        foreach (var table in ClientFeatures.Game.All<IAwaitedTable>())
            table.Afresh();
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

    private static void LoadUserBuff() => Notices.Raise(new UserBuffsDue());

    private static void LoadIconData()
    {
        var request = ApiRequest<ApiResultNewIcon>.NewIcons().IgnoreUser(true);
        request.SetIgnoreError().SetIgnoreNetworkError();
        request.SendInScene(result => Notices.Raise(new NewIconsHeard(result)));
    }

    private static void LoadTreasureBook()
    {
        Notices.Raise(new TreasureBookDue());
        foreach (var table in ClientFeatures.Game.All<IAwaitedTable>())
            table.Load();
    }
}
