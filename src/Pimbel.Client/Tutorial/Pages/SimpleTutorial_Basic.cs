/*
 * Runs the practice boards that lie over the pages of the layer found among its parents. The
 * layer's OnChangePage event drives it: the page number decides whether a board is put up, left in
 * place or put away. The press and release handlers all lead to OnPressBlock, which works on the
 * board in currentBlocks, counts finished taps down in count and, once a pair is done, either
 * clears it or asks the layer for the next page. That request comes back through OnChangePage, so
 * OnCreated has to subscribe before a board can appear.
 */
namespace Pimbel;

/// <summary>
/// The basic rules, with three boards to practise on: a pair that joins, one that does not, and two in a row for a combo.
/// Block n of a board has a pointer "sn" and a touch area "tn", which goes once it has been tapped.
/// </summary>
public sealed class SimpleTutorial_Basic : Component
{
    private const int GreetingPage = 1;
    private const int PairPage = 2;
    private const int PairClearedPage = 3;
    private const int BlockedPage = 4;
    private const int BlockedShownPage = 5;
    private const int ComboPage = 6;
    private const int ComboShownPage = 7;
    private const int GoalPage = 8;

    private const int BlocksInPair = 2;
    private const float PressedLift = 80;
    private const float PressedScale = 1.5f;
    private const string ClearSound = "se_pot_clear";

    private static readonly string[] CompanyOnTheLastPage = ["P-1", "G-1", "B-1"];

    private SimpleTutorialLayer? layer;
    private SceneObject? currentPageObject;
    private SceneObject? currentBlocks;
    private BlockSelectionBox[] blockSelectionBox = [];
    private int pageIndex;
    private int selectionIndex;

    /// <summary>The taps that the current pair still needs.</summary>
    private int count;

    public void OnChangePage(int page, SceneObject pageObject)
    {
        (pageIndex, currentPageObject) = (page, pageObject);
        // Pages 2, 4 and 6 put another board up, while 3, 5 and 7 leave the last one in sight, so
        // that its outcome can be seen. The default takes page 8 and also 500 and 501, the layer's
        // complete and last pages.
        switch (page)
        {
            case GreetingPage or ComboShownPage:
                break;
            case PairPage:
                ShowBoard("ec1");
                break;
            case PairClearedPage:
                SoundManager.instance.PlaySound(ClearSound);
                break;
            case BlockedPage:
                ShowBoard("ec2");
                break;
            case BlockedShownPage:
                SoundManager.instance.PlaySound("se_stun_3");
                break;
            case ComboPage:
                ShowBoard("ec3");
                break;
            default:
                PutBoardAway();
                break;
        }
    }

    public void OnPressB1() => OnPressBlock("1", pressed: true);

    public void OnPressB2() => OnPressBlock("2", pressed: true);

    public void OnPressB3() => OnPressBlock("3", pressed: true);

    public void OnPressB4() => OnPressBlock("4", pressed: true);

    public void OnReleaseB1() => OnPressBlock("1", pressed: false);

    public void OnReleaseB2() => OnPressBlock("2", pressed: false);

    public void OnReleaseB3() => OnPressBlock("3", pressed: false);

    public void OnReleaseB4() => OnPressBlock("4", pressed: false);

    public void OnTouch()
    {
        SoundManager.instance.PlaySound("se_select_button");
        layer?.ShowNextPage(skip: false);
    }

    public void ResetP3() => SetParts(active: true, "s1", "s2", "s3", "s4", "t1", "t2", "t3", "t4");

    protected override void OnCreated()
    {
        // Without a layer nothing is subscribed, so no page arrives from it, currentPageObject
        // stays null and OnPressBlock ignores the presses.
        layer = Object.FindInParents<SimpleTutorialLayer>();
        if (layer == null)
            return;

        blockSelectionBox = [Get<BlockSelectionBox>("bs1"), Get<BlockSelectionBox>("bs2")];
        layer.OnChangePage += OnChangePage;
        layer.SetBackground(false);
        SeatChosenMopple(PimbelUtils.User?.GetEquipPet()?.moppleId);
    }

