/*
 * Plays the heart's swell, then its burst, as a routine that the ready window starts without
 * waiting for it, while its own timing decides when the scene changes.
 */
namespace Pimbel;

/// <summary>A heart that swells and bursts into small ones, when one is spent on a start.</summary>
public sealed class StageReadyUseHeart : Component
{
    private const float SwellSeconds = 0.4f;
    private const float BurstDelay = 0.3f;
    private const float LingerSeconds = 1.5f;

    // Bound by the template.
    private SceneObject centerHeartObject = null!;

    private ZoravCustomizedParticle? zoravParticle;
    private List<Particles> particleSystems = [];

    /// <summary>
    /// Runs 1.9 seconds in all: 0.4 of swelling, then 1.5 for the burst.
    /// </summary>
    public IEnumerator PlayEffect()
    {
        SetActive(true);
        centerHeartObject.SetActive(true);
        centerHeartObject.ResetPlayTweeners();
        yield return Wait.Seconds(SwellSeconds);

        SoundManager.instance.PlaySound("game_start");
        centerHeartObject.SetActive(false);
        zoravParticle?.Fire(1, BurstDelay);
        foreach (var particles in particleSystems)
        {
            // Looping is turned off before play, so each system bursts once.
            particles.Loop = false;
            particles.SetActive(true);
            particles.Play();
        }

        yield return Wait.Seconds(LingerSeconds);
    }

    protected override void OnCreated()
    {
        // Looked up once at creation; a template without either kind just bursts with less.
        zoravParticle = Object.FindInChildren<ZoravCustomizedParticle>();
        particleSystems = Object.FindAllInChildren<Particles>();
    }
}
