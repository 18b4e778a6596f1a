/*
 * Turns a sound's XML into WAV bytes. Render sends the root through Play, which folds a layer's
 * timing, pitch, speed and volume into the cue from outside, once a turn; PlayOnce then adds the
 * layer's own sources to the mix and hands its preset and inner layers back to Play. The mix and
 * the strongest reverb build up in fields that are not reset, so each sound needs its own
 * instance.
 */
namespace Pimbel.Packer;

/// <summary>When and how a layer of a sound plays, after the layers around it have had their say.</summary>
internal readonly record struct Cue(float At, float Pitch, float Speed, float Gain);

/// <summary>Renders a sound effect. Like a sprite, it is a layer that plays its own source and the layers inside it.</summary>
internal sealed class SoundRecipe(RecipeBook presets)
{
    private const float Loudness = 0.14f;

    private static readonly string[] Attributes =
    [
        "name", "preset", "notes", "instrument", "step", "say", "wave", "freq", "length", "attack", "decay", "focus", "vibrato", "tremolo",
        "at", "pitch", "speed", "volume", "repeat", "every", "rise", "fade", "reverb", "loop",
    ];

    private readonly Mix mix = new();
    private float reverb;

    public byte[] Render(XElement sound)
    {
        Play(sound, new Cue(At: 0, Pitch: 0, Speed: 1, Gain: 1));
        // Must follow Play, which gathers the strongest reverb on its way. The root's own value
        // wins when given, even over a stronger one further in.
        mix.Reverberate(sound.Number("reverb", reverb));
        if (sound.Text("loop") is null)
            mix.Trim();
        else
            mix.LoopAt(sound.Positive("loop", 1));
        return mix.ToWav(sound, Loudness);
    }

    private void Play(XElement layer, Cue outer)
    {
        layer.AllowOnly(Attributes);
        reverb = Math.Max(reverb, layer.Number("reverb", 0));
        float speed = outer.Speed * layer.Positive("speed", 1);
        for (int turn = 0; turn < layer.Positive("repeat", 1); turn++)
        {
            // 'at' runs on the outer layer's clock, 'every' on this layer's own. With an outer
            // speed of 2, 'at' 0.4, 'speed' 1.5 and 'every' 0.1, turn 3 starts 0.4 / 2 + 3 * 0.1 /
            // 3 = 0.3 seconds after the outer cue.
            PlayOnce(layer, new Cue(
                outer.At + layer.Number("at", 0) / outer.Speed + turn * layer.Number("every", 0.1f) / speed,
                outer.Pitch + layer.Number("pitch", 0) + turn * layer.Number("rise", 0),
                speed,
                outer.Gain * layer.Number("volume", 1) * MathF.Pow(layer.Number("fade", 1), turn)));
        }
    }

    private void PlayOnce(XElement layer, Cue cue)
    {
        if (presets.ReferredBy(layer) is { } preset)
            Play(preset, cue);
        if (layer.Text("wave") is { } wave)
            mix.Add(cue.At, ToneOf(layer, wave, cue).Render(), cue.Gain);
        if (layer.Text("notes") is { } notes)
            PlayNotes(layer, notes, cue);
        if (layer.Text("say") is { } words)
            Chirps.Say(mix, words, cue);

        foreach (XElement child in layer.Elements())
            Play(child.Name == "Layer" ? child : throw child.Mistake($"expected <Layer>, not <{child.Name}>"), cue);
    }

    private static Tone ToneOf(XElement layer, string wave, Cue cue)
    {
        float[] path = layer.Numbers("freq");
        // Tone glides by the ratio of neighbouring frequencies, so a zero would end up as a
        // divisor. The length is tested first because Min throws on an empty array.
        if (path.Length == 0 || path.Min() <= 0)
            throw layer.Mistake("a wave needs 'freq': one or more frequencies above zero");

        float[] shifted = [.. path.Select(frequency => frequency * Notes.Ratio(cue.Pitch))];
        // Speed shortens the length and the attack alike; decay stays, being an exponent on the
        // share of time left.
        return new Tone(layer.Choose("wave", wave, Tone.Waves), shifted, layer.Positive("length", 0.2f) / cue.Speed)
        {
            Attack = layer.Positive("attack", 0.004f) / cue.Speed,
            Decay = layer.Number("decay", 2),
            Focus = layer.Positive("focus", 1),
            Vibrato = layer.Pair("vibrato") ?? default,
            Tremolo = layer.Pair("tremolo") ?? default,
        };
    }

    private void PlayNotes(XElement layer, string notes, Cue cue)
    {
        var instrument = Instrument.Of(layer);
        float seconds = layer.Positive("step", 0.09f) / cue.Speed;
        foreach ((int step, int length, string[] words) in Notes.Strikes(Notes.Steps(notes)))
        {
            foreach (string note in words)
            {
                float[] samples = instrument.Play(Notes.Frequency(Notes.Key(layer, note) + cue.Pitch), length * seconds);
                // The square root keeps a chord from swelling with its size: each of four notes
                // joined by '+' gets half the gain.
                mix.Add(cue.At + step * seconds, samples, cue.Gain / MathF.Sqrt(words.Length));
            }
        }
    }
}
