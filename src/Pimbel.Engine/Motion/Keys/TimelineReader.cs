/*
 * Parses the short notation of animation elements into strands, emissions and events, with a
 * FormatException for what it cannot make sense of. Named motions are read at construction, so
 * that play lists can look them up. For each animation, words and Key elements first become cues,
 * whose lengths help to settle the duration, and only with that duration can ToStrand fit endless
 * motions. Reading also adds each Key's motion to keyMotions, so OwnMotions is complete only after
 * ReadAll.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>Turns the &lt;Anim&gt; elements of a skeleton or clip into timelines.</summary>
/// <param name="owner">The element that holds the animations and its own named motions.</param>
/// <param name="targetOf">Numbers a bone or an object path; null stands for the root.</param>
internal sealed partial class TimelineReader(XElement owner, Func<string?, int> targetOf)
{
    /// <summary>The clip whose motions every skeleton and clip may use.</summary>
    private const string SharedMotions = "Motions";

    /// <summary>
    /// Attribute names of a motion, each also the name of a Channel value. A new channel needs a
    /// word here, a Channel value and a case in Pose.Add.
    /// </summary>
    private const string Channels = "move x y turn scale alpha color sprite show";

    private readonly List<KeyedMotion> keyMotions = [];

    /// <summary>
    /// When two motions share a name, the first in the document is kept.
    /// </summary>
    public Dictionary<string, KeyedMotion> Motions { get; } = owner.Elements("Motion")
        .GroupBy(motion => motion.Required("name"))
        .ToDictionary(named => named.Key, named => ReadMotion(named.First(), "name loop"));

    /// <summary>The motions read from the owner itself, named or keyed within an animation, as against the shared ones.</summary>
    public IEnumerable<KeyedMotion> OwnMotions => Motions.Values.Concat(keyMotions);

    public Timeline[] ReadAll() => [.. owner.Elements("Anim").Select(Read)];

    private Timeline Read(XElement anim)
    {
        anim.Allow("name length loop next play events emit");
        anim.AllowChildren("Key");
        // Words of the play attribute come before Key elements, and strands are applied in that
        // order, so where two set a sprite or visibility on one target, the later one wins.
        Cue[] cues = [.. anim.Read("play", ReadCues, []), .. anim.Elements("Key").SelectMany(ReadKeyCues)];
        TimelineEvent[] events = anim.Read("events", ReadEvents, []);
        Emission[] emissions = anim.Read("emit", ReadEmissions, []);

        float lastMoment = events.Select(moment => moment.Time).Concat(emissions.Select(one => one.Time)).DefaultIfEmpty().Max();
        // An event at 1.5 stretches a natural length of 1 to 1.5. Only a written length can fall
        // short of the last event or emission, which the next check refuses.
        float duration = anim.Read("length", Notation.Number, MathF.Max(NaturalLength(cues), lastMoment));
        if (lastMoment > duration)
            throw new FormatException($"Animation \"{anim.Text("name")}\" ends at {duration}, before its event at {lastMoment}.");

        string? next = anim.Text("next");
        if (next != null && owner.Elements("Anim").All(other => other.Text("name") != next))
            throw new FormatException($"No animation \"{next}\" to follow \"{anim.Text("name")}\".");

        return new Timeline
        {
            Name = anim.Required("name"),
            Duration = duration,
            Loops = anim.Read("loop", Notation.Flag, false),
            Next = next,
            Events = events,
            Emissions = emissions,
            Strands = [.. cues.Select(cue => cue.ToStrand(duration))],
        };
    }

    /// <summary>Until the last motion ends. Endless motions decide the length only when there is nothing else.</summary>
    private static float NaturalLength(Cue[] cues)
    {
        // With a single pop ending at 0.4 and an endless sway of 2, the length is 0.4. With the
        // sway alone the first maximum is 0, and one lap of it gives 2.
        float length = cues.Where(cue => !cue.IsEndless).Select(cue => cue.End).DefaultIfEmpty().Max();
        return length > 0 ? length : cues.Select(cue => cue.End).DefaultIfEmpty().Max();
    }

    private static KeyedMotion ReadMotion(XElement element, string otherAttributes)
    {
        element.Allow($"{otherAttributes} {Channels}");
        IEnumerable<KeyList?> keys = Notation.Words(Channels)
            .Select(channel => element.Read<KeyList?>(channel, text => KeyList.Parse(Notation.Choice<Channel>(channel), text), null));
        return new KeyedMotion([.. keys.OfType<KeyList>()], element.Read("loop", Notation.Flag, false));
    }

    private IEnumerable<Cue> ReadKeyCues(XElement key)
    {
        KeyedMotion motion = ReadMotion(key, "on loop");
        keyMotions.Add(motion);
        // The targets share one motion object. Giving its length as the period, not null, keeps
        // ToStrand from stretching a looping Key to fit the animation.
        return Targets(key.Text("on")).Select(target => new Cue(target, motion, 0, motion.Length, null, 1));
    }

    /// <summary>Reads "lid: pop shake@0.5; a,b,c: pop+0.1".</summary>
    private Cue[] ReadCues(string text) => [.. Phrases(text).Select(phrase => ReadCue(phrase.Target, phrase.Place, phrase.Word))];

    private Cue ReadCue(int target, int place, string word)
    {
        Use use = Use.Parse(word);
        // The owner's motions are tried first, so a skeleton or clip can replace a shared motion
        // by using its name.
        KeyedMotion motion = Motions.GetValueOrDefault(use.Name)
            ?? Assets.Find<AnimationClip>(SharedMotions)?.Motions.GetValueOrDefault(use.Name)
            ?? throw new FormatException($"No motion is called \"{use.Name}\".");
        return new Cue(target, motion, use.StartAt(place), use['~'], use['#'], use['*'] ?? 1);
    }

    private Emission[] ReadEmissions(string text) => [.. Phrases(text).Select(phrase =>
    {
        Use use = Use.Parse(phrase.Word);
        ParticleEffect effect = Assets.Find<ParticleEffect>(use.Name)
            ?? throw new FormatException($"No particles are called \"{use.Name}\".");
        return new Emission(phrase.Target, effect, use.StartAt(phrase.Place), use['*'] ?? 1);
    })];

    /// <summary>Every word of "targets: words; targets: words" with each of its targets, and that target's place in its list.</summary>
    private IEnumerable<(int Target, int Place, string Word)> Phrases(string text) =>
        from phrase in Notation.List(text, ';')
        let colon = phrase.IndexOf(':')
        from target in Targets(colon < 0 ? null : phrase[..colon]).Index()
        from word in Notation.Words(phrase[(colon + 1)..])
        select (target.Item, target.Index, word);

    private IEnumerable<int> Targets(string? names) => names == null ? [targetOf(null)] : Notation.List(names, ',').Select(targetOf);

    private static TimelineEvent[] ReadEvents(string text)
    {
        // Whatever the pattern leaves over is a mistake, such as a name without a time; Matches
        // alone would pass over it.
        if (!string.IsNullOrWhiteSpace(EventPattern().Replace(text, "")))
            throw new FormatException($"Expected events such as \"open@0.5 done@1\", not \"{text}\".");

        // A match may start with the blank that parts two events, hence the Trim. The sort is
        // stable, so events at the same moment keep their written order.
        return
        [
            .. EventPattern().Matches(text)
                .Select(match => new TimelineEvent(match.Groups[1].Value.Trim(), Notation.Number(match.Groups[2].Value)))
                .OrderBy(moment => moment.Time),
        ];
    }

    [GeneratedRegex(@"([^@]+)@([\d.]+)")]
    private static partial Regex EventPattern();

    [GeneratedRegex(@"^([\w/-]+)(?:([@~*#+])(-?[\d.]+))*$")]
    private static partial Regex UsePattern();

    /// <summary>A name with its signs: <c>@start ~length *strength #count +stagger</c>.</summary>
    private sealed record Use(string Name, Dictionary<char, float> Signs)
    {
        /// <summary>
        /// Null when the sign was not written, so each caller picks its own default.
        /// </summary>
        public float? this[char sign] => Signs.TryGetValue(sign, out float number) ? number : null;

        public static Use Parse(string word)
        {
            Match match = UsePattern().Match(word);
            if (!match.Success)
                throw new FormatException($"Expected a name and any of @start ~length *strength #count +stagger, not \"{word}\".");

            var signs = new Dictionary<char, float>();
            // Each repeat of the pattern captures one sign and one number, so the two lists pair
            // up in order. A sign written twice keeps its last number.
            foreach ((Capture sign, Capture number) in match.Groups[2].Captures.Zip(match.Groups[3].Captures))
                signs[sign.Value[0]] = Notation.Number(number.Value);

            return new Use(match.Groups[1].Value, signs);
        }

        public float StartAt(int place) => (this['@'] ?? 0) + place * (this['+'] ?? 0);
    }

    /// <summary>A strand that does not know its animation's length yet.</summary>
    private sealed record Cue(int Target, KeyedMotion Motion, float Start, float? Period, float? Count, float Strength)
    {
        /// <summary>
        /// A written count ends even a looping motion.
        /// </summary>
        public bool IsEndless => Motion.Loops && Count == null;

        public float End => Start + (Period ?? Motion.Length) * (Count ?? 1);

        public Strand ToStrand(float duration)
        {
            float period = Period ?? Motion.Length;
            if (!IsEndless)
                return new Strand(Target, Motion, Start, period, Count ?? 1, Strength);

            // Whole laps make a looping animation seamless; a motion too slow for the animation keeps its pace instead of racing.
            float laps = MathF.Round((duration - Start) / period);
            // A loop of 0.6 in an animation of 2 rounds to 3 laps of about 0.667; one of 5 rounds
            // to 0 laps and stays at 5. A length written with ~ is kept as it is.
            if (Period == null && laps >= 1)
                period = (duration - Start) / laps;

            return new Strand(Target, Motion, Start, period, float.PositiveInfinity, Strength);
        }
    }
}
