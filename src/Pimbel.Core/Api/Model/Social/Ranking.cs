/*
 * Ties a rank, score and grade to the friend who earned them.
 */
namespace Pimbel.Model;

/// <summary>One friend's result on a stage.</summary>
public class Ranking
{
    public int rank { get; set; }
    public int score { get; set; }
    public int clearGrade { get; set; }
    public bool mine { get; set; }
    public GameFriend? gameFriend { get; set; }

    /// <summary>
    /// Gives an empty string when the friend or their id is null, so callers need no null check.
    /// </summary>
    public string velmarId => gameFriend?.velmarId ?? "";
}
