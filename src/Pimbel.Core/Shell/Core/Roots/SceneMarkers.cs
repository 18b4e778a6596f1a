namespace Pimbel;

// Components that a scene may carry. None has work to do here: the loop always steps at 60 Hz, and the server, the language
// and the atlases are chosen elsewhere.

public sealed class FrameRateAdjuster : Component;

public sealed class DevServerSelector : Component;

public sealed class LanguageSourceInitializer : Component;

public sealed class SceneAtlasManager : SceneSingleton<SceneAtlasManager>;
