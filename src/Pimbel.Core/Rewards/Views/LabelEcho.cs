namespace Pimbel;

/// <summary>A copy of a label that swells and fades, to mark a number that has just been reached.</summary>
public static class LabelEcho
{
    private const float Seconds = 0.7f;
    private const float Scale = 3;

    public static Label Play(Label label)
    {
        var echo = PimbelUtils.CopyObject(label.Object);
        ScaleTween.Begin(echo, Seconds, new Vector3(Scale, Scale, 1)).Ease = Ease.Out;
        AlphaTween.Begin(echo, Seconds, 0).Ease = Ease.Out;
        echo.Destroy(Seconds);
        return echo.GetComponent<Label>();
    }
}
