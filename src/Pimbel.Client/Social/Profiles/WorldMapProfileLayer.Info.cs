namespace Pimbel;

// The card's tabs, the Mopple, the treasures and the Tolmo, and the tower record that stands in their place on a tower card.
public sealed partial class WorldMapProfileLayer
{
    private const float FigureScale = 0.72f;
    private const int SlotCount = 3;
    private const float SlotPitch = 180;

    private static readonly char[] TowerGroups = ['B', 'P', 'G', 'Z', 'T', 'R', 'F'];

    private SceneObject info = null!;
    private readonly TreasureSlotInfo[] treasureSlotList = new TreasureSlotInfo[SlotCount];
    private bool showsTolmo;

    /// <summary>What the slots show: the player's own treasures as the client now knows them, else the member's.</summary>
    public IReadOnlyList<UserTreasure> ShownTreasures =>
        (profileTarget == ProfileTarget.MINE ? PimbelUtils.User?.activeTreasures : gameFriendProfile.activeTreasures?.ToArray()) ?? [];

    public void OnTabMopple() => ShowTab("Mopple");

    public void OnTabTreasure() => ShowTab("Treasure");

    public void OnTabTolmo() => ShowTab("Tolmo");

    /// <summary>The own card's slot button: the treasure screen, with the treasure of that slot.</summary>
    public void OnChangeTreasure(int slot)
    {
        var id = PimbelUtils.User?.activeTreasures?.ElementAtOrDefault(slot)?.treasureId;
        if (SceneManager.instance.ShowLayer(Constant.LayerName.TREASURE_MAIN, SceneManager.HidePrevLayerType.NONE, [id]) is { } screen)
        {
            screen.OnClose += () =>
            {
                if (SceneManager.instance.GetToppestLayer() == this)
                    FillTreasureSlots();
            };
        }

        OnTabTreasure();
    }

    /// <summary>
    /// A slot's treasure, on the own card from the user's record: after a change there the card's reply is out of date, and
    /// may have fewer entries than the slots show.
    /// </summary>
    public void OnTreasureInfo(int slot)
    {
        if (ShownTreasures.ElementAtOrDefault(slot) is not { } treasure)
            return;

        SceneManager.instance.ShowLayer("TreasureInfoLayer", SceneManager.HidePrevLayerType.NONE, [treasure.treasureId, treasure.level]);
    }

    private void ShowInfo(GameFriendProfile profile)
    {
        showsTolmo = profileTarget == ProfileTarget.MINE
            ? isTolmoOpen_Mine && TolmoInspector.instance.IsEquippedTolmo()
            : !string.IsNullOrEmpty(profile.petId);
        Get("Info").SetActive(!showsTolmo);
        Get("Info_Tolmo").SetActive(showsTolmo);
        info = Get(showsTolmo ? "Info_Tolmo" : "Info");

        if (tower is { } record)
        {
            FillTower(record);
            Get("Info_Tolmo").SetActive(false);
            Get("Info").SetActive(false);
            Get("Button").SetActive(false);
        }

        Get("tower").SetActive(tower is not null);
        FillMopple(profile);
        if (showsTolmo)
            FillTolmo(profile);
        BuildTreasureSlots();
        FillTreasureSlots();
        OnTabMopple();
    }

    private void ShowTab(string shown)
    {
        (string Tab, string On, string Off)[] tabs =
        [
            ("Mopple", "Tab/Mopple/On", "Tab/Mopple/Off"), ("Treasure", "Tab/Treasure/On", "Tab/Treasure/Off"),
            ("Tolmo", "Tab/Tolmo/On", "Tab/Tolmo/Off"),
        ];
        foreach (var (tab, on, off) in tabs)
        {
            info.Find(on)?.SetActive(tab == shown);
            info.Find(off)?.SetActive(tab != shown);
        }

        info.Get("MoppleInfo").SetActive(shown == "Mopple");
        info.Get("TreasureInfo").SetActive(shown == "Treasure");
        info.Find("TolmoInfo")?.SetActive(shown == "Tolmo");
    }

    // TODO(mopples): the roster's Mopple panel, with its skills, in place of the figure and its name.
    private void FillMopple(GameFriendProfile profile)
    {
        var anchor = info.Get("MoppleInfo/Figure");
        anchor.DestroyChildren();
        var id = profileTarget == ProfileTarget.MINE ? PimbelUtils.User?.GetEquipPet()?.moppleId ?? profile.moppleId : profile.moppleId;
        var level = profileTarget == ProfileTarget.MINE ? PimbelUtils.User?.GetEquipPet()?.level : profile.activeUserMopples?.level;
        var mopple = Mopple.Create(id, anchor, velmarId);
        mopple?.Object.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        mopple?.DoAction();
        info.Get<Label>("MoppleInfo/Name").Text = mopple == null ? "" : PetInspector.instance.GetMoppleName(id);
        info.Get<Label>("MoppleInfo/Level").Text = $"Lv.{level ?? 1}";
    }

