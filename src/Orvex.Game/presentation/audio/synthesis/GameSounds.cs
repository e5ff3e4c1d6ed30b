/*
 * Turns a sound name into a synthesised clip through a static table of recipes that all instances
 * share. Get runs a recipe on the first request for its name and keeps the clip in the instance,
 * so a second library makes its own copies. A recipe layers tones and noise at chosen start times
 * in a SynthBuffer, and ToClip then makes the clip under the same name. Short effects are chained
 * in the table itself, runs of notes go through Arpeggio, and the two tunes lay out bars from the
 * length of a beat.
 */
#nullable enable
using Orvex.Engine.Audio;

namespace Orvex;

/// <summary>
/// The game's own sounds, drawn in code when first asked for and kept: interface blips and chimes, the stings of a
/// won and a lost stage, the sounds of the fight, and a looping tune for the menus and one for the arenas. Every
/// sound is made the same way each time. One library per world, held by the audio installer's container.
/// </summary>
public sealed class GameSounds
{
    /// <summary>
    /// Each value serves as the key in Recipes and as the name given to the finished clip. A new
    /// constant needs its own entry in Recipes, or Get returns null for it.
    /// </summary>
    public const string ButtonClick = "buttonClick";
    public const string ButtonClickError = "buttonClickError";
    public const string WindowOpened = "windowOpened";
    public const string WindowClosed = "windowClosed";
    public const string PlayerWin = "playerWin";
    public const string PlayerLose = "playerLose";
    public const string GunShot = "gunShot";
    public const string Reload = "reload";
    public const string Punch = "punch";
    public const string Hit = "hit";
    public const string Explosion = "explosion";
    public const string Pickup = "pickup";
    public const string Footstep = "footstep";
    public const string EnemyAttack = "enemyAttack";
    public const string EnemyDeath = "enemyDeath";
    public const string MenuMusic = "menuMusic";
    public const string ArenaMusic = "arenaMusic";

    /// <summary>
    /// Building the table makes no sound: each entry is a delegate that runs when Get calls it.
    /// Keys match by ordinal comparison, so "Hit" does not find "hit".
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Recipes = new(StringComparer.Ordinal)
    {
        [ButtonClick] = () => new SynthBuffer(0.06f).Tone(0f, 0.05f, 1400f, 900f, 1f).Tone(0f, 0.03f, 2800f, 1800f, 0.25f).ToClip(ButtonClick, 0.45f),
        [ButtonClickError] = () => new SynthBuffer(0.26f)
            .Tone(0f, 0.11f, 220f, 200f, 1f, SynthBuffer.Wave.Soft).Tone(0.12f, 0.13f, 185f, 160f, 1f, SynthBuffer.Wave.Soft).ToClip(ButtonClickError, 0.4f),
        [WindowOpened] = () => new SynthBuffer(0.3f).Tone(0f, 0.16f, 784f, 784f, 0.8f).Tone(0.07f, 0.22f, 1175f, 1175f, 0.8f).ToClip(WindowOpened, 0.35f),
        [WindowClosed] = () => new SynthBuffer(0.26f).Tone(0f, 0.14f, 1047f, 1047f, 0.8f).Tone(0.06f, 0.2f, 698f, 698f, 0.8f).ToClip(WindowClosed, 0.3f),
        [PlayerWin] = () => Arpeggio(PlayerWin, new[] { 523.3f, 659.3f, 784f, 1046.5f }, 0.12f, 0.9f, 0.55f),
        [PlayerLose] = () => Arpeggio(PlayerLose, new[] { 392f, 311.1f, 261.6f, 196f }, 0.2f, 0.8f, 0.5f, SynthBuffer.Wave.Triangle),
        [GunShot] = () => new SynthBuffer(0.3f, 11).Noise(0f, 0.25f, 9000f, 600f, 1f).Tone(0f, 0.12f, 160f, 50f, 0.9f).ToClip(GunShot, 0.6f),
        [Reload] = () => new SynthBuffer(0.4f, 12).Noise(0f, 0.04f, 7000f, 3000f, 1f).Tone(0f, 0.04f, 2100f, 1900f, 0.4f)
            .Noise(0.22f, 0.05f, 6000f, 2500f, 1f).Tone(0.22f, 0.06f, 1500f, 1300f, 0.4f).ToClip(Reload, 0.45f),
        [Punch] = () => new SynthBuffer(0.18f, 13).Tone(0f, 0.14f, 140f, 60f, 1f).Noise(0f, 0.06f, 2500f, 400f, 0.6f).ToClip(Punch, 0.6f),
        [Hit] = () => new SynthBuffer(0.14f, 14).Tone(0f, 0.1f, 320f, 140f, 0.8f, SynthBuffer.Wave.Triangle).Noise(0f, 0.08f, 4000f, 800f, 0.7f).ToClip(Hit, 0.5f),
        [Explosion] = () => new SynthBuffer(1.4f, 15).Noise(0f, 1.35f, 2500f, 120f, 1f, 0.004f).Tone(0f, 0.8f, 90f, 30f, 0.8f).ToClip(Explosion, 0.7f),
        [Pickup] = () => Arpeggio(Pickup, new[] { 880f, 1108.7f, 1318.5f }, 0.05f, 0.3f, 0.4f),
        [Footstep] = () => new SynthBuffer(0.09f, 16).Noise(0f, 0.08f, 900f, 250f, 1f).Tone(0f, 0.05f, 110f, 80f, 0.5f).ToClip(Footstep, 0.25f),
        [EnemyAttack] = () => new SynthBuffer(0.35f, 17).Tone(0f, 0.32f, 120f, 95f, 1f, SynthBuffer.Wave.Saw, 0.02f, 9f, 0.06f)
            .Noise(0f, 0.3f, 700f, 300f, 0.3f, 0.02f).ToClip(EnemyAttack, 0.45f),
        [EnemyDeath] = () => new SynthBuffer(0.7f, 18).Tone(0f, 0.65f, 320f, 70f, 1f, SynthBuffer.Wave.Triangle, 0.01f, 6f, 0.04f)
            .Noise(0f, 0.4f, 1500f, 200f, 0.4f).ToClip(EnemyDeath, 0.5f),
        [MenuMusic] = MenuTune,
        [ArenaMusic] = ArenaTune,
    };

