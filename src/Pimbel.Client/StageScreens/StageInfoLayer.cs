namespace Pimbel;

/// <summary>Shows the stage that the map has chosen.</summary>
// TODO(stagescreens): the real screen, which leads to the readiness screen; this one starts the stage itself
public partial class StageInfoLayer : CloseableWindowBase
{
    private static Dictionary<string, object?> ChosenStage => new(PendingProgress.All.ToTable()) { ["stageNum"] = SharedData.instance.stage };

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Get<Label>("Ribbon/Title").Text = Localization.Format("Text.StageInfo.StandIn.Title", SharedData.instance.stage);
        Send(ApiRequest.Stage(ChosenStage), detail =>
        {
            PendingProgress.All.Delete();
            MapData.instance.LoadMapData(detail.playMap);
            Get<TextureWidget>("Child/Minimap").Picture = new StageMinimapCreator().GetMinimap();
            Show();
        });
    }

    private void ShowReady() => Send(ApiRequest.StartGame(ChosenStage), _ => SceneManager.instance.GoToScene(Constant.SCENE_NAME_INGAME));
}
