namespace Pimbel;

/// <summary>A stage that is worth playing again.</summary>
public sealed class CollectRecommandItem : Component
{
    // Bound by the template.
    private Sprite stageBgSprite = null!;
    private Label stageNumLabel = null!;
    private Label bossNumLabel = null!;
    private SceneObject stageObj = null!;
    private SceneObject bossObj = null!;

    /// <summary>One, two and three stars, and last the crown.</summary>
    private List<SceneObject> gradeObjects = [];

    public int stageNum { get; private set; }

    /// <summary>Opens a stage's screen over the one that proposed it.</summary>
    public static void OfferStage(int stage)
    {
        SharedData.instance.ChooseStage(stage);
        SceneManager.instance.ShowLayer(Constant.LayerName.STAGE_INFO_LAYER, param: []);
    }

    public void Init(int stage, bool crown)
    {
        bool isBoss = SharedData.instance.IsBossStage(stage);
        stageNum = stage;
        stageNumLabel.Text = bossNumLabel.Text = $"{stage}";
        stageObj.SetActive(!isBoss);
        bossObj.SetActive(isBoss);
        stageBgSprite.SpriteName = (crown, isBoss) switch
        {
            (false, false) => "collect_stage_back_img01",
            (false, true) => "collect_stage_back_img02",
            (true, false) => "collect_stage_back_img03",
            (true, true) => "collect_stage_back_img04",
        };

        int grade = crown ? gradeObjects.Count : MapProgress.GradeOf(stage);
        foreach (var (index, mark) in gradeObjects.Index())
            mark.SetActive(index + 1 == grade);
    }

    public void StartStage() => OfferStage(stageNum);
}
