/*
 * Fills a profile card for one Mopple and lays it out for the screen whose panel holds it. Init
 * comes first: it stores the panel, copies the row template six times and places the parts; until
 * then there are no skill rows to fill. SetActiveMopple writes the level and hands over to
 * SetMoppleInfo, which fills name, stars, luck, figure and rows. OnChangeMopple opens the Mopple
 * screen and leaves it a callback that fills the card again with the player's equipped Mopple.
 */
namespace Pimbel;

/// <summary>A profile's card of the equipped Mopple: its figure, name, stars, level, luck and six skill rows.</summary>
public sealed class MoppleInfo : Component
{
    private const int Rows = 6;
    private const float RowsTop = 60;
    private const float RowStep = 40;
    private const float RowStepOnStageEntry = 34;
    private const int FigureAbove = 30;
    private const int TopPanelAbove = 35;
    private const float FigureScale = 0.6f;
    private const string StageEntry = "StageReady_Layer";
    private const string Profile = "WorldMapProfileLayer";
    private static readonly Color RowText = Color.FromRgb(0x725E3D);

    public Panel? parentPanel;
    public Sprite bg = null!;
    public Label nameLabel = null!;
    public Sprite moppleBg = null!;
    public SceneObject moppleObj = null!;
    public Sprite gradeSprite = null!;
    public Panel spineTop = null!;
    public SceneObject levelObj = null!;
    public Label levelLabel = null!;
    public SceneObject skillTotalObj = null!;
    public SceneObject? skillObj;
    public SceneObject btnChange = null!;
    public Mopple? mopple;
    public List<MoppleSkillInfo> skillInfoList = [];

    private WindowBase? Window => Object.FindInParents<WindowBase>();

    /// <summary>
    /// Goes by the panel's name; with no panel it is false and the wider row step applies.
    /// </summary>
    private bool OnStageEntry => parentPanel?.Object.Name.Contains(StageEntry) == true;

    public void Init(Panel? parentPanel)
    {
        this.parentPanel = parentPanel;
        if (Window is { } window)
        {
            spineTop.SortingLayer = window.SortingLayerName;
            // Five above the figure's default order, so the top panel draws over it: with a window
            // maximum of 100, the figure gets 130 and this 135.
            spineTop.SortingOrder = window.SortingOrderMax + TopPanelAbove;
        }

        if (skillObj is not null)
        {
            var step = OnStageEntry ? RowStepOnStageEntry : RowStep;
            for (var i = 0; i < Rows; i++)
            {
                var row = PimbelUtils.CopyObject(skillObj);
                row.Name = $"Skill{i}";
                row.LocalScale = Vector3.One;
                // Rows run downwards from 60: the sixth stands at -140 with the step of 40, and at
                // -110 with the step of 34.
                row.LocalPosition = new Vector3(0, RowsTop - step * i, 0);
                skillInfoList.Add(row.EnsureComponent<MoppleSkillInfo>());
            }

            skillObj.Destroy();
            // Clearing the template marks the rows as built, so a second Init only sorts and lays
            // out again and does not add six more.
            skillObj = null;
        }

        UpdateUI();
    }

    /// <summary>The card is laid out for the screen that holds it.</summary>
    public void UpdateUI()
    {
        // A panel whose name holds neither word leaves the template's own layout as it is.
        var name = parentPanel?.Object.Name ?? "";
        if (name.Contains(Profile))
            Place(new(0, 142), new(86, 0), new(-74, 64), new(70, 66), new(164, 184), new(0, 0), new(560, 224), new(57, -68));
        else if (name.Contains(StageEntry))
            Place(new(90, 90), new(108, -30), new(-84, 82), new(80, 80), new(191, 213), new(102, -21), new(350, 166), new(70, -81));
    }

    private void Place(
        Vector2 nameAt, Vector2 rowsAt, Vector2 gradeAt, Vector2 levelAt, Vector2 figureBgSize, Vector2 bgAt, Vector2 bgSize, Vector2 changeAt)
    {
        nameLabel.Object.LocalXY = nameAt;
        skillTotalObj.LocalXY = rowsAt;
        gradeSprite.Object.LocalXY = gradeAt;
        levelObj.LocalXY = levelAt;
        moppleBg.Size = figureBgSize;
        bg.Object.LocalXY = bgAt;
        bg.Size = bgSize;
        btnChange.LocalXY = changeAt;
    }

