namespace Pimbel;

/// <summary>Pouches that a feature shows among the clear screen's rewards, from what the stage's result brought.</summary>
public interface IClearPouches
{
    void Show(SceneObject pouches, GameResult result);
}
