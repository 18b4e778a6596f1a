namespace Pimbel;

/// <summary>The airfield at the start of a sector, where the player lands and from where they can fly back.</summary>
public sealed class WorldSectorFirst : Component
{
    /// <summary>The approach begins this far below the sector, over the sea of clouds.</summary>
    private const float ApproachLength = 437;

    private const float ApproachSpeed = 143;

    private static readonly Vector3 placeInFrame = new(0, -400, 0);

    // Bound by the template.
    private Skeleton spine = null!;
    private SceneObject plane = null!;
    private SceneObject button = null!;
    private SceneObject bg = null!;

    private TouchHold? approach;

    public static void OpenSectorList() => SceneManager.instance.ShowLayer("SelectSectorLayer", SceneManager.HidePrevLayerType.ALL, [null]);

    public void Initialize()
    {
        Object.LocalPosition = placeInFrame;
        SetActive(true);
    }

    /// <summary>The lobby runs it, so that it ends even if the map is switched off meanwhile.</summary>
    public Routine? Fly() => WorldInitializer.instance is { } lobby ? lobby.StartRoutine(Approach(lobby)) : null;

    private void OnClickButton() => OpenSectorList();

    private IEnumerator Approach(WorldInitializer lobby)
    {
        var (parkedAt, viewY) = (plane.LocalPosition, lobby.ScrollY);
        var glide = plane.GetComponent<PositionTween>();
        ShowApproach(true);
        plane.SetParent(lobby.menu?.LayerObject ?? SceneManager.instance.layerParent);
        glide.ResetToBeginning();
        yield return lobby.MoveWorld(viewY + ApproachLength, speed: 0, overhang: ApproachLength);

        SoundManager.instance.PlaySound("se_airplane_fly_b");
        SoundManager.instance.PlaySound("se_world_move_2");
        spine.Play("fly");
        spine.Queue("idle", loop: true);
        glide.Restart();
        yield return lobby.MoveWorld(viewY, ApproachSpeed);
        yield return Wait.Seconds(0.45f);

        glide.Enabled = false;
        plane.SetParent(Object);
        plane.LocalPosition = parkedAt;
        ShowApproach(false);
    }

    private void ShowApproach(bool flying)
    {
        approach?.End();
        approach = flying ? TouchGate.Hold("the plane's approach") : null;
        button.SetActive(!flying);
        bg.SetActive(flying);
    }
}
