namespace Pimbel;

/// <summary>The banners over the clear screen that tell what the clear brought to a contest or to the co-operative mission; the events answer it.</summary>
public interface IClearBanners
{
    static IClearBanners? Running => ClientFeatures.Game.Answer<IClearBanners>();

    /// <summary>The points that the clear earned in a contest of this kind.</summary>
    void ShowContestPoints(int contestType, int points);

    /// <summary>The stars that the clear gave the co-operative mission.</summary>
    void ShowCoopStars(int stars);
}

/// <summary>Pouches that a feature shows among the clear screen's rewards, from what the stage's result brought.</summary>
public interface IClearPouches
{
    void Show(SceneObject pouches, GameResult result);
}
