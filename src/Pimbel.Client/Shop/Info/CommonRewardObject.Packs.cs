namespace Pimbel;

// The shop's windows behind a reward's info button, for a pack of Mopples or of Tolmos.
public sealed partial class CommonRewardObject
{
    private partial (string? Layer, object?[] Parameters) PackInfoPopup() =>
        (rewardType == CommonRewardType.MOPPLE_PACK ? "MopplePackageInfoLayer" : "TolmoPackageInfoLayer", [subject]);
}
