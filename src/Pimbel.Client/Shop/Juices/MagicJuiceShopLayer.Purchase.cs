/*
 * Decides whether a juice may be bought, handles the server's answer and runs the line of hints
 * sliding along the bottom. OnConfirmBuy calls PassesTypeChecks after its own checks of stars,
 * running buffs and duplicates; a refusal shows its message there and no request is sent. Success
 * goes to OnBought, which takes over the returned lists and rebuilds the rows, and a server error
 * to OnBuyError. The confirmed flag carries the player's consent into a second run of
 * OnConfirmBuy, and OnClickBuy clears it. GuideTicker runs apart from purchases, restarted by
 * OnEnabled.
 */
using static Pimbel.MagicJuiceType;

namespace Pimbel;

// The checks that a juice must pass before it is bought, what follows the purchase, and the ticker of hints.
public sealed partial class MagicJuiceShopLayer
{
    private const float FirstGuideSeconds = 0.5f;
    private const float GuideSeconds = 4;
    private const float GuideX = 680;
    private const float GuideSpring = 4.5f;

    /// <summary>
    /// Each value serves twice: as the localization key of the Mopple's name and, by its first
    /// letter, as the test for owning one. Changing a value therefore changes which pets satisfy
    /// PassesTypeChecks.
    /// </summary>
    private static readonly Dictionary<MagicJuiceType, string> moppleNames = new()
    {
        [INCREASE_FENDRO_SKILL] = "FENDRO",
        [INCREASE_ZELAN_SKILL] = "ZELAN",
        [INCREASE_TIFFO_SKILL] = "TIFFO",
        [INCREASE_GONNO_SKILL] = "GONNO",
        [INCREASE_PELISA_SKILL] = "PELISA",
        [INCREASE_RAXO_SKILL] = "RAXO",
        [INCREASE_BRUKO_SKILL] = "BRUKO",
    };

    /// <summary>
    /// The range tests here and below rest on the numeric order of MagicJuiceType, so a member
    /// placed between the bounds would join the family in both the checks and OnBought.
    /// </summary>
    private static bool IsTreasureJuice(MagicJuiceType type) => type is >= UPGRADE_FIRST_TREASURE_SKILL and <= UPGRADE_THIRD_TREASURE_SKILL;

    private static bool IsMoppleJuice(MagicJuiceType type) => type is >= INCREASE_FENDRO_SKILL and <= INCREASE_BRUKO_SKILL;

    private static bool IsExploreJuice(MagicJuiceType type) =>
        type is >= IMMEDIATE_COMPLETE_EXPLORE_BRONZE and <= IMMEDIATE_COMPLETE_EXPLORE_GOLD;

    private static int ExploreSlotIndex(MagicJuiceType type) => type - IMMEDIATE_COMPLETE_EXPLORE_BRONZE;

