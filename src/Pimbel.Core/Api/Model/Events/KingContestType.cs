/*
 * Numbers the kinds of contest, with the tower titles in a run from 11.
 */
namespace Pimbel;

public enum KingContestType
{
    NONE = 0,
    SOCIAL_CONTEST = 1,
    LUCKY_CONTEST = 2,
    PLAY_CONTEST = 3,
    MISSION_CONTEST = 4,
    TOWER_TITLE_A = 11,
    TOWER_TITLE_B = 12,
    TOWER_TITLE_C = 13,
    TOWER_TITLE_D = 14,
    TOWER_TITLE_E = 15,
}
