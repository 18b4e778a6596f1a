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
        get => Driven.Find(renderer => renderer is SpriteRenderer)?.Alpha ?? 1;
        set
        {
            foreach (var renderer in Driven)
                renderer.Alpha = value;
        }
    }

    private List<Renderer> Driven => field ??= Object.FindAllInChildren<Renderer>()
        .FindAll(renderer => renderer is Skeleton || (renderer is SpriteRenderer && !renderer.Object.Name.StartsWith('.')));

    public static new TweenAlphaExtend Begin(SceneObject go, float duration, float alpha) => Begin<TweenAlphaExtend>(go, duration, alpha);
}
