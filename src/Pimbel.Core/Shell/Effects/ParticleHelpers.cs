namespace Pimbel;

/// <summary>Gives the new particles at and below its object an alpha that a clip or a screen can drive.</summary>
public sealed class ChildParticleAlpha : Component
{
    public float alpha = 1;

    private float applied;

    protected override void OnUpdate()
    {
        if (alpha == applied)
            return;

        applied = alpha;
        foreach (var particles in Object.FindAllInChildren<Particles>())
            particles.StartColor = Color.White with { A = alpha };
    }
}

/// <summary>Multiplies the size and the speed of the particles at and below its object by the object's scale, once.</summary>
public sealed class ParticleSizeAutoChanger : Component
{
    protected override void OnCreated()
    {
        foreach (var particles in Object.FindAllInChildren<Particles>(includeInactive: false))
        {
            particles.StartSize *= Object.LocalScale.X;
            particles.StartSpeed *= Object.LocalScale.X;
        }
    }
}