    /// <summary>
    /// Clips already made by this instance. Callers asking for the same name share one clip object,
    /// so a change to it reaches all of them.
    /// </summary>
    private readonly Dictionary<string, AudioClip> _made = new(StringComparer.Ordinal);

    /// <summary>Every name the library can make.</summary>
    public static IEnumerable<string> Names => Recipes.Keys;

    /// <summary>
    /// Looks at the recipes, not at the clips made, so asking costs no synthesis. The null test
    /// comes first because ContainsKey throws on a null key.
    /// </summary>
    public static bool Knows(string name) => name is not null && Recipes.ContainsKey(name);

    /// <summary>The sound of that name, made on first use; null for a name the library does not know.</summary>
    public AudioClip? Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (_made.TryGetValue(name, out var clip))
        {
            return clip;
        }

        if (!Recipes.TryGetValue(name, out var recipe))
        {
            return null;
        }

        // The clip is stored only after the recipe returns; if the recipe throws, nothing is kept
        // and the next call tries again.
        clip = recipe();
        _made.Add(name, clip);
        return clip;
    }

    /// <summary>
    /// Starts a note every step seconds and lets it ring for 2.5 steps, so neighbours overlap.
    /// PlayerWin, with a step of 0.12, starts its notes at 0, 0.12, 0.24 and 0.36, each but the
    /// last lasting 0.3 seconds.
    /// </summary>
    private static AudioClip Arpeggio(string name, float[] notes, float step, float seconds, float peak, SynthBuffer.Wave wave = SynthBuffer.Wave.Sine)
    {
        var buffer = new SynthBuffer(seconds);
        for (int i = 0; i < notes.Length; i++)
        {
            float start = i * step;
            // The last note takes whatever time is left, so the sound fills its whole length: for
            // PlayerWin 0.9 - 0.36 = 0.54 seconds. The last start must therefore come before
            // seconds.
            float length = i == notes.Length - 1 ? seconds - start : step * 2.5f;
            buffer.Tone(start, length, notes[i], notes[i], 0.8f, wave, decay: i == notes.Length - 1 ? 3f : 4f);
            // A quiet second tone at twice the frequency, an octave up, brightens the note.
            buffer.Tone(start, length, notes[i] * 2f, notes[i] * 2f, 0.15f);
        }

        return buffer.ToClip(name, peak);
    }

    /// <summary>A calm loop for the menus: C, A minor, F and G under a soft arpeggio, 96 beats a minute.</summary>
    private static AudioClip MenuTune()
    {
        // The first note of each chord also gives the bass, halved, so the order within a chord
        // matters.
        float[][] chords =
        {
            new[] { 261.6f, 329.6f, 392f }, new[] { 220f, 261.6f, 329.6f }, new[] { 174.6f, 220f, 261.6f }, new[] { 196f, 246.9f, 293.7f },
        };
        const float beat = 60f / 96f;
        // Four chords, played twice, at four beats of 0.625 seconds make 20 seconds. The length is
        // a whole number of bars, so the beat stays even when the tune loops.
        var buffer = new SynthBuffer(chords.Length * 2 * 4 * beat);
        for (int bar = 0; bar < chords.Length * 2; bar++)
        {
            var chord = chords[bar % chords.Length];
            float barStart = bar * 4 * beat;
            foreach (float note in chord)
            {
                buffer.Tone(barStart, 4 * beat, note, note, 0.18f, SynthBuffer.Wave.Triangle, 0.25f, decay: 1.2f);
            }

            buffer.Tone(barStart, 2 * beat, chord[0] / 2f, chord[0] / 2f, 0.35f, SynthBuffer.Wave.Sine, 0.02f, decay: 2f);
            buffer.Tone(barStart + (2 * beat), 2 * beat, chord[0] / 2f, chord[0] / 2f, 0.3f, SynthBuffer.Wave.Sine, 0.02f, decay: 2f);
            for (int step = 0; step < 8; step++)
            {
                // Walks up the chord and jumps an octave from the fifth step. For the first chord:
                // 261.6, 329.6, 392, 261.6, then 659.2, 784, 523.2, 659.2.
                float note = chord[step % 3] * (step >= 4 ? 2f : 1f);
                buffer.Tone(barStart + (step * beat / 2f), beat * 0.9f, note, note, 0.16f, SynthBuffer.Wave.Sine, 0.01f);
            }
        }

        return buffer.ToClip(MenuMusic, 0.4f, streamed: true);
    }

    /// <summary>A driving loop for the fight: A minor, F, C and G over a pulsing bass and a soft kick, 124 beats a minute.</summary>
    private static AudioClip ArenaTune()
    {
        float[][] chords =
        {
            new[] { 220f, 261.6f, 329.6f }, new[] { 174.6f, 220f, 261.6f }, new[] { 261.6f, 329.6f, 392f }, new[] { 196f, 246.9f, 293.7f },
        };
        const float beat = 60f / 124f;
        // Eight bars of four beats at about 0.484 seconds each, roughly 15.5 seconds, again ending
        // on a bar line for the loop.
        var buffer = new SynthBuffer(chords.Length * 2 * 4 * beat, 77);
        for (int bar = 0; bar < chords.Length * 2; bar++)
        {
            var chord = chords[bar % chords.Length];
            float barStart = bar * 4 * beat;
            foreach (float note in chord)
            {
                buffer.Tone(barStart, 4 * beat, note, note, 0.1f, SynthBuffer.Wave.Saw, 0.1f, decay: 1.5f);
            }

            for (int eighth = 0; eighth < 8; eighth++)
            {
                float start = barStart + (eighth * beat / 2f);
                float bass = chord[0] / 2f;
                // Each bass note lasts 0.45 of a beat in a slot of half a beat; the short gap
                // separates the pulses.
                buffer.Tone(start, beat * 0.45f, bass, bass, 0.4f, SynthBuffer.Wave.Soft, 0.005f, decay: 3f);
            }

            for (int quarter = 0; quarter < 4; quarter++)
            {
                float start = barStart + (quarter * beat);
                buffer.Tone(start, 0.16f, 120f, 45f, 0.6f, SynthBuffer.Wave.Sine, 0.002f, decay: 5f);
                // Quarters count from 0, so the noise falls on the second and fourth beats,
                // together with the kick.
                if (quarter % 2 == 1)
                {
                    buffer.Noise(start, 0.12f, 6000f, 2000f, 0.25f);
                }
            }

            // Steps of three sixteenths play at 0, 3, 6, 9, 12 and 15, across the beat. The count
            // restarts with each bar, so the last note is only one sixteenth before the next bar's
            // first.
            for (int sixteenth = 0; sixteenth < 16; sixteenth += 3)
            {
                // Dividing by 3 turns the position into a note count: 0, 3, 6, 9, 12, 15 pick
                // chord notes 0, 1, 2, 0, 1, 2, an octave up.
                float note = chord[(sixteenth / 3) % 3] * 2f;
                buffer.Tone(barStart + (sixteenth * beat / 4f), beat * 0.5f, note, note, 0.08f, SynthBuffer.Wave.Triangle, 0.005f);
            }
        }

        return buffer.ToClip(ArenaMusic, 0.42f, streamed: true);
    }
}
