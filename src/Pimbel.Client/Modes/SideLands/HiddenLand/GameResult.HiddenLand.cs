namespace Pimbel.Model;

// The capsule that a hidden-land clear draws.
public partial class GameResult
{
    public const string SpecialCapsule = "SPECIAL_CAPSULE";
}
