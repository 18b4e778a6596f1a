namespace Pimbel.Engine;

/// <summary>
/// Copies of one thing that are done, kept hidden to be shown again: copying a template in play costs a frame a tenth of a millisecond
/// or more, and a few kilobytes. A copy that a pile made goes back to it by <see cref="SceneObject.PutAway"/>; one that was destroyed
/// meanwhile, with what it was on, is passed over.
/// </summary>
/// <param name="make">A new copy, or null when there is nothing to copy. Whatever the pile makes is its own.</param>
public sealed class Pile(Func<SceneObject?> make)
{
    private readonly List<SceneObject> spares = [];

    /// <summary>A copy of <paramref name="template"/> under what <paramref name="parent"/> gives when it is needed.</summary>
    public Pile(Template template, Func<SceneObject?> parent)
        : this(() => template.Instantiate(parent()))
    {
    }

    /// <summary>The copies in the pile, the destroyed ones included.</summary>
    public int Count => spares.Count;

    /// <summary>A hidden copy from the pile, or a new one as it was made. The caller shows it, and sets going what must play again.</summary>
    public SceneObject? Take()
    {
        while (spares is [.., var spare])
        {
            spares.RemoveAt(spares.Count - 1);
            if (spare == null)
                continue;

            spare.IsSpare = false;
            return spare;
        }

        return Make();
    }

    /// <summary>
    /// Makes copies, hidden, until the pile holds <paramref name="count"/>: done while a scene loads, so that play finds them.
    /// </summary>
    public void Fill(int count)
    {
        spares.RemoveAll(static spare => spare == null);
        while (spares.Count < count && Make() is { } copy)
            Put(copy);
    }

    /// <summary>Hides <paramref name="copy"/> and keeps it. One that is in the pile already stays there once.</summary>
    public void Put(SceneObject copy)
    {
        if (copy == null || copy.IsSpare)
            return;

        copy.SetActive(false);
        copy.IsSpare = true;
        spares.Add(copy);
    }

    private SceneObject? Make()
    {
        var copy = make();
        copy?.Pile = this;
        return copy;
    }
}
