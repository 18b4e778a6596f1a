namespace Pimbel;

/// <summary>A mode whose stage ends on a result screen and a clear picture of its own.</summary>
public interface IOwnResult
{
    /// <summary>The main screen after the stage, which takes the result and a close action.</summary>
    string ResultLayer(GameResult result);

    /// <summary>A still picture for the clear effect, where the equipped Mopple would stand.</summary>
    (ASSET_BUNDLES Bundle, string Name) ClearPicture { get; }
}
