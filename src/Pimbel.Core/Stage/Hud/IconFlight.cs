namespace Pimbel;

/// <summary>How an icon makes for its place in the header: in a straight line, ever faster.</summary>
internal static class IconFlight
{
    // In units a frame.
    private const float StartSpeed = 1;
    private const float SpeedGainPerSecond = 30;

    public static IEnumerator Fly(SceneObject icon, Vector2 destination)
    {
        for (float speed = StartSpeed; icon.LocalXY != destination; speed += SpeedGainPerSecond * GameTime.Delta)
        {
            icon.LocalXY = Maths.MoveTowards(icon.LocalXY, destination, speed);
            yield return null;
        }
    }
}
