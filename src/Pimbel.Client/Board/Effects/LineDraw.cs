namespace Pimbel;

/// <summary>Flashes the path of one match, and then hands the pair back to be removed.</summary>
public sealed class LineDraw : Component
{
    /// <summary>The line's width as a share of the layout's.</summary>
    public const float WidthShare = 0.017f;

    private const float Width = WidthShare * Constant.SCREEN_WIDTH;
    private const float EdgeWidth = Width + 7;
    private const float Seconds = 0.1f;

    // How long one repeat of each texture is, in line widths.
    private const float ColorRepeat = 40;
    private const float DotRepeat = 2;

    // Over the blocks, under the interface.
    private const string Layer = SortingLayers.Interface;
    private const int Order = -1;

    public void Initialize(
        IBlock b1, IBlock b2, Picture? texture1, Picture? texture2, IReadOnlyList<Vector2>? foldingPoints,
        Action<IBlock, IBlock> onCompleteDrawLine) =>
        StartRoutine(Draw(CopyOf(foldingPoints), texture1, texture2, () => onCompleteDrawLine(b1, b2)));

    // Point by point: copying the list whole is compiled only when the first line is drawn.
    private static List<Vector2> CopyOf(IReadOnlyList<Vector2>? points)
    {
        var copy = new List<Vector2>(points?.Count ?? 0);
        for (int i = 0; i < copy.Capacity; i++)
            copy.Add(points![i]);
        return copy;
    }

    private IEnumerator Draw(List<Vector2> points, Picture? colors, Picture? dots, Action drawn)
    {
        if (points.Count >= 2)
        {
            var path = new SceneObject("Path", BlockManager.instance.Floor);
            var edge = AddLine(path, "BlockLineEdge", points, depth: 0);
            (edge.Width, edge.Color) = (EdgeWidth, Values.ParseColor("cocoa"));
            var body = AddLine(path, "BlockLine", points, depth: 10);
            (body.Picture, body.TextureScale, body.RoundEnds) = (colors, ColorRepeat, true);
            var beads = AddLine(path, "BlockLineWhiteDot", points, depth: 20);
            (beads.Picture, beads.TextureScale, beads.FillJoins) = (dots, DotRepeat, false);

            // Real time, or the boss's slow motion would hold the match up.
            yield return Wait.RealSeconds(Seconds);
            path.Destroy();
        }

        Destroy();
        drawn();
    }

    private static LineRenderer AddLine(SceneObject path, string name, List<Vector2> points, int depth) =>
        new SceneObject(name, path).AddComponent<LineRenderer>(line =>
        {
            (line.Points, line.Space, line.Width) = (points, LineSpace.Screen, Width);
            (line.SortingLayer, line.SortingOrder, line.Depth) = (Layer, Order, depth);
        });
}
