/*
 * Plays the banner's entrance or exit by restarting one group of its tweens and switching off the
 * opposite group, so that the two do not run against each other.
 */
namespace Pimbel;

/// <summary>The banner over the gem tab while gems are sold two for one.</summary>
public sealed class OneStoreBonusProduct : Component
{
    private const int Entrance = 1;
    private const int Exit = 2;

    private List<Tween> tws = [];

    public void Show() => Play(Entrance, instead: Exit);

    public void Hide() => Play(Exit, instead: Entrance);

    protected override void OnCreated() => tws = [.. Object.FindAllInChildren<Tween>()];

    private void Play(int group, int instead)
    {
        // Tweens of any other group are left alone.
        foreach (var tween in tws)
        {
            if (tween.Group == group)
                tween.Restart();
            else if (tween.Group == instead)
                tween.Enabled = false;
        }
    }
}
