using static Pimbel.Model.MoppleGroup;

namespace Pimbel;

/// <summary>
/// One seat of the tower party: the seated Mopple with its stars, or an open place marked with its group, and a flat battery for a Mopple of the
/// group that has run out of energy.
/// </summary>
public sealed class MonsterTower_ExpSlot : Component
{
    private const float GradeScale = 0.88f;
    private const string NoGrade = "_";

    /// <summary>The seated Mopple's figure; none for an empty seat.</summary>
    public TextureWidget picture = null!;

    public UserTowerExpedition? info;
    public int index;
    public string? moppleId;
    public bool lowEnergy;
    public bool animate;
    private char slot;

    public char Slot => slot;

    /// <summary>The groups' letters, seat by seat.</summary>
    public static IEnumerable<string> SlotOrder =>
        new[] { RAXO, GONNO, FENDRO, ZELAN, TIFFO, PELISA, BRUKO }
            .Select(group => $"{MoppleFamily.All.First(family => family.Group == group).Letter}");

    /// <summary>
    /// Fills a row of seats, one group to a seat in the seat order, each with the first of the party from its group.
    /// A seat learns how many before it are taken.
    /// </summary>
    public static void SeatParty(SceneObject row, IReadOnlyList<UserTowerExpedition>? party, bool animate)
    {
        var seated = 0;
        foreach (var (seat, letter) in row.Children.Zip(SlotOrder))
        {
            var member = party?.FirstOrDefault(entry => entry?.moppleId?.StartsWith(letter, StringComparison.Ordinal) == true);
            seat.FindInChildren<MonsterTower_ExpSlot>()?.Initialize(letter, member, seated, animate);
            if (!string.IsNullOrEmpty(member?.moppleId))
                seated++;
        }
    }

    private static readonly string[] SmallStars = ["star_s_01", "star_s_02", "star_s_03", "star_s_04"];

    /// <summary>The picture of a grade's stars, "_" for a grade that is not known.</summary>
    public static string GradeSprite(int stars) => stars switch
    {
        >= 1 and <= 4 => SmallStars[stars - 1],
        5 => "charater_equip_charac_star_05_02",
        _ => NoGrade,
    };

    public void Initialize(string letter, UserTowerExpedition? member, int seatsBefore, bool animated)
    {
        slot = letter.Length > 0 ? letter[0] : ' ';
        info = member;
        index = seatsBefore;
        animate = animated;
        moppleId = null;
        InitializeFrame();
    }

    public void InitializeFrame()
    {
        lowEnergy = false;
        if (!string.IsNullOrEmpty(info?.moppleId))
            moppleId = info.moppleId;
        else if (TakeExhausted() is { } tired)
            (moppleId, lowEnergy) = (tired, true);

        Find("battery")?.SetActive(lowEnergy);
        var stars = moppleId == null ? 0 : PetInspector.instance.GetGrade(moppleId);
        if (Find<Sprite>("grade") is { } grade)
        {
            grade.SpriteName = moppleId == null ? NoGrade : GradeSprite(stars);
            grade.SetActive(grade.SpriteName != NoGrade);
            grade.Object.SetScale(GradeScale);
        }

        CreateMopple();
        if (animate)
            CallLater(nameof(Animation), Rng.Range(4f, 8f));
    }

    /// <summary>The seated Mopple, darkened when it has no energy left; an empty seat is marked as a place to fill.</summary>
    public void CreateMopple()
    {
        picture.Picture = moppleId == null ? null : PetInspector.instance.GetTextureMedium(moppleId);
        picture.Color = lowEnergy ? Color.FromBytes(80, 80, 80) : Color.White;
        if (Find<Sprite>("empty") is { } open)
        {
            var name = OpenSeatSprite(slot);
            open.SetActive(moppleId == null && name != null);
            if (moppleId == null && name != null)
                open.SpriteName = name;
        }
    }

    /// <summary>The open place of a group's seat, with the group's emblem; none for a letter of no group.</summary>
    public static string? OpenSeatSprite(char letter) => OpenSeats.GetValueOrDefault(letter);

    // The seat widget also stands on screens outside the tower's bundle, so its open places are drawn beside it.
    private static readonly Dictionary<char, string> OpenSeats = new()
    {
        ['B'] = "tower_seat_open_bruko",
        ['P'] = "tower_seat_open_pelisa",
        ['G'] = "tower_seat_open_gonno",
        ['Z'] = "tower_seat_open_zelan",
        ['T'] = "tower_seat_open_tiffo",
        ['R'] = "tower_seat_open_raxo",
        ['F'] = "tower_seat_open_fendro",
    };

    /// <summary>A little bounce now and then, on the screens that keep their party lively.</summary>
    public void Animation()
    {
        CancelCall(nameof(Animation));
        if (moppleId != null && Find("c")?.FindComponent<ScaleTween>() is { } hop)
        {
            hop.ResetToBeginning();
            hop.PlayForward();
        }

        if (animate)
            CallLater(nameof(Animation), Rng.Range(4f, 8.5f));
    }

    // Each Mopple out of energy is shown once, in the first row built after the reply that listed it.
    private string? TakeExhausted()
    {
        var list = TowerState.Session.stageDetail?.towerEmptyEnergyMopples is { Count: > 0 } detail ? detail
            : TowerState.Session.towerMain?.towerEmptyEnergyMopples is { Count: > 0 } main ? main
            : null;
        var id = list?.Find(tired => tired.StartsWith(slot));
        if (id != null)
            list!.Remove(id);
        return id;
    }
}
