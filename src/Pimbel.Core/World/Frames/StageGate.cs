using static Pimbel.World.WorldItem;

namespace Pimbel.World;

public enum STAGE_OPEN_TYPE
{
    /// <summary>The stage to play next.</summary>
    OPEN,
    CLEARED,
    CLOSED,
    NOT_DRAW,
}

/// <summary>A stage's button on a map. A closed one shows only its number, on the stone that the background has there.</summary>
public sealed partial class StageGate : Component
{
    public const int MostStars = 3;

    /// <summary>The number of a gate that its frame has no stage for.</summary>
    public const int Unused = -999;

    /// <summary>By grade; the first is the stage to play next.</summary>
    [ProcessWide]
    private static readonly string[] gateSpriteName =
        ["world_stage_position_body", "stage_icon_bronze", "stage_icon_silver", "stage_icon_gold", "stage_icon_crown"];

    // The markers, which the frame makes on first need.
    public SceneObject? stageMaster;
    public SceneObject? stageNpc;
    public SceneObject? specialGift;
    public SceneObject? friendProfiles;
    public SceneObject? grades;
    public SceneObject? myProfile;
    public SceneObject? attachedObject;

    // Bound by the template.
    private Sprite stageGateSprite = null!;
    private Label gateNum = null!;
    private Label? stageCoverNum = null;

    private SceneObject? rippleAnimaiton;

    public int stageNum { get; private set; } = Unused;

    public STAGE_OPEN_TYPE openType { get; private set; } = STAGE_OPEN_TYPE.CLOSED;

    /// <summary>The quest world numbers its gates from 1, and the server its stages from the map's base.</summary>
    public int StageToPlay => stageNum + (PimbelUtils.IsQuestWorld() ? SharedData.instance.questWorldMapNum : 0);

    public StageMopplePet? Character => attachedObject?.FindComponent<StageMopplePet>();

    public MyProfileItem? Profile => myProfile?.FindComponent<MyProfileItem>();

    public void Init(Stage stage)
    {
        Object.LocalPosition = stage.position?.GetPosition() ?? Vector3.Zero;
        specialGift?.SetActive(false);
        DestoryOpenEffect();

        var ahead = stage.num - MapProgress.ActiveStage;
        var isBehind = ahead < 0 || (ahead == 0 && MapProgress.HasFinishedWorld);
        Init(isBehind ? STAGE_OPEN_TYPE.CLEARED : ahead == 0 ? STAGE_OPEN_TYPE.OPEN : STAGE_OPEN_TYPE.CLOSED, stage.num);
    }

    public void Init(STAGE_OPEN_TYPE type, int number)
    {
        (openType, stageNum) = (type, number);
        UpdateInfo();
    }

    public void Park()
    {
        stageNum = Unused;
        SetGrade(0);
        SetActive(false);
    }

    public void UpdateInfo()
    {
        SetGateNum(stageNum);
        gateNum.SetActive(true);
        stageGateSprite.Enabled = openType != STAGE_OPEN_TYPE.CLOSED;
        if (openType == STAGE_OPEN_TYPE.NOT_DRAW)
            SetActive(false);
        if (openType == STAGE_OPEN_TYPE.OPEN)
            ShowFace(0);

        Pong(openType == STAGE_OPEN_TYPE.OPEN);
        UpdateBag();
    }

    public STAGE_OPEN_TYPE GetOpenType() => openType;

    public void ShowFace(int grade)
    {
        stageGateSprite.SpriteName = gateSpriteName[Math.Clamp(grade, 0, gateSpriteName.Length - 1)];
        stageGateSprite.UseNaturalSize();
    }

    public void ShowStage()
    {
        if (openType is not (STAGE_OPEN_TYPE.OPEN or STAGE_OPEN_TYPE.CLEARED))
            return;

        SharedData.instance.ChooseStage(StageToPlay);
        SceneManager.instance.ShowLayer(Constant.LayerName.STAGE_INFO_LAYER, SceneManager.HidePrevLayerType.ONE);
    }

    public void SetGateNum(int n)
    {
        gateNum.Text = $"{n}";
        stageCoverNum?.Text = $"{n}";
    }

    public void HideGateNum() => gateNum.SetActive(false);

    public void ShowGateNum() => UpdateInfo();

    public void ShowFriendList() => friendProfiles?.GetComponent<FriendProfileItem>().OpenProfile();

    public void HideFriendList() => friendProfiles?.GetComponent<FriendProfileItem>().FoldProfile();

    /// <summary>The ripple and the pulse of the stage to play next.</summary>
    public void Pong(bool visible)
    {
        if (visible && rippleAnimaiton == null)
            rippleAnimaiton = AddEffect("StagePongPong");

        rippleAnimaiton?.SetActive(visible);
        stageGateSprite.FindComponent<ScaleTween>()?.Enabled = visible;
        if (!visible)
            stageGateSprite.Object.LocalScale = Vector3.One;
    }

    public SceneObject? EnsureGrades() => Place(ref grades, STAGE_TEMPLATE_TYPE.STAGE_GRADE, Object);

    /// <summary>The marker for whoever stands here. A tap on them is a tap on the gate.</summary>
    public StageMopplePet? EnsureCharacter()
    {
        attachedObject ??= StageMopplePet.Create(Object)?.Object;
        Character?.SetOnClick(ShowStage);
        return Character;
    }

    public MyProfileItem? ShowProfile()
    {
        Place(ref myProfile, STAGE_TEMPLATE_TYPE.MYPROFILE, Object);
        Profile?.HangOnRight(NextGateLiesLeft());
        Profile?.Init();
        return Profile;
    }

    /// <summary>Where the road goes on to the left, the pin on that side would hide the next stage.</summary>
    private bool NextGateLiesLeft() =>
        Object.Parent?.FindAllInChildren<StageGate>(includeInactive: false).FirstOrDefault(gate => gate.stageNum == stageNum + 1) is { } next
        && next.Object.Position.X < Object.Position.X;

    /// <summary>Shows what the features lay on this gate, as a bag where the stage bags' event has one.</summary>
    private void UpdateBag()
    {
        // Asked of every gate as the map is drawn, so it allocates nothing.
        var marks = ClientFeatures.Game.All<IStageGateMark>();
        for (var i = 0; i < marks.Count; i++)
            marks[i].Show(this);
    }
}
