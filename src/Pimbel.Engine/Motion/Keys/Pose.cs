namespace Pimbel.Engine;

/// <summary>
/// How far animation has taken one bone or object from its rest. Moves and turns add up and scales and tints multiply,
/// so any number of motions can act on one target without knowing of each other.
/// </summary>
internal struct Pose
{
    /// <summary>The sprite key that shows nothing.</summary>
    public const string NoSprite = "-";

    public Vector2 Move;
    public float Turn;
    public Vector2 Scale;
    public Vector4 Tint;
    public string? Sprite;
    public bool? Shown;

    /// <summary>Whether a running animation names this target.</summary>
    public bool IsAnimated;

    public static Pose Rest => new() { Scale = Vector2.One, Tint = Vector4.One };

    public void Add(KeyList keys, float time, float strength)
    {
        Vector4 value = keys.ValueAt(time);
        switch (keys.Channel)
        {
            case Channel.Move:
                Move += value.AsVector2() * strength;
                break;
            case Channel.X:
                Move.X += value.X * strength;
                break;
            case Channel.Y:
                Move.Y += value.X * strength;
                break;
            case Channel.Turn:
                Turn += value.X * strength;
                break;
            case Channel.Scale:
                Scale *= new Vector2(Strengthen(value.X, strength), Strengthen(value.Y, strength));
                break;
            case Channel.Alpha:
                Tint.W *= value.X;
                break;
            case Channel.Color:
                Tint *= value;
                break;
            case Channel.Sprite:
                Sprite = keys.SpriteAt(time) ?? Sprite;
                break;
            case Channel.Show:
                Shown = value.X != 0;
                break;
        }
    }

    // A power keeps 0 at 0 and 1 at 1, so a gentle pop still starts from nothing; a negative one turns swelling into shrinking.
    private static float Strengthen(float scale, float strength) =>
        strength == 1 || scale <= 0 ? scale : MathF.Pow(scale, strength);
}