    public void SetActiveMopple(string? velmarId, UserPet? activeMopple, bool isMe, ExploreMopple? exploreInfo)
    {
        // With no equipped Mopple the card keeps what it showed before.
        if (activeMopple is null)
            return;

        levelLabel.Text = string.Format("Lv.{0}", activeMopple.level);
        btnChange.SetActive(isMe);
        SetMoppleInfo(velmarId, activeMopple.moppleId, activeMopple.level, exploreInfo);
    }

    public void SetMoppleInfo(string? velmarId, string? moppleId, int level, ExploreMopple? exploreInfo)
    {
        var pets = PetInspector.instance;
        // An empty id counts as someone else here, so the magic juice is not added to the skill
        // values.
        var own = !string.IsNullOrEmpty(velmarId) && velmarId == SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);
        if (pets.GetPetInfo(moppleId, useDummy: false) is not { moppleId: { } id } pet)
            return;

        nameLabel.Text = pets.GetMoppleName(id);
        gradeSprite.SpriteName = pets.GetGradeSpriteName(id, isLarge: false, useMoppleGradeFive: true);
        gradeSprite.UseNaturalSize();
        // Rounded up, so a factor of 2.1 reads 3. Without luck data it is 0, and the label's
        // parent is hidden along with it.
        var luck = (int)MathF.Ceiling(pets.GetMoppleMeta(id)?.lucky?.GetLuckyFactor(level) ?? 0);
        if (Find<Label>("Top/Luck/Label") is { } luckLabel)
        {
            luckLabel.Text = luck.ToString();
            luckLabel.Object.Parent!.SetActive(luck > 0);
        }

        ShowFigure(id, velmarId);

        var skills = pet.petSkills ?? [];
        var standing = 0;
        for (var i = 0; i < skillInfoList.Count; i++)
        {
            var row = skillInfoList[i];
            // Must be set before each fill. The row's writer turns the label white and puts the
            // brown into mark-up, but only if it finds a colour other than white; without this a
            // second fill would come out white.
            row.SetColor(RowText);
            if (i < skills.Length && skills[i].skillType != MOPPLE_SKILL_TYPE.NONE)
            {
                row.InitNormalSkill(own, id, i, skills[i], level, isTolmo: false);
                continue;
            }

            // Rows without a skill take the standing entries in turn. With three skills, rows 0 to
            // 2 show them, row 3 the expedition place, row 4 the production, and row 5 is hidden.
            // Luck has no row, as it has its own label above.
            switch (standing++)
            {
                case 0:
                    row.InitExplorePlace(id, exploreInfo: null, PET_INFO_CALL_TYPE.PET_SHOP, velmarId);
                    break;
                case 1:
                    row.DisplayProductProperty(id, level);
                    break;
                default:
                    row.SetActive(false);
                    break;
            }
        }

        var step = OnStageEntry ? RowStepOnStageEntry : RowStep;
        var k = 0;
        // Rows may have hidden themselves while being filled, so the visible ones are stacked anew
        // without gaps: if only rows 0 and 2 remain, they stand at 60 and 20 with the step of 40.
        foreach (var row in skillInfoList.Where(row => row.Object.ActiveSelf))
            row.Object.LocalPosition = new Vector3(0, RowsTop - step * k++, 0);
    }

    private void ShowFigure(string id, string? velmarId)
    {
        // Read before the old figure is destroyed, so that its replacement can take over the same
        // sorting order.
        var order = mopple?.GetSortingOrder() ?? 0;
        if (mopple != null && mopple.code != id)
        {
            mopple.Object.Destroy();
            mopple = null;
        }

        // Still set only when it already shows this id; the figure is then kept as it stands.
        if (mopple != null)
            return;

        mopple = Mopple.Create(id, moppleObj, velmarId);
        if (mopple == null)
            return;

        mopple.Scale = FigureScale;
        mopple.ChangePivotPoint(bottom: false);
        if (Window is { } window)
        {
            mopple.SetSortingLayer(window.SortingLayerName);
            // An order below 1 means there was no earlier figure or it had no order yet, so the
            // window's maximum plus 30 is used.
            mopple.SetSortingOrder(order < 1 ? window.SortingOrderMax + FigureAbove : order);
        }
    }

    public void OnChangeMopple()
    {
        // ShowLayer may give no screen, and then no callback is set.
        if (SceneManager.instance.ShowLayer("MoppleMainLayer", param: [false]) is { } hub)
            hub.OnActivatedFromBack = OnCallbackChangeMopple;
    }

    public void OnCallbackChangeMopple() => SetActiveMopple(
        SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID), PimbelUtils.User?.GetEquipPet(), isMe: true, exploreInfo: null);
}
