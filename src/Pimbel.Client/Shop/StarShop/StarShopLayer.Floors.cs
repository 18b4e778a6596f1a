/*
 * Builds the cards of both lists by cloning a hidden floor and, inside it, a hidden card, then
 * keeps them timed, sorted and filtered. Play calls CreateMopples and CreateItems once the
 * products are split by kind; each goes through FillRow and SetSlot, which hand every card to a
 * StarShopItem. SetFloor dresses the event floors and starts their countdown. The sort and filter
 * handlers act later on the finished grids, and only when the shop is initialized and its shutter
 * is at rest.
 */
namespace Pimbel;

// The two lists of cards: the Mopples on floors (one for each row of an event, one for the rest) and the goods on one floor.
public sealed partial class StarShopLayer
{
    /// <summary>
    /// These sizes depend on how many cards an event row holds, as a row with fewer than three is
    /// filled out with curtains and wider or additional separators.
    /// </summary>
    private const int TwoCardCurtain = 85;
    private const int OneCardCurtain = 126;
    private const int OneCardSeparatorCell = 330;
    private const int SeparatorCell = 230;

    private void CreateMopples(List<StarProduct> list)
    {
        var sorted = list.OrderBy(product => product.order).ToList();
        CreateMopplesFloor([.. sorted.Where(product => product.isEvent)], eventFloor: true);
        CreateMopplesFloor([.. sorted.Where(product => !product.isEvent)], eventFloor: false);
    }

    /// <summary>
    /// An event gets a new floor for each row, named event_floor1, event_floor2 and so on. The
    /// other Mopples share a single floor named "row", and that name is part of the path in
    /// MopplesGrid, so renaming it would cut off sorting and the layout after a purchase.
    /// </summary>
    private void CreateMopplesFloor(List<StarProduct> list, bool eventFloor)
    {
        if (list.Count == 0)
            return;

        var panel = Get<Panel>("list1/panel");
        var template = Get("list1/panel/grid/floor");
        template.SetActive(false);
        // Rounds up: 7 cards in 3 columns give (7 + 2) / 3 = 3 rows, the last with one card.
        var rows = (list.Count + colsPerRow - 1) / colsPerRow;
        SceneObject? floor = null;
        for (var row = 0; row < rows; row++)
        {
            if (floor is null || eventFloor)
            {
                floor = template.Clone(template.Parent);
                floor.Name = eventFloor ? string.Format("{0}floor{1}", "event_", row + 1) : "row";
                floor.Get("grid/item").SetActive(false);
            }

            var cards = FillRow(floor, list.Skip(row * colsPerRow).Take(colsPerRow), panel.SortingLayer, panel.SortingOrder + 1);
            // The first product in order sets the time for all of the event's floors. With none
            // left, the floors are built but stay hidden.
            var remain = list[0].remainSeconds;
            SetFloor(floor, eventFloor, mopplesTab: true, cards, remain);
            floor.SetActive(!eventFloor || remain > 0);
            floor.Get<Grid>("grid").Reposition();
        }

        Get<Grid>("list1/panel/grid").Reposition();
    }

    private void CreateItems(List<StarProduct> list)
    {
        CreateItemFloor([.. list.OrderBy(product => product.order)]);
        Get<Grid>("list2/panel/grid").Reposition();
    }

    private void CreateItemFloor(List<StarProduct> sorted)
    {
        var template = Get("list2/panel/grid/floor");
        template.SetActive(false);
        var floor = template.Clone(template.Parent);
        floor.Name = "row";
        floor.Get("grid/item").SetActive(false);
        // All rows go into the same floor, whose grid breaks them into lines. The name "row" is
        // again what ItemsGrid looks for, so the filter depends on it.
        for (var row = 0; row * colsPerRow < sorted.Count; row++)
        {
            // No sorting layer or order is needed, since only Mopple cards use them and Play keeps
            // products of that sale type out of this list.
            var cards = FillRow(floor, sorted.Skip(row * colsPerRow).Take(colsPerRow), null, 0);
            SetFloor(floor, false, false, cards, -1);
        }

        floor.Get<Grid>("grid").Reposition();
        floor.SetActive(true);
    }

    /// <summary>
    /// Counts while it clones, so the sequence is walked only once; SetFloor needs the number to
    /// choose its curtains and separators.
    /// </summary>
    private int FillRow(SceneObject floor, IEnumerable<StarProduct> row, string? sortingLayerName, int sortingOrder)
    {
        var cardTemplate = floor.Get("grid/item");
        var count = 0;
        foreach (var product in row)
        {
            SetSlot(cardTemplate.Clone(cardTemplate.Parent), product, sortingLayerName, sortingOrder);
            count++;
        }

        return count;
    }

    private void SetSlot(SceneObject card, StarProduct product, string? sortingLayerName, int sortingOrder)
    {
        card.Name = $"item_{product.id}";
        card.SetActive(true);
        var item = card.EnsureComponent<StarShopItem>();
        // OnCompleteBuy is what the card calls after a purchase or at the end of its time, so the
        // grids close up.
        item.Initialize(product, sortingLayerName, sortingOrder, OnCompleteBuy);
        product.itemObject = card;
    }

