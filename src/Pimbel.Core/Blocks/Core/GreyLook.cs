namespace Pimbel;

/// <summary>Drains a picture of its colour for some seconds of play, then lets the colour flow back.</summary>
public sealed class GreyLook : Component
{
    public const float UntilCleared = -1;

    private const float ReturnSeconds = 1;

    private SpriteRenderer? picture;
    private float secondsLeft;

    /// <summary>The look runs on <paramref name="block"/>, because a turn hides the picture's own object.</summary>
    public static void Set(SceneObject block, SpriteRenderer picture, bool grey, float duration)
    {
        picture.GreyAmount = grey ? 1 : 0;
        if (grey && duration >= 0)
        {
            var look = block.EnsureComponent<GreyLook>();
            (look.picture, look.secondsLeft, look.Enabled) = (picture, duration, true);
        }
        else
        {
            block.FindComponent<GreyLook>()?.Enabled = false;
        }
    }

    protected override void OnUpdate()
    {
        if (secondsLeft > 0)
        {
            if (Block_Base.StageIsPlaying)
                secondsLeft -= GameTime.Delta;
            return;
        }

        picture!.GreyAmount = Math.Max(0, picture.GreyAmount - GameTime.Delta / ReturnSeconds);
        Enabled = picture.GreyAmount > 0;
    }
}
