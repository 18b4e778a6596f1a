/*
 * Fills the Tolmo card of a profile and refreshes it after the player changes Tolmo. `Init` has to
 * run once before anything else: it finds the fixed parts and clones the skill rows that later
 * updates reuse. `SetActiveTolmo` writes the level and shows the change button only on the
 * player's own card, then leaves name, grade, figure and skills to `SetTolmoInfo`.
 * `OnChangeMopple` opens the main Tolmo screen and hooks the return from it, where the card is
 * filled again from the equipped Tolmo.
 */
namespace Pimbel;

/// <summary>The Tolmo card of a player's profile, with a button to the Tolmo screen on the player's own.</summary>
public sealed class TolmoInfo : Component
{
    /// <summary>
    /// Both offsets are added to the window's highest sorting order; 35 against 30 keeps the grade,
    /// level and change button in front of the figure.
    /// </summary>
    private const int FigureOrderAbove = 30;
    private const int TopOrderAbove = 35;
    private const float FigureScale = 0.6f;

    private Panel? parentPanel;
    private Panel spineTop = null!;
    private SceneObject btnChange = null!;
    private Mopple? tolmo;
    private readonly List<MoppleSkillInfo> moppleSkillInfoList = [];
    private readonly List<TolmoSkillInfo> tolmoSkillInfoList = [];

    /// <summary>
    /// Index 0 holds the pair row and index 1 the Tolmo's own skill; `SetTolmoInfo` relies on that
    /// order.
    /// </summary>
    public IReadOnlyList<TolmoSkillInfo> TolmoSkillRows => tolmoSkillInfoList;

    public void Init(Panel? parent)
    {
        parentPanel = parent;
        spineTop = Get<Panel>("SpineTop");
        btnChange = Get("SpineTop/BtnChange");
        if (Layer is { } layer)
        {
            spineTop.SortingLayer = layer.SortingLayerName;
            spineTop.SortingOrder = layer.SortingOrderMax + TopOrderAbove;
        }

        var skills = Get("Skills/Rows");
        Clone(skills.Get("MoppleSkill"), moppleSkillInfoList, 40);
        Clone(skills.Get("TolmoSkill"), tolmoSkillInfoList, 30);
        UpdateUI();
    }

    public void SetActiveTolmo(string? platformUserId, UserTolmo record, bool isMe)
    {
        Get<Label>("SpineTop/Level/Label").Text = record.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        btnChange.SetActive(isMe);
        SetTolmoInfo(platformUserId, record.petId, record.level);
    }

    public void SetTolmoInfo(string? platformUserId, string? tolmoId, int level)
    {
        // An empty user id counts as another player's, even if the signed-in id were empty too.
        var isMine = !string.IsNullOrEmpty(platformUserId) && platformUserId == SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);
        if (TolmoInspector.instance.GetTolmoInfo(tolmoId) is not { } meta)
            return;

        // The record's name is the catalogue's; the player reads it in their own language where there is a text for it.
        var nameKey = $"Text.Tolmo.{tolmoId}.Name";
        Get<Label>("Name").Text = Localization.Exists(nameKey) ? Localization.Get(nameKey) : meta.name ?? "";
        var grade = Get<Sprite>("SpineTop/Grade");
        grade.SpriteName = TolmoInspector.instance.GetGradeTolmoSpriteName(tolmoId, false, true);
        grade.UseNaturalSize();

        // Read before the old figure is destroyed, so that its replacement takes over the same
        // sorting order. 0 means there is none to keep, and the figure then goes 30 above the
        // window's highest order.
        var order = tolmo?.GetSortingOrder() is > 0 and var kept ? kept : 0;
        if (tolmo != null && tolmo.code != tolmoId)
        {
            tolmo.Object.Destroy();
            tolmo = null;
        }

        tolmo ??= Mopple.Create(tolmoId, Get("Figure"), platformUserId);
        if (tolmo != null)
        {
            tolmo.Scale = FigureScale;
            if (Layer is { } layer)
            {
                tolmo.SetSortingLayer(layer.SortingLayerName);
                tolmo.SetSortingOrder(order < 1 ? layer.SortingOrderMax + FigureOrderAbove : order);
            }

            tolmo.ChangePivotPoint(false);
        }

        var hasOwnSkill = meta.skill is { skillType: not TolmoSkillType.NONE };
        var shown = 0;
        foreach (var (i, row) in moppleSkillInfoList.Index())
        {
            row.SetColor(Values.ParseColor("#725E3D"));
            if (meta.moppleSkills?.ElementAtOrDefault(i) is { skillType: not MOPPLE_SKILL_TYPE.NONE } skill)
            {
                row.InitNormalSkill(isMine, tolmoId!, i, skill, level, true);
                // `shown` counts visible rows only, so a skipped skill leaves no gap. With an own
                // skill the rows sit at -60 and -100, below the own row at -12.4; without one they
                // move up to -4 and -44.
                row.Object.LocalY = (hasOwnSkill ? -60 : -4) - 40 * shown++;
            }
            else
            {
                row.SetActive(false);
            }
        }

        var own = tolmoSkillInfoList[1];
        if (hasOwnSkill)
            own.InitNormalSkill(tolmoId!, meta.skill!, level);
        else
            own.SetActive(false);
        var pair = tolmoSkillInfoList[0];
        pair.SetColor(Values.ParseColor("#AA3F2D"));
        pair.InitPairMopple(tolmoId!, meta.pairGroup, meta.skillMode, meta.pairMopple);
        own.Object.LocalY = -12.4f;
    }

    public void OnChangeMopple()
    {
        var main = SceneManager.instance.ShowLayer("TolmoMainLayer", SceneManager.HidePrevLayerType.NONE, [false]);
        main?.OnActivatedFromBack = OnCallbackChangeMopple;
    }

    public void OnCallbackChangeMopple()
    {
        // With no Tolmo equipped the card keeps what it showed before.
        if (TolmoInspector.instance.GetEquippedUserTolmo() is { } equipped)
            SetActiveTolmo(SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID), equipped, isMe: true);
    }

    /// <summary>
    /// Searched anew on each access. Outside a window it is null, and the sorting steps are
    /// skipped.
    /// </summary>
    private WindowBase? Layer => Object.FindInParents<WindowBase>();

    /// <summary>
    /// Makes two rows from the template and then destroys it, which is why a card can be
    /// initialised only once. Row i starts at 60 - pitch * i: 60 and 20 for a pitch of 40, 60 and
    /// 30 for a pitch of 30. `SetTolmoInfo` later moves all but the pair row, which stays at 60.
    /// </summary>
    private static void Clone<T>(SceneObject template, List<T> rows, float pitch) where T : Component, new()
    {
        for (var i = 0; i < 2; i++)
        {
            var row = template.Clone(template.Parent);
            (row.Name, row.LocalScale, row.LocalY) = ($"{template.Name}{i}", Vector3.One, 60 - pitch * i);
            rows.Add(row.EnsureComponent<T>());
        }

        template.Destroy();
    }

    // The card's fixed layout.
    private void UpdateUI()
    {
        Get("Name").LocalXY = new Vector2(0, 142);
        Get("Skills").LocalXY = new Vector2(86, 0);
        Get("SpineTop/Grade").LocalXY = new Vector2(-74, 64);
        Get("SpineTop/Level").LocalXY = new Vector2(70, 66);
        Get<Sprite>("TolmoBg").Size = new Vector2(164, 184);
        Get("Bg").LocalXY = Vector2.Zero;
        Get<Sprite>("Bg").Size = new Vector2(560, 224);
        btnChange.LocalXY = new Vector2(57, -68);
    }
}
