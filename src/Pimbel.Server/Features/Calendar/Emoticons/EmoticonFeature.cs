using Pimbel.Server.WorldMap;

namespace Pimbel.Server.Calendar;

/// <summary>A player's count towards each emoticon event's goal on its current run, and whether its emoticon was given.</summary>
public sealed class EmoticonCounts : IPlayerSection
{
    public Dictionary<string, EmoticonCount> ByEvent { get; init; } = [];
}

public sealed class EmoticonCount
{
    public string Run { get; set; } = "";

    public int Count { get; set; }

    public bool Received { get; set; }
}

/// <summary>
/// The emoticon events: stage clears, or hearts sent to friends, counted while the event runs; at the goal the player asks for the
/// emoticon once. The emoticon itself is sent outside the game, so a give only records it and answers whether it was given.
/// </summary>
public sealed class EmoticonFeature : Feature
{
    private sealed record Emoticon(
        string Title,
        int Goal,
        string? EventUrl = null,
        string? EventCode = null,
        string? AppleUrlA = null,
        string? GoogleUrlA = null,
        string? AppleUrlB = null,
        string? GoogleUrlB = null);

    private sealed record Table(Emoticon Clears, Emoticon YearEnd, Emoticon Linked);

    private static Table Rules => DataFiles.Load<Table>("Calendar/Emoticons/emoticons.json");

    private const string Clears = "emoticon";
    private const string YearEnd = "emoticon-year-end";
    private const string Linked = "emoticon-linked";

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/emoticon", call => Describe(call, Clears));
        on.Post("/api/emoticon/giveEmoticon", call => Give(call, Clears));
        on.Get("/api/yearEndEmoticon", call => Describe(call, YearEnd));
        on.Post("/api/yearEndEmoticon/giveEmoticon", call => Give(call, YearEnd));
        on.Get("/api/externalLinkedEmoticon", call => Describe(call, Linked));
        on.Post("/api/externalLinkedEmoticon/giveEmoticon", call => Give(call, Linked));
        on.Event<StageCleared>((call, cleared) =>
        {
            if (cleared.Outcome.IsOnMainMap)
                Add(call, Clears);
        });
        on.Event<FriendlyDeed>((call, deed) =>
        {
            if (deed.Kind == GateWay.HEART_SEND)
            {
                Add(call, YearEnd);
                Add(call, Linked);
            }
        });
        on.Reply<LobbyOpened>((call, _) => Lobby(call));
        on.Preset("emoticon", Preset.AtStage(21).WithEvent(Clears));
        on.Preset("emoticon-year-end", Preset.AtStage(21).WithEvent(YearEnd));
        on.Preset("emoticon-linked", Preset.AtStage(21).WithEvent(Linked));
    }

    /// <summary>The player's count on the run that is on, started afresh with each run; none while the event is off.</summary>
    private static EmoticonCount? Progress(Call call, string code)
    {
        if (call.Calendar.Find(code) is not { } run)
        {
            return null;
        }

        var counts = call.Section<EmoticonCounts>().ByEvent;
        if (!counts.TryGetValue(code, out var count) || count.Run != run.Key)
        {
            counts[code] = count = new EmoticonCount { Run = run.Key };
        }

        return count;
    }

    /// <summary>
    /// Stage clears count up to the goal and no further, since the window shows them against it; hearts sent go on counting,
    /// as the year-end window shows how many were sent.
    /// </summary>
    private static void Add(Call call, string code)
    {
        if (Progress(call, code) is { } count && (code != Clears || count.Count < Rules.Clears.Goal))
        {
            count.Count++;
        }
    }

    private static Emoticon RulesOf(string code) => code switch
    {
        Clears => Rules.Clears,
        YearEnd => Rules.YearEnd,
        _ => Rules.Linked,
    };

    private static object EventRecord(EventRun run, string code)
    {
        var rules = RulesOf(code);
        // The emoticon is no goods of the game: the reward carries none.
        var reward = new { goodsList = Array.Empty<object>() };
        return code switch
        {
            Clears => run.ToEvent(new { reward, probability = 1.0, emoticonTitle = rules.Title, emoticonGoal = rules.Goal }),
            YearEnd => run.ToEvent(new { reward, probability = 1.0, yearEndTitle = rules.Title, rules.Goal, rules.EventUrl }),
            _ => run.ToEvent(new
            {
                reward,
                probability = 1.0,
                yearEndTitle = rules.Title,
                rules.Goal,
                rules.AppleUrlA,
                rules.GoogleUrlA,
                rules.AppleUrlB,
                rules.GoogleUrlB,
                rules.EventCode,
            }),
        };
    }

    private static object Fields(Call call, string code, EventRun run, EmoticonCount count) => code switch
    {
        Clears => new { emoticonEvent = EventRecord(run, code), userEmoticon = new { clearCnt = count.Count, count.Received } },
        YearEnd => new { yearEndEmoticonEvent = EventRecord(run, code), userYearEndEmoticon = new { heartCnt = count.Count, count.Received } },
        _ => new
        {
            externalLinkedEmoticonEvent = EventRecord(run, code),
            userExternalLinkedEmoticon = new { heartCnt = count.Count, count.Received },
        },
    };

    private static object Describe(Call call, string code)
    {
        var count = Progress(call, code) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        return Fields(call, code, call.Calendar.Find(code)!, count);
    }

    /// <summary>Given once, and only at the goal; anything else is answered with <c>success</c> false and changes nothing.</summary>
    private static object Give(Call call, string code)
    {
        var count = Progress(call, code) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        var given = !count.Received && count.Count >= RulesOf(code).Goal;
        count.Received |= given;
        return new { success = given };
    }

    private static object Lobby(Call call)
    {
        var reply = new System.Text.Json.Nodes.JsonObject();
        foreach (var code in new[] { Clears, YearEnd, Linked })
        {
            if (Progress(call, code) is not { } count)
            {
                continue;
            }

            var fields = WireObject.Of(Fields(call, code, call.Calendar.Find(code)!, count));
            foreach (var (key, value) in fields.ToList())
            {
                fields.Remove(key);
                reply[key] = value;
            }
        }

        if (Progress(call, Clears) is { } clears)
        {
            reply["emoticonNewIcon"] = !clears.Received && clears.Count >= Rules.Clears.Goal;
            reply["receivedEmoticon"] = clears.Received;
        }

        if (Progress(call, YearEnd) is { } yearEnd)
        {
            reply["receivedYearEndEmoticon"] = yearEnd.Received;
        }

        return reply;
    }
}
