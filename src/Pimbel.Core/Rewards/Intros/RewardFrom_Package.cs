/*
 * Plays a pack's animation, chosen by product id, and reveals the reward when the animation gives
 * the event for it. Prepare stores the id before Show runs; Show locks the window, starts the
 * animation and waits, and Hide then leaves just the kept title in place.
 */
namespace Pimbel;

/// <summary>A pack that swells and bursts. Parameter: its product id.</summary>
public sealed class RewardFrom_Package : RewardIntro
{
    private string? packageId;

    protected override string KeptTitle => "titles";

    public override IEnumerator Show()
    {
        AppearLocked();
        PlaySound("se_mopple_shop");

        var pack = Get<Skeleton>("spine");
        // Registered before Play, so that the event can't pass unheard.
        pack.On("particle_star", () => Get("end_particle").SetActive(true));
        pack.Play(AnimationOf(packageId));
        yield return pack.WaitForEvent("reward", "appearance_reward/text/button");

        Hide();
        rewardWindow.ShowReward();
    }

    protected override bool Prepare(object? parameter)
    {
        // A parameter that is not a string becomes null and is still accepted; AnimationOf then
        // falls back to "animation", as it does for an unlisted id.
        packageId = parameter as string;
        return true;
    }

    private static string AnimationOf(string? packageId) => packageId switch
    {
        "MK001" or "MK011" => "pack_all",
        "MK002" or "MK012" => "pack_limited_01",
        "MK003" or "MK013" => "pack_limited_02",
        "MK004" or "MK014" => "pack_bruko",
        "MK005" or "MK015" => "pack_pelisa",
        "MK006" or "MK016" => "pack_gonno",
        "MK007" or "MK017" => "pack_zelan",
        "MK008" or "MK018" => "pack_tiffo",
        "MK009" or "MK019" => "pack_raxo",
        "MK010" or "MK020" => "pack_fendro",
        "MK021" => "pack_1st",
        "MK022" => "pack_thanksgiving",
        "MK023" => "pack_xmas",
        "TK001" => "pack_tolmo",
        _ => "animation",
    };
}
