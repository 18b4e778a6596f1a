namespace Pimbel;

// The card's tabs, the Mopple, the treasures and the Tolmo, and the tower record that stands in their place on a tower card.
public sealed partial class WorldMapProfileLayer
{
    private const int SlotCount = 3;
    private const float SkillTextWidth = 352;
    private const int SkillFontSize = 22;
    private const float MoppleRowsX = 12;
    private const float MoppleSkillTextWidth = 350;
    private const float SlotPitch = 180;

    private SceneObject info = null!;
    private readonly TreasureSlotInfo[] treasureSlotList = new TreasureSlotInfo[SlotCount];
    private bool showsTolmo;
    private MoppleInfo? moppleInfo;
    private TolmoInfo? tolmoInfo;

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
        if (SceneManager.instance.ShowLayer(MopplesLayerName.TREASURE_MAIN, SceneManager.HidePrevLayerType.NONE, [id]) is { } screen)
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

    private void FillMopple(GameFriendProfile profile)
    {
        moppleInfo ??= AddPanel<MoppleInfo>(ASSET_BUNDLES.WORLD_PET, info.Get("MoppleInfo"));
        if (moppleInfo is null)
            return;

        // The card's template already lays it out to fit the lawn; the placement that it keeps for this screen's name was drawn for
        // a taller frame, and would put its name under the tabs.
        moppleInfo.Init(parentPanel: null);
        var mine = profileTarget == ProfileTarget.MINE;
        if (profile.activeUserMopples is { } active)
            moppleInfo.SetActiveMopple(velmarId, active, mine, exploreInfo: null);
        else if (!string.IsNullOrEmpty(profile.moppleId))
            moppleInfo.SetMoppleInfo(velmarId, profile.moppleId, 1, exploreInfo: null);
        moppleInfo.btnChange.SetActive(mine);
        FitMoppleCard(moppleInfo);
    }

    // The rows may start nearer the figure, which leaves the longer skills room at their own size.
    private static void FitMoppleCard(MoppleInfo card)
    {
        card.skillTotalObj.LocalX = MoppleRowsX;
        foreach (var desc in card.skillInfoList.Select(row => row.Find<Label>("Desc")).OfType<Label>())
        {
            if (desc.Width >= MoppleSkillTextWidth)
                continue;

            var gained = MoppleSkillTextWidth - desc.Width;
            desc.Width = MoppleSkillTextWidth;
            desc.Find("arrow")?.LocalX += gained;
        }
    }

    private void FillTolmo(GameFriendProfile profile)
    {
        tolmoInfo ??= AddPanel<TolmoInfo>(ASSET_BUNDLES.WORLD_UI, Get("Info_Tolmo/TolmoInfo"));
        if (tolmoInfo is null)
            return;

        tolmoInfo.Init(LayerPanel);
        var mine = profileTarget == ProfileTarget.MINE;
        var record = mine ? TolmoInspector.instance.GetEquippedUserTolmo() ?? profile.userPet : profile.userPet;
        if (record is null && !string.IsNullOrEmpty(profile.petId))
            record = new UserTolmo { petId = profile.petId, level = 1 };
        if (record is not null)
            tolmoInfo.SetActiveTolmo(velmarId, record, mine);
        FitTolmoCard(tolmoInfo.Object);
    }

    // The Tolmo card's fixed layout puts its name above the card, where the tabs stand here: the same card, laid out as the Mopple's is.
    private static void FitTolmoCard(SceneObject card)
    {
        card.Get<Sprite>("Bg").Size = new Vector2(560, 264);
        card.Get("Bg").LocalXY = new Vector2(0, -12);
        card.Get("TolmoBg").LocalXY = new Vector2(-186, -4);
        card.Get<Sprite>("TolmoBg").Size = new Vector2(164, 216);
        card.Get("Figure").LocalXY = new Vector2(-186, 4);
        card.Get("Name").LocalXY = new Vector2(64, 94);
        card.Get("SpineTop/Grade").LocalXY = new Vector2(-186, 84);
        card.Get("SpineTop/Level").LocalXY = new Vector2(-186, -94);
        card.Get("SpineTop/BtnChange").LocalXY = new Vector2(246, 92);
        card.Get("Skills").LocalXY = new Vector2(34, 2);

        // One line each, so that the rows keep their pitch; that width leaves room for the longer skills at the rows' own size.
        foreach (var desc in card.Get("Skills/Rows").Children.Select(row => row.Find<Label>("Desc")).OfType<Label>())
            (desc.Width, desc.FontSize) = (SkillTextWidth, Math.Max(desc.FontSize, SkillFontSize));
    }

    private Panel? LayerPanel => FindComponent<Panel>();

    // A roster's card, built from its template under the anchor and placed on it.
    private static T? AddPanel<T>(ASSET_BUNDLES bundle, SceneObject anchor) where T : Component
    {
        anchor.DestroyChildren();
        var card = AssetBundleManager.instance.Instantiate<T>(bundle, anchor);
        card?.Object.LocalPosition = Vector3.Zero;
        return card;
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
            treasureSlotList[i].Init(i);
            copy.Get<Button>("BtnChange").OnMouseClick2 = OnChangeTreasure;
            copy.Get<Button>("Equip").OnMouseClick2 = OnTreasureInfo;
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

        MonsterTower_ExpSlot.SeatParty(Get("tower/exp/grid"), record.userTowerExpeditions, animate: false);
    }
}
