/*
 * Holds up the items whose event answers IsOK, then flies them off to one common place. Initialize
 * clones an item for each such event into a hidden grid, so it has to run before ShowAnimation.
 * ShowAnimation enters and waits on bAniEnd, while the base class's "sfx_attack" event calls
 * DoFavour, whose HandOver routine moves the items and raises that flag. Only then is the visit
 * disposed, which also lifts the dimming.
 */
namespace Pimbel;

/// <summary>Quib hands over the items that an event makes free.</summary>
public sealed class IngameQuibsItemHelp : QuibVisit
{
    private const float Stagger = 0.1f;

    // Set by the template: where the items are held up, and where they go from there.
    public Vector3 posStep1;
    public Vector3 posStep2;
    public Vector3 scaleStep1 = Vector3.One;
    public Vector3 scaleStep2 = Vector3.One;
    public float duration = 0.5f;

    private readonly List<SceneObject> items = [];
    private Grid itemList = null!;
    private bool bAniEnd;

    protected override string BubblePath => "quib_bubble";

    public override void Initialize()
    {
        base.Initialize();
        itemList = Get<Grid>("ItemPivot/itemList");

        var shared = SharedData.instance;
        AddItem(shared.easyItemFreeTimeEvent, "item08_shop_easymode_normal");
        AddItem(shared.autoHintFreeTimeEvent, "item08_magic_hint_normal");
        itemList.Reposition();
        itemList.SetActive(false);

        if (Line(shared) is { } line)
            Get<Label>("quib_bubble/text").Text = line;
    }

    public IEnumerator ShowAnimation()
    {
        bAniEnd = false;
        Enter();
        // Ends only once HandOver has run through, so the spine's animation must carry an
        // "sfx_attack" event.
        yield return Wait.Until(() => bAniEnd);
        Dispose();
    }

    protected override void DoFavour() => StartRoutine(HandOver());

    private string? Line(SharedData shared)
    {
        if (items.Count > 1)
            return Localization.Get("Text.IngameQuibItemHelp.Multi");

        string? item = shared.easyItemFreeTimeEvent != null ? "Text.Item.EASY_ITEM"
            : shared.autoHintFreeTimeEvent != null ? "Text.Item.AUTO_HINT"
            : null;
        return item == null ? null : Localization.Format("Text.IngameQuibItemHelp.Normal", Localization.Get(item));
    }

    private void AddItem(Event? freeTime, string spriteName)
    {
        if (freeTime is not { IsOK: true })
            return;

        var item = Get("ItemPivot/Item").Clone(itemList.Object);
        // Starts at no size, so that the first Send makes the item grow into view.
        item.LocalScale = Vector3.Zero;
        item.SetActive(true);
        item.Get("root/effect").SetActive(false);
        item.Get<Sprite>("root/icon").SpriteName = spriteName;
        items.Add(item);
    }

    private IEnumerator HandOver()
    {
        itemList.SetActive(true);
        foreach (var item in items)
        {
            // The grid's Reposition set LocalX, so it must be read before the next line puts the
            // item at the grid's origin: with posStep1.X at 10 and a LocalX of 40, the item is
            // held up at 50.
            var held = posStep1 + new Vector3(item.LocalX, 0, 0);
            item.LocalPosition = Vector3.Zero;
            Send(item, held, scaleStep1);
        }

        // With two items and the default duration the whole takes 0.5 + 0.5 + 2 x 0.1 + 0.5 = 1.7
        // seconds.
        yield return Wait.Seconds(duration);

        items.ForEach(item => item.Get("root/effect").SetActive(true));
        yield return Wait.Seconds(duration);

        foreach (var item in items)
        {
            Send(item, posStep2, scaleStep2);
            item.Get("root/effect").SetActive(false);
            item.Get<Particles>("particle_trail").Play();
            yield return Wait.Seconds(Stagger);
        }

        yield return Wait.Seconds(duration);
        bAniEnd = true;
    }

    private void Send(SceneObject item, Vector3 place, Vector3 scale)
    {
        PositionTween.Begin(item, duration, place);
        ScaleTween.Begin(item, duration, scale);
    }
}