    /// <returns>Whether the purchase may go on; otherwise the player has been told why not.</returns>
    private bool PassesTypeChecks(MagicJuice juice, User? user)
    {
        var type = juice.buffId;
        if (IsTrophy(type))
        {
            var season = MissionRankingState.Session.missionRankingRemainSeconds;
            if (season <= 0)
            {
                Tell("MagicJuice.Error.Mission1");
                return false;
            }

            // At 600 seconds or less the player is asked first; at 601 the purchase goes straight
            // on. Agreeing sets the flag and runs OnConfirmBuy from its start, so stars, slots and
            // duplicates are checked again, and the flag keeps the question from coming back.
            if (season <= ShortSeasonSeconds && !confirmed)
            {
                Scene.ShowConfirmPopup(Localization.Get("MagicJuice.Error.Mission2"), () =>
                {
                    confirmed = true;
                    OnConfirmBuy(juice);
                });
                return false;
            }
        }
        else if (IsTreasureJuice(type))
        {
            // A missing user counts as owning nothing, so the juice is refused. One owned treasure
            // of type MAGIC_STAGE is enough to pass.
            var owned = user?.ownTreasures ?? [];
            if (!owned.Any(treasure => TreasureInspector.instance.GetTreasureByID(treasure.treasureId)?.type == TreasureType.MAGIC_STAGE))
            {
                Tell("MagicJuice.Error.NoTreasure");
                return false;
            }
        }
        else if (IsExploreJuice(type) && !CheckExpedition(type, user))
        {
            return false;
        }

        if (IsMoppleJuice(type) && moppleNames.TryGetValue(type, out var name))
        {
            // A Mopple's id begins with the letter of its family, which is its name's.
            var letter = name[0];
            if (!(user?.ownPets ?? []).Exists(pet => pet.moppleId?.StartsWith(letter) == true))
            {
                var message = Localization.Format("MagicJuice.Done.NoPet", Localization.Get(name));
                Prompt(message, "MagicJuice.Done.PetShop", OpenMopples);
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Passes only if a pet is in the matching slot and at least one such pet still has expedition
    /// time left. Finished expeditions and empty slots get different messages, both leading to the
    /// expedition layer.
    /// </summary>
    private static bool CheckExpedition(MagicJuiceType type, User? user)
    {
        var slot = ExploreSlotIndex(type);
        // The two numberings run in opposite directions: bronze has index 0 and pet slot 3, while
        // index 2 means pet slot 1. The prompts take the index, not the pet slot.
        var exploreSlot = (MoppleSlot)(3 - slot);
        var away = (user?.ownPets ?? []).FindAll(pet => pet.slot == exploreSlot);
        var place = GetExploreName(type);
        // TrueForAll is true for an empty list, so without the count test a slot with no pets
        // would be reported as a finished expedition.
        if (away.Count > 0 && away.TrueForAll(pet => pet.remainExploreEndTime < 1))
        {
            ExplorePrompt(Localization.Format("MagicJuice.Done.ExploreDone", place), slot);
            return false;
        }

        if (away.Count > 0)
            return true;

        ExplorePrompt(Localization.Format("MagicJuice.Done.NoExplore", place), slot);
        return false;
    }

    private void OnBought(MagicJuice juice, MagicJuiceShopBuyResult result)
    {
        (userBuffs, magicJuice) = (result.userBuffs, result.magicJuice);
        RunningJuices.OfPlayer.SetUserBuff(userBuffs);
        // The old rows hold juice objects from the previous list. Rebuilding them makes the next
        // click test its sale limit against the new buyCount.
        ClearItems();
        CreateItems();
        SoundManager.instance.PlaySound("se_popup_completion");

        var type = juice.buffId;
        // The family guards are tried before the single types. Families refresh the slots at once,
        // beneath a prompt that can lead to another layer, whereas the types told by a plain popup
        // refresh them only when its OK runs the callback.
        switch (type)
        {
            case var _ when IsTreasureJuice(type):
                UpdateJuiceSlot();
                Prompt(Localization.Get("Text.StarShop.Buy.Done"), "MagicJuice.Done.Treasure", () => Scene.ShowLayer("TreasureMainLayer"));
                break;
            case var _ when IsMoppleJuice(type):
                UpdateJuiceSlot();
                Prompt(Localization.Get("Text.StarShop.Buy.Done"), "MagicJuice.Done.PetShop", OpenMopples);
                break;
            case var _ when IsExploreJuice(type):
                UpdateJuiceSlot();
                ExplorePrompt(Localization.Get("MagicJuice.Done.Explore"), ExploreSlotIndex(type));
                break;
            case REDUCE_CHARGE_HEART_AUTOGEN_TIME:
                Tell("Text.StarShop.Buy.Done", () =>
                {
                    SceneManager.instance.menu?.PlayReceiveAnim(GoodsType.HEART);
                    CoinManager.instance?.UpdateCoins();
                    UpdateJuiceSlot();
                });
                break;
            case BLINKER_BLOCK_BOOST:
                Tell("Text.StarShop.Buy.Done", () =>
                {
                    CoinManager.instance?.UpdateCoins();
                    UpdateJuiceSlot();
                });
                break;
            case IMMEDIATE_MOPPLES_RECOVERY:
                CoinManager.instance?.UpdateCoins();
                Prompt(Localization.Get("Text.StarShop.Buy.Done"), "MagicJuice.Done.PetShop", OpenMopples);
                break;
            default:
                Tell("Text.StarShop.Buy.Done", UpdateJuiceSlot);
                break;
        }
    }

    /// <returns>Whether the common handling should show the error too.</returns>
    private bool OnBuyError(MagicJuice juice, ApiErrorType error)
    {
        if (error == ApiErrorType.NO_MOPPLES_ON_BREAK)
        {
            ExplorePrompt(Localization.Get("MagicJuice.Error.OnBreakMopplesIsNone"), 0);
            return true;
        }

        // Any other error is left to the common handling. For this one the prompt below replaces
        // it, hence the false at the end.
        if (error != NoExpeditionToFinish)
            return true;

        var slot = juice.buffId switch
        {
            IMMEDIATE_COMPLETE_EXPLORE_BRONZE => 0,
            IMMEDIATE_COMPLETE_EXPLORE_SILVER => 1,
            _ => 2,
        };
        ExplorePrompt(Localization.Format("MagicJuice.Done.ExploreDone", GetExploreName(juice.buffId)), slot);
        return false;
    }

    private IEnumerator GuideTicker()
    {
        var bottom = Get("bottom");
        // A run that was stopped leaves its clones behind, so everything but the template is
        // removed first. ToList takes a copy because destroying children may change the collection
        // being walked.
        foreach (var child in bottom.Children.ToList())
        {
            if (child.Name != "desc")
                child.Destroy();
        }

        var template = bottom.Get("desc");
        template.SetActive(false);
        // This hidden clone only gives the first hint a predecessor, with a position to take over
        // and something to slide out.
        var current = template.Clone(bottom);
        current.Name = "clone";
        current.SetActive(false);
        var index = 1;
        var timer = FirstGuideSeconds;
        while (true)
        {
            timer -= GameTime.Delta;
            if (timer > 0)
            {
                yield return null;
                continue;
            }

            // The index is raised before use, so hint 2 comes first. With hints 1 to 3 the order
            // is 2, 3, 1, 2: key 4 comes back unchanged, which is taken as the end of the list and
            // resets the index to 1.
            index++;
            var next = current.Clone(bottom);
            next.Name = $"desc{index}";
            next.LocalXY = new(GuideX, current.LocalY);
            next.SetActive(true);
            var key = string.Format("MagicJuice.Guide.{0}", index);
            var text = Localization.Get(key);
            if (text == key)
            {
                index = 1;
                text = Localization.Get("MagicJuice.Guide.1");
            }

            next.GetComponent<Label>().Text = text;
            // The callback needs a variable of its own. It runs after current has moved on to the
            // new line, and capturing current would destroy the line on show.
            var old = current;
            SpringPosition.Begin(old, new Vector3(-GuideX, old.LocalY, 0), GuideSpring).Finished = () => old.Destroy();
            // The new line comes from the right and heads for the place the old one held, so the
            // resting position passes from clone to clone.
            var spring = SpringPosition.Begin(next, new Vector3(old.LocalX, old.LocalY, 0), GuideSpring);
            spring.Finished = () => spring.Enabled = false;
            current = next;
            timer = GuideSeconds;
            yield return null;
        }
    }
}
