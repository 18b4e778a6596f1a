namespace Pimbel;

/// <summary>A plain popup: it shows itself with a pop, and its button or the back key runs <see cref="DefaultAction"/>, which closes it.</summary>
public class DefaultWindowBase : WindowBase
{
    public override bool Closeable => !HoldsTouch;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
    }

    public virtual void DefaultAction() => CloseSelf();

    public override void CloseByButton()
    {
        if (Closeable)
            DefaultAction();
    }
}

/// <summary>Says that the stars for a floor's admission are lacking; its button leaves for the lobby from a stage.</summary>
public sealed class LackOfStarLayer : DefaultWindowBase
{
    public override void DefaultAction()
    {
        var scene = SceneManager.instance;
        if (Scenes.Current == Constant.SCENE_NAME_INGAME)
            scene.GoToScene(Constant.SCENE_NAME_WORLD);
        else
            scene.ClearLayers();
    }
}

/// <summary>Marks the ready screen laid out for a floor of the tower; the ready screen itself does the work.</summary>
public sealed class MonsterTowerReadyLayer : Component
{
}
