namespace Pimbel;

/// <summary>From where a Mopple's info screen is opened.</summary>
public enum PET_INFO_CALL_TYPE
{
    PET_SHOP = 0,
    PET_SELECT = 1,
    PET_EXPLORE = 2,
    SARVO_FRIEND = 3,
    BUY_MOPPLE = 4,
    DEFAULT = 5,
    REWARD_INFO = 6,
}

/// <summary>From where a Tolmo's info screen is opened.</summary>
public enum TOLMO_INFO_CALL_TYPE
{
    INVENTORY = 0,
    SHOP = 1,
    REWARD_INFO = 2,
}
