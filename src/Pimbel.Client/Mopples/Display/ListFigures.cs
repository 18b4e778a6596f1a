namespace Pimbel;

/// <summary>
/// The figures of a scrolling list of characters. The first figure of a character costs about a millisecond of a frame's update: half
/// of it reading its skeleton, a fifth expanding its template, the rest the copy. So its rows make their figures one a frame, keep
/// those that a row gives up for the next row of the same character, and in a frame in which no row makes one, the list reads ahead
/// one step of the nearest character it has not read yet (<see cref="ReadAhead"/>), which leaves the row that comes to it the copy.
/// A list that <paramref name="redresses"/> makes no copy where it keeps a figure of another character dressed alike: it re-dresses
/// that one (<see cref="Mopple.Redress"/>), so that it copies only as many figures as it shows at once.
/// </summary>
/// <param name="holder">Where a figure that a row gave up waits, hidden.</param>
/// <param name="redresses">Whether a row may take a spare figure of another character.</param>
public sealed class ListFigures(SceneObject holder, bool redresses = false)
{
    /// <summary>Rows that come into view together make their figures one a frame.</summary>
    private const int FiguresPerFrame = 1;

    /// <summary>The step of a character whose skeleton and template are read.</summary>
    private const int Read = int.MaxValue;

    private readonly Dictionary<string, Mopple> spares = [];

    /// <summary>Spare figures of characters that have one in <see cref="spares"/> already, kept by a list that re-dresses them.</summary>
    private readonly List<Mopple> others = [];

    /// <summary>The characters read ahead, with the step each is at; <see cref="Read"/> once done.</summary>
    private readonly Dictionary<string, int> reading = [];

    private long turnFrame = -1;
    private int turnsTaken;

    /// <summary>No reading ahead before this frame, so that a list's own first frame, which builds its rows, costs no more.</summary>
    private long readFrom = GameTime.Frame + 1;

    /// <summary>Whether a row may make or take its figure in this frame.</summary>
    public bool TakeTurn()
    {
        if (turnFrame != GameTime.Frame)
            (turnFrame, turnsTaken) = (GameTime.Frame, 0);
        return turnsTaken++ < FiguresPerFrame;
    }

    /// <summary>The figure that a row gave up for this character, moved under <paramref name="parent"/> and shown; else null.</summary>
    public Mopple? Take(string id, SceneObject parent)
    {
        if (spares.Remove(id, out var figure) && figure != null)
            return Show(figure, parent);

        for (var index = 0; index < others.Count; index++)
        {
            if (others[index] is { } other && other.code == id)
            {
                others.RemoveAt(index);
                return Show(other, parent);
            }
        }

        return null;
    }

    /// <summary>A spare figure of the character, or a new one under <paramref name="parent"/>.</summary>
    public Mopple? TakeOrMake(string id, SceneObject parent)
    {
        reading[id] = Read;
        return Take(id, parent) ?? (redresses ? TakeRedressed(id, parent) : null) ?? Mopple.Create(id, parent);
    }

    /// <summary>A spare figure of another character dressed alike, re-dressed as this one, moved under <paramref name="parent"/> and shown.</summary>
    private Mopple? TakeRedressed(string id, SceneObject parent)
    {
        if (Mopple.TemplateOf(id) is not { } template)
            return null;

        for (var index = 0; index < others.Count; index++)
        {
            if (others[index] is { } figure && figure.IsDressedLike(template) && figure.Redress(id, template))
            {
                others.RemoveAt(index);
                return Show(figure, parent);
            }
        }

        foreach (var (kept, figure) in spares)
        {
            if (figure != null && figure.IsDressedLike(template) && figure.Redress(id, template))
            {
                spares.Remove(kept);
                return Show(figure, parent);
            }
        }

        return null;
    }

    private static Mopple Show(Mopple figure, SceneObject parent)
    {
        figure.Object.SetParent(parent);
        figure.SetActive(true);
        return figure;
    }

    /// <summary>
    /// Keeps a figure that a row gives up, hidden: one for each character, so that a second is destroyed, unless the list re-dresses
    /// its figures.
    /// </summary>
    public void PutAway(Mopple figure)
    {
        if (figure == null)
            return;

        var second = spares.TryGetValue(figure.code, out var kept) && kept != null && kept != figure;
        if (second && !redresses)
        {
            figure.Object.Destroy();
            return;
        }

        figure.SetActive(false);
        figure.Object.SetParent(holder);
        if (second)
            others.Add(figure);
        else
            spares[figure.code] = figure;
    }

    /// <summary>
    /// Takes this frame's turn, if no row has, for one step of reading ahead: for the first character, nearest
    /// <paramref name="near"/> and ahead before behind, that is not read yet. Called late in the frame, once the rows have had theirs.
    /// </summary>
    /// <param name="count">The entries of the list.</param>
    /// <param name="idAt">The character of an entry, or null for one that shows none.</param>
    public void ReadAhead(int count, int near, Func<int, string?> idAt)
    {
        if (GameTime.Frame < readFrom || (turnFrame == GameTime.Frame && turnsTaken >= FiguresPerFrame))
            return;

        for (var distance = 0; distance < count; distance++)
        {
            if (ReadStep(near + distance, count, idAt) || (distance > 0 && ReadStep(near - distance, count, idAt)))
            {
                (turnFrame, turnsTaken) = (GameTime.Frame, FiguresPerFrame);
                return;
            }
        }

        // All read: nothing is looked at again until the list changes.
        readFrom = long.MaxValue;
    }

    /// <summary>The list's entries changed: what they show is read ahead again from the next frame, where it is not read already.</summary>
    public void Changed() => readFrom = Math.Min(readFrom, GameTime.Frame + 1);

    private bool ReadStep(int index, int count, Func<int, string?> idAt)
    {
        if (index < 0 || index >= count || idAt(index) is not { Length: > 0 } id)
            return false;

        var step = reading.GetValueOrDefault(id);
        if (step == Read)
            return false;

        reading[id] = Mopple.ReadAhead(id, step) ? step + 1 : Read;
        return true;
    }
}
