/*
 * Maps tutorial types to template names and creates the templates that the page turning then walks
 * through. ShowTutorial looks a type up in the map to choose between a template and a help page.
 * ShowPages calls CreateTemplateObjects before it turns to the first page, and shows a blank layer
 * that closes itself when no template could be created.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

// Which template explains what.
public sealed partial class SimpleTutorialLayer
{
    /// <summary>Any other type is a help page.</summary>
    [ProcessWide]
    private static readonly Dictionary<TutorialType, string> templateNames = new()
    {
        [TutorialType.NORMAL] = "SimpleTutorial_Basic",
        [TutorialType.ACTIVE_ITEM] = "SimpleTutorial_ActiveItem",
        [TutorialType.EQUIP_ITEM] = "SimpleTutorial_EquipItem",
        [TutorialType.THREE_SEQ_STAGE] = "SimpleTutorial_Phases",
        [TutorialType.MINIMON_MISSION] = "SimpleTutorial_Monster",
        [TutorialType.STEW_POT_MISSION] = "SimpleTutorial_Stew",
        [TutorialType.BOSS] = "SimpleTutorial_Boss",
        [TutorialType.BONUS_STAGE] = "SimpleTutorial_Bonus",
        [TutorialType.KEY_BLOCK] = "SimpleTutorial_Key",
        [TutorialType.QUESTION_BLOCK] = "SimpleTutorial_Question",
        [TutorialType.STONE_TRAP] = "SimpleTutorial_Stone",
        [TutorialType.NUMBER_BLOCK] = "SimpleTutorial_Number",
        [TutorialType.BLINKING_BLOCK] = "SimpleTutorial_Blink",
        [TutorialType.OCTOPUS_BLOCK] = "SimpleTutorial_Octopus",
        [TutorialType.DESTINY_BLOCK] = "SimpleTutorial_Destiny",
        [TutorialType.GEAR_BLOCK] = "SimpleTutorial_Cogs",
        [TutorialType.ZIPPER_BLOCK] = "SimpleTutorial_Zipper",
        [TutorialType.EXCLAMATION_BLOCK] = "SimpleTutorial_Exclamation",
        [TutorialType.MINEBOMB] = "SimpleTutorial_MineBomb",
        [TutorialType.TowerMonster] = "SimpleTutorial_TowerMonster",
        [TutorialType.CrownMode] = "SimpleTutorial_CrownMode",
        [TutorialType.IronNetBlock] = "SimpleTutorial_IronNet",
        [TutorialType.WhaleBomb] = "SimpleTutorial_WhaleBomb",
        [TutorialType.RESCUE] = "SimpleTutorial_Rescue",
        [TutorialType.FLY_LANTERNS] = "SimpleTutorial_FlyLanterns",
        [TutorialType.MOVE_BLOCKS] = "SimpleTutorial_MoveBlocks",
        [TutorialType.Bubble] = "SimpleTutorial_Bubble",
        [TutorialType.Flip] = "SimpleTutorial_Flip",
        [TutorialType.Pot] = "SimpleTutorial_Pot",
        [TutorialType.Spider] = "SimpleTutorial_Spider",
        [TutorialType.MISSION_RANKING] = "SimpleTutorial_MissionRanking",
        [TutorialType.RACING_COMPETITION] = "SimpleTutorial_RacingCompetition",
        [TutorialType.WORLD_BEST_RANKING] = "SimpleTutorial_WorldBestRanking",
    };

    /// <summary>
    /// In playing order; objectIndex is a position in this list.
    /// </summary>
    private readonly List<SceneObject> tutorialObjects = [];

    /// <summary>The types that are explained in pages of our own.</summary>
    public static IEnumerable<TutorialType> Illustrated => templateNames.Keys;

    /// <summary>False for a type with neither pages nor a help page, for which the layer would only open and close again.</summary>
    public static bool CanExplain(TutorialType type) => templateNames.ContainsKey(type) || TessikSdkManager.HasPageForOptionKey($"{type}");

    /// <summary>Loads the templates, hidden, and stands before the first page. False when there is none.</summary>
    private bool CreateTemplateObjects(TutorialType[] types)
    {
        // Page 0 is the place before the first page: ShowNextPage adds one before it looks, so a
        // start at 1 would pass over page 1.
        tutorialObjects.Clear();
        (objectIndex, currentPage) = (0, 0);
        // A type without an entry gives null, which OfType drops. Three types of which the second
        // is unlisted thus give two templates, in the order asked for, and a type given twice is
        // created twice.
        foreach (var name in types.Select(templateNames.GetValueOrDefault).OfType<string>())
        {
            // A template that can't be had is left out instead of being stored as null, because
            // GetCurrentObject takes null for the end of the list and the layer would close before
            // the templates behind it.
            if (AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.TUTORIAL, name, Object) is not { } pages)
                continue;

            // Hidden until its turn comes, or the templates would all show at once; ShowNextPage
            // switches on the first and TurnToTemplate the later ones.
            pages.SetActive(false);
            tutorialObjects.Add(pages);
        }

        // One created template is enough, even if others were dropped on the way.
        return tutorialObjects.Count > 0;
    }
}
