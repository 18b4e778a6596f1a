using static Pimbel.AssetBundleManager;

namespace Pimbel.Tutorial;

/// <summary>
/// A little board that acts a rule out, over and over. It is only a picture: its pieces are the templates "Sketch_NAME", and it does
/// what its steps say. docs/tutorials.md has the notation.
/// </summary>
public sealed partial class BoardSketch : Component
{
    private const string Empty = ".";
    private const float OpeningSeconds = 0.6f;
    private const float ClosingSeconds = 1.3f;

    private static readonly Vector2 Pitch = new(66, 77);

    private readonly Dictionary<Vector2, SceneObject> pieces = [];

    /// <summary>Frames and lines, which go with the step that ends a move.</summary>
    private readonly List<SceneObject> marks = [];

    // Bound by the template.
    private string rows = "";
    private string steps = "";
    private SceneObject board = null!;
    private SceneObject hand = null!;

    private Vector2 middle;

    /// <summary>How often it has played to its end.</summary>
    public int Laps { get; private set; }

    protected override void OnEnabled() => StartRoutine(Play());

    private static string[] Split(string text, char separator = ' ') =>
        text.Split(separator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>"c2" is the third column of the second row.</summary>
    private static Vector2 CellOf(string name) => name is [>= 'a' and <= 'z' and var column, >= '0' and <= '9' and var row]
        ? new Vector2(column - 'a', row - '1')
        : throw new FormatException($"\"{name}\" is no cell of a sketch.");

    private IEnumerator Play()
    {
        do
        {
            SetUp();
            yield return Wait.Seconds(OpeningSeconds);
            foreach (var step in Split(steps, ';').Select(step => Split(step)))
                yield return Perform(step[0], step[1..]);

            hand.SetActive(false);
            yield return Wait.Seconds(ClosingSeconds);
            Laps++;
        }
        while (steps != "");
    }

    private void SetUp()
    {
        foreach (var leftOver in board.Children.ToList())
            leftOver.DestroyNow();
        pieces.Clear();
        marks.Clear();
        hand.SetActive(false);

        var drawing = Split(rows, '/').Select(row => Split(row)).ToList();
        middle = new Vector2(drawing[0].Length - 1, drawing.Count - 1) / 2;
        foreach (var (y, row) in drawing.Index())
        {
            foreach (var (x, name) in row.Index().Where(cell => cell.Item != Empty))
                pieces[new Vector2(x, y)] = Create(name, new Vector2(x, y));
        }
    }

    private Vector2 PlaceOf(Vector2 cell) => (cell - middle) * Pitch * new Vector2(1, -1);

    private SceneObject Create(string name, Vector2 cell)
    {
        var piece = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.TUTORIAL, $"Sketch_{name}", board) ?? new(name, board);
        piece.LocalXY = PlaceOf(cell);
        return piece;
    }
}
