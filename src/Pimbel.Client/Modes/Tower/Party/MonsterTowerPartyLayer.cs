namespace Pimbel;

/// <summary>
/// The tower's expedition party: a seat a group with its Mopple, energy and the six buffs that the group grants by grade, and the
/// party's totals. From here a seat is emptied, the empty seats are filled at once, and the recovery screen seats or refills Mopples.
/// Parameter: the letter of the seat to bring into view, or none.
/// </summary>
public sealed partial class MonsterTowerPartyLayer : TowerWindow
{
    public const int HighestGrade = 35;
    private const float PageWidth = 640;
    private const float FirstPageX = -130;
    private const int BuffsPerPage = 6;
    private const int SeparatedBuffs = 4;

    public TowerExpApiResult? apiResult;
    public readonly char[] order = TowerScreens.Order;
    public Dictionary<char, TowerExpeditionBuff?[]> totalBuffs = [];
    public Dictionary<char, UserTowerExpedition> exp = [];
    public Dictionary<ExpeditionBuffType, TowerExpeditionBuff> buffValues = [];
    public List<MonsterTowerParty_Buff> buffItems = [];
    public Dictionary<char, MonsterTowerParty_Item> items = [];
    public int totalGrade;
    public char defaultSlot;

    public static readonly List<ExpeditionBuffType> buffOrder =
    [
        ExpeditionBuffType.INCREASE_STAGE_TIME, ExpeditionBuffType.INCREASE_BONUS_SCORE, ExpeditionBuffType.REMOVE_NORMAL_BLOCK,
        ExpeditionBuffType.CREATE_HINT_BLOCK, ExpeditionBuffType.CREATE_HAMMER_BLOCK, ExpeditionBuffType.REMOVE_QUESTION_MARK_BLOCK,
        ExpeditionBuffType.REMOVE_BLINKER_BLOCK, ExpeditionBuffType.REMOVE_GREY_BLOCK, ExpeditionBuffType.REMOVE_REVERSE_BLOCK,
        ExpeditionBuffType.REMOVE_BOMB_BLOCK, ExpeditionBuffType.REMOVE_DESTINY_BLOCK, ExpeditionBuffType.REMOVE_OCTOPUS_BLOCK,
    ];

    public override void Initialize(object?[]? param)
    {
        defaultSlot = GetParameter<char>(0, param);
        base.Initialize(param);
        CallApi();
    }

    public void CallApi()
    {
        apiResult = null;
        var request = TowerRequests.TowerExpMain<TowerExpApiResult>();
        request.SetServerErrorCallback(OnServerError);
        Ask(request, reply =>
        {
            apiResult = reply;
            ShareParty(reply.userTowerExpedition);

            // The frame that reads the reply may be the screen's first, which starts all it built; it is filled in the next, while still clear.
            FillInSteps(Fill);
        });
    }

    /// <summary>The party changes for every screen that reads the last replies.</summary>
    public static void ShareParty(List<UserTowerExpedition>? party)
    {
        TowerState.Session.towerMain?.userTowerExpedition = party;
        TowerState.Session.stageDetail?.userTowerExpedition = party;
        TowerState.Session.expedition?.userTowerExpedition = party;
    }

    private void Fill()
    {
        SortBuffs();
        MyBuffs();
        InitializeFrame();
        InitializeTotalBuff();
        Bubble();

        // Filled while still clear, its labels lettered unseen.
        Show(OnShown, withAnimation: false);
    }

    private void OnShown()
    {
        if (items.ContainsKey(defaultSlot))
        {
            MonsterTowerRecoveryLayer.LastRecovered = defaultSlot;
            StartRoutine(ScrollToMopples());
        }

        if (Find<CenterOnChild>("buffs/p") is { } pager)
            pager.OnCenter = page =>
            {
                var at = page.Parent?.Children.ToList().IndexOf(page) ?? 0;
                Find("buffs/l")?.SetActive(at > 0);
                Find("buffs/r")?.SetActive(at == 0);
            };
        StartRoutine(AnimatedDesc());
        OnActivatedFromHide = () =>
        {
            StopRoutine(nameof(AnimatedDesc));
            StartRoutine(AnimatedDesc());
        };
    }

    /// <summary>Each group's buffs by grade place; the first record of each kind will carry the party's total.</summary>
    public void SortBuffs()
    {
        totalBuffs.Clear();
        buffValues.Clear();
        foreach (var buff in apiResult?.towerExpeditionBuffs ?? [])
        {
            if (buff == null || TowerBuffTable.GetMopplesIndex(buff.moppleGroup) is not (>= 0 and var index))
                continue;

            var code = order[index];
            if (!totalBuffs.TryGetValue(code, out var places))
                totalBuffs[code] = places = new TowerExpeditionBuff?[TowerBuffTable.Places];
            places[TowerBuffTable.GetGradeIndex((int)buff.expeditionBuffGradeType)] = buff;
            if (!buffValues.ContainsKey(buff.expeditionBuffType))
            {
                buff.accVal = 0;
                buffValues[buff.expeditionBuffType] = buff;
            }
        }
    }

