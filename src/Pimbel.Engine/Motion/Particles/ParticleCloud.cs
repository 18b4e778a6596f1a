/*
 * Simulates and draws a capped list of particles. The owner sets Loops, Origin and the factors,
 * calls Start, then Step as time passes and Draw to show the result. Step moves the living, drops
 * the expired and only then lets EmitDue add new ones, which are made by NewParticle and let in by
 * Add, like those of the Emit methods. The factors and StartTint act at birth, so changing them
 * leaves living particles as they are. The random stream is static, shared between clouds.
 */
using System.Runtime.InteropServices;

namespace Pimbel.Engine;

/// <summary>The living particles of one effect, in the units of whatever shows them.</summary>
internal sealed class ParticleCloud
{
    private const int MostParticles = 1000;
    private const float SwaysPerSecond = 0.5f;

    // Decoration draws from a stream of its own, so that changing an effect never changes a seeded game.
    private static uint noise = 0x9E3779B9;

    private readonly List<Particle> particles;
    private readonly Picture?[][] pictures;
    private readonly float[] owed;
    private float time;

    public ParticleCloud(ParticleEffect effect)
    {
        Effect = effect;
        pictures = [.. effect.Layers.Select(layer => layer.Sprites.Select(Assets.Get<Picture>).ToArray())];
        particles = new List<Particle>(Math.Min(MostParticles, effect.Layers.Sum(MostAlive)));
        owed = new float[effect.Layers.Length];
    }

    public ParticleEffect Effect { get; }

    public int Count => particles.Count;

    public bool IsEmitting { get; set; }

    public bool Loops { get; set; }

    /// <summary>Where new particles are born.</summary>
    public Vector2 Origin { get; set; }

    public float SizeFactor { get; set; } = 1;

    public float SpeedFactor { get; set; } = 1;

    public float LifeFactor { get; set; } = 1;

    /// <summary>Multiplies the colour of new particles.</summary>
    public Vector4 StartTint { get; set; } = Vector4.One;

    public void Start()
    {
        const float WarmingStep = 0.1f;
        time = 0;
        IsEmitting = true;
        // Warming looks at the cloud's own Loops as well as the effect's recipe, so Loops must be
        // set before Start.
        if (!Effect.Prewarms || !Loops || Count > 0)
            return;

        // Simulating the longest life leaves ages spread as in steady running: a life of 2 takes
        // about 20 steps.
        for (float left = Effect.Layers.Max(layer => layer.Life.Max); left > 0; left -= WarmingStep)
            Step(WarmingStep);
    }

    public void Clear() => particles.Clear();

    public void Prefetch()
    {
        foreach (Picture?[] layer in pictures)
        {
            foreach (Picture? picture in layer)
                picture?.Prefetch();
        }
    }

    public void Step(float seconds)
    {
        if (seconds <= 0)
            return;

        // Changes the list's own structs by reference. The list must not grow or shrink meanwhile,
        // so removal and births wait until after.
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            ParticleLayer layer = Effect.Layers[particle.Layer];
            particle.Age += seconds;
            particle.Velocity.Y -= layer.Gravity * seconds;
            // Exponential decay does not depend on the step: a drag of 2 alone leaves about 37% of
            // the speed after half a second, in one step or ten.
            particle.Velocity *= MathF.Exp(-layer.Drag * seconds);
            particle.Position += particle.Velocity * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
        if (IsEmitting)
            EmitDue(seconds);
    }

    public void Emit(int count)
    {
        // With a count of 4 the shares fall in 0 to 0.25, 0.25 to 0.5 and so on, one particle in
        // each quarter of the main layer's angles.
        for (int i = 0; i < count; i++)
            Add(NewParticle(0, (i + Chance()) / count));
    }

    public void Emit(Vector2 position, Vector2 velocity, float size, float life, Vector4 tint)
    {
        Particle particle = NewParticle(0, Chance());
        // The given values replace those from birth, so the factors and StartTint do not apply;
        // picture, turn, spin and phase still come from the main layer.
        Add(particle with { Position = position, Velocity = velocity, Size = size, Life = life, Tint = tint * PickTint(Effect.Layers[0]) });
    }

    /// <summary>Carries the living particles into another space, as when their emitter has moved away from them.</summary>
    public void Transform(in Matrix3x2 change)
    {
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
            particle.Position = Vector2.Transform(particle.Position, change);
    }

