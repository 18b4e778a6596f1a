namespace Pimbel.Engine;

/// <summary>Plays a <see cref="ParticleEffect"/> in its object's own units, so the effect scales and turns with the object.</summary>
public class Particles : Renderer
{
    private ParticleCloud? cloud;
    private Matrix3x2 lastPlace;

    public ParticleEffect? Effect { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Shown in place of the sprites of the effect's main layer.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Multiplies the colour of the particles born from now on. <see cref="Renderer.Color"/> tints the living ones too.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Switched off in play, the effect finishes its round.</summary>
    [Transient]
    public bool Loop
    {
        get => OwnLoop ?? Effect?.Loops ?? false;
        set => OwnLoop = value;
    }

    /// <summary>The size of the main layer's largest particles. Setting it resizes every layer in proportion.</summary>
    [Transient]
    public float StartSize
    {
        get => OwnSize ?? MainLayer?.Size.Max ?? 0;
        set => OwnSize = value;
    }

    /// <summary>As <see cref="StartSize"/>, for the speed.</summary>
    [Transient]
    public float StartSpeed
    {
        get => OwnSpeed ?? MainLayer?.Speed.Max ?? 0;
        set => OwnSpeed = value;
    }

    /// <summary>As <see cref="StartSize"/>, for the seconds that a particle lives.</summary>
    [Transient]
    public float StartLifetime
    {
        get => OwnLifetime ?? MainLayer?.Life.Max ?? 0;
        set => OwnLifetime = value;
    }

    public bool IsPaused { get; private set; }

    public bool IsEmitting => cloud is { IsEmitting: true };

    /// <summary>True while it emits or has living particles, unless it is paused.</summary>
    public bool IsPlaying => !IsPaused && (IsEmitting || Count > 0);

    public int Count => cloud?.Count ?? 0;

    [Authored]
    internal bool? OwnLoop { get; private set; }

    [Authored]
    internal float? OwnSize { get; private set; }

    [Authored]
    internal float? OwnSpeed { get; private set; }

    [Authored]
    internal float? OwnLifetime { get; private set; }

    private ParticleLayer? MainLayer => Effect?.Layers[0];

    /// <summary>Goes on from a pause; otherwise starts the effect afresh, over any particles that still live.</summary>
    public void Play()
    {
        if (IsPaused)
            IsPaused = false;
        else
            ReadyCloud()?.Start();
    }

    public void Pause() => IsPaused |= IsPlaying;

    /// <summary>Ends the emission; the living particles run their course.</summary>
    public void Stop()
    {
        IsPaused = false;
        cloud?.IsEmitting = false;
    }

    public void Clear() => cloud?.Clear();

    /// <summary>Decodes the effect's pictures on another thread, so that the frames that first show them need not.</summary>
    public void Prefetch() => ReadyCloud()?.Prefetch();

    /// <summary>Adds particles of the main layer, whether or not the effect is playing.</summary>
    public void Emit(int count) => ReadyCloud()?.Emit(count);

    /// <summary>Adds one particle of the main layer with these values, in the object's own units.</summary>
    public void Emit(Vector2 position, Vector2 velocity, float size, float lifetime, Color color) =>
        ReadyCloud()?.Emit(position, velocity, size, lifetime, color.ToVector());

    protected internal override void Draw(DrawContext context) => cloud?.Draw(context, Matrix3x2.Identity, Color.ToVector(), Picture);

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
    }

    // Late, so that a trail starts from where its object has been moved to in this frame.
    protected override void OnLateUpdate()
    {
        if (cloud == null)
            return;

        Matrix3x2 place = Object.LocalToWorld;
        if (cloud.Effect.Trails && place != lastPlace && Matrix3x2.Invert(place, out Matrix3x2 toLocal))
            cloud.Transform(lastPlace * toLocal);

        lastPlace = place;
        if (IsPlaying)
            ReadyCloud()?.Step(GameTime.Delta);
    }

    private ParticleCloud? ReadyCloud()
    {
        if (Effect == null)
            return cloud = null;

        if (cloud?.Effect != Effect)
            cloud = new ParticleCloud(Effect) { IsEmitting = IsEmitting };
        if (cloud.Count == 0)
            lastPlace = Object.LocalToWorld;

        ParticleLayer main = Effect.Layers[0];
        cloud.Loops = Loop;
        cloud.StartTint = StartColor.ToVector();
        cloud.SizeFactor = Ratio(StartSize, main.Size.Max);
        cloud.SpeedFactor = Ratio(StartSpeed, main.Speed.Max);
        cloud.LifeFactor = Ratio(StartLifetime, main.Life.Max);
        return cloud;

        static float Ratio(float wanted, float authored) => authored == 0 ? 1 : wanted / authored;
    }
}
