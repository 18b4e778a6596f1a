/*
 * Shows the boss's health as a bar, a percentage and a low-health alert. Initialize finds the
 * widgets and hides both alerts, so it must run before UpdateHP, which takes a ratio and not
 * points.
 */
namespace Pimbel;

/// <summary>The boss's health, beside the count of open pairs.</summary>
public sealed class IngameHeaderBossClearInfo : IngameHeaderClearInfo
{
    private const float AlertRatio = 0.25f;

    private ProgressBar health = null!;
    private ProgressBar healthAlert = null!;
    private Label healthLabel = null!;
    private SceneObject healthAlert2 = null!;

    public SceneObject HealthBar => health.Object;

    public override void Initialize()
    {
        health = Get<ProgressBar>("BossHealth/health");
        healthAlert = Get<ProgressBar>("BossHealth/health_alert");
        healthLabel = Get<Label>("BossHealth/health/title");
        healthAlert2 = Get("BossHealth/health_alert2");
        healthAlert.SetActive(false);
        healthAlert2.SetActive(false);
        Find<TextureWidget>("BossHealth/face")?.Picture = BossController.GetBossTexture(MapData.instance.BossStageInfo?.bossType);
        InitializeWithPairsOnly();
    }

    public void UpdateHP(float t)
    {
        t = Maths.Clamp01(t);
        healthLabel.Text = $"{BossController.ShareOf(100, t)}%";
        // The alert bar follows even while hidden, so it has the right length when it appears.
        health.Value = healthAlert.Value = t;
        // The limit itself counts: 0.25 shows the alert, 0.26 hides it.
        healthAlert.SetActive(t <= AlertRatio);
    }

    /// <summary>Flashes the bar for a blow that came without an acorn.</summary>
    public void ShowAlertAlter()
    {
        // Switching off first makes a blow that comes while the flash is still active start it
        // again.
        healthAlert2.SetActive(false);
        healthAlert2.SetActive(true);
    }
}
