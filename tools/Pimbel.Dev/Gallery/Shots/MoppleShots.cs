/*
 * Lays out the game's figures and treasures on sheets, and shows treasure chests as they open. The
 * sheet methods walk a list with its index, let Cell place and label a cell in a grid, and then
 * put a figure or picture on the cell's stand. Stand does this for figures at rest, while Motions
 * adds its own skeletons and plays an animation on each. Column counts and pitches are passed in
 * by each sheet, so a larger cast grows downwards in new rows.
 */
using Pimbel.Model;

namespace Pimbel.Headless.Dev;

internal static class MoppleShots
{
    [Shot("CastSheet", AllowsSmallPrint = true)]
    private static IEnumerable<string> Cast(Game game)
    {
        var pets = PetInspector.instance;
        var sheet = game.ShowTemplate("CastSheet");
        var mopples = pets.GetEnablePetList();
        foreach (var (index, pet) in mopples.Index())
        {
            var cell = Cell(sheet, index, 5, new(140, 180), pets.GetMoppleName(pet.moppleId), pets.GetGradeSpriteName(pet.grade));
            Stand(cell, pet.moppleId, 0.46f);
        }

        yield return "mopples";
        // Runs when the caller asks for the second picture. The cells of the first must go,
        // because the next grid starts again at index 0 in the same parent.
        sheet.Get("Cells").DestroyChildren();

        // First the pets that are not in the enabled list, then the enabled Tolmos. They are
        // joined into one sequence, so that a single index runs through both and the grid has no
        // gap.
        var others = pets.PetList.Except(mopples)
            .Select(pet => (pet.moppleId, pets.GetMoppleName(pet.moppleId), pets.GetGradeSpriteName(pet.grade)))
            .Concat(TolmoInspector.instance.GetEnableTolmoList().Select(tolmo => (tolmo.id, Localization.Get($"Text.Tolmo.{tolmo.id}.Name"),
                TolmoInspector.instance.GetGradeTolmoSpriteName(tolmo.grade))));
        foreach (var (index, (id, name, stars)) in others.Index())
            Stand(Cell(sheet, index, 4, new(176, 280), name, stars), id, 0.85f);

        yield return "companions";
    }

    [Shot("CastSheet.Motions", Settle = 0, AllowsSmallPrint = true)]
    private static void Motions(Game game)
    {
        var sheet = game.ShowTemplate("CastSheet");
        var rig = Assets.Get<SkeletonData>("Quib")!.Animations.Select(animation => animation.Name).ToList();
        // The Quib rig is shown in all its animations, and the three Mopples only in those of the
        // four named motions that the Quib rig has too. That makes at most twelve cells after the
        // Quib's own.
        var figures = rig.Select(name => ("Quib", name)).Concat(rig.Where(name => name is "Move" or "cheer" or "clear" or "sad")
            .SelectMany(name => new[] { ("Mopple_P-5", name), ("Mopple_R-4", name), ("Mopple_M-6", name) }));
        foreach (var (index, (data, animation)) in figures.Index())
        {
            var stand = Cell(sheet, index, 5, new(140, 206), animation, stars: null).Get("Stand");
            stand.LocalScale = new Vector3(0.5f);
            stand.AddComponent<Skeleton>(figure => figure.Data = Assets.Get<SkeletonData>(data)).Play(animation);
        }

        // Lets all the animations run on a little, so that they are caught in motion and not in
        // their first frame.
        game.Wait(0.35f);
    }

    [Shot("CastSheet.List")]
    private static void List(Game game)
    {
        var list = game.ShowTemplate("CastList").Get("List");
        foreach (var (index, pet) in PetInspector.instance.GetEnablePetList().Index())
        {
            var mopple = Mopple.Create(pet.moppleId, list)!;
            // Two columns at x -140 and 140, with rows 290 apart. Index 3, for example, stands at
            // (140, -30).
            mopple.Object.LocalXY = new Vector2(index % 2 * 280 - 140, 260 - index / 2 * 290);
            // True for indices 1, 4, 7 and so on, so the list shows figures with and without noise
            // side by side.
            mopple.Noise = index % 3 == 1;
        }
    }

    [Shot("TreasureSheet", Preset = "veteran", AllowsSmallPrint = true)]
    private static void Treasures(Game game)
    {
        var book = TreasureInspector.instance;
        var sheet = game.ShowTemplate("CastSheet");
        foreach (var (index, treasure) in book.treasureBookList!.Index())
        {
            var name = book.GetTreasureNameString(treasure.id);
            var cell = Cell(sheet, index, 4, new(176, 280), name, book.GetGradeSpriteName(treasure.grade));
            var picture = cell.Get("Stand");
            // Lifts the picture by 80 from the place where a figure would stand.
            picture.LocalY += 80;
            picture.AddComponent<SpriteRenderer>(renderer => renderer.Picture = book.GetTextureLarge(treasure.id));
        }
    }

    [Shot("IngameTreasureChest", Settle = 0)]
    private static IEnumerable<string> Chests(Game game)
    {
        var chests = new List<IngameTreasureChest>();
        foreach (var kind in new[] { TreasureBoxType.GOLD, TreasureBoxType.SILVER, TreasureBoxType.BRONZE })
        {
            var chest = game.ShowTemplate("IngameTreasureChest").GetComponent<IngameTreasureChest>();
            // Uses the count before this chest is added, which gives -230, 0 and 230 for gold,
            // silver and bronze.
            chest.Object.LocalX = chests.Count * 230 - 230;
            chest.InitializeChest(kind);
            // The chest's own OpenChest is passed in as the callback, so unlocking leads on to
            // opening without another call here.
            chest.UnlockChest(chest.OpenChest);
            chests.Add(chest);
        }

        // Caught 0.7 seconds after the unlocking began; the second picture follows at about 2.2,
        // with the lids open.
        game.Wait(0.7f);
        yield return "unlocking";
        game.Wait(1.5f);
        yield return "open";
    }

    private static SceneObject Cell(SceneObject sheet, int index, int columns, Vector2 pitch, string name, string? stars)
    {
        var cell = Template.Instantiate("CastSheetCell", sheet.Get("Cells"))!;
        // Centres the columns on x 0 and starts the rows one pitch below the parent. With 5
        // columns and a pitch of 140 by 180, index 7 is column 2 of row 1 and lands at (0, -360).
        // The 2f keeps the half for an even count: 4 columns start at -1.5 pitches.
        cell.LocalXY = new Vector2(index % columns - (columns - 1) / 2f, -(index / columns + 1)) * pitch;
        cell.Get<Label>("Name").Text = name;
        // Motions passes null here, since its cells name an animation and have no grade.
        cell.Get<Sprite>("Stars").SpriteName = stars;
        return cell;
    }

    /// <summary>
    /// The figure must exist for the id, as the result is used without a check.
    /// </summary>
    private static void Stand(SceneObject cell, string? id, float scale) => Mopple.Create(id, cell.Get("Stand"))!.Scale = scale;
}
