namespace Pimbel.Engine;

/// <summary>Shows and animates a <see cref="SkeletonData"/>. It is ready as soon as it has its data, even on an inactive object.</summary>
public partial class Skeleton : Renderer
{
    private readonly List<SkeletonPart> parts = [];
    private Predicate<int>? isOwnPart;
    private Figure? figure;

    public SkeletonData? Data
    {
        get;
        set
        {
            field = value;
            ClearTracks();

            // A figure on the same rig is dressed anew rather than built again, which a list that re-dresses its figures would pay for.
            if (value is null || figure?.TryWear(value) != true)
                figure = null;
            else
                figure.Skin = FindSkin();
        }
    }

    /// <summary>Null shows the data's default skin.</summary>
    public string? Skin
    {
        get;
        set
        {
            field = value;
            figure?.Skin = FindSkin();
        }
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Paints over the whole figure as strongly as <see cref="FillAmount"/> says; at 1 it is a silhouette.</summary>
    public Color FillColor { get; set; } = Color.Black;

    public float FillAmount { get; set; }

    /// <summary>In stored order.</summary>
    public IReadOnlyList<Timeline> Animations => Data?.Animations ?? [];

    private Figure? Figure
    {
        get
        {
            if (figure == null && Data != null)
                figure = new Figure(Data) { Skin = FindSkin() };

            return figure;
        }
    }

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    public bool HasAnimation(string name) => Data?.FindAnimation(name) != null;

    /// <summary>Whether there is a bone, and so a slot, of that name.</summary>
    public bool HasBone(string name) => Data?.FindBone(name) >= 0;

    /// <summary>Where the bone is now, in the object's own units.</summary>
    public Vector2 BonePosition(string name) => BoneIndex(name) is { } bone ? (Figure!.PlaceOf(bone) * Flip).Translation : Vector2.Zero;

    public Vector3 BoneWorldPosition(string name) => Object.ToWorld(BonePosition(name).WithZ());

    /// <summary>The box around the figure as it stands now, in the object's own units.</summary>
    public Rect MeasureBounds() => Figure?.Measure()?.Transformed(Flip) ?? default;

    /// <summary>What the slot shows now.</summary>
    public Picture? GetSlotPicture(string slot) => BoneIndex(slot) is { } bone ? Figure!.PictureOf(bone) : null;

    /// <summary>Shows this picture, or nothing, in place of the slot's own, through every animation and skin.</summary>
    public void SetSlotPicture(string slot, Picture? picture)
    {
        if (BoneIndex(slot) is { } bone)
            Figure!.Replace(bone, picture);
    }

    /// <summary>Puts every bone at rest. A track that is still set poses them again at its next step.</summary>
    public void SetToSetupPose() => figure?.Rest();

    internal void Claim(SkeletonPart part)
    {
        if (!parts.Contains(part))
            parts.Add(part);
    }

    // The alpha is left out for a part, which lies below this renderer and has it already.
    internal void DrawPart(DrawContext context, Predicate<int> drawsPart, Color partColor) =>
        DrawSlots(context, Color with { A = 1 } * partColor, drawsPart);

    protected internal override void Draw(DrawContext context) => DrawSlots(context, Color, isOwnPart ??= IsUnclaimed);

    protected internal override bool ReadiesUnseen => true;

    protected internal override bool Ready(DrawContext context, Readying how) => ReadyPicturesFor(context, Figure);

    private void DrawSlots(DrawContext context, Color tint, Predicate<int> drawsPart) =>
        Figure?.Draw(context, Flip, tint.ToVector(), FillColor with { A = Maths.Clamp01(FillAmount) }, drawsPart);

    private bool IsUnclaimed(int number)
    {
        foreach (SkeletonPart part in parts)
        {
            if (part != null && part.Part == number)
                return false;
        }

        return true;
    }

    private SlotLook[]? FindSkin()
    {
        if ((Skin ?? Data?.DefaultSkin) is not { } name)
            return null;

        SlotLook[]? looks = Data?.FindSkin(name);
        if (looks == null)
            ReportMissing("skin", name);

        return looks;
    }

    private int? BoneIndex(string name)
    {
        if (Data?.FindBone(name) is >= 0 and var index)
            return index;

        ReportMissing("bone", name);
        return null;
    }

    private void ReportMissing(string kind, string name)
    {
        if (!IsDestroyed)
            Faults.Report($"The skeleton \"{Data?.Name}\" on {Object.Path} has no {kind} \"{name}\".");
    }
}
