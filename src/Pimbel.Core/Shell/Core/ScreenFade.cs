namespace Pimbel;

/// <summary>The black that covers everything between two scenes.</summary>
public sealed class ScreenFade : Overlay
{
    public float alpha;

    protected override void Draw(DrawContext context) =>
        context.FillRect(Rect.Between(Vector2.Zero, Screen.Size), Color.Black with { A = alpha });
}