    /// <summary>The last page's picnic has the player's own Mopple in the middle, and two others of the cast beside it.</summary>
    private void SeatChosenMopple(string? chosen)
    {
        // When the chosen id is null, has no family or has no skeleton data, the figures already
        // in the template stay.
        if (MoppleFamily.Of(chosen) is not { } family || Assets.Find<SkeletonData>($"Mopple_{chosen}") is not { } middle)
            return;

        // "Middle" stands last because the player's own data is appended after the guests. If it
        // shares a family with G-1, P-1 goes left and B-1 right; if with none of the three, the
        // first two are taken. At most one of the three may share it, or the player's own would
        // slide into "Right".
        string[] seats = ["Left", "Right", "Middle"];
        var guests = CompanyOnTheLastPage.Where(id => MoppleFamily.Of(id) != family).Take(seats.Length - 1);
        foreach (var (seat, data) in seats.Zip([.. guests.Select(id => Assets.Find<SkeletonData>($"Mopple_{id}")), middle]))
        {
            if (data != null && Find<Skeleton>($"complete/{seat}") is { } figure)
                figure.Data = data;
        }
    }

    // A touch that was cut short leaves its block in the air, and the next must not lift it further.
    private static void Lift(SceneObject block, bool up)
    {
        // Reads as up == (X > 1): the scale itself records whether the block is raised. A block at
        // 1.5 asked to rise, or one at 1 asked to come down, is left alone, so the 80 added to Y
        // comes off just once.
        if (up == block.LocalScale.X > 1)
            return;

        block.LocalY += up ? PressedLift : -PressedLift;
        block.LocalScale = up ? new Vector3(PressedScale, PressedScale, 1) : Vector3.One;
    }

    private void ShowBoard(string name)
    {
        // Has to come first: it hides the board that currentBlocks still names and sets count to
        // 0, which the lines below then overwrite.
        PutBoardAway();
        currentBlocks = Get(name);
        currentBlocks.SetActive(true);
        count = BlocksInPair;
    }

    private void PutBoardAway()
    {
        currentBlocks?.SetActive(false);
        ResetSelectionBox();
        count = 0;
    }

    private void ResetSelectionBox() => Array.ForEach(blockSelectionBox, box => box.SetActive(false));

    private void OnPressBlock(string name, bool pressed)
    {
        if (currentPageObject == null || currentBlocks?.Find(name) is not { } block)
            return;

        // The press hides only the pointer. The touch area goes on release, which keeps a block
        // from being tapped twice and counted as both halves of a pair.
        SetParts(active: false, pressed ? $"s{name}" : $"t{name}");
        Lift(block, pressed);
        if (pressed)
        {
            SoundManager.instance.PlaySound("se_block_select");
            return;
        }

        Select(block);
        // count runs from 2 to 1 on the first release, which stops here, and to 0 on the second,
        // which completes the pair.
        if (--count > 0)
            return;

        // The block's name is tested before the page, because both pairs of the combo are tapped
        // on page 6 and the page alone would clear the first pair again.
        if (name is "3" or "4")
            DestoryB2();
        else if (pageIndex >= ComboPage)
            DestoryB1();
        else
            layer?.ShowNextPage(skip: false);
    }

    private void Select(SceneObject block)
    {
        // The boxes take turns, 0, 1, 0, so the two blocks of a pair each get their own, whichever
        // index the pair starts from.
        blockSelectionBox[selectionIndex].Object.SetPositionSame(block).SetActive(true);
        selectionIndex = (selectionIndex + 1) % blockSelectionBox.Length;
    }

    /// <summary>
    /// Clears the combo's first pair and stays on the page: blocks 3 and 4 get their pointers and
    /// touch areas, and count goes back to 2, without which a single tap would finish the second
    /// pair.
    /// </summary>
    private void DestoryB1()
    {
        SoundManager.instance.PlaySound(ClearSound);
        SetParts(active: false, "s1", "s2", "t1", "t2", "1", "2");
        SetParts(active: true, "l1", "d1", "s3", "s4", "t3", "t4");
        ResetSelectionBox();
        count = BlocksInPair;
    }

    /// <summary>
    /// Clears the second pair and only then turns the page, as the layer calls OnChangePage before
    /// ShowNextPage returns.
    /// </summary>
    private void DestoryB2()
    {
        SoundManager.instance.PlaySound(ClearSound);
        SetParts(active: false, "s3", "s4", "t3", "t4", "3", "4");
        SetParts(active: true, "l2", "d2", "ComboAngel");
        ResetSelectionBox();
        layer?.ShowNextPage(skip: false);
    }

    /// <summary>
    /// Names that the board lacks are passed over, and without a board nothing happens.
    /// </summary>
    private void SetParts(bool active, params string[] names)
    {
        foreach (var name in names)
            currentBlocks?.Find(name)?.SetActive(active);
    }
}
