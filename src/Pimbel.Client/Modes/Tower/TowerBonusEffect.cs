namespace Pimbel;

/// <summary>The points of a scoring event, rising from where it happened.</summary>
public sealed class TowerBonusEffect : Component
{
    // Pictures 1 and 2 are for matches, 3 the hammer, 4 a monster and 6 a bomb.
    private static readonly int[] Pictures = [1, 2, 3, 4, 6];

    public void Show(Vector3 position, int picture, int score)
    {
        foreach (var each in Pictures)
        {
            Find($"frame/p{each}")?.SetActive(each == picture);
            Find($"frame/b{each}")?.SetActive(each == picture);
        }

        Find<Label>($"frame/p{picture}")?.Text = score > 0 ? $"+{score:N0}" : $"{score:N0}";
        Object.Position = position;
        SetActive(true);
        if (FindComponent<AlphaTween>() is { } fade)
        {
            fade.Finished = OnCompleteAlphaAnimation;
            fade.ResetToBeginning();
            fade.PlayForward();
        }
        else
        {
            CallLater(OnCompleteAlphaAnimation, 1);
        }
    }

    public void OnCompleteAlphaAnimation() => Object.Destroy();
}
