namespace Pimbel;

/// <summary>
/// A piece of a picture on the board's floor, under a rectangle of tiles. It shows in part once some of its tiles are gone,
/// and is found when none is left on it.
/// </summary>
public partial class AlbaLandHiddenPiece : Component
{
    private const float RevealDelay = 0.4f;
    private const float FoundSeconds = 2;
    private const float AlertSeconds = 2.5f;
    private const float SmallScale = 0.5f;

    // The centre of the covered cells lies this far to the left of the cells' own centre.
    private static readonly Vector2 FloorNudge = new(-5, 0);

    private Sprite _renderer = null!;
    private Sprite _renderer2 = null!;
    private Sprite _alert = null!;

    public BlockPosition position { get; private set; } = new(0, 0);

    public BlockPosition[] coveredPositions { get; private set; } = [];

    public int sizeX { get; private set; }

    public int sizeY { get; private set; }

    private bool revealed;
    private bool allCovered = true;

    public void Initialize(BlockPosition pos, int x, int y)
    {
        (position, sizeX, sizeY) = (pos, x, y);
        if (x * y < 1)
            return;

        coveredPositions = [.. Enumerable.Range(0, x).SelectMany(column => Enumerable.Range(0, y).Select(row => new BlockPosition(pos.x + column, pos.y + row)))];
        Object.Name = string.Format("{0} ({1}x{2})", pos, x, y);
        var middle = new Vector2(pos.x + ((x - 1) / 2f), pos.y + ((y - 1) / 2f));
        Object.LocalPosition = new Vector3(BlockManager.blockPositionOffset + FloorNudge + (BlockManager.blockSize * middle), 0);

        (_renderer, _renderer2, _alert) = (Get<Sprite>("c/piece"), Get<Sprite>("piece"), Get<Sprite>("alert"));
        Sprite[] pictures = [_renderer, _renderer2, _alert];
        foreach (var picture in pictures)
        {
            if (x == 1 && y == 1)
                picture.Object.SetScale(SmallScale);
            if (x > y)
                picture.Object.LocalRotation = 90;
        }

        Get("alert/bg").LocalScale = new Vector3(x < y ? 1 : 2, y < x ? 1 : 2, 1);
        if (HiddenLandState.Session.currentAlbaLand is { } land)
        {
            string sprite = AlbaLand.PieceSprite(land, x == y ? "01" : "02");
            foreach (var picture in pictures)
                picture.SpriteName = sprite;
        }

        _renderer2.SetActive(false);
        SetActive(true);
    }

    public bool IsCover(BlockPosition p) =>
        position.x <= p.x && p.x < position.x + sizeX && position.y <= p.y && p.y < position.y + sizeY;

    /// <summary>Whether the piece is found. Asking looks at its tiles again, and shows or hides the part that they uncover.</summary>
    public bool Revealed
    {
        get
        {
            if (revealed)
                return true;

            int covered = BlockManager.instance.GetBlocksByPosition(coveredPositions, block => !block.IsDead)?.Count(block => block != null) ?? 0;
            bool wasAllCovered = allCovered;
            allCovered = covered == coveredPositions.Length;
            revealed = covered == 0;
            if (wasAllCovered != allCovered)
                _renderer2.SetActive(!allCovered);

            return revealed;
        }
    }

    public void Reveal()
    {
        revealed = true;
        CallLater(cReveal, RevealDelay);
    }

    private void cReveal()
    {
        _renderer2.SetActive(false);
        Get("c").SetActive(true);
        Get("spine").SetActive(true);
        SoundManager.instance.PlaySound("se_object_find");
        Object.Destroy(FoundSeconds);
    }

    public void Alert()
    {
        var copy = _alert.Object.Clone(Object);
        (copy.LocalScale, copy.LocalRotation) = (_alert.Object.LocalScale, _alert.Object.LocalRotation);
        copy.SetActive(true);
        copy.Destroy(AlertSeconds);
    }
}
