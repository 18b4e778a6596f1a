namespace Pimbel;

public sealed partial class BoardController
{
    public enum BoardStatus
    {
        /// <summary>Set-up and the intro.</summary>
        Prepare = 0,
        Tutorial = 1,

        /// <summary>The only status in which the board takes touches and the clock runs.</summary>
        Playing = 2,

        /// <summary>A routine given to <see cref="PlayAnimation"/> is running.</summary>
        Animation = 3,

        /// <summary>The pause window or an item offer is open.</summary>
        Paused = 4,
        PhaseSwitch = 5,

        /// <summary>The clock has reached zero, and the player may still buy time.</summary>
        TimeOver = 6,

        /// <summary>The stage is won, and its last effects are playing out.</summary>
        ClearAll = 7,
        NoMatchables = 8,
        GameOver = 9,
        GameClear = 10,
        EndGame = 11,
    }
}
