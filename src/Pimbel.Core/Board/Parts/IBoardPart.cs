namespace Pimbel;

/// <summary>
/// What a mode or an event adds to a board of its own: pieces that lie under the tiles, gimmicks among them. A feature that gives
/// one makes a fresh part for each board (<see cref="BoardPartMaker"/>), and the board asks every part at its fixed moments. A part
/// that has nothing to do on a board answers as if it were not there.
/// </summary>
public interface IBoardPart
{
    /// <summary>The first board of the stage has been built and its countdowns start.</summary>
    void Opened()
    {
    }

    /// <summary>After the server's pickups and event tiles: adds what this part puts among the tiles. True when it deserves to be presented.</summary>
    bool AddSpecials() => false;

    /// <summary>The board is full and its extras are placed, before tiles are disguised and it is counted.</summary>
    void Dealt()
    {
    }

    /// <summary>The board has been counted again.</summary>
    void Recounted()
    {
    }

    /// <summary>Each frame of play, with the auto hint.</summary>
    void EachFrame()
    {
    }

    /// <summary>Whether something of this part lies under the cell, so that nothing else is fixed there.</summary>
    bool Covers(BlockPosition cell) => false;

    /// <summary>A flip tile is leaving the board.</summary>
    void FlipTileLeaving(Block_Flip tile)
    {
    }

    /// <summary>The last missile of a volley has landed: the volley counts as one move.</summary>
    void VolleyLanded()
    {
    }
}

/// <summary>Makes a feature's part of a board as the board is set up; a feature gives one by <c>on.Adds</c>.</summary>
public delegate IBoardPart BoardPartMaker(BlockManager board);
