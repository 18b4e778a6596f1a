namespace Pimbel;

/// <summary>The points of a scoring event, rising from where it happened.</summary>
public sealed class TowerBonusEffect : Component
{
    // Pictures 1 and 2 are for matches, 3 the hammer, 4 a monster and 6 a bomb.
    private static readonly int[] Pictures = [1, 2, 3, 4, 6];

    private const string Label = "frame/p{0}";
    private const string Back = "frame/b{0}";

    public void Show(Vector3 position, int picture, int score)
    {
        foreach (var each in Pictures)
        {
            Find(string.Format(Label, each))?.SetActive(each == picture);
            Find(string.Format(Back, each))?.SetActive(each == picture);
        }

        Find<Label>(string.Format(Label, picture))?.Text = score > 0 ? $"+{PimbelUtils.CountText(score)}" : PimbelUtils.CountText(score);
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
