/*
 * Acts out the steps of a sketch on its board. Perform turns a verb and its words into a routine,
 * and InTurn chains simple routines into compound ones: a match taps both ends of a path, draws
 * the line and clears the two tiles. The steps share two stores: pieces holds the tile on each
 * cell, and marks holds selections, ripples and strokes until DropMarks destroys them. A tap
 * leaves its mark standing for a later step to drop.
 */
using System.Globalization;

namespace Pimbel.Tutorial;

// What a sketch can act out.
public sealed partial class BoardSketch
{
    private const float ReachSeconds = 0.4f;
    private const float TapSeconds = 0.12f;
    private const float TappingScale = 0.8f;
    private const float StrokeSeconds = 0.16f;
    private const float LookSeconds = 0.45f;
    private const float RefusalSeconds = 1.2f;
    private const float PopSeconds = 0.25f;
    private const float GlideSeconds = 0.5f;
    private const float LineWidth = 11;
    private const float SwipeSeconds = 0.3f;

    /// <summary>How far from a cell's middle a swipe begins and ends, in cells.</summary>
    private const float SwipeReach = 0.8f;

    /// <summary>
    /// Words name cells, except that set and show take cell=name, move takes from-to and wait takes
    /// seconds. The verbs that use Single throw unless given exactly one word. This is no iterator
    /// itself, so an unknown verb throws at the call and not when the routine runs.
    /// </summary>
    private IEnumerator Perform(string verb, string[] words) => verb switch
    {
        "tap" => Tap(CellOf(words.Single()), selects: true),
        "poke" => Tap(CellOf(words.Single()), selects: false),
        "swipe" => Swipe(CellOf(words.Single())),
        "match" => InTurn(TapEnds(words), Clear(words)),
        "join" => InTurn(TapEnds(words), Link(words)),
        "fail" => InTurn(TapEnds(words), Refuse(words)),
        "clear" => Clear(words),
        "link" => Link(words),
        "refuse" => Refuse(words),
        "set" => Set(words.Select(word => Split(word, '=')).Select(change => (CellOf(change[0]), change[1]))),
        "show" => Show(words.Select(word => Split(word, '='))),
        "move" => Move([.. words.Select(word => Split(word, '-')).Select(move => (CellOf(move[0]), CellOf(move[1])))]),
        "wait" => Pause(float.Parse(words.Single(), CultureInfo.InvariantCulture)),
        _ => throw new FormatException($"A sketch cannot \"{verb}\"."),
    };

    /// <summary>
    /// Both routines exist before this one runs, but an iterator's body waits to be stepped, so the
    /// second starts acting only when the first has ended.
    /// </summary>
    private static IEnumerator InTurn(IEnumerator first, IEnumerator second)
    {
        yield return first;
        yield return second;
    }

