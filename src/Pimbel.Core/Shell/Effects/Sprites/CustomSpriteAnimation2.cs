/*
 * Showing the object starts one routine, and hiding it stops that routine, so each showing begins
 * again with startDelay. The sprite and the name must be set before the object is shown, since
 * they are checked only then.
 */
namespace Pimbel;

/// <summary>Runs through numbered pictures ("coin01", "coin02", …), with a rest between rounds.</summary>
public sealed class CustomSpriteAnimation2 : Component
{
    public Sprite? sprite;
    public string spriteName = "";
    public int startIndex;
    public int spriteCount;
    public int digit = 2;
    public float startDelay = 0.5f;
    public float waitDelay = 2;
    public float waitTime = 0.05f;
    public bool isReturnFirstImage = true;
    public bool isLoop = true;
    public bool useMakePixelPerfect = true;

    protected override void OnEnabled()
    {
        if (sprite != null && spriteName.Length > 0)
            StartRoutine(Animate(sprite));
    }

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator Animate(Sprite target)
    {
        yield return Wait.Seconds(startDelay);
        do
        {
            // A start of 1 and a count of 3 show 1, 2 and 3.
            for (int number = startIndex; number < startIndex + spriteCount; number++)
            {
                ShowFrame(target, number);
                yield return Wait.Seconds(waitTime);
            }
            // Otherwise the last picture stays up during the rest.
            if (isReturnFirstImage)
                ShowFrame(target, startIndex);
            yield return Wait.Seconds(waitDelay);
        }
        while (isLoop);
    }

    private void ShowFrame(Sprite target, int number)
    {
        // Pads with zeros: with digit 2, 7 becomes "07", while 123 stays "123".
        target.SpriteName = spriteName + number.ToString("D" + digit);
        if (useMakePixelPerfect)
            target.UseNaturalSize();
    }
}
