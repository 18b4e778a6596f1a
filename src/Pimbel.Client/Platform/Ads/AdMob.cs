namespace Pimbel;

// TODO(platform): rewarded videos
public partial class AdMob : SceneSingleton<AdMob>;
