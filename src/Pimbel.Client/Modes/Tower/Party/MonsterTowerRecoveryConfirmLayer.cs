/*
 * Shows the price of an energy refill and waits for a yes before the refill is sent. The recovery
 * screen passes in the priced reply, the chosen ids and a callback; Initialize picks the layout
 * for one Mopple, a group or all, and the wording for enough drinks or too few. OnBuy checks
 * drinks and diamonds again and hands the callback to the closing popup, while Close leaves it
 * uncalled.
 */
namespace Pimbel;

/// <summary>
/// What a refill will cost, before it is sent: who is refilled, the drinks needed against those held, and the diamonds for the drinks
/// that are lacking. Confirming closes the popup and sends the refill. Parameter: a <see cref="RecoveryConfirmParameter"/>.
/// </summary>
public sealed class MonsterTowerRecoveryConfirmLayer : WindowBase
{
    private const float OneMoppleScale = 0.69f;
    private const float EmblemScale = 2;

    public sealed class RecoveryConfirmParameter
    {
        public char selectedSlot;
        public TowerRecoveryPriceApiResult? apiResult;
        public Action? onConfirm;
        public List<string> targetIds = [];
    }

    public Dictionary<char, string> spriteNames => MonsterTowerParty_Item.spriteNames;
    public RecoveryConfirmParameter? parameter;

    public override bool Closeable => true;

    /// <summary>
    /// The drinks for the whole refill, 0 without a reply. Lacking compares this with the stock at
    /// the moment of asking, so its answer can change while the popup is open.
    /// </summary>
    private int Needed => parameter?.apiResult?.totalDrinkAmount ?? 0;

    private bool Lacking => MonsterTowerRecoveryLayer.DrinksHeld < Needed;

    public override void Initialize(object?[]? param)
    {
        parameter = GetParameter<RecoveryConfirmParameter>(0, param) ?? new();
        var price = parameter.apiResult ?? new TowerRecoveryPriceApiResult();
        var held = MonsterTowerRecoveryLayer.DrinksHeld;
        var ids = parameter.targetIds;
        // A list holding just "ALL" also has a count of 1, so it must be told apart before the
        // single layout is chosen. An empty list turns all three layouts off.
        var all = ids is [MonsterTowerRecoveryLayer.AllTargets];
        var lacking = Lacking;
        Get("context/all").SetActive(all);
        Get("context/p").SetActive(ids.Count == 1 && !all);
        Get("context/group").SetActive(ids.Count > 1);
        var phrase = "";
        if (ids is [var one] && !all)
        {
            Get<TextureWidget>("context/p/picture").Picture = PetInspector.instance.GetTextureMedium(one);
            Get("context/p/picture").SetScale(OneMoppleScale);
        }
        else if (ids.Count > 1)
        {
            var emblem = Get<Sprite>("context/group/c");
            emblem.SpriteName = spriteNames.GetValueOrDefault(parameter.selectedSlot);
            emblem.Object.SetScale(EmblemScale);
            var name = Localization.Get($"Text.Pet.{parameter.selectedSlot}-1.Name");
            var label = Get<Label>("context/group/11");
            // The label's own text is the pattern and is overwritten by the result, so a second
            // run would start from the filled text. The description below works the same way.
            label.Text = Localization.Format(label.Text, name);
            phrase = Localization.Format("모든 {0} ", name);
        }

        Get("context/desc1").SetActive(lacking);
        Get("context/desc2").SetActive(!lacking);
        if (lacking)
            Get<Label>("context/desc1/UseInfo/Count").Text = Readout.Amount(User?.totalDiamond ?? 0);
        var which = lacking ? 1 : 2;
        var description = Get<Label>($"context/desc{which}/Label");
        description.Text = Localization.Format(description.Text, lacking ? price.needDrinkAmount : price.totalDrinkAmount, phrase);
        Get("Button/Buy1").SetActive(lacking);
        Get("Button/Buy2").SetActive(!lacking);
        // Buy1 shows a price in diamonds, Buy2 a number of drinks.
        Get<Label>($"Button/Buy{which}/p/Price").Text = $"{(lacking ? price.needDrinkPrice : price.totalDrinkAmount)}";
        Find<CenterAlign>($"Button/Buy{which}/p")?.Recenter();
        // Holding 3 of 5 needed drinks gives "[FF4F4F]5[-][FFBA00]/3[-]".
        Get<Label>("drink/amount").Text = $"{(lacking ? "[FF4F4F]" : "")}{price.totalDrinkAmount}[-][FFBA00]/{held}[-]";
        base.Initialize(param);
        Show();
    }

    private static User? User => PimbelUtils.User;

    /// <summary>Drinks enough, or the diamonds for those lacking: the refill goes once the popup has closed.</summary>
    public void OnBuy()
    {
        var price = parameter?.apiResult?.needDrinkPrice ?? 0;
        // The price goes in negative, as a spend. If the diamonds do not suffice, or there is no
        // CoinManager, the popup stays open and the callback is not run.
        if (!Lacking || CoinManager.instance?.isAvailableDiamond(-price) == true)
            CloseSelf(parameter?.onConfirm);
    }

    public void Close() => CloseSelf();

    public override void CloseByButton() => Close();
}
