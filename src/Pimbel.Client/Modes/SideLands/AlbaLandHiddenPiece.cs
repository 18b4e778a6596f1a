namespace Pimbel;

/// <summary>A piece of a picture, hidden under a rectangle of blocks.</summary>
// TODO(modes): the piece
public partial class AlbaLandHiddenPiece : Component
{
    public bool Revealed => false;

    public void Initialize(BlockPosition position, int width, int height) { }

    public bool IsCover(BlockPosition cell) => false;

    public void Reveal() { }

    public void Alert() { }
}
