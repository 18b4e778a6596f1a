namespace Pimbel;

/// <summary>A scene's interface stands, and the banners that follow the player from scene to scene are to be placed over it.</summary>
public sealed record BannersDue(MoppleGameController Controller);

/// <summary>A cleared stage earned points in the contest of this kind, to be announced after the delay.</summary>
public sealed record ContestPointsEarned(int ContestType, int Points, float Delay);

/// <summary>A cleared stage earned stars for the cooperation missions, to be announced.</summary>
public sealed record CoopStarsEarned(int Stars);
