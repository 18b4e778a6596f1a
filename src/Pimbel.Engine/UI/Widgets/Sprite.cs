namespace Pimbel.Engine;

/// <summary>A picture chosen by name.</summary>
public class Sprite : PictureWidget
{
    private const int NotLookedUp = -1;

    private Picture? picture;
    private int bundlesAtLookUp = NotLookedUp;

    /// <summary>Null or empty shows nothing. A name that no bundle holds is a fault, if it is still set when the frame ends.</summary>
    public string? SpriteName
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The sheet to look in first: "Items" finds "Items/coin" before "coin".</summary>
    public string? Atlas
    {
        get;
        set => Change(ref field, value);
    }

    public bool HasSprite => ShownPicture != null;

    private protected override Picture? ShownPicture
    {
        get
        {
            // A miss is tried again only after a bundle has arrived.
            if (picture == null && bundlesAtLookUp != Assets.OpenBundles.Count)
            {
                picture = LookUp(SpriteName);
                bundlesAtLookUp = Assets.OpenBundles.Count;
            }

            return picture;
        }
    }

    /// <summary>Whether this sprite could show that name.</summary>
    public bool CanShow(string? spriteName) => LookUp(spriteName) != null;

    public override void Inspect()
    {
        if (!string.IsNullOrEmpty(SpriteName) && !HasSprite)
            Faults.Report($"There is no sprite \"{SpriteName}\" for {Object.Path}.");
    }

    private Picture? LookUp(string? name) =>
        string.IsNullOrEmpty(name) ? null : (Atlas == null ? null : Assets.Find<Picture>($"{Atlas}/{name}")) ?? Assets.Find<Picture>(name);

    private void Change(ref string? name, string? value)
    {
        if (name == value)
            return;
        name = value;
        picture = null;
        bundlesAtLookUp = NotLookedUp;
        WidgetInspection.Request(this);
    }
}
