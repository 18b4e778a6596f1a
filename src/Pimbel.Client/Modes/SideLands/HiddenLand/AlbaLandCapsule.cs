namespace Pimbel.Model;

/// <summary>The kinds of capsule that a hidden-land clear draws, as the server names them.</summary>
public static class AlbaLandCapsule
{
    public const string Special = "SPECIAL_CAPSULE";
}