    /// <summary>Draws under <paramref name="place"/>; a <paramref name="replacement"/> stands in for the main layer's sprites.</summary>
    public void Draw(DrawContext context, in Matrix3x2 place, Vector4 tint, Picture? replacement = null)
    {
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            if (((particle.Layer == 0 ? replacement : null) ?? particle.Picture) is not { } picture)
                continue;

            ParticleLayer layer = Effect.Layers[particle.Layer];
            float age = particle.Age / particle.Life;
            // Size is the longer side: before Grow, a picture of 200 by 100 at size 50 gets a
            // scale of 0.25.
            float scale = particle.Size * layer.Grow.ValueAt(age).X / MathF.Max(picture.Size.X, picture.Size.Y);
            Vector4 color = particle.Tint * tint * new Vector4(1, 1, 1, layer.Fade.ValueAt(age).X);
            var style = new PictureStyle(color.ToColor(), Additive: layer.IsAdditive);
            float turn = TurnOf(particle, layer);

            // A sprite that comes turned is drawn upright, at the step nearest the particle's turn, sized by its upright picture.
            if (layer.Turns > 1 && picture == particle.Picture)
            {
                // With 8 turns, 100 degrees is step 2, and -45 degrees is -1, which wraps to 7.
                int step = (int)MathF.Round(turn * layer.Turns / MathF.Tau) % layer.Turns;
                picture = pictures[particle.Layer][particle.Sprite + (step < 0 ? step + layer.Turns : step)] ?? picture;
                turn = 0;
            }

            context.SetLocalTransform(Placement(particle, layer, scale, turn) * place);
            context.DrawPicture(picture, Rect.Around(Vector2.Zero, picture.Size), style);
        }
    }

    /// <summary>
    /// Serves as starting capacity only: a burst of 20 and a rate of 10 over a life of 1.5 give 35.
    /// </summary>
    private static int MostAlive(ParticleLayer layer) => layer.Burst + (int)(layer.Rate * layer.Life.Max);

    /// <summary>In radians.</summary>
    private static float TurnOf(in Particle particle, ParticleLayer layer)
    {
        float turn = float.DegreesToRadians(particle.Turn + particle.Spin * particle.Age);
        // The picture's top leads: flying up adds nothing, flying right adds -90 degrees.
        return layer.Aligns ? turn + MathF.Atan2(-particle.Velocity.X, particle.Velocity.Y) : turn;
    }

    private static Matrix3x2 Placement(in Particle particle, ParticleLayer layer, float scale, float turn)
    {
        // Swings between 1 and -1, so the picture flattens, flips and opens again. Scaling comes
        // before rotation, which keeps this on the picture's own axis.
        float tumble = layer.Flutter > 0 ? MathF.Cos(MathF.Tau * (particle.Phase + particle.Age * layer.Flutter)) : 1;
        float sway = layer.Sway * MathF.Sin(MathF.Tau * (particle.Phase + particle.Age * SwaysPerSecond));
        Matrix3x2 placement = Matrix3x2.CreateScale(scale, scale * tumble) * Matrix3x2.CreateRotation(turn);
        placement.Translation = particle.Position + new Vector2(sway, 0);
        return placement;
    }

    private void EmitDue(float seconds)
    {
        // The step covers time up to but not including until, so a burst fires in just one step of
        // a round. ParticleEffect keeps every delay below the duration, so the cut made here
        // cannot hide a burst.
        float until = MathF.Min(time + seconds, Effect.Duration);
        for (int index = 0; index < Effect.Layers.Length; index++)
        {
            ParticleLayer layer = Effect.Layers[index];

            // A burst shares its angles out evenly; by pure chance it would come in lumps.
            if (time <= layer.Delay && layer.Delay < until)
            {
                for (int i = 0; i < layer.Burst; i++)
                    Add(NewParticle(index, (i + Chance()) / layer.Burst));
            }

            if (until > layer.Delay)
            {
                // At a rate of 25 a step of 0.1 owes 2.5: two are born and 0.5 waits for the next
                // step.
                for (owed[index] += layer.Rate * seconds; owed[index] >= 1; owed[index]--)
                    Add(NewParticle(index, Chance()));
            }
        }

        // Without Loops, emission stops at the end of the round, while living particles go on
        // until they expire.
        time = until < Effect.Duration ? until : 0;
        IsEmitting = Loops || until < Effect.Duration;
    }

    private Particle NewParticle(int index, float shareOfAngle)
    {
        ParticleLayer layer = Effect.Layers[index];
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(layer.Angle.At(shareOfAngle)));
        var direction = new Vector2(cos, sin);
        Vector2 scatter = layer.Area * new Vector2(Chance() - 0.5f, Chance() - 0.5f);
        // Sprites come in runs of Turns pictures: with 16 pictures and 8 turns, a chance of 0.6
        // picks the second run, which begins at 8.
        int sprite = (int)(Chance() * (pictures[index].Length / layer.Turns)) * layer.Turns;
        return new Particle
        {
            Layer = index,
            Sprite = sprite,
            Picture = pictures[index][sprite],
            Position = Origin + layer.Centre + scatter + direction * layer.Radius.At(Chance()),
            Velocity = direction * layer.Speed.At(Chance()) * SpeedFactor,
            Size = layer.Size.At(Chance()) * SizeFactor,
            Life = layer.Life.At(Chance()) * LifeFactor,
            Turn = layer.Turn.At(Chance()),
            Spin = layer.Spin.At(Chance()),
            Phase = Chance(),
            Tint = PickTint(layer) * StartTint,
        };
    }

    private void Add(in Particle particle)
    {
        // Draw divides by Life, so a particle without any must not get in.
        if (particles.Count < MostParticles && particle.Life > 0)
            particles.Add(particle);
    }

    private static Vector4 PickTint(ParticleLayer layer) => layer.Tints[(int)(Chance() * layer.Tints.Length)];

    /// <summary>From 0 up to 1.</summary>
    private static float Chance()
    {
        // This is a xorshift, so noise must never be 0, or it would stay 0.
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        // 24 bits fit a float exactly, so the result cannot round up to 1, which would put the
        // index in PickTint out of range.
        return (noise >> 8) / (float)(1 << 24);
    }

    private struct Particle
    {
        public int Layer;

        /// <summary>Where its sprite's pictures begin in its layer's; <see cref="Picture"/> is the first, the upright one.</summary>
        public int Sprite;
        public Picture? Picture;
        public Vector2 Position;
        public Vector2 Velocity;
        public Vector4 Tint;
        public float Size;
        public float Life;
        public float Age;
        public float Turn;
        public float Spin;
        /// <summary>
        /// A random share of a cycle, which keeps the flutter and sway of different particles out
        /// of step.
        /// </summary>
        public float Phase;
    }
}
