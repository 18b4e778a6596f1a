/*
 * Draws the seats of the party screen and the totals of its buffs. A seat gets its layer, group
 * letter and buff places from Initialize, which builds the rows once; later changes of the seated
 * Mopple go through UpdateData, which restyles the rows that exist. Both run InitializeFrame and
 * then CreateMopple, which reads the stored slot. A total is set up by its own Initialize, which
 * prepares the text patterns, and then moves through UpdateValue, which starts Numbering to write
 * the new figure.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>One seat of the party screen: the group's Mopple with its energy and stars, and a row for each of the group's six buffs.</summary>
public sealed class MonsterTowerParty_Item : Component
{
    private const float RowGradeScale = 0.7f;
    private const float EmblemScale = 0.8f;
    private const float LockedAlpha = 0.5f;
    private const int MostPips = 3;

    /// <summary>
    /// Keyed by the group's upper-case letter, the first letter of a Mopple's id. The recovery
    /// screen and its confirm popup read this same table, so a change here shows there too.
    /// </summary>
    public static readonly Dictionary<char, string> spriteNames = new()
    {
        ['B'] = "monstertower_team_mopples_bruko",
        ['P'] = "monstertower_team_mopples_pelisa",
        ['G'] = "monstertower_team_mopples_gonno",
        ['Z'] = "monstertower_team_mopples_zelan",
        ['T'] = "monstertower_team_mopples_tiffo",
        ['R'] = "monstertower_team_mopples_raxo",
        ['F'] = "monstertower_team_mopples_fendro",
    };

    public static readonly Dictionary<char, string> emptySeatSpriteNames = new()
    {
        ['B'] = "monstertower_mopples_bruko",
        ['P'] = "monstertower_mopples_pelisa",
        ['G'] = "monstertower_mopples_gonno",
        ['Z'] = "monstertower_mopples_zelan",
        ['T'] = "monstertower_mopples_tiffo",
        ['R'] = "monstertower_mopples_raxo",
        ['F'] = "monstertower_mopples_fendro",
    };

    // The pips of one, two and three energy.
    private static readonly string[] Pips = ["2/3", "2/4", "2/5"];

    public char slot;
    public TextureWidget? moppleObject;
    public MonsterTowerPartyLayer? mainLayer;
    /// <summary>
    /// Indexed by grade place, with null where a place has no buff. Kept from Initialize so that
    /// UpdateData walks the same number of rows.
    /// </summary>
    public TowerExpeditionBuff?[] totalBuffs = [];
    /// <summary>
    /// Turns true once Initialize has built the rows; until then InitializeFrame clones them,
    /// afterwards it finds them by name.
    /// </summary>
    public bool created;

    /// <summary>The unit beside a buff's value in the seat rows; a count of times has none.</summary>
    public static string RowUnit(ValueType type) => type switch
    {
        ValueType.PERCENT => "%",
        ValueType.POINT => Localization.Get("점"),
        ValueType.SECONDS => Localization.Get("초"),
        _ => "",
    };

    public static string BuffName(ExpeditionBuffType type) => Localization.Get($"Tower.{type}");

    public static string GradeSprite(int place) => place == 0 ? "_" : MonsterTower_ExpSlot.GradeSprite(place);

    public void Initialize(MonsterTowerPartyLayer layer, char code, TowerExpeditionBuff?[] places, UserTowerExpedition? seated)
    {
        (mainLayer, slot, totalBuffs) = (layer, code, places);
        InitializeFrame(code, places, seated);
        CreateMopple(seated?.moppleId);
        created = true;
    }

    /// <summary>
    /// Needs Initialize first, which supplies slot and totalBuffs. The buff texts written by
    /// BuildRow stay as they are; the lock state, stars, energy and picture follow the new Mopple.
    /// </summary>
    public void UpdateData(UserTowerExpedition? seated)
    {
        InitializeFrame(slot, totalBuffs, seated);
        CreateMopple(seated?.moppleId);
    }

    public void InitializeFrame(char code, TowerExpeditionBuff?[] places, UserTowerExpedition? seated)
    {
        var member = !string.IsNullOrEmpty(seated?.moppleId);
        // With no Mopple seated, -1 makes even place 0 count as locked further down.
        var stars = member ? PetInspector.instance.GetGrade(seated!.moppleId) : -1;
        var empty = !member || seated!.energy < 1;
        Find("2/1")?.SetActive(empty);
        Find("2/2")?.SetActive(member && seated!.energy >= 1);
        // Pips light cumulatively: energy 2 turns on "2/3" and "2/4" and leaves "2/5" off.
        for (var pip = 1; pip <= MostPips; pip++)
            Find(Pips[pip - 1])?.SetActive(!empty && seated!.energy >= pip);

        if (Find<Sprite>("grade") is { } grade)
        {
            grade.SetActive(member);
            if (member)
                grade.SpriteName = MonsterTower_ExpSlot.GradeSprite(stars);
        }

        var list = Get("list");
        var template = Get("list/1");
        for (var place = 0; place < places.Length; place++)
        {
            // On the first pass the clones are taken while the template is still untouched, and
            // the template itself becomes the last row. Six places give five clones and the
            // template renamed from "1" to "6"; building it any earlier would carry its content
            // into the clones. Later passes find the rows by those names.
            var row = created ? Find(string.Format(CultureInfo.InvariantCulture, "list/{0}", place + 1)) : (place == places.Length - 1 ? template : template.Clone(list));
            if (row == null)
                continue;

            if (!created)
                BuildRow(row, place, places[place], code);
            // A Mopple with 3 stars opens places 0 to 3 and locks 4 and 5.
            var locked = place > stars;
            row.Find<Sprite>("grade")?.Alpha = locked ? LockedAlpha : 1;
            // Child 1 holds the whole buff as one text for locked rows, children 2 and 3 the name
            // and value apart for open ones. An empty seat shows child 1 even at place 0.
            row.Find("1")?.SetActive(!member || (locked && place != 0));
            row.Find("2")?.SetActive(member && !locked);
            row.Find("3")?.SetActive(member && !locked);
            row.Find("4")?.SetActive(place + 1 < places.Length);
        }

        list.FindComponent<ChildLayout>()?.Reposition();
    }

    // A place that the reply leaves empty shows as a locked row without a buff.
    private void BuildRow(SceneObject row, int place, TowerExpeditionBuff? buff, char code)
    {
        row.Name = $"{place + 1}";
        row.SetActive(true);
        if (row.Find<Sprite>("grade") is { } grade)
        {
            // The group's own buff has no grade of stars.
            grade.SetActive(place != 0);
            if (place != 0)
                grade.SpriteName = GradeSprite(place);
            grade.Object.SetScale(RowGradeScale);
        }

        if (row.Find<Sprite>("icon") is { } icon)
        {
            icon.SetActive(place == 0);
            icon.SpriteName = spriteNames.GetValueOrDefault(code);
            icon.Object.SetScale(EmblemScale);
        }

        var (name, value, unit) = buff == null ? ("", "", "") : (BuffName(buff.expeditionBuffType), Format(buff.expeditionBuffVal), RowUnit(buff.expeditionBuffValType));
        row.Find<Label>("1")?.Text = buff == null ? "" : Localization.Format("{0} +{1}{2}", name, value, unit);
        row.Find<Label>("2")?.Text = name;
        row.Find<Label>("3")?.Text = buff == null ? "" : Localization.Format("+{0}{1}", value, unit);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot whatever the device's language.
    /// </summary>
    private static string Format(double value) => value.ToString(CultureInfo.InvariantCulture);

    public void CreateMopple(string? id)
    {
        Find("none")?.SetActive(string.IsNullOrEmpty(id));
        if (Find<Sprite>("none/s") is { } silhouette)
            silhouette.SpriteName = emptySeatSpriteNames.GetValueOrDefault(slot);
        moppleObject ??= Find<TextureWidget>("c/picture");
        if (moppleObject != null)
        {
            moppleObject.Picture = string.IsNullOrEmpty(id) ? null : PetInspector.instance.GetTextureMedium(id);
            moppleObject.SetActive(!string.IsNullOrEmpty(id));
        }
    }

    public void OnClickSlot() => mainLayer?.OnClickMoppleSlot(slot, false);
}

/// <summary>One of the party's totals, its value counted anew when the party changes.</summary>
public sealed class MonsterTowerParty_Buff : Component
{
    /// <summary>
    /// str1 is the coloured name. str2 and str3 are patterns that still hold a {0} for the number,
    /// str2 for label 1 and str3 for label 2.
    /// </summary>
    public string str1 = "", str2 = "", str3 = "";
    /// <summary>
    /// current is the value last written to the labels, targetValue the one asked for.
    /// </summary>
    public double current, targetValue;
    private ExpeditionBuffType buffType = ExpeditionBuffType.None;

    public ExpeditionBuffType BuffType => buffType;

    /// <summary>The unit beside a total; a count of times reads "번".</summary>
    public static string TotalUnit(ValueType type) => type == ValueType.TIMES ? Localization.Get("번") : MonsterTowerParty_Item.RowUnit(type);

    /// <summary>A whole number shows without decimals, any other with two.</summary>
    public static string Shown(double value)
    {
        // Narrowing to float drops the tiny errors that sums of doubles leave: 2.9999999999
        // becomes 3 and shows as "3", while 7.5 shows as "7.50".
        var single = (float)value;
        return single == MathF.Floor(single)
            ? value.ToString("F0", CultureInfo.InvariantCulture)
            : value.ToString("F2", CultureInfo.InvariantCulture);
    }

    public void Initialize(ExpeditionBuffType type, TowerExpeditionBuff total, bool separator)
    {
        buffType = type;
        var unit = TotalUnit(total.expeditionBuffValType);
        // Cocoa names and green values, as the seats' rows write them: the bright yellow and lime of a dark panel vanished on the cream
        // inset, and two sets of colours there read as a fault.
        var (nameColour, valueColour) = ("[5A341E]", "[3C9A1E]");
        var name = MonsterTowerParty_Item.BuffName(type);
        str1 = nameColour + name;
        // The doubled braces leave this first Format as a plain {0}, so a unit of % gives
        // "[3C9A1E] +{0}%", ready for the number.
        str2 = valueColour + string.Format(CultureInfo.InvariantCulture, " +{{0}}{0}", unit);
        str3 = name + " +{0}" + unit;
        current = targetValue = total.accVal;
        Find<Label>("1")?.Text = str1 + string.Format(CultureInfo.InvariantCulture, str2, total.accVal);
        Find("4")?.SetActive(separator);
    }

    public void UpdateValue(double value)
    {
        targetValue = value;
        // A routine still running for an older value is stopped first. On an inactive object just
        // targetValue is stored, and the labels keep the old total until Numbering runs.
        StopRoutine(nameof(Numbering));
        if (Object.ActiveInTree)
            StartRoutine(Numbering());
    }

    public IEnumerator Numbering()
    {
        // An unchanged total ends here, so label 2 is not switched on for it.
        if (current == targetValue)
            yield break;

        current = targetValue;
        var text = Shown(current);
        Find<Label>("1")?.Text = str1 + string.Format(CultureInfo.InvariantCulture, str2, text);
        if (Find<Label>("2") is { } label)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, str3, text);
            label.SetActive(true);
        }

        yield return null;
    }
}
