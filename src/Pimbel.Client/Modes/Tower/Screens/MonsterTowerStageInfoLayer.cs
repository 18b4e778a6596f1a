using System.Globalization;

namespace Pimbel;

/// <summary>
/// The way into a floor: it fetches the stage's detail, shows the stage's time with the party's time and score bonuses, and leads
/// to the tower's ready screen. Its help buttons explain the monsters, the blocks and the bonuses.
/// </summary>
public sealed class MonsterTowerStageInfoLayer : TowerWindow
{
    public static readonly TutorialType[] BlockTutorials =
    [
        TutorialType.KEY_BLOCK, TutorialType.QUESTION_BLOCK, TutorialType.STONE_TRAP, TutorialType.NUMBER_BLOCK,
        TutorialType.BLINKING_BLOCK, TutorialType.OCTOPUS_BLOCK, TutorialType.DESTINY_BLOCK, TutorialType.GEAR_BLOCK,
        TutorialType.ZIPPER_BLOCK, TutorialType.EXCLAMATION_BLOCK, TutorialType.CrownMode, TutorialType.MINEBOMB,
    ];

    public TowerStageDetailApiResult? apiResult;
    public List<TowerExpeditionBuff>? towerExpeditionBuffs;

    private readonly TowerBuffTable table = new();

    public Dictionary<char, TowerExpeditionBuff?[]> totalBuffs => table.totalBuffs;

    public Dictionary<ExpeditionBuffType, TowerExpeditionBuff> buffValues => table.buffValues;

    public static string order => TowerBuffTable.Order;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        towerExpeditionBuffs = TowerState.Session.expedition?.towerExpeditionBuffs;
        CallApi();
    }

    private void CallApi()
    {
        apiResult = null;
        var request = TowerRequests.TowerStageDetail<TowerStageDetailApiResult>(PendingProgress.All.ToTable());
        request.SetServerErrorCallback(OnServerError);
        Ask(request, reply =>
        {
            // Kept until a map has arrived, so that a failed request sends them again.
            if (!StageDetails.TakeMap(reply.playMap))
            {
                CloseSelf(() => StageDetails.ShowUnavailable());
                return;
            }

            SharedData.instance.outplayProducts = reply.productsMap;
            apiResult = reply;
            LittleWorldState.Session.LeaveGimmick();

            // The reply's frame sums the buffs and fills the screen while it is still clear, lettering its labels unseen; a first
            // visit's help page comes after the screen's first drawing.
            table.Sort(towerExpeditionBuffs, apiResult.userTowerExpedition, PetInspector.instance.GetGrade);
            InitializeFrame();
            Show();
            AfterFirstSight(CheckTutorial);
        }, isEmpty: reply => reply.playMap is null);
    }

    private void InitializeFrame()
    {
        var time = TimeSpan.FromSeconds(MapData.instance.GetTime());
        Get<Label>("infos/time/2").Text = $"{(int)time.TotalMinutes}:{time.Seconds:D2}";
        var buffs = apiResult!.userTowerBuffs ?? [];
        var seconds = (int)Math.Floor(table.GetBuffValue(ExpeditionBuffType.INCREASE_STAGE_TIME))
            + (buffs.Find(buff => buff?.towerBuffType == TowerBuffType.TIME_PLUS)?.buffVal ?? 0);
        Get<Label>("infos/score/6").Text = Localization.Format("{0}초", seconds);
        var percent = (float)table.GetBuffValue(ExpeditionBuffType.INCREASE_BONUS_SCORE)
            + (buffs.Find(buff => buff?.towerBuffType == TowerBuffType.SCORE_PLUS)?.buffVal ?? 0);
        Get<Label>("infos/score/2").Text = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
    }

    private void CheckTutorial()
    {
        if (!PimbelUtils.CheckTutorial(TutorialType.TowerMonster))
            return;

        SimpleTutorialLayer.ShowTutorial(false, [TutorialType.TowerMonster])?.OnClose += () =>
            SimpleTutorialLayer.ShowTutorial(false, BlockTutorials);
    }

    public void OnClickReady()
    {
        SharedData.instance.stage = MapData.instance.StageInfo.stageNum;
        SceneManager.instance.ShowLayer("MonsterTowerReadyLayer", SceneManager.HidePrevLayerType.ONE);
    }

    public void OnClickHelpMonster() => SimpleTutorialLayer.ShowTutorial(true, [TutorialType.TowerMonster]);

    public void OnClickHelpBlocks() => SimpleTutorialLayer.ShowTutorial(true, BlockTutorials);

    public void OnClickTimeBuff() => SceneManager.instance.ShowLayer("TowerInfoLayer", param: [TowerInfoLayer.InfoType.TimeBuff]);

    public void OnClickScoreBuff() => SceneManager.instance.ShowLayer("TowerInfoLayer", param: [TowerInfoLayer.InfoType.ScoreBuff]);

    public override void CloseByButton() => CloseWindow();

    /// <summary>In a stage it leads back to the tower's home; in the lobby it only closes.</summary>
    public void CloseWindow()
    {
        if (isBusy || IsClosed)
            return;

        CloseSelf(() =>
        {
            var scene = SceneManager.instance;
            if (Scenes.Current == Constant.SCENE_NAME_INGAME && scene.GetToppestLayer() is not MonsterTowerLayer)
                scene.ShowLayer("MonsterTowerLayer", SceneManager.HidePrevLayerType.ALL);
        });
    }
}
