namespace Pimbel.Engine;

/// <summary>A skeleton in one pose, with the particles that its animations have set off. It knows nothing of the scene.</summary>
internal sealed class Figure
{
    private readonly Pose[] poses;
    private readonly Matrix3x2[] places;
    private readonly Vector4[] tints;
    private readonly Figure?[] riders;
    private readonly Dictionary<string, Picture?> pictures = [];
    private readonly Dictionary<int, Picture?> replacements = [];
    private readonly List<(Emission Source, ParticleCloud Cloud, Matrix3x2 Place)> effects = [];
    private bool isPlaced;
    private SkeletonData data;

    public Figure(SkeletonData data)
    {
        this.data = data;
        poses = new Pose[data.Bones.Count];
        places = new Matrix3x2[poses.Length];
        tints = new Vector4[poses.Length];
        riders = [.. data.Bones.Select(bone => bone.Rider == null ? null : new Figure(bone.Rider))];
        Skin = data.DefaultSkin == null ? null : data.FindSkin(data.DefaultSkin);
        data.PrefetchPictures();
        Rest();
    }

    public SkeletonData Data => data;

    public SlotLook[]? Skin { get; set; }

    /// <summary>Seconds of play, which the riders' looping animations follow.</summary>
    private float Age { get; set; }

    /// <summary>
    /// Becomes a figure of other data with as many bones and no riders, as a new one of it would stand: at rest, with no particles
    /// and nothing replaced. Gives false, and changes nothing, for data that differs so.
    /// </summary>
    public bool TryWear(SkeletonData other)
    {
        if (other.Bones.Count != poses.Length || Array.Exists(riders, static rider => rider != null) || HasRiders(other))
            return false;

        data = other;
        pictures.Clear();
        replacements.Clear();
        effects.Clear();
        Age = 0;
        Skin = other.DefaultSkin == null ? null : other.FindSkin(other.DefaultSkin);
        other.PrefetchPictures();
        Rest();
        return true;
    }

    private static bool HasRiders(SkeletonData data)
    {
        for (int index = 0; index < data.Bones.Count; index++)
        {
            if (data.Bones[index].Rider != null)
                return true;
        }

        return false;
    }

    public void Rest()
    {
        poses.AsSpan().Fill(Pose.Rest);
        isPlaced = false;
    }

    public void Add(Timeline animation, float time)
    {
        animation.AddTo(poses, time);
        isPlaced = false;
    }

    /// <summary>From the bone's space to the skeleton's.</summary>
    public Matrix3x2 PlaceOf(int bone)
    {
        Place();
        return places[bone];
    }

    /// <summary>The box around the pictures that show now, or null when none does.</summary>
    public Rect? Measure()
    {
        Place();
        Rect? whole = null;
        for (int index = 0; index < poses.Length; index++)
        {
            Bone bone = Data.Bones[index];
            Rect? own = PictureOf(index) is { } picture ? Rect.Around(bone.Offset, SizeOf(picture, bone)) : riders[index]?.Measure();
            if (tints[index].W > 0 && own?.Transformed(places[index]) is { } box)
                whole = whole is { } soFar ? Rect.Between(Vector2.Min(soFar.Min, box.Min), Vector2.Max(soFar.Max, box.Max)) : box;
        }

        return whole;
    }

    public void Replace(int slot, Picture? picture) => replacements[slot] = picture;

    public Picture? PictureOf(int slot)
    {
        string? sprite = poses[slot].Sprite ?? LookOf(slot).Sprite;
        if (sprite == Pose.NoSprite)
            return null;
        if (replacements.TryGetValue(slot, out Picture? picture) || sprite == null)
            return picture;

        return pictures.TryGetValue(sprite, out picture) ? picture : pictures[sprite] = Assets.Get<Picture>(sprite);
    }

    /// <summary>Sets off the animation's particles that are due after <paramref name="from"/> and by <paramref name="until"/>.</summary>
    public void Emit(Timeline animation, float from, float until)
    {
        foreach (Emission emission in animation.Emissions)
        {
            // An endless effect is due whenever it is missing, as it is after the figure was hidden.
            bool isDone = emission.Effect.Loops ? IsEmitting(emission) : emission.Time <= from;
            if (isDone || emission.Time > until)
                continue;

            var cloud = new ParticleCloud(emission.Effect) { Loops = emission.Effect.Loops };
            cloud.Start();
            effects.Add((emission, cloud, Matrix3x2.CreateScale(emission.Scale) * SteadyPlace));
        }
    }