    // TODO(mopples): the roster's Tolmo panel, with its skills, in place of the figure and its name.
    private void FillTolmo(GameFriendProfile profile)
    {
        var anchor = info.Get("TolmoInfo/Figure");
        anchor.DestroyChildren();
        var mine = profileTarget == ProfileTarget.MINE;
        var id = mine ? TolmoInspector.instance.GetEquippedTolmoID() : profile.petId;
        var level = mine ? TolmoInspector.instance.GetLevelTolmo(id) : profile.userPet?.level ?? 1;
        var tolmo = Mopple.Create(id, anchor, velmarId);
        tolmo?.Object.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        info.Get<Label>("TolmoInfo/Name").Text = tolmo == null ? "" : Localization.Get($"Text.Tolmo.{id}.Name");
        info.Get<Label>("TolmoInfo/Level").Text = $"Lv.{level}";
    }

    private void BuildTreasureSlots()
    {
        var slotTemplate = info.Get("TreasureInfo/TreasureSlot");
        for (var i = 0; i < SlotCount; i++)
        {
            var copy = slotTemplate.Clone(slotTemplate.Parent);
            copy.Name = $"Slot{i}";
            copy.LocalScale = Vector3.One;
            copy.LocalPosition = new Vector3(i * SlotPitch - SlotPitch, 0, 0);
            treasureSlotList[i] = copy.EnsureComponent<TreasureSlotInfo>();
            treasureSlotList[i].Init(i, this);
        }

        slotTemplate.Destroy();
    }

    private void FillTreasureSlots()
    {
        var treasures = ShownTreasures;
        var mine = profileTarget == ProfileTarget.MINE;
        for (var i = 0; i < SlotCount; i++)
        {
            if (i >= treasures.Count)
                treasureSlotList[i].SetLock();
            else if (string.IsNullOrEmpty(treasures[i].treasureId))
                treasureSlotList[i].SetEmpty(mine);
            else
                treasureSlotList[i].SetEquip(treasures[i], mine);
        }
    }

    private void FillTower(UserTowerRecordInfo record)
    {
        Get<Label>("tower/l1").Text = Localization.Format("[FAFB88]{0:N0} [FFD06A]({1}층)", record.finalScore, record.finalFloor);
        Get<Label>("tower/l2").Text = Localization.Format("[FFD06A]{0}등", record.rank);
        Get<Label>("tower/l3").Text = string.Format("[FFD06A]{0}/{1}", record.expeditionTotalGrade, record.maxExpeditionGrade);
        Get<Label>("tower/lv").Text = string.Format("Lv.{0}", record.level);

        // TODO(modes): the tower's own party slots, with their grades and energy.
        var slots = Get("tower/exp/grid").Children.Take(TowerGroups.Length).ToList();
        var earlier = 0;
        for (var i = 0; i < slots.Count; i++)
        {
            var entry = record.userTowerExpeditions?.FirstOrDefault(party => party.moppleId?.StartsWith(TowerGroups[i]) == true);
            slots[i].DestroyChildren();
            if (!string.IsNullOrEmpty(entry?.moppleId))
            {
                Mopple.Create(entry.moppleId, slots[i])?.Object.LocalScale = new Vector3(0.45f, 0.45f, 1);
                earlier++;
            }
        }
    }

    /// <summary>One of the card's three treasure slots: a treasure, an empty slot, or a slot not yet opened.</summary>
    public sealed class TreasureSlotInfo : Component
    {
        private int index;
        private WorldMapProfileLayer? card;

        public void Init(int slot, WorldMapProfileLayer owner) => (index, card) = (slot, owner);

        public void SetEquip(UserTreasure treasure, bool mine)
        {
            Show(equipped: true, locked: false, mine);
            Object.Get<Sprite>("Equip/Icon").SpriteName = treasure.treasureId;
            Object.Get<Label>("Equip/Level").Text = $"Lv.{treasure.level}";
        }

        public void SetEmpty(bool mine) => Show(equipped: false, locked: false, mine);

        public void SetLock() => Show(equipped: false, locked: true, mine: false);

        public void OnChangeTreasure() => card?.OnChangeTreasure(index);

        public void OnTreasureInfo() => card?.OnTreasureInfo(index);

        private void Show(bool equipped, bool locked, bool mine)
        {
            Object.Get("Equip").SetActive(equipped);
            Object.Get("Empty").SetActive(!equipped && !locked);
            Object.Get("Lock").SetActive(locked);
            Object.Get("Change").SetActive(mine && !locked);
        }
    }
}
