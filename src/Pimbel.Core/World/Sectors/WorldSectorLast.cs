namespace Pimbel;

/// <summary>The glimpse of the next sector: an island that lies under a cloud until the player reaches the last gate.</summary>
public sealed class WorldSectorLast : Component
{
    private const float RiseOverGate = 430;
    private const float UncoverSeconds = 1.1f;

    // Bound by the template.
    private SceneObject button = null!;
    private SceneObject arrow = null!;
    private SceneObject cover = null!;

    /// <summary>A copy of the cover, since blowing it away uses it up.</summary>
    private SceneObject? cloud;

    public void Initialize(WorldInfo worldInfo)
    {
        var (world, activeWorld, cleared) = (worldInfo.num, MapProgress.ActiveWorld, PimbelUtils.User?.maxClearedStage);
        var isPassed = world < activeWorld;
        var isReached = world == activeWorld && cleared == world * WorldSector.StagesInWorld;

        Object.LocalXY = new Vector2(0, (float)(worldInfo.gatePosition?.y ?? 0) + RiseOverGate);
        button.SetActive(isPassed);
        arrow.SetActive(isReached);
        cloud ??= CopyCover();
        cloud.SetActive(!isPassed && (!isReached || SharedData.instance.isOpenGate));
        SetActive(true);
    }

    public Routine Uncover() => StartRoutine(BlowCloudAway());

    private void OnClickButton() => WorldSectorFirst.OpenSectorList();

    private SceneObject CopyCover()
    {
        cover.SetActive(false);
        var copy = cover.Clone(cover.Parent);
        copy.SetActive(false);
        return copy;
    }

    private IEnumerator BlowCloudAway()
    {
        if (cloud != null)
        {
            cloud.SetActive(true);
            SoundManager.instance.PlaySound("se_world_open");
            cloud.FindAllInChildren<Tween>().ForEach(tween => tween.Enabled = true);
            yield return Wait.Seconds(UncoverSeconds);
            cloud.Destroy();
        }

        cloud = CopyCover();
    }
}