    /// <summary>Ends the endless effects that an animation has set off.</summary>
    public void StopEmitting(Timeline animation)
    {
        foreach ((Emission source, ParticleCloud cloud, _) in effects)
            cloud.IsEmitting &= !cloud.Loops || !animation.Emissions.Contains(source);
    }

    public void ClearEffects() => effects.Clear();

    /// <summary>Moves on the particles and the riders.</summary>
    public void Step(float seconds)
    {
        Age += seconds;
        foreach ((Emission source, ParticleCloud cloud, Matrix3x2 place) in effects)
        {
            Matrix3x2.Invert(place, out Matrix3x2 toCloud);
            cloud.Origin = Vector2.Transform(PlaceOf(source.Target).Translation, toCloud);
            cloud.Step(seconds);
        }

        effects.RemoveAll(static effect => effect.Cloud is { IsEmitting: false, Count: 0 });
        for (int index = 0; index < riders.Length; index++)
        {
            if (riders[index] is not { } rider || Data.Bones[index].RiderAnimation is not { } animation)
                continue;

            rider.Rest();
            rider.Add(animation, animation.Duration > 0 ? Age % animation.Duration : 0);
            rider.Step(seconds);
        }
    }

    /// <summary>Draws the slots whose part passes <paramref name="drawsPart"/>, or all of them without it.</summary>
    public void Draw(DrawContext context, in Matrix3x2 place, Vector4 tint, Color fill, Predicate<int>? drawsPart = null)
    {
        Place();
        foreach (int index in Data.DrawOrder)
        {
            Bone bone = Data.Bones[index];
            if (tints[index].W <= 0 || drawsPart?.Invoke(bone.Part) == false)
                continue;

            Matrix3x2 bonePlace = places[index] * place;
            if (PictureOf(index) is { } picture)
            {
                var style = new PictureStyle((tint * tints[index] * LookOf(index).Tint).ToColor(), Fill: fill, Additive: bone.IsAdditive);
                context.SetLocalTransform(bonePlace);
                context.DrawSliced(picture, Rect.Around(bone.Offset, SizeOf(picture, bone)), style);
            }

            riders[index]?.Draw(context, bonePlace, tint * tints[index], fill);
        }

        foreach ((Emission source, ParticleCloud cloud, Matrix3x2 cloudPlace) in effects)
        {
            if (drawsPart?.Invoke(Data.Bones[source.Target].Part) != false)
                cloud.Draw(context, cloudPlace * place, tint);
        }
    }

    /// <summary>Particles take the skeleton's own scale, but do not squash or spin with the bone that they came from.</summary>
    private Matrix3x2 SteadyPlace => Matrix3x2.CreateScale(Data.Bones[0].Scale);

    private static Vector2 SizeOf(Picture picture, Bone bone)
    {
        if (bone.Size == Vector2.Zero)
            return picture.Size;

        return bone.Fits ? picture.Size * (bone.Size.X / MathF.Max(picture.Size.X, picture.Size.Y)) : bone.Size;
    }

    private bool IsEmitting(Emission emission)
    {
        foreach ((Emission source, ParticleCloud cloud, _) in effects)
        {
            if (source == emission && cloud.IsEmitting)
                return true;
        }

        return false;
    }

    private SlotLook LookOf(int slot) => Skin?[slot] ?? Data.Bones[slot].Look;

    private void Place()
    {
        if (isPlaced)
            return;

        isPlaced = true;
        for (int index = 0; index < poses.Length; index++)
        {
            Bone bone = Data.Bones[index];
            ref readonly Pose pose = ref poses[index];
            float radians = float.DegreesToRadians(bone.Turn + pose.Turn);
            Matrix3x2 place = Matrix3x2.CreateScale(bone.Scale * pose.Scale) * Matrix3x2.CreateRotation(radians);
            place.Translation = bone.Position + pose.Move;
            bool isShown = pose.Shown ?? (pose.IsAnimated || !bone.IsHidden);
            Vector4 tint = pose.Tint with { W = isShown ? pose.Tint.W * bone.Alpha : 0 };

            places[index] = bone.Parent == Bone.NoParent ? place : place * places[bone.Parent];
            tints[index] = bone.Parent == Bone.NoParent ? tint : tint * tints[bone.Parent];
        }
    }
}
