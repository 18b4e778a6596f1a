using System.Text.Json;
using Pimbel.Server.Tower;

namespace Pimbel.Server.Mopples;

/// <summary>
/// Levelling a Mopple or a Tolmo up by feeding it other characters of its kind and experience Quib. The server prices the materials
/// from its own tables, whatever the client estimated, takes the coins and the materials in the same turn, rolls luck and keeps the caps.
/// </summary>
public sealed class LevelUpFeature : Feature
{
    private const string ExpX2Event = "mopple-exp-x2";
    private const string MaintenanceEvent = "mopple-levelup-maintenance";
    private const int TopTolmoCap = 15;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/mopple/moppleExpMap", Tables);
        on.Post("/api/mopple/levelUpMopple", LevelUpMopple);
        on.Post("/api/pet/levelUp", LevelUpTolmo);
        // The lobby tells of the double experience too, since a Mopple's card opened from the machines leads to its level-up.
        on.Reply<LobbyOpened>((call, _) => new { mopplesLevelUpExpX2Event = call.Calendar.Find(ExpX2Event)?.ToEvent() });
        on.Preset("levelup", Preset.Veteran.With(StockUp));
        on.Preset("levelup-x2", Preset.Veteran.With(StockUp).WithEvent(ExpX2Event));
    }

    // A veteran with Quib of each kind, coins to spend, some experience on the four-star Bruko and a five-star Tolmo to raise.
    // The Brukos' collection rewards are taken, so that they may be fed; Dewy's are not.
    private static void StockUp(Call call)
    {
        var claims = call.Section<CollectionClaims>();
        claims.Themes.Add(1);
        claims.Levels[101] = [3, 6, 10];
        call.Wallet.Set(GoodsKind.EXP_QUIB_ONE, 3);
        call.Wallet.Set(GoodsKind.EXP_QUIB_TWO, 2);
        call.Wallet.Set(GoodsKind.EXP_QUIB_THREE, 1);
        call.Wallet.Set(GoodsKind.COIN, Math.Max(call.Wallet.Count(GoodsKind.COIN), 50_000));
        call.Section<MoppleRoster>().Set("B-4", new Standing(2, 40));
        call.Section<TolmoRoster>().Set("M-6", new Standing(3, 60));
    }

    private static LevelUpTables Rules => LevelUpRules.Tables;

    private static object Tables(Call call) => new
    {
        moppleExpMap = Rules.Mopples.Describe(LevelUpRules.MoppleKey, cap: 15),
        petExpMap = Rules.Tolmos.Describe(LevelUpRules.TolmoKey, cap: TopTolmoCap),
        levelUpSystemMaintenance = call.Calendar.IsRunning(MaintenanceEvent),

        // The tower's party may not be fed to another Mopple while it is seated.
        userTowerExpeditions = TowerFeature.PartyOf(call),
    };

    private static object LevelUpMopple(Call call)
    {
        Refusal.Unless(!call.Calendar.IsRunning(MaintenanceEvent), ErrorCode.UNDER_MAINTENANCE);
        var (roster, duties) = (call.Section<MoppleRoster>(), call.Section<MoppleDuties>());
        var targetId = call.Text("targetMoppleId");
        var target = Cast.Mopples.FirstOrDefault(sheet => sheet.Id == targetId);
        Refusal.Unless(target is { IsLittle: false } && roster.LevelOf(targetId) > 0, ErrorCode.PARAMETER_VALIDATION_FAILED);
        Refusal.Unless(roster.LevelOf(targetId) < target!.LevelCap, ErrorCode.PET_ALREADY_MAX_LEVEL);

        var (characters, quib) = ReadMaterials(call);
        var table = Rules.Mopples;
        long exp = 0, cost = 0;
        foreach (var id in characters)
        {
            var sheet = Cast.Mopples.FirstOrDefault(candidate => candidate.Id == id);
            var fits = sheet is { IsLittle: false, Stars: < CharacterSheet.TopStars } && sheet.Stars != target.Stars && id[0] == targetId[0]
                && id != targetId && roster.LevelOf(id) > 0 && roster.Equipped != id && !duties.IsExploring(id)
                && !call.Section<TowerParty>().Seats.ContainsValue(id);
            Refusal.Unless(fits && table.Material(sheet!.Grade) is not null, ErrorCode.PARAMETER_VALIDATION_FAILED);
            var row = table.Material(sheet!.Grade)!;
            (exp, cost) = (exp + row.ExpAt(roster.LevelOf(id)), cost + row.CostAt(roster.LevelOf(id)));
        }

        (exp, cost) = AddQuib(table, quib, exp, cost);
        Pay(call, cost, quib);
        foreach (var id in characters)
        {
            roster.Remove(id);
            duties.RestsUntil.Remove(id);
            duties.ProducingSince.Remove(id);
        }

        var rate = RollLuck(call);
        var now = new Standing(roster.LevelOf(targetId), roster.ExpOf(targetId));
        roster.Set(targetId, LevelUpRules.Gain(table, target.Grade, target.LevelCap, now, LevelUpRules.Boosted(exp, rate, Doubled(call))));
        call.Reply.IncludeUser();
        return new { moppleLevelUpResult = new { luckyExpRate = rate } };
    }

    private static object LevelUpTolmo(Call call)
    {
        Refusal.Unless(!call.Calendar.IsRunning(MaintenanceEvent), ErrorCode.UNDER_MAINTENANCE);
        var roster = call.Section<TolmoRoster>();
        var targetId = call.Text("targetMoppleId");
        var target = Cast.Tolmos.FirstOrDefault(sheet => sheet.Id == targetId);
        Refusal.Unless(target is { Stars: CharacterSheet.TopStars } && roster.LevelOf(targetId) > 0, ErrorCode.PARAMETER_VALIDATION_FAILED);
        Refusal.Unless(roster.LevelOf(targetId) < TopTolmoCap, ErrorCode.PET_ALREADY_MAX_LEVEL);

        var (characters, quib) = ReadMaterials(call);
        var table = Rules.Tolmos;
        long exp = 0, cost = 0;
        foreach (var id in characters)
        {
            var sheet = Cast.Tolmos.FirstOrDefault(candidate => candidate.Id == id);
            var fits = sheet is { Stars: < CharacterSheet.TopStars } && id != targetId && roster.LevelOf(id) > 0 && roster.Equipped != id;
            Refusal.Unless(fits && table.Material(sheet!.Stars) is not null, ErrorCode.PARAMETER_VALIDATION_FAILED);
            var row = table.Material(sheet!.Stars)!;
            (exp, cost) = (exp + row.ExpAt(roster.LevelOf(id)), cost + row.CostAt(roster.LevelOf(id)));
        }

        (exp, cost) = AddQuib(table, quib, exp, cost);
        Pay(call, cost, quib);
        foreach (var id in characters)
        {
            roster.Remove(id);
        }

        var rate = RollLuck(call);
        var now = new Standing(roster.LevelOf(targetId), roster.ExpOf(targetId));
        roster.Set(targetId, LevelUpRules.Gain(table, target.Stars, TopTolmoCap, now, LevelUpRules.Boosted(exp, rate, Doubled(call))));
        call.Reply.IncludeUser();
        return new
        {
            moppleLevelUpResult = new { luckyExpRate = rate, userPet = roster.Describe(targetId) },
            userPets = roster.Levels.Keys.Select(roster.Describe),
        };
    }

    /// <summary>The characters named (each once) and the Quib by kind. Between one and the most materials, each a character or a Quib.</summary>
    private static (List<string> Characters, Dictionary<GoodsKind, int> Quib) ReadMaterials(Call call)
    {
        var infos = call.Records("materialInfos");
        Refusal.Unless(infos.Count >= 1 && infos.Count <= Rules.MostMaterials, ErrorCode.PARAMETER_VALIDATION_FAILED);
        List<string> characters = [];
        Dictionary<GoodsKind, int> quib = [];
        foreach (var info in infos)
        {
            var (id, goods) = ReadMaterial(info);
            if (id is { Length: > 0 })
            {
                Refusal.Unless(goods == 0 && !characters.Contains(id), ErrorCode.PARAMETER_VALIDATION_FAILED);
                characters.Add(id);
            }
            else
            {
                Refusal.Unless(goods is GoodsKind.EXP_QUIB_ONE or GoodsKind.EXP_QUIB_TWO or GoodsKind.EXP_QUIB_THREE, ErrorCode.PARAMETER_VALIDATION_FAILED);
                quib[goods] = quib.GetValueOrDefault(goods) + 1;
            }
        }

        return (characters, quib);
    }

    private static (string? Id, GoodsKind Goods) ReadMaterial(JsonElement material)
    {
        var id = material.TryGetProperty("moppleId", out var idField) && idField.ValueKind == JsonValueKind.String ? idField.GetString() : null;
        var goods = material.TryGetProperty("goodsType", out var goodsField) ? ReadGoods(goodsField) : 0;
        return (id, goods);
    }

    // The client sends goods by number; a name is taken too.
    private static GoodsKind ReadGoods(JsonElement field)
    {
        GoodsKind goods = 0;
        var known = field.ValueKind switch
        {
            JsonValueKind.Number when field.TryGetInt32(out var number) => Enum.IsDefined(goods = (GoodsKind)number),
            JsonValueKind.String => Call.TryChoice(field.GetString(), out goods),
            _ => false,
        };
        Refusal.Unless(known, ErrorCode.PARAMETER_VALIDATION_FAILED);
        return goods;
    }

    private static (long Exp, long Cost) AddQuib(ExperienceTable table, Dictionary<GoodsKind, int> quib, long exp, long cost)
    {
        foreach (var (kind, count) in quib)
        {
            var row = table.QuibOf(kind) ?? throw new Refusal(ErrorCode.PARAMETER_VALIDATION_FAILED);
            (exp, cost) = (exp + ((long)row.Exp * count), cost + ((long)row.Cost * count));
        }

        return (exp, cost);
    }

    // The coins first: without them nothing is taken. A refusal undoes the whole turn, so the Quib are never half spent.
    private static void Pay(Call call, long cost, Dictionary<GoodsKind, int> quib)
    {
        Refusal.Unless(cost <= int.MaxValue, ErrorCode.LACK_OF_COIN);
        call.Wallet.Spend(GoodsKind.COIN, (int)cost);
        foreach (var (kind, count) in quib)
        {
            call.Wallet.Spend(kind, count);
        }
    }

    /// <summary>0 for an ordinary level-up, else the rate that multiplies its experience.</summary>
    private static double RollLuck(Call call) =>
        call.Random.Next(100) < Rules.LuckyPercent ? call.Random.PickWeighted(Rules.LuckyRates, lucky => lucky.Weight).Rate : 0;

    private static bool Doubled(Call call) => call.Calendar.IsRunning(ExpX2Event);
}
