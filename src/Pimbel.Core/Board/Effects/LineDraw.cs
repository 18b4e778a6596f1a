namespace Pimbel;

/// <summary>
/// Flashes the path of each match, and then hands the pair back to be removed. The board has one; its paths are kept on a pile,
/// since a quick player makes two a second.
/// </summary>
public sealed class LineDraw : Component
{
    /// <summary>The line's width as a share of the layout's.</summary>
    public const float WidthShare = 0.017f;

    private const float Width = WidthShare * Constant.SCREEN_WIDTH;
    private const float EdgeWidth = Width + 7;
    private const float Seconds = 0.1f;

    /// <summary>The path of a match, that of the one before it, still in the air, and a skill's or a hint's pair between them.</summary>
    private const int PathsAhead = 3;

    // How long one repeat of each texture is, in line widths.
    private const float ColorRepeat = 40;
    private const float DotRepeat = 2;

    // Over the blocks, under the interface.
    private const string Layer = SortingLayers.Interface;
    private const int Order = -1;

    // The edge under the colours, and the beads over them.
    private const int Edge = 0;
    private const int Colours = 1;
    private const int Beads = 2;

    private Pile Paths => field ??= new Pile(BuildPath);

    /// <summary>Builds, while the stage loads, the paths that the first matches will draw.</summary>
    public void MakePathsAhead() => Paths.Fill(PathsAhead);

    public void Draw(
        IBlock b1, IBlock b2, Picture? colors, Picture? dots, IReadOnlyList<Vector2>? foldingPoints, Action<IBlock, IBlock> onCompleteDrawLine) =>
        StartRoutine(Flash(b1, b2, colors, dots, foldingPoints, onCompleteDrawLine));

    // Its first step runs at once, while the board's folding points are still those of this pair.
    private IEnumerator Flash(
        IBlock b1, IBlock b2, Picture? colors, Picture? dots, IReadOnlyList<Vector2>? foldingPoints, Action<IBlock, IBlock> drawn)
    {
        if (foldingPoints is { Count: >= 2 } && Paths.Take() is { } path)
        {
            Show(path, foldingPoints, colors, dots);

            // Real time, or the boss's slow motion would hold the match up.
            yield return Wait.RealSeconds(Seconds);
            path.PutAway();
        }
        else
        {
            // Tiles that touch have no path to flash. They leave in the next frame, so that the match's frame, with its combo, its
            // recount and the boss's blow, does not pay for their bursts too.
            yield return null;
        }

        drawn(b1, b2);
    }

    private static void Show(SceneObject path, IReadOnlyList<Vector2> foldingPoints, Picture? colors, Picture? dots)
    {
        var lines = path.Children;
        var points = lines[Edge].GetComponent<LineRenderer>().Points;

        // Point by point: copying the list whole is compiled only when the first line is drawn.
        points.Clear();
        for (int i = 0; i < foldingPoints.Count; i++)
            points.Add(foldingPoints[i]);

        lines[Colours].GetComponent<LineRenderer>().Picture = colors;
        lines[Beads].GetComponent<LineRenderer>().Picture = dots;
        path.SetActive(true);
    }

    /// <summary>
    /// Three lines over one list of points. They are made in sight, with nothing to draw, so that their lines are set up now and not at the
    /// path's first showing; the pile hides them.
    /// </summary>
    private static SceneObject BuildPath()
    {
        var path = new SceneObject("Path", BlockManager.instance.Floor);
        List<Vector2> points = [];
        var edge = AddLine(path, "BlockLineEdge", points, depth: 0);
        (edge.Width, edge.Color) = (EdgeWidth, Values.ParseColor("cocoa"));
        var body = AddLine(path, "BlockLine", points, depth: 10);
        (body.TextureScale, body.RoundEnds) = (ColorRepeat, true);
        var beads = AddLine(path, "BlockLineWhiteDot", points, depth: 20);
        (beads.TextureScale, beads.FillJoins) = (DotRepeat, false);
        return path;
    }

    private static LineRenderer AddLine(SceneObject path, string name, List<Vector2> points, int depth) =>
        new SceneObject(name, path).AddComponent<LineRenderer>(line =>
        {
            (line.Points, line.Space, line.Width) = (points, LineSpace.Screen, Width);
            (line.SortingLayer, line.SortingOrder, line.Depth) = (Layer, Order, depth);
        });
}
