/*
 * Plays through choosing another Tolmo, from the lobby to the inventory and back, and checks how
 * the inventory screen treats limited Tolmos and a failed request. The first test compares three
 * places after the change: the server's roster, the open screen and the figures standing in the
 * scene. Row reads a skill text from the screen, and Figures collects the codes of the visible
 * figures. A Tolmo's figure is a Mopple component too, so both kinds turn up in that one list.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Journeys;

public sealed class TolmoJourneys
{
    [Fact]
    public async Task AnotherTolmoIsEquippedAndComesAlongInTheLobby()
    {
        var game = await Game.Start(Preset.Veteran);
        // This sets the starting point: M-3 is the Tolmo in the lobby, so finding it gone at the
        // end proves a change.
        Assert.Contains("M-3", Figures());

        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
        game.Wait(1).Tap("TolmoInventoryButton/Active");
        var screen = game.WaitForLayer<TolmoMainLayer>();
        game.Tap("Done").WaitUntilIdle();
        Assert.Equal("Ember", game.Text("NameRow/Name"));
        Assert.Equal("41% chance to clear 2 pairs", Row(screen, 1));
        Assert.Equal("Pairs with any Bruko, on normal stages", Row(screen, 0));

        // The rows put their texts at their own places, and the texts still start in line with the Mopple skills above them.
        var texts = screen.TolmoSkillRows.Select(row => row.Get<Label>("Desc").Object).ToList();
        // The two rows hold their texts at different heights but at the same horizontal offset of
        // -83.
        Assert.Equal([new Vector2(-83, -13.7f), new Vector2(-83, -2)], texts.Select(text => text.LocalXY));
        var mopples = texts[0].Parent!.Parent!.Get("MoppleSkill0/Desc").Position.X;
        // World positions are compared here, since the texts hang under different parents and
        // their local offsets can't be set against those of the Mopple skills.
        Assert.All(texts, text => Assert.Equal(mopples, text.Position.X, 0.01f));

        game.Tap("Buttons/Equip");
        var select = game.WaitForLayer<TolmoSelectLayer>();
        // The equipped M-3 leads the list, ahead of M-4, M-1 and M-2.
        Assert.Equal(["M-3", "M-4", "M-1", "M-2"], select.List.Rows.Select(row => row.tolmo!.id));
        var nimbo = select.Object.FindAllInChildren<TolmoListItem>(includeInactive: false).First(card => card.tolmoId == "M-4");
        // The tap itself equips the Tolmo and closes the selection. Waiting until the layer is
        // gone and the game idle lets the change reach the server before it is asked.
        game.Tap(nimbo).WaitUntil(() => !game.LayerNames.Contains(nameof(TolmoSelectLayer))).WaitUntilIdle();

        Assert.Equal("M-4", game.Server.Ask(call => call.Section<TolmoRoster>().Equipped));
        Assert.Equal("Nimbo", game.Text("NameRow/Name"));
        Assert.Equal("M-4", screen.Figure?.code);
        Assert.Equal("37% chance to calm 4 blinking tiles", Row(screen, 1));
        Assert.Equal("Pairs with any Pelisa, on normal stages", Row(screen, 0));

        game.Tap("TolmoMainLayer/Close").WaitForNoLayer().Wait(1);
        Assert.Contains("M-4", Figures());
        Assert.DoesNotContain("M-3", Figures());
        // The equipped Mopple must still be there: changing the Tolmo replaces just the Tolmo's
        // figure.
        Assert.Contains(game.User.GetEquipPet()!.moppleId, Figures());
    }

    [Fact]
    public async Task ALimitedTolmoIsNeverListedAndAFailedInventoryClosesTheScreen()
    {
        var game = await Game.StartBare(Preset.Veteran);
        // The type is changed in the client's own data before the screen opens, so that the list
        // is built without M-1.
        TolmoInspector.instance.tolmoMetas!.Find(tolmo => tolmo.id == "M-1")!.type = TolmoType.LIMITED;
        game.ShowLayer(nameof(TolmoMainLayer));
        var screen = game.WaitForLayer<TolmoMainLayer>();
        game.Tap("Done").WaitUntilIdle();
        Assert.DoesNotContain(screen.List.Rows, row => row.tolmo?.id == "M-1");
        Assert.Equal("4/6", game.Text("MoppleCountLabel"));
        game.Tap("TolmoMainLayer/Close").WaitUntilIdle();

        game.Server.Faults.Add(ServerFault.Http500, "/api/pet/inventory");
        SceneManager.instance.ShowLayer(nameof(TolmoMainLayer));
        // The failure is told in a popup. Once that is confirmed no layer may be left, so the
        // inventory has to close along with it.
        game.WaitUntil(() => game.TopLayer is PopupLayer).Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.Null(game.TopLayer);
    }

    private static string Row(TolmoMainLayer screen, int index) => screen.TolmoSkillRows[index].Get<Label>("Desc").PlainText;

    /// <summary>
    /// The search starts from the scene's roots, not from one screen, so it finds figures in the
    /// lobby as well. Inactive ones are left out, or a hidden M-3 could still be counted.
    /// </summary>
    private static List<string> Figures() =>
        [.. SceneObject.Roots.SelectMany(root => root.FindAllInChildren<Mopple>(includeInactive: false)).Select(figure => figure.code)];
}
