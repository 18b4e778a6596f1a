/*
 * Fills the goal popup once, when it is created. OnCreated takes the page from the mode or,
 * failing that, from the table by stage kind, shows it, fits the frame and writes the goal.
 * PlayAnimationTween then only plays the scaling of the root, forward or back.
 */
namespace Pimbel;

/// <summary>Tells the goal of the stage before play.</summary>
public sealed class IngameInformationPopup : Component
{
    private const float BossScale = 1.05f;

    private static readonly Vector2 BossSize = new(288, 268);

    /// <summary>
    /// Each kind's page under "root", and the height of its frame where it needs another than the template's. A mode may give a page
    /// of its own instead.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<StageDetailType, (string Child, float? Height)> pages = new()
    {
        [StageDetailType.NORMAL] = ("normal", 300),
        [StageDetailType.MISSION_MONSTER] = ("monster", 350),
        [StageDetailType.MISSION_BLOCK] = ("block", 350),
        [StageDetailType.BOSS] = ("boss", 510),
        [StageDetailType.RESCUE] = ("jailquib", null),
        [StageDetailType.FLY_LANTERNS] = ("skylantern", null),
        [StageDetailType.MOVE_BLOCKS] = ("moveblocks", null),
    };

    public void PlayAnimationTween(bool forward) => Get<ScaleTween>("root").Play(forward);

    protected override void OnCreated()
    {
        var map = MapData.instance;
        var own = StageMode.Active.IntroPageFor(map);
        // A kind missing from the table gives a null child, and then no page is shown.
        var (child, height) = own is { } mode ? (mode.Child, mode.Height) : pages.GetValueOrDefault(map.StageDetailType);
        if (child != null && Find($"root/{child}") is { } page)
        {
            page.SetActive(true);
            // Without a height the frame keeps the template's.
            if (height != null)
                Get<Sprite>("root/frame/middle").Height = height.Value;
            // A mode's page gets the mode's own goal text; Fill serves only pages from the table.
            if (own != null)
                page.Find<Label>("time")?.Text = own.Goal;
            else
                Fill(page, map);
        }

        if (map.IsMissionStage)
            MissionConditionDisplayer.Create(Get("root/p"))?.Initialize(1);
    }

    /// <summary>
    /// Only normal and boss pages need data from the stage. The other kinds show their page as the
    /// template has it.
    /// </summary>
    private static void Fill(SceneObject page, MapData map)
    {
        var label = page.Find<Label>("time");
        switch (map.StageDetailType)
        {
            case StageDetailType.NORMAL:
                label?.Text = Readout.StageTime((long)IngameHeader.FullTime);
                break;
            case StageDetailType.BOSS:
                ShowBoss(page.Get<TextureWidget>("texture"), map.BossStageInfo?.bossType);
                break;
        }
    }

    private static void ShowBoss(TextureWidget portrait, string? bossType)
    {
        // Without a picture for this boss the portrait stays as the template made it.
        if (BossController.GetBossTexture(bossType) is not { } picture)
            return;

        portrait.Picture = picture;
        portrait.Pivot = Pivot.Bottom;
        portrait.Size = BossSize;
        // Scaling comes on top of the size: 288 by 268 at 1.05 shows as about 302 by 281.
        portrait.Object.SetScale(BossScale);
    }
}
