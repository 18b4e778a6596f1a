/*
 * Tells the causes of a block's removal apart; a default value reads Unknown.
 */
namespace Pimbel;

public enum BlockKilledBy
{
    Unknown = 0,
    Player = 1,
    QuibBombing = 2,
    Hammer = 3,
    Missile = 4,
    Hint = 5,
    AutoHint = 6,
}