    private static IEnumerator Pause(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    private IEnumerator TapEnds(string[] path) => InTurn(Tap(CellOf(path[0]), selects: true), Tap(CellOf(path[^1]), selects: true));

    private IEnumerator Tap(Vector2 cell, bool selects)
    {
        // A hidden hand is placed half a cell off in both directions, so that it has some way to
        // glide. A visible one sets out from where it stands.
        if (!hand.ActiveSelf)
            hand.LocalXY = PlaceOf(cell + Vector2.One / 2);
        hand.SetActive(true);
        PositionTween.Begin(hand, ReachSeconds, PlaceOf(cell).WithZ()).Ease = Ease.InOut;
        yield return Wait.Seconds(ReachSeconds);

        ScaleTween.Begin(hand, TapSeconds, Vector3.One * TappingScale);
        yield return Wait.Seconds(TapSeconds);

        ScaleTween.Begin(hand, TapSeconds, Vector3.One);
        // The mark appears as the hand lifts. A whole tap takes 0.4 + 0.12 + 0.12 = 0.64 seconds.
        marks.Add(Create(selects ? "selection" : "ripple", cell));
        yield return Wait.Seconds(TapSeconds);
    }

    /// <summary>The hand strokes across a cell from its lower left to its upper right, and leaves a slash on it.</summary>
    private IEnumerator Swipe(Vector2 cell)
    {
        var reach = Pitch * SwipeReach;
        var start = PlaceOf(cell) - reach;
        // Adding this to the start cancels the sideways reach and doubles the downward one, so a
        // hidden hand appears straight below the cell's middle.
        if (!hand.ActiveSelf)
            hand.LocalXY = start + new Vector2(reach.X, -reach.Y);
        hand.SetActive(true);
        PositionTween.Begin(hand, ReachSeconds, start.WithZ()).Ease = Ease.InOut;
        yield return Wait.Seconds(ReachSeconds);

        ScaleTween.Begin(hand, TapSeconds, Vector3.One * TappingScale);
        yield return Wait.Seconds(TapSeconds);

        marks.Add(PopIn("slash", cell));
        PositionTween.Begin(hand, SwipeSeconds, (PlaceOf(cell) + reach).WithZ()).Ease = Ease.Out;
        yield return Wait.Seconds(SwipeSeconds);

        ScaleTween.Begin(hand, TapSeconds, Vector3.One);
        yield return Wait.Seconds(LookSeconds);
        DropMarks();
    }

    /// <summary>
    /// Only the two ends lose their tiles; the cells between them just guide the line.
    /// </summary>
    private IEnumerator Clear(string[] path) => InTurn(Link(path), Set([(CellOf(path[0]), Empty), (CellOf(path[^1]), Empty)]));

    private IEnumerator Link(string[] path)
    {
        yield return Draw(path, "line");
        yield return Wait.Seconds(LookSeconds);
        DropMarks();
    }

    private IEnumerator Refuse(string[] path)
    {
        yield return Draw(path, "bad-line");
        // The cross sits midway between the last two cells: for (2,1) and (4,1) that is (3,1). A
        // path therefore needs at least two cells.
        marks.Add(Create("cross", (CellOf(path[^2]) + CellOf(path[^1])) / 2));
        yield return Wait.Seconds(RefusalSeconds);
        DropMarks();
    }

    private IEnumerator Draw(string[] path, string look)
    {
        // Pairs each cell with the next, so three cells give two strokes and a single cell gives
        // none.
        foreach (var (from, to) in path.Select(CellOf).Zip(path.Skip(1).Select(CellOf)))
        {
            var stroke = Create(look, (from + to) / 2);
            // Abs keeps the size positive for strokes that run left or down. The 11 is added both
            // ways, so a distance of 100 gives 111 by 11, and strokes that meet at a corner
            // overlap there.
            stroke.GetComponent<Widget>().Size = Vector2.Abs(PlaceOf(to) - PlaceOf(from)) + new Vector2(LineWidth);
            marks.Add(stroke);
            yield return Wait.Seconds(StrokeSeconds);
        }
    }

    private void DropMarks()
    {
        marks.ForEach(mark => mark.Destroy());
        // The list must be emptied too, since PopIn places new pieces by the first mark in it.
        marks.Clear();
    }

    private IEnumerator Set(IEnumerable<(Vector2 Cell, string Name)> changes)
    {
        foreach (var (cell, name) in changes)
        {
            // The old tile goes first, so that a cell holds one at most. An Empty cell gets a
            // burst and no entry in pieces.
            if (pieces.Remove(cell, out var old))
                old.Destroy();
            if (name == Empty)
                Create("burst", cell);
            else
                pieces[cell] = PopIn(name, cell);
        }

        yield return Wait.Seconds(LookSeconds);
    }

    /// <summary>Lays things over the board until its next lap.</summary>
    private IEnumerator Show(IEnumerable<string[]> ornaments)
    {
        // These are kept in neither pieces nor marks, so Set and DropMarks leave them alone.
        foreach (var ornament in ornaments)
            PopIn(ornament[1], CellOf(ornament[0]));
        yield return Wait.Seconds(LookSeconds);
    }

    private SceneObject PopIn(string name, Vector2 cell)
    {
        var piece = Create(name, cell);
        piece.LocalScale = Vector3.One * TappingScale;
        ScaleTween.Begin(piece, PopSeconds, Vector3.One).Ease = Ease.Back;

        // Under the frames, since a selected tile may change its look.
        if (marks.Count > 0)
            piece.SiblingIndex = marks[0].SiblingIndex;
        return piece;
    }

    private IEnumerator Move((Vector2 From, Vector2 To)[] moves)
    {
        // Every mover is looked up and taken out before any is set down, so two tiles can swap
        // places. ToList forces the lookups now; a lazy query would run after the removals and
        // find nothing. A move from a cell without a piece throws here.
        var moving = moves.Select(move => (Piece: pieces[move.From], move.To)).ToList();
        Array.ForEach(moves, move => pieces.Remove(move.From));
        foreach (var (piece, to) in moving)
        {
            pieces[to] = piece;
            PositionTween.Begin(piece, GlideSeconds, PlaceOf(to).WithZ()).Ease = Ease.InOut;
        }

        yield return Wait.Seconds(GlideSeconds);
    }
}
