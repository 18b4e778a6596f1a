namespace Pimbel;

/// <summary>Fades the sprite renderers and skeletons at and below its object, sparing sprites whose name begins with a full stop.</summary>
public sealed class TweenAlphaExtend : AlphaTween
{
    [Transient]
    public override float Value
    {
        get => valueChildSpriteRenderes;
        set => valueChildSpriteRenderes = value;
    }

    [Transient]
    public float valueChildSpriteRenderes
    {
        get => mChildren.FirstOrDefault()?.Alpha ?? 1;
        set
        {
            foreach (var renderer in mChildren)
                renderer.Alpha = value;
            foreach (var spine in mSpines)
                spine.Alpha = value;
        }
    }

    private List<SpriteRenderer> mChildren =>
        field ??= Object.FindAllInChildren<SpriteRenderer>().FindAll(renderer => !renderer.Object.Name.StartsWith('.'));

    private List<Skeleton> mSpines => field ??= Object.FindAllInChildren<Skeleton>();

    public static new TweenAlphaExtend Begin(SceneObject go, float duration, float alpha) => Begin<TweenAlphaExtend>(go, duration, alpha);
}
