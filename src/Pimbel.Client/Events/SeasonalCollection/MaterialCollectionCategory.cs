namespace Pimbel;

/// <summary>The costumes. Each owns ten numbers of <see cref="MaterialCollectionType"/>, in this order.</summary>
public enum MaterialCollectionCategory
{
    Seasonal = 0,
    Christmas = 1,
    Valentine = 2,
    Newbie = 3,
}
