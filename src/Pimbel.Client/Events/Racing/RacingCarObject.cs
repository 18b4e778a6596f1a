using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>A racer's car with its number plate and its driver: the player's own Mopple, or a driver's picture.</summary>
public sealed class RacingCarObject : Component
{
    public const string Finish = "FINISH";
    public const string Fail = "FAIL";

    /// <summary>Fendro's first character drives for a player who has none equipped.</summary>
    private const string DefaultMoppleId = "F-1";

    public static readonly Dictionary<string, string> carSpriteNames = new()
    {
        [RacingPlayer.UserSlot] = "racing_car1",
        ["NPC_SLOT_A"] = "racing_car2",
        ["NPC_SLOT_B"] = "racing_car3",
        ["NPC_SLOT_C"] = "racing_car4",
    };

    public static readonly Dictionary<string, string> numberPlateColorCodes = new()
    {
        [RacingPlayer.UserSlot] = "[C6386DFF]",
        ["NPC_SLOT_A"] = "[3759E4FF]",
        ["NPC_SLOT_B"] = "[CE5809FF]",
        ["NPC_SLOT_C"] = "[40850AFF]",
    };

    /// <summary>A driver's pictures by the letter of its Mopple group: on the rows and the podium, and on the board.</summary>
    public static readonly Dictionary<char, (string Row, string Board)> NpcPictures = new()
    {
        ['B'] = ("racing_mopple_bruko", "racing_mopple_bruko_s"),
        ['P'] = ("racing_mopple_pelisa", "racing_mopple_pelisa_s"),
        ['G'] = ("racing_mopple_gonno", "racing_mopple_gonno_s"),
        ['Z'] = ("racing_mopple_zelan", "racing_mopple_zelan_s"),
        ['T'] = ("racing_mopple_tiffo", "racing_mopple_tiffo_s"),
        ['R'] = ("racing_mopple_raxo", "racing_mopple_raxo_s"),
        ['F'] = ("racing_mopple_fendro", "racing_mopple_fendro_s"),
    };

    // Bound by the template.
    private Sprite carSprite = null!;
    private Sprite npcSprite = null!;
    private TextureWidget userMoppleTexture = null!;
    private Label numberPlateLabel = null!;

    public string PlateText => numberPlateLabel.Text;

    public string? NpcSpriteName => npcSprite.Object.ActiveSelf ? npcSprite.SpriteName : null;

    /// <summary>The picture of a driver's group on the rows and the podium; "" for an unknown group.</summary>
    public static string GetNpcMoppleSpriteName(string? npcId) =>
        npcId is [var letter, ..] && NpcPictures.TryGetValue(char.ToUpperInvariant(letter), out var pictures) ? pictures.Row : "";

    public void UpdateCarSprite(string? carId)
    {
        carSprite.SpriteName = carSpriteNames.GetValueOrDefault(carId ?? "", "racing_car1");
        carSprite.UseNaturalSize();
    }

    /// <summary>The plate shows a stage number as it stands, and the finish and fail marks in the player's language.</summary>
    public void UpdateNumberPlate(string? carId, string numberPlateText) =>
        numberPlateLabel.Text = numberPlateColorCodes.GetValueOrDefault(carId ?? "", "[C6386DFF]") + PlateWord(numberPlateText);

    public static string PlateWord(string numberPlateText) => numberPlateText switch
    {
        Finish => Localization.Get("Text.Racing.Plate.Finish"),
        Fail => Localization.Get("Text.Racing.Plate.Fail"),
        _ => numberPlateText,
    };

    public void InitializeNpcCar(string? carId, string? npcId, string numberPlateText)
    {
        UpdateCarSprite(carId);
        UpdateNumberPlate(carId, numberPlateText);
        var name = GetNpcMoppleSpriteName(npcId);
        npcSprite.SpriteName = numberPlateText == Finish && name.Length > 0 ? name + "_1" : name;
        npcSprite.UseNaturalSize();
        npcSprite.Object.SetActive(true);
        userMoppleTexture.Object.SetActive(false);
    }

    public void InitializeUserCar(string numberPlateText)
    {
        UpdateCarSprite(RacingPlayer.UserSlot);
        UpdateNumberPlate(RacingPlayer.UserSlot, numberPlateText);
        npcSprite.Object.SetActive(false);
        userMoppleTexture.Object.SetActive(true);
        ShowUserMopple(userMoppleTexture);
    }

    /// <summary>The player's equipped Mopple in a texture widget, lifted a little for the groups whose pictures sit low.</summary>
    public static void ShowUserMopple(TextureWidget? widget)
    {
        var id = PimbelUtils.User?.GetEquipPet()?.moppleId is { Length: > 0 } equipped ? equipped : DefaultMoppleId;
        if (widget == null || AssetBundleManager.instance.LoadFrom<Picture>(ASSET_BUNDLES.MOPPLE, $"idle_{id}") is not { } picture)
            return;

        widget.Picture = picture;
        var lift = PetInspector.instance.GetMoppleGroup(id) switch
        {
            MoppleGroup.PELISA => -0.02f,
            MoppleGroup.GONNO => -0.06f,
            _ => 0f,
        };
        widget.Uv = new Rect(0, lift, 1, 1);
    }
}
