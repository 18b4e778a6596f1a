using static Pimbel.Model.WorldPopupType;

namespace Pimbel;

// Which popups are due on this visit, and in what order: the base's own greetings, and those that the features declared.
public sealed partial class WorldInitializer
{
    private const string AgeGateLayerName = "AgeGateLayer";

    /// <summary>The base's own greetings, by the orders among which the features' fall.</summary>
    [ProcessWide]
    private static readonly LobbyGreeting[] baseGreetings =
    [
        new(100, nameof(TESSIK_PROMOTION), _ => !SharedData.instance.startPromotionShowed, GreetsNewcomers: false, EndsGreetings: false),
        new(200, nameof(TESSIK_EVENTWALL), _ => SharedData.instance.todayFirstLogin, GreetsNewcomers: false, EndsGreetings: false),
        new(1500, "SettingLayer", _ => Change(ref SharedData.instance.isRequiredSettingOpen, to: false), false, false),
    ];

    /// <summary>Sets a flag, and tells whether that changed it: a greeting that shows once a visit asks this.</summary>
    public static bool Change(ref bool flag, bool to)
    {
        var changes = flag != to;
        flag = to;
        return changes;
    }

    /// <summary>The base's greetings and the features' by order, the base's first of two of one order.</summary>
    public static IEnumerable<LobbyGreeting> Greetings() => baseGreetings.Select(greeting => (greeting, Feature: 0))
        .Concat(ClientFeatures.Game.Greetings.Select(greeting => (greeting, Feature: 1)))
        .OrderBy(row => row.greeting.Order).ThenBy(row => row.Feature).Select(row => row.greeting);

    /// <summary>What opens a greeting that is no layer, by its name in the chain; null for a layer.</summary>
    private static Func<Action, bool>? OpenerOf(string name) => Greetings().FirstOrDefault(greeting => greeting.Layer == name)?.Opens;

    /// <summary>Whether a greeting is due. Those that show only once are marked as shown by asking.</summary>
    private bool IsDue(LobbyGreeting greeting) => greeting.GreetsNewcomers || PimbelUtils.User is { IsNewbie: false }
        ? greeting.IsDue(recentResult)
        : SpareNewbie(greeting.Layer);

    private static bool SpareNewbie(string greeting)
    {
        // Or the promotion would pounce the moment that the first stage is cleared.
        if (greeting == nameof(TESSIK_PROMOTION))
            SharedData.instance.StartPromotionShown();
        return false;
    }

    private List<string> ListDuePopups()
    {
        var shared = SharedData.instance;
        var names = new List<string>();
        if (Prefs.GetInt(AgeGateLayer.AgeKey) < 1)
            names.Add(AgeGateLayerName);

        // The welcome is a new player's last popup: the later greetings are not even asked, since asking uses some of them up.
        var welcomes = false;
        foreach (var greeting in Greetings().TakeWhile(_ => !welcomes).Where(IsDue))
        {
            names.Add(greeting.Layer);
            welcomes = greeting.EndsGreetings;
        }

        shared.FirstLoginGreeted();
        if (welcomes)
        {
            WorldPopupLayer.SetAllAutoDisplayedAtStart(true);
            Notices.Raise(new GreetingsEnded());
        }

        return names;
    }
}
