namespace Pimbel.Engine;

/// <summary>
/// Draws the bones of one part of the skeleton above it, at a place of its own in the draw order,
/// so that other things can stand between a figure's back and front.
/// </summary>
public sealed class SkeletonPart : Renderer
{
    private Skeleton? skeleton;
    private Predicate<int>? isThisPart;

    /// <summary>The <c>part</c> of the bones that it draws.</summary>
    public int Part { get; set; }

    protected internal override void Draw(DrawContext context) => skeleton?.DrawPart(context, isThisPart ??= part => part == Part, Color);

    protected override void OnEnabled()
    {
        skeleton = Object.FindInParents<Skeleton>();
        skeleton?.Claim(this);
    }
}
