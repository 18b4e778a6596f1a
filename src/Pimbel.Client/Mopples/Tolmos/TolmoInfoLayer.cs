/*
 * Shows one Tolmo in detail, either as an inventory entry with equip and level-up buttons or as a
 * plain preview of a reward. `Initialize` reads the parameters, lets the call type choose which of
 * the two fills the screen, builds the skill rows, and reveals the figure once the window is
 * shown. Equipping closes the screen first and then reports the id to its opener. Levelling up
 * loads the experience tables and opens the level-up screen, passing on the opener's callback. The
 * openers set both callbacks after the screen has been created.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>
/// One Tolmo: its figure, name, stars, level and story, its pair and own-skill rows, the Mopple skills it lends, and the equip and
/// level-up buttons. Parameters: the <see cref="Tolmo"/> and a <see cref="TOLMO_INFO_CALL_TYPE"/>.
/// </summary>
public sealed class TolmoInfoLayer : CloseableWindowBase
{
    /// <summary>
    /// The level-up button is offered below this level only.
    /// </summary>
    private const int TopLevel = 15;
    private const float FigureScale = 0.6f;
    private const int FigureOrderAbove = 30;
    private const int TopOrderAbove = 35;
    /// <summary>
    /// Half the distance between the two buttons when both show: level-up at +120, equip at -120.
    /// </summary>
    private const float LevelUpAnchor = 120;
    private const float BallFrameGrowth = 50;

    public int infoYForBuy = 160;
    public int infoYForDefault = 180;

    /// <summary>Called with the Tolmo's id once the screen has closed for equipping.</summary>
    public Action<string>? onEquipTolmo;

    public Action? onLevelupTolmo;

    private Tolmo? tolmo;
    private UserTolmo? userTolmo;
    private TOLMO_INFO_CALL_TYPE callType;
    private SceneObject tolmoObj = null!;
    private Label title = null!;
    private Sprite gradeSprite = null!;
    private Label nameLabel = null!;
    private Label storyLabel = null!;
    private Panel spineTop = null!;
    private SceneObject levelObj = null!;
    private Label levelLabel = null!;
    private SceneObject? skillObj;
    private SceneObject? tolmoSkillObj;
    private Mopple? mopple;
    private SceneObject limit = null!;
    private SceneObject btnActive = null!;
    private SceneObject btnDeactive = null!;
    private SceneObject detailStoryObj = null!;
    private SceneObject detailBuyObj = null!;
    private SceneObject infoObj = null!;
    private SceneObject btnBuy = null!;
    private SceneObject equipIcon = null!;
    private SceneObject btnLevelUp = null!;
    private SceneObject ballCount = null!;
    private readonly List<MoppleSkillInfo> moppleSkillInfoList = [];
    private readonly List<TolmoSkillInfo> tolmoSkillInfoList = [];

    public IReadOnlyList<MoppleSkillInfo> MoppleSkillRows => moppleSkillInfoList;

    public IReadOnlyList<TolmoSkillInfo> TolmoSkillRows => tolmoSkillInfoList;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        tolmo = GetParameter<Tolmo>(0, param);
        callType = GetParameter<TOLMO_INFO_CALL_TYPE>(1, param);
        // Everything below dereferences `tolmo`, so without one the screen closes at once and
        // builds nothing.
        if (tolmo is null)
        {
            CloseSelf();
            return;
        }

        if (callType == TOLMO_INFO_CALL_TYPE.REWARD_INFO)
            ShowForRewardInfo();
        else if (callType == TOLMO_INFO_CALL_TYPE.INVENTORY)
            ShowForInventory();

        BuildMoppleSkillRows();
        BuildTolmoSkillRows();
        // The figure stays hidden until the window reports that it is shown; its sorting is set
        // 0.1 seconds after that, from the window's values at that moment.
        tolmoObj.SetActive(false);
        Show(() =>
        {
            tolmoObj.SetActive(true);
            CallLater(ShowSpine, 0.1f);
        });
    }

    /// <summary>
    /// The fields must be filled by the time `base.Initialize` returns, since `Initialize` uses
    /// them straight after it. The two skill templates are looked up with `Find` because they are
    /// destroyed once the rows have been cloned, so a later lookup may come back empty.
    /// </summary>
    public override void GetRefObject()
    {
        tolmoObj = Get("Figure");
        title = Get<Label>("Frame/Title/Text");
        gradeSprite = Get<Sprite>("Top/Grade");
        nameLabel = Get<Label>("Name");
        storyLabel = Get<Label>("Detail/Story/Desc");
        spineTop = Get<Panel>("Top");
        levelObj = Get("Top/LevelObj");
        levelLabel = Get<Label>("Top/LevelObj/Level");
        skillObj = Find("Skills/MoppleSkill");
        tolmoSkillObj = Find("Skills/TolmoSkill");
        limit = Get("Top/Limited");
        btnActive = Get("Buttons/Equip");
        btnDeactive = Get("Buttons/EquipOff");
        btnLevelUp = Get("Buttons/Levelup");
        detailStoryObj = Get("Detail/Story");
        detailBuyObj = Get("Detail/Buy");
        infoObj = Get("Skills");
        btnBuy = Get("Buttons/Buy");
        equipIcon = Get("Top/Equipped");
        ballCount = Get("Top/Balls");
    }

    public void Close() => CloseSelf();

    public void SetEquipAction(Action<string>? action) => onEquipTolmo = action;

    public void SetLevelupReturnCallback(Action? action) => onLevelupTolmo = action;

    public void Equip()
    {
        // The id is taken before closing, so the callback does not depend on the screen's state
        // after it has closed.
        var id = tolmo?.id;
        CloseSelf(() =>
        {
            if (id is not null)
                onEquipTolmo?.Invoke(id);
        });
    }

    public void Levelup()
    {
        // The button can also show for a Tolmo the player does not own, so the level is checked
        // here again; below 1 the player gets the notice about unlocking instead.
        if (TolmoInspector.instance.GetLevelTolmo(tolmo?.id) > 0)
            CheckLevelupEvent();
        else
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Tolmo.Unlock.Need.Warn"));
    }

    public void ShowBallGuidePopup()
    {
        SceneManager.instance.ShowLayer(nameof(MoppleBallGuideLayer), SceneManager.HidePrevLayerType.NONE, [true]);
    }

    public void ShowSpine()
    {
        // `Mopple.Create` can yield no figure, and then there is nothing to sort.
        if (mopple == null)
            return;

        mopple.SetSortingLayer(SortingLayerName);
        mopple.SetSortingOrder(SortingOrderMax + FigureOrderAbove);
        spineTop.SortingLayer = SortingLayerName;
        spineTop.SortingOrder = SortingOrderMax + TopOrderAbove;
    }

    protected override void OnEnabled() => userTolmo = null;

    // As on the Mopple info screen: the tables first, then the level-up screen in place of this one.
    private void CheckLevelupEvent() => LevelUpOpening.Ask(this, OnExpTable);

    private void OnExpTable(MoppleExpMapResult result)
    {
        var levelUp = SceneManager.instance.ShowLayer<MoppleLevelUpLayer>(
            "MoppleLevelUpLayer", SceneManager.HidePrevLayerType.ONE, [tolmo?.id, result, true]);
        // The callback is handed on only if the opener set one, so the level-up screen is
        // otherwise left as it is.
        if (levelUp is not null && onLevelupTolmo is { } returned)
            levelUp.SetLevelUpReturnCallback(returned);
    }

    /// <summary>
    /// Fills the screen from the player's own record. A Tolmo without a record is shown at level 1,
    /// with the noise effect over its figure and the inactive equip button.
    /// </summary>
    private void ShowForInventory()
    {
        var tolmos = TolmoInspector.instance;
        var id = tolmo!.id;
        var owned = tolmos.GetUserTolmo(id);
        levelLabel.Text = (owned?.level ?? 1).ToString(CultureInfo.InvariantCulture);
        ShowTexts(id);
        mopple ??= Mopple.Create(id, tolmoObj);
        if (mopple != null)
        {
            mopple.Scale = FigureScale;
            mopple.ChangePivotPoint(false);
            // The channels are fractions from 0 to 1, hence the division of the byte values by
            // 255.
            mopple.SetNoiseColor(227 / 255f, 215 / 255f, 147 / 255f, 1);
            mopple.Noise = owned is null;
        }

        // The substitute record lets the lines below read level and equipped state without null
        // checks. It is held by this screen only and is not added to the inspector's list, so
        // `owned` remains the test for ownership.
        userTolmo = owned ?? new UserTolmo { petId = id, level = 1 };
        limit.SetActive(false);
        equipIcon.SetActive(userTolmo.equipped);
        // Exactly one of the two equip buttons shows: the active one for an owned Tolmo that is
        // not equipped, the inactive one for the equipped Tolmo and for one not owned.
        var canEquip = owned is not null && tolmos.GetEquippedTolmoID() != id;
        btnActive.SetActive(canEquip);
        btnDeactive.SetActive(!canEquip);
        btnBuy.SetActive(false);
        detailStoryObj.SetActive(true);
        detailBuyObj.SetActive(false);

        // A grade five Tolmo at level 14 gets the button and one at level 15 does not. One not
        // owned counts as level 1 here and gets it too; `Levelup` then decides what a tap does.
        SetLevelupButton(tolmo.grade == TolmoGrade.FIVE && userTolmo.level < TopLevel);

        // The ball count matters only while a grade five Tolmo is still to be unlocked, so the
        // frame grows by 50 in that case alone.
        var showBalls = owned is null && tolmo.grade == TolmoGrade.FIVE;
        ballCount.SetActive(showBalls);
        if (showBalls)
        {
            ballCount.Get<Label>("Count").Text = $"{tolmos.GetTolmoBallCount()}/{tolmo.unlockAmount}";
            Get<Sprite>("Frame").Height += BallFrameGrowth;
        }
    }

    /// <summary>
    /// Does not look up the player's record: the level is hidden and neither equipping nor
    /// levelling up is offered, whether or not the Tolmo is owned.
    /// </summary>
    private void ShowForRewardInfo()
    {
        var id = tolmo!.id;
        mopple ??= Mopple.Create(id, tolmoObj);
        if (mopple != null)
        {
            mopple.Scale = FigureScale;
            mopple.ChangePivotPoint(false);
        }

        ShowTexts(id);
        userTolmo = new UserTolmo { petId = id, level = 1 };
        btnActive.SetActive(false);
        btnBuy.SetActive(false);
        btnDeactive.SetActive(true);
        limit.SetActive(tolmo.type == TolmoType.LIMITED);
        levelObj.SetActive(false);
        detailStoryObj.SetActive(true);
        detailBuyObj.SetActive(false);
        SetLevelupButton(false);
        ballCount.SetActive(false);
        equipIcon.SetActive(false);
    }

    private void ShowTexts(string? id)
    {
        nameLabel.Text = Localization.Get($"Text.Tolmo.{id}.Name");
        storyLabel.Text = Localization.Get($"Text.Tolmo.{id}.Description");
        gradeSprite.SpriteName = TolmoInspector.instance.GetGradeTolmoSpriteName(id, false, true);
        // Has to follow the change of sprite, because the natural size is that of the sprite now
        // set.
        gradeSprite.UseNaturalSize();
    }

    /// <summary>
    /// With the level-up button the pair stands at -120 and +120; without it the equip button moves
    /// to the centre at 0. Both equip buttons are moved, as either may be the visible one.
    /// </summary>
    private void SetLevelupButton(bool show)
    {
        btnLevelUp.SetActive(show);
        btnLevelUp.LocalX = show ? LevelUpAnchor : 0;
        btnActive.LocalX = show ? -LevelUpAnchor : 0;
        btnDeactive.LocalX = show ? -LevelUpAnchor : 0;
    }

    private void BuildMoppleSkillRows()
    {
        // The rows are cloned once. Destroying the template and clearing its field makes a
        // repeated call reuse the existing rows.
        if (moppleSkillInfoList.Count <= 1 && skillObj is { } template)
        {
            for (var i = 0; i < 2; i++)
            {
                var row = template.Clone(template.Parent);
                row.Name = $"MoppleSkill{i}";
                row.LocalScale = Vector3.One;
                row.LocalY = 40 - 30 * i;
                moppleSkillInfoList.Add(row.EnsureComponent<MoppleSkillInfo>());
            }

            template.Destroy();
            skillObj = null;
        }

        var hasOwnSkill = tolmo!.skill is { skillType: not TolmoSkillType.NONE };
        var shown = 0;
        foreach (var (i, row) in moppleSkillInfoList.Index())
        {
            row.SetColor(Values.ParseColor("#725E3D"));
            if (tolmo.moppleSkills?.ElementAtOrDefault(i) is { skillType: not MOPPLE_SKILL_TYPE.NONE } skill)
            {
                row.InitNormalSkill(callType == TOLMO_INFO_CALL_TYPE.SHOP, tolmo.id!, i, skill, -1, true);
                // Hidden skills take no space. With an own skill the visible rows sit at -51 and
                // -88, under the own row at -12; without one they start in its place, at -12 and
                // -49.
                row.Object.LocalY = (hasOwnSkill ? -51 : -12) - 37 * shown++;
            }
            else
            {
                row.SetActive(false);
            }
        }
    }

    private void BuildTolmoSkillRows()
    {
        if (tolmoSkillInfoList.Count < 2 && tolmoSkillObj is { } template)
        {
            for (var i = 0; i < 2; i++)
            {
                var row = template.Clone(template.Parent);
                row.Name = $"TolmoSkill{i}";
                row.LocalScale = Vector3.One;
                row.LocalY = 51 - 30 * i;
                tolmoSkillInfoList.Add(row.EnsureComponent<TolmoSkillInfo>());
            }
        }

        // Stands outside the block so that the template goes even when the rows already existed.
        tolmoSkillObj?.Destroy();
        tolmoSkillObj = null;
        // Both rows must exist by now. Row 1 is the own skill and is moved to -12 below; row 0 is
        // the pair and keeps its 51 from cloning.
        var own = tolmoSkillInfoList[1];
        if (tolmo!.skill is { skillType: not TolmoSkillType.NONE } skill)
            own.InitNormalSkill(tolmo.id!, skill, -1);
        else
            own.SetActive(false);

        var pair = tolmoSkillInfoList[0];
        pair.SetColor(Values.ParseColor("#AA3F2D"));
        pair.InitPairMopple(tolmo.id!, tolmo.pairGroup, tolmo.skillMode, tolmo.pairMopple);
        own.Object.LocalY = -12;
    }
}