    private void SetFloor(SceneObject floor, bool eventFloor, bool mopplesTab, int itemCount, long eventRemainSeconds)
    {
        // Only event floors of the Mopples carry decoration; for the rest these parts are switched
        // off and the method ends. One card takes the curtains l2 and r2, two cards take l and r,
        // and a full row takes none.
        var decorated = eventFloor && mopplesTab;
        floor.SetPartsActive(decorated, "bg", "sep");
        floor.SetPartsActive(decorated && eventRemainSeconds > 0, "date");
        floor.SetPartsActive(decorated && itemCount == 1, "curtain/l2", "curtain/r2");
        floor.SetPartsActive(decorated && itemCount == 2, "curtain/l", "curtain/r");
        if (!decorated)
            return;

        if (eventRemainSeconds >= 1)
            StartRoutine(UpdateFloorDateTime(floor, floor.Get<Label>("date/p/label"), eventRemainSeconds));

        var grid = floor.Get<Grid>("grid");
        // The pivot puts an incomplete row in the middle; CreateMopplesFloor repositions the grid
        // after this method returns.
        grid.Pivot = Pivot.Center;
        grid.Object.LocalXY = Vector2.Zero;
        if (itemCount <= 2)
        {
            var curtain = itemCount == 2 ? TwoCardCurtain : OneCardCurtain;
            floor.Get<Widget>("curtain/l").Width = floor.Get<Widget>("curtain/r").Width = curtain;
        }

        LayOutSeparators(floor.Get("sep"), floor.Get("sep/1"), itemCount);
    }

    private static void LayOutSeparators(SceneObject row, SceneObject first, int itemCount)
    {
        // Two cards get three separators, while one card or three get two. In short rows each
        // separator has a part on every side that faces another one: with three of them, the first
        // shows "pr", the second both and the third "pl". A full row shows neither.
        var count = itemCount == 2 ? 3 : 2;
        for (var i = 2; i <= count; i++)
        {
            // Clones only what is missing, so a row that already has its separators gets no second
            // set.
            if (row.Find($"{i}") is null)
                first.Clone(row).Name = $"{i}";
        }

        for (var i = 1; i <= count; i++)
        {
            var separator = row.Get($"{i}");
            separator.SetActive(true);
            separator.SetPartsActive(itemCount < 3 && i > 1, "pl");
            separator.SetPartsActive(itemCount < 3 && i < count, "pr");
        }

        var grid = row.GetComponent<Grid>();
        grid.CellWidth = itemCount == 1 ? OneCardSeparatorCell : SeparatorCell;
        grid.Reposition();
    }

    private IEnumerator UpdateFloorDateTime(SceneObject floor, Label label, long remainSeconds)
    {
        // The extra second and the full accumulator cancel out in the first pass, so the label is
        // written at once: 10 becomes 11, then drops back to 10 and is shown.
        remainSeconds++;
        var accumulator = 1f;
        while (true)
        {
            // Reached one frame after the count came to zero. The whole floor goes, and the outer
            // grid is laid out again to close the gap.
            if (remainSeconds < 1)
            {
                floor.SetActive(false);
                Get<Grid>("list1/panel/grid").Reposition();
                yield break;
            }

            accumulator += GameTime.Delta;
            // A loop, because this clock counts by itself: a frame of 2 s must take off two
            // seconds, or the label would fall behind.
            while (accumulator >= 1)
            {
                accumulator -= 1;
                remainSeconds--;
                label.Text = $"{PimbelUtils.TimeSpanToString2(TimeSpan.FromSeconds(remainSeconds), spanterm: false)} ";
                label.Object.Parent?.FindComponent<CenterAlign>()?.Center();
            }

            yield return null;
        }
    }

    public void OnChangeMopplesSort()
    {
        if (!initialized || shutterMoving)
            return;

        SoundManager.instance.PlaySound("se_select_button");
        sortMopplesByGradeDesc = mopplesSort.IsOn;
        // The path leads to the shared floor only, so event floors keep their order. The choice is
        // stored before this test, even when there is no such floor.
        if (Find<Grid>(MopplesGrid) is not { } grid)
            return;

        grid.Comparison = CompareGrades;
        grid.Animated = true;
        grid.Reposition();
    }

    private int CompareGrades(SceneObject a, SceneObject b)
    {
        // A card without a product has no key and compares as equal to any other. A Mopple whose
        // data is not found is ranked as grade ONE.
        if (KeyOf(a) is not { } left || KeyOf(b) is not { } right)
            return 0;

        var order = left.CompareTo(right);
        return sortMopplesByGradeDesc ? -order : order;

        static int? KeyOf(SceneObject card) =>
            card.FindComponent<StarShopItem>()?.StarProduct is { } product
                ? 5 - (int)(PetInspector.instance.GetMoppleMeta(product.moppleId)?.grade ?? MOPPLE_GRADE.ONE)
                : null;
    }

    public void OnChangeItemFilter()
    {
        if (!initialized || shutterMoving)
            return;

        // The empty string stands for all cards and null for no toggle being on, in which case
        // nothing changes. Pictures match none of the three sale types, so they appear only under
        // "all".
        string? filter = itemFilterAll.IsOn ? "" : itemFilterItem.IsOn ? "ITEMS" : itemFilterHeart.IsOn ? "QUIB_HEARTS"
            : itemFilterFrame.IsOn ? "FRAMES" : null;
        if (filter is null)
            return;

        SoundManager.instance.PlaySound("se_select_button");
        if (Find<Grid>(ItemsGrid) is not { } grid)
            return;

        foreach (var card in grid.Object.Children.ToList())
        {
            // This is the hidden template from which the cards were cloned; showing it would put
            // an empty card into the grid.
            if (card.Name == "item")
                continue;

            var product = card.FindComponent<StarShopItem>()?.StarProduct;
            var shown = product is not null && (filter == "" || product.saleType == filter);
            // An event card hides itself when its time is up, and without this test the next
            // change of filter would bring it back.
            if (product is { isEvent: true } && product.RemainSeconds < 1)
                shown = false;
            card.SetActive(shown);
        }

        grid.Animated = true;
        grid.Reposition();
    }
}
