namespace Pimbel;

/// <summary>
/// The party's care: the owned Mopples under group tabs, resting with a countdown, seated or ready, with the drinks that each refill
/// costs; the selected one can be seated, unseated or refilled, and every resting one of a tab at once. Parameter: none for all,
/// a group's letter for its tab, or a Mopple's id to select.
/// </summary>
public sealed partial class MonsterTowerRecoveryLayer : TowerWindow
{
    public const string AllTargets = "ALL";
    private const float DimmedTab = 0.3f;
    private const float TabEmblemScale = 0.9f;
    private const float ButtonRefresh = 1;

    public enum MoppleStatus
    {
        None = 0,
        Ready = 1,
        Equipped = 2,
        Rest = 3,
        All = 4,
    }

    /// <summary>The group of the last seat change made here; the party screen brings its seat into view.</summary>
    public static char LastRecovered;

    public bool initialized;

    /// <summary>The screen was told that no refill is possible now, and opens without its reply.</summary>
    private bool opensWithoutReply;
    public TowerRecoveryMainApiResult? apiResult;
    public UserPet? defaultUserPet;
    public char defaultSlot;
    public char selectedSlot;
    public UserPet? selectedUserPet;
    public int gaugeAnimations = -1;
    public bool buffShown;
    public readonly char[] order = TowerScreens.Order;
    public Dictionary<char, string> spriteNames => MonsterTowerParty_Item.spriteNames;
    public int totalMopples;
    public Dictionary<char, List<UserPet>> targetMopples = [];
    public List<UserPet> mopples = [];
    public Dictionary<char, TowerExpeditionBuff?[]> totalBuffs = [];

    private static User? User => PimbelUtils.User;

    public static int DrinksHeld => User?.GetOwnItemCount(ItemsType.TOWER_ENERGY_DRINK) ?? 0;

    /// <summary>Seconds of rest left, never below 0.</summary>
    public static float RestLeft(UserPet? pet) =>
        pet is { remainTowerBreakEndTime: >= 1 } ? Math.Max(0, pet.remainTowerBreakEndTime - (User?.TimeDiff ?? 0)) : 0;

    public static bool IsResting(UserPet? pet) => RestLeft(pet) > 0;

    public static bool IsSeated(string? id) =>
        !string.IsNullOrEmpty(id) && TowerState.Session.towerMain?.userTowerExpedition?.Any(seat => seat?.moppleId == id) == true;

    public static MoppleStatus StatusOf(UserPet? pet) =>
        pet == null ? MoppleStatus.None : IsResting(pet) ? MoppleStatus.Rest : IsSeated(pet.moppleId) ? MoppleStatus.Equipped : MoppleStatus.Ready;

    public override void Initialize(object?[]? param)
    {
        LastRecovered = '\0';
        base.Initialize(param);
        var wanted = GetParameter<string>(0, param) ?? "";
        if (wanted.Length == 1)
            defaultSlot = char.ToUpperInvariant(wanted[0]);
        else if (wanted.Length > 1)
            defaultUserPet = PetInspector.instance.GetUserPet(wanted);
        foreach (var code in order)
            targetMopples[code] = [];
        SortBuffs();
        CreateTabs();
        Get<WrapContent>("list/p/grid").OnFillItem = (row, _, index) => UpdateItem(row, -index);
        CallApi();
    }

    /// <summary>Each group's buffs by grade place, for the selected Mopple's rows.</summary>
    private void SortBuffs()
    {
        totalBuffs.Clear();
        foreach (var buff in TowerState.Session.expedition?.towerExpeditionBuffs ?? [])
        {
            if (buff == null || TowerBuffTable.GetMopplesIndex(buff.moppleGroup) is not (>= 0 and var index))
                continue;

            if (!totalBuffs.TryGetValue(order[index], out var places))
                totalBuffs[order[index]] = places = new TowerExpeditionBuff?[TowerBuffTable.Places];
            places[TowerBuffTable.GetGradeIndex((int)buff.expeditionBuffGradeType)] = buff;
        }
    }

