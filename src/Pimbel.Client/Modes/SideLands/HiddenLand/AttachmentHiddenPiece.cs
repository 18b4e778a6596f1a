/*
 * Shows one piece of a picture on a tile and plays its discovery once that tile is destroyed.
 * Initialize looks up the two sprites and the child objects that every other method uses, so it
 * has to run first. SetBlock then hangs the piece under its tile's object, and BlockDestroyed
 * lifts it off again and leaves the rest to the delayed ShowFound, which ends by destroying the
 * piece.
 */
namespace Pimbel;

/// <summary>A piece of a picture fixed to one tile, which is found when the tile goes.</summary>
public sealed class AttachmentHiddenPiece : Component, IBlockAttachment
{
    private const int OrderAboveTile = 10;
    private const float FindDelay = 0.4f;
    private const float FoundSeconds = 2;

    private Sprite _renderer = null!;
    private Sprite _renderer2 = null!;
    private SceneObject pieceObject = null!;
    private SceneObject spineObject = null!;
    private bool _initialized;

    public IBlock? parent { get; private set; }

    public bool IsInitialized => _initialized;

    public void Initialize(IBlock block, string sortingLayerName, int sortingOrder)
    {
        (_renderer, _renderer2) = (Get<Sprite>("c/piece"), Get<Sprite>("piece"));
        (pieceObject, spineObject) = (Get("c"), Get("spine"));
        // Both setters write to the sprites, so they can only follow the lookups above.
        SetSortingLayer(sortingLayerName);
        SetSortingOrder(sortingOrder);
        parent = block;
        if (MapData.instance.AlbaStageInfo is { } stage && HiddenLandState.Session.currentAlbaLand is { } land)
        {
            // Stage types A and B take pictures 01 and 02, and any other type takes 03.
            string sprite = AlbaLand.PieceSprite(land, stage.objectType switch
            {
                AlbaObjectType.A => "01",
                AlbaObjectType.B => "02",
                _ => "03",
            });
            (_renderer.SpriteName, _renderer2.SpriteName) = (sprite, sprite);
        }

        _renderer2.SetActive(false);
        SetActive(true);
        _initialized = true;
    }

    public void SetSortingLayer(string sortingLayerName) => (_renderer.SortingLayer, _renderer2.SortingLayer) = (sortingLayerName, sortingLayerName);

    public void SetSortingOrder(int sortingOrder) =>
        (_renderer.SortingOrder, _renderer2.SortingOrder) = (sortingOrder + OrderAboveTile, sortingOrder + OrderAboveTile);

    public void SetBlock(IBlock block)
    {
        // The parent is replaced even when the block has no scene object; the piece then stays
        // where it hangs.
        parent = block;
        if (block?.SceneObject is { } tile)
            Object.SetParent(tile);
        SetActive(true);
    }

    public void BlockDestroyed()
    {
        // Moves the piece from the tile to the tile's own parent, so that it no longer goes with
        // the tile, and keeps its place on screen.
        if (Object.Parent?.Parent is { } above)
            Object.SetParent(above, keepWorldPlace: true);
        CallLater(ShowFound, FindDelay);
    }

    private void ShowFound()
    {
        _renderer2.SetActive(false);
        _renderer.SortingLayer = "PopupTop";
        spineObject.SetActive(true);
        pieceObject.SetActive(true);
        SoundManager.instance.PlaySound("se_object_find");
        // Counted from here, so the piece is gone about 2.4 seconds after its tile.
        Object.Destroy(FoundSeconds);
    }
}
