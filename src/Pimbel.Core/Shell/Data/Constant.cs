namespace Pimbel;

/// <summary>The fixed values that the whole game shares.</summary>
public static partial class Constant
{
    public const int NUM_COL = 12;
    public const int NUM_ROW = 13;
    public const int NUM_DEPTH = 1;

    public const float SCREEN_WIDTH = 720;
    public const float SCREEN_HEIGHT = 1280;

    /// <summary>The render layer of skeletons that stand among widgets.</summary>
    public const int SKELETON_WITH_UI_LAYER = 30;

    public const int MAX_PET_LEVEL = 10;
    public const int MAX_FIVE_GRADE_PET_LEVEL = 15;
    public const int MAX_MOPPLE_SKILL_COUNT = 6;

    // Each mode numbers its stages from a base of its own.
    public const int QUEST_STAGE_START_NUM = 10000;
    public const int QUIB_WORLD_STAGE_NUM = 20000;
    public const int QUEST_EASY_STAGE_START_NUM = 20000;
    public const int BONUS_STAGE_NUM = 30000;
    public const int BATTLE_STAGE_NUM = 40000;
    public const int ALBA_LAND_STAGE_NUM = 50000;
    public const int TOWER_STAGE_NUM = 60000;
    public const int NEXT_STAGE_NUM = 90000;

    // Stages in the first world, and in each later one.
    public const int WORLD_1_STAGE_NUM = 15;
    public const int WORLD_N_STAGE_NUM = 15;

    public const int SARVO_USER = 1;
    public const int GUEST = 2;
    public const int CLOSE = -11;
    public const int NOT_AGREE_SARVO_TERM = -13;
    public const int JAILED_QUIB_BLOCK = 6601;
    public const int AUTO_LOGIN = 1;
    public const int MANUAL_LOGIN = 2;
    public const string REVISIT_USER = "REVISIT_USER2";
    public const string GUEST_USER_KEY = "PIMBEL_VELMAR_GUEST";
    public const string MARKET = "GOOGLE";
    public const string IOS = "IOS";
    public const string ANDROID = "ANDROID";

    private const string ClientVersionAsset = "_ClientVersion";

    public static bool introMovieExist;

    /// <summary>Scheme, host and port of the game server. Start-up replaces it with the address that the platform names.</summary>
    public static string GAME_SERVER_HOST
    {
        get => field ?? AppSettings.Get("game.server");
        set;
    }

    public static string MARKET_LINK => AppSettings.Get("game.market-link");

    public static string VELMAR_PIXEL_TRACK_ID => AppSettings.Get("game.pixel-track-id");

    public static string appVersion
    {
        get
        {
            if (string.IsNullOrEmpty(field))
                field = BuiltInAssets.Load<TextAsset>(ClientVersionAsset)?.Text.Trim();
            return field ?? "";
        }
    }

    public static string? CdnBaseURL => SdkManager.instance.noticeCdnAddress;
}
