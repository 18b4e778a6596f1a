namespace Pimbel;

/// <summary>The cave that the boss is climbing to.</summary>
public sealed class MagicCaveEntrance : Component
{
    private static readonly Vector3 Mouth = new(9, -21, 0);

    private SceneObject spine = null!;
    private SceneObject escapeParticle = null!;

    public Vector3 EntrancePosition => Object.ToWorld(Mouth);

    public void Initialize()
    {
        spine = Get("spine");
        escapeParticle = Get("escape_particle");
    }

    /// <summary>Whether the whirl in its mouth turns.</summary>
    public void CaveAnimation(bool enabled) => Find<RotationTween>("sprite/effect")?.Enabled = enabled;

    /// <summary>Closes behind the boss.</summary>
    public void ShowEffect()
    {
        spine.SetActive(true);
        escapeParticle.SetActive(true);
        Get("sprite/effect").SetActive(false);
        Get<Particles>("sprite/particle").Stop();
    }
}
