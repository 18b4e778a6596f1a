namespace Pimbel;

/// <summary>
/// The figures of a scrolling list of characters. The first figure of a character costs about a millisecond of a frame's update: half
/// of it reading its skeleton, a fifth expanding its template, the rest the copy. So its rows make their figures one a frame, keep
/// those that a row gives up for the next row of the same character, and in a frame in which no row makes one, the list reads ahead
/// one step of the nearest character it has not read yet (<see cref="ReadAhead"/>), which leaves the row that comes to it the copy.
/// </summary>
/// <param name="holder">Where a figure that a row gave up waits, hidden.</param>
public sealed class ListFigures(SceneObject holder)
{
    /// <summary>Rows that come into view together make their figures one a frame.</summary>
    private const int FiguresPerFrame = 1;

    /// <summary>The step of a character whose skeleton and template are read.</summary>
    private const int Read = int.MaxValue;

    private readonly Dictionary<string, Mopple> spares = [];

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
        if (!spares.Remove(id, out var figure) || figure == null)
            return null;

        figure.Object.SetParent(parent);
        figure.SetActive(true);
        return figure;
    }

    /// <summary>A spare figure of the character, or a new one under <paramref name="parent"/>.</summary>
    public Mopple? TakeOrMake(string id, SceneObject parent)
    {
        reading[id] = Read;
        return Take(id, parent) ?? Mopple.Create(id, parent);
    }

    /// <summary>Keeps a figure that a row gives up, hidden; one for each character, so that a second is destroyed.</summary>
    public void PutAway(Mopple figure)
    {
        if (figure == null)
            return;

        if (spares.TryGetValue(figure.code, out var kept) && kept != null && kept != figure)
        {
            figure.Object.Destroy();
            return;
        }

        figure.SetActive(false);
        figure.Object.SetParent(holder);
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