    /// <summary>Sums the seated party: a Mopple of s stars brings its group's own buff and the grade buffs 1 to s.</summary>
    public void MyBuffs()
    {
        exp.Clear();
        foreach (var record in buffValues.Values)
            record.accVal = 0;
        totalGrade = 0;
        foreach (var seat in apiResult?.userTowerExpedition ?? [])
        {
            if (string.IsNullOrEmpty(seat?.moppleId))
                continue;

            var code = char.ToUpperInvariant(seat.moppleId[0]);
            var stars = PetInspector.instance.GetGrade(seat.moppleId);
            totalGrade += stars;
            exp[code] = seat;
            if (!totalBuffs.TryGetValue(code, out var places))
                continue;

            for (var place = 0; place < TowerBuffTable.Places; place++)
            {
                var counts = place == 0 ? stars >= 1 : place <= stars;

                // A place that the reply leaves empty brings nothing.
                if (!counts || places[place] is not { } buff)
                    continue;

                if (buffValues.TryGetValue(buff.expeditionBuffType, out var sum))
                    sum.accVal += buff.expeditionBuffVal;
                else
                    (buffValues[buff.expeditionBuffType] = buff).accVal = buff.expeditionBuffVal;
            }
        }

        Find<Label>("frame/grade/2")?.Text = Localization.Format("{0}/35", totalGrade);
        Find<CenterAlign>("frame/grade")?.Recenter();
    }

    /// <summary>A seat for each group that has buffs, in the party's order.</summary>
    public void InitializeFrame()
    {
        items.Clear();
        var template = Get("panel/grid/1");
        for (var i = 0; i < order.Length; i++)
        {
            var code = order[i];
            if (!totalBuffs.TryGetValue(code, out var places))
                continue;

            var seat = i == order.Length - 1 ? template : template.Clone(template.Parent);
            seat.Name = $"{i + 1}";
            seat.SetActive(true);
            var item = seat.EnsureComponent<MonsterTowerParty_Item>();
            item.Initialize(this, code, places, exp.GetValueOrDefault(code));
            items[code] = item;
        }

        if (!totalBuffs.ContainsKey(order[^1]))
            template.SetActive(false);
        Find<ChildLayout>("panel/grid")?.Reposition();
    }

    /// <summary>The totals, six to a page, in their display order.</summary>
    public void InitializeTotalBuff()
    {
        buffItems = [];
        Find<Label>("frame/grade/2")?.Text = Localization.Format("{0}/35", totalGrade);
        var pageTemplate = Get("buffs/p/prefab");
        pageTemplate.SetActive(false);
        SceneObject? cell = null;
        foreach (var type in buffOrder.Where(buffValues.ContainsKey))
        {
            var n = buffItems.Count;
            if (n % BuffsPerPage == 0)
            {
                var page = pageTemplate.Clone(pageTemplate.Parent);
                page.Name = $"page{n / BuffsPerPage}";
                page.SetActive(true);
                page.LocalPosition = new((MathF.Ceiling(n / (float)BuffsPerPage) * PageWidth) + FirstPageX, 0, 0);
                cell = page.Get("g/p");
            }
            else
            {
                cell = cell!.Clone(cell.Parent);
            }

            cell.Name = $"{n}";
            var widget = cell.EnsureComponent<MonsterTowerParty_Buff>();
            widget.Initialize(type, buffValues[type], n % BuffsPerPage < SeparatedBuffs);
            buffItems.Add(widget);
            cell.Parent?.FindComponent<ChildLayout>()?.Reposition();
        }

        pageTemplate.Destroy();
        Find<CenterOnChild>("buffs/p")?.Recenter();
        Find("buffs/l")?.SetActive(false);
        Find("buffs/r")?.SetActive(buffItems.Count > BuffsPerPage);
    }

    public void UpdateTotalBuff()
    {
        foreach (var item in buffItems)
            item.UpdateValue(buffValues.TryGetValue(item.BuffType, out var record) ? record.accVal : 0);
    }

    public void UpdateItems()
    {
        foreach (var (code, item) in items)
            item.UpdateData(exp.GetValueOrDefault(code));
        Bubble();
    }

    /// <summary>The badge of the recovery button shows while any owned Mopple rests.</summary>
    public void Bubble()
    {
        if (PimbelUtils.User is not { } user)
            return;

        Find("top/3")?.SetActive(user.ownPets.Any(pet => pet.remainTowerBreakEndTime - user.TimeDiff > 0));
    }
}
