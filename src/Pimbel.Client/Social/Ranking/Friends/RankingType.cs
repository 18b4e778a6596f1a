namespace Pimbel.Model;

/// <summary>The tabs of the friend ranking.</summary>
public enum RankingType
{
    STAGE = 0,
    CROWN = 1,
    MISSION = 2,
    WORLD = 3,
}