    public void CallApi()
    {
        (opensWithoutReply, apiResult) = (false, null);
        var request = TowerRequests.TowerRecoveryMain<TowerRecoveryMainApiResult>();
        request.SetServerErrorCallback((code, _) =>
        {
            switch (code)
            {
                case ApiErrorType.TOWER_NOT_AVAILABLE:
                    TowerScreens.SeasonEnded();
                    return false;
                case ApiErrorType.TOWER_RECOVERY_NOT_AVAILABLE:
                    // The screen opens without its reply: no refill can be priced.
                    opensWithoutReply = true;
                    FillInSteps(Fill);
                    return false;
                default:
                    CloseSelf();
                    return true;
            }
        });

        // A refusal is told apart only after the failure is raised, so a failure that no refusal claimed closes the screen a frame on.
        request.Failed += () => GameLoop.Post(() =>
        {
            if (IsOpening && !opensWithoutReply)
                CloseSelf();
        });

        // The frame that reads the reply may be the screen's first, which starts all it built; it is filled in the next, while still clear.
        Send(request, reply =>
        {
            apiResult = reply;
            FillInSteps(Fill);
        }, onError: _ => CloseSelf());
    }

    private void Fill()
    {
        SortMopples();
        UpdateDrinks();
        UpdateTabs();
        InitializeFrame();
        UpdateButton();
        Show(() =>
        {
            StartRoutine(SelectDefaultPet());
            StartRoutine(GaugeAnimation());
        });
    }

    private IEnumerator SelectDefaultPet()
    {
        if (defaultUserPet == null)
            yield break;

        OnSelectMopple(defaultUserPet, false);
        defaultUserPet = null;
        yield return null;
        SetTab(Find<Toggle>("tabs/grid/0"), false);
    }

    public void InitializeFrame()
    {
        Get("selected").SetActive(selectedUserPet != null);
        Get("none").SetActive(selectedUserPet == null);
    }

    public void SortMopples()
    {
        foreach (var list in targetMopples.Values)
            list.Clear();
        var owned = User?.ownPets ?? [];
        totalMopples = owned.Count;
        foreach (var pet in owned)
        {
            if (pet.moppleId is { Length: > 0 } id && targetMopples.TryGetValue(char.ToUpperInvariant(id[0]), out var list))
                list.Add(pet);
        }
    }

    /// <summary>Resting first, the nearest to waking first; then the seated; then by grade, five stars first, and the seat order.</summary>
    public int Compare(UserPet x, UserPet y)
    {
        var (restX, restY) = (RestLeft(x), RestLeft(y));
        if (restX > 0 && restY > 0)
            return restX.CompareTo(restY);
        if ((restX > 0) != (restY > 0))
            return restX > 0 ? -1 : 1;
        var (seatedX, seatedY) = (IsSeated(x.moppleId), IsSeated(y.moppleId));
        if (seatedX != seatedY)
            return seatedX ? -1 : 1;
        var (gradeX, gradeY) = ((int)x.PetInfo.grade, (int)y.PetInfo.grade);
        if (gradeX == gradeY)
            return SeatOf(x).CompareTo(SeatOf(y));
        return gradeX.CompareTo(gradeY);
    }

    private int SeatOf(UserPet pet) => pet.moppleId is { Length: > 0 } id ? Array.IndexOf(order, char.ToUpperInvariant(id[0])) : order.Length;

    public void UpdateDrinks() =>
        Get<Label>("frame/amount").Text = $"{DrinksHeld}/{TowerState.Session.season?.maxEnergyDrinkCount ?? 0}";

    public void OnClickBuyEnergy()
    {
        if (apiResult == null)
            return;

        SceneManager.instance.ShowLayer("MonsterTowerDrinkShopLayer", param: [apiResult.products])?.OnClose += UpdateDrinks;
    }

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow() => CloseWhenIdle();

    private void ScheduleButtons()
    {
        CancelCall(nameof(UpdateButton));
        CallLater(nameof(UpdateButton), ButtonRefresh);
    }
}
