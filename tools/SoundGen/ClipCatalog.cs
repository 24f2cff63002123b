/*
 * Builds one fixed list of clip specs when the class is first used and looks entries up by name.
 * Making the list produces no sound for a clip: each spec only holds a delegate to its builder in
 * the Clips classes. The samples are made when `ClipRenderer.Render` invokes that delegate, checks
 * the track's loop flag against the kind, and then sets edges and peak level. A new clip therefore
 * needs a builder and an entry here.
 */
using Escape.Tools.SoundGen.Clips;

namespace Escape.Tools.SoundGen;

/// <summary>Every clip the game plays, by the exact name the game asks for.</summary>
public static class ClipCatalog
{
    /// <summary>
    /// Filled once by the static initialiser, so later reads return the same list and the same spec
    /// objects. The specs cache no audio, so invoking a spec's `Build` twice runs its builder
    /// twice.
    /// </summary>
    public static IReadOnlyList<ClipSpec> All { get; } = Build();

    /// <summary>
    /// Scans the list from the start and compares exactly, including case: "BGM1" is found, "bgm1"
    /// gives null, and so does any unknown name. If two entries shared a name, the earlier one
    /// would win and the later could not be reached from here.
    /// </summary>
    public static ClipSpec? Find(string name) => All.FirstOrDefault(c => c.Name == name);

    /// <summary>
    /// Adds the entries in three runs: the hand-written block, the numbered marimba notes, then a
    /// last hand-written block. That is also the order in which a walk over `All` meets them.
    /// </summary>
    private static List<ClipSpec> Build()
    {
        // The name is both the key for `Find` and the stem of the wav file name, so unusual
        // spellings such as "Baloon" must stay exactly as they are. The kind settles peak and
        // looping: an Effect plays once at -3 dB, while Music at -6 and Ambience at -18 loop, and
        // a builder whose track disagrees makes `Render` throw. The description is plain text, so
        // update it by hand when a builder changes.
        var clips = new List<ClipSpec>
        {
            new("BGM1", ClipKind.Music, "A minor, 84 bpm, 12 bars: detuned saw pads, sine bass, modal marimba tune, celesta with dotted echo, hall reverb wrapped round the loop", Bgm1.Build),
            new("BGM2", ClipKind.Music, "F major waltz, 90 bpm, 16 bars: music-box tines (modal), warm sine/triangle pad, Karplus-Strong bass, reverb wrapped round the loop", Bgm2.Build),
            new("DefaultAmbience", ClipKind.Ambience, "low-passed pink-noise room tone with a faint brass clock tick each second, lightly reverberated", AmbienceClips.Default),
            new("AmbienceLiving", ClipKind.Ambience, "warm room tone with a slow, low tick-tock of a case clock in the next room (low-passed, wet reverb)", AmbienceClips.Living),
            new("AmbienceKitchen", ClipKind.Ambience, "fridge hum: mains harmonics with a slow beat and wobble, a band-passed fan hiss, room tone", AmbienceClips.Kitchen),
            new("AmbienceBath", ClipKind.Ambience, "soft room tone with uneven drips (rising-pitch bubble sines) in a small bright tiled reverb", AmbienceClips.Bath),
            new("AmbienceOutside", ClipKind.Ambience, "wind from brown and pink noise in a drifting band pass with slow gusts, distant bird chirps and trills", AmbienceClips.Outside),
            new("AmbienceChildRoom", ClipKind.Ambience, "quiet room tone with the light plastic ticking of a toy clock twice a second", AmbienceClips.ChildRoom),
            new("MenuPanel", ClipKind.Effect, "band-passed noise whoosh sweeping up, with a soft sine pop whose pitch drops", UiEffects.MenuPanel),
            new("TitleCancel", ClipKind.Effect, "soft low-passed triangle blip gliding down an octave", UiEffects.TitleCancel),
            new("ItemGet", ClipKind.Effect, "quick C6-E6-G6-C7 arpeggio of FM chimes with a glassy overtone, small reverb", UiEffects.ItemGet),
            new("Correct", ClipKind.Effect, "C major triad of FM bells (C5 E5 G5 C6) struck almost together, ringing out in a room", UiEffects.Correct),
            new("Key1", ClipKind.Effect, "resonant metal scrape with tumbler ticks as the key goes in, a short grind, then the bolt's click and ring", DoorEffects.Key1),
            new("Door4", ClipKind.Effect, "latch click and knock, then a stick-slip creak through wooden formants rising to a squeak, air swell", DoorEffects.Door4),
            new("Door5", ClipKind.Effect, "magnetic catch click and small knock, then a short light hinge creak", DoorEffects.Door5),
            new("Door6", ClipKind.Effect, "heavy latch clunk (thud, metal click, ring), bolt click, long low hinge groan and moving air, larger room", DoorEffects.Door6),
            new("Input3", ClipKind.Effect, "plastic key click: bright press and lighter release (resonant noise impulses)", ClickEffects.Input3),
            new("Input4", ClipKind.Effect, "soft mechanical click: damped wooden knock with a dull click", ClickEffects.Input4),
            new("Input5", ClipKind.Effect, "dial detent tick: a crisp narrow-band impulse with a short metallic ping", ClickEffects.Input5),
            new("Box2", ClipKind.Effect, "wooden box lid: catch knock, small hinge creak, the lid knocking against its stop", DoorEffects.Box2),
            new("Bath", ClipKind.Effect, "running bath: surging band-passed noise, low rumble, hundreds of random bubble chirps and a few splashes", WaterEffects.Bath),
            new("Boil", ClipKind.Effect, "kettle: hiss swelling, bubbling growing denser, ending in a breathy sine whistle with wobble", KitchenEffects.Boil),
            new("Stove", ClipKind.Effect, "three piezo igniter snaps with spark crackle, gas hiss, a soft low-passed noise whoomp and the flickering roar", KitchenEffects.Stove),
            new("BallerinaRotate", ClipKind.Effect, "winding ratchet clicks in two turns, then a nine-note music-box phrase (modal tines)", MiscEffects.BallerinaRotate),
            new("Baloon", ClipKind.Effect, "balloon pop: pressure pulse and hard noise crack, low thump, short room reverb", MiscEffects.Baloon),
            new("Potya", ClipKind.Effect, "water drop: tiny impact, a bubble sine ringing up in pitch and a smaller second one, tiled reverb", WaterEffects.Potya),
            new("ItemSet2", ClipKind.Effect, "item seated in a slot: catch click then a solid low thud and knock", ClickEffects.ItemSet2),
            new("ItemSet", ClipKind.Effect, "item placed: a plain wooden knock with a small click", ClickEffects.ItemSet),
            new("Zokin", ClipKind.Effect, "cloth wiping: three soft, muffled band-passed noise strokes with uneven grip", KitchenEffects.Zokin),
            new("ゴシゴシ音", ClipKind.Effect, "pan scrubbing: four brisk gritty high noise strokes with faint pan resonances, lightly saturated", KitchenEffects.Scrub),
            new("NES", ClipKind.Effect, "8-bit start jingle: two polyBLEP pulse channels (25% and 50%) and a stepped triangle bass, 60 Hz volume steps", UiEffects.Nes),
            new("Open1", ClipKind.Effect, "small drawer on runners: juddering low-passed rumble, then a knock at its stop", DoorEffects.Open1),
            new("Open2", ClipKind.Effect, "small wooden door: latch knock and a thin hinge squeak", DoorEffects.Open2),
            new("Open3", ClipKind.Effect, "fitted lid lifting off with a small suck of air, set down with a knock", DoorEffects.Open3),
            new("Press1", ClipKind.Effect, "rubber button: soft low knock", ClickEffects.Press1),
            new("Press2", ClipKind.Effect, "tactile switch: two sharp snaps, press and release", ClickEffects.Press2),
            new("Press3", ClipKind.Effect, "deep push button: low thud, click and a faint spring ping", ClickEffects.Press3),
            new("Move1", ClipKind.Effect, "soft footstep: heel and toe thuds with a brush of cloth", MiscEffects.Move1),
            new("Move2", ClipKind.Effect, "soft whoosh: band-passed noise sweeping up and back down", MiscEffects.Move2),
        };
        // The clip count follows `MarimbaNotes`: a note appended there gives one more clip, and an
        // empty list gives none. Inserting a note in the middle shifts the pitch behind every
        // later name, so Marimba3 would then play what Marimba2 used to.
        for (var k = 1; k <= MiscEffects.MarimbaNotes.Length; k++)
        {
            // The copy gives each lambda its own number. A `for` loop shares a single `k` among
            // its passes and the lambdas run only after the loop has ended, so with three notes
            // all of them would otherwise call `Marimba(4)`.
            var number = k;
            // Names count from 1 but the notes are indexed from 0, so Marimba1 is described by
            // `MarimbaNotes[0]`. The name and description are formed right away, while the call to
            // `Marimba`, which takes the number counted from 1, waits until the clip is built.
            clips.Add(new($"Marimba{number}", ClipKind.Effect,
                $"one marimba note, {MiscEffects.MarimbaNotes[number - 1]}: modal bar (1 : 3.93 : 9.2) with a soft mallet", () => MiscEffects.Marimba(number)));
        }
        // The array's element type is spelled out because the short `new(...)` entries take their
        // type from it.
        clips.AddRange(new ClipSpec[]
        {
            new("Wrong", ClipKind.Effect, "soft dull buzz in two pulses: detuned soft-edged squares under a low pass", UiEffects.Wrong),
            new("Message", ClipKind.Effect, "soft sine blip rising slightly", UiEffects.Message),
            new("Switch", ClipKind.Effect, "light switch snapping over: sharp click with a plastic body", ClickEffects.Switch),
            new("Paper", ClipKind.Effect, "paper rustle: high breathy hiss with sparse crackles, in three handlings", MiscEffects.Paper),
            new("Drawer", ClipKind.Effect, "wooden drawer sliding: rough friction with a judder, then a thump", DoorEffects.Drawer),
            new("Clock", ClipKind.Effect, "mantel clock chime: four struck rods (free-bar modes) E5 C5 D5 G4 in a room", MiscEffects.Clock),
        });
        // The list is handed over without a copy; `All` exposes it as `IReadOnlyList`, which
        // offers no way to add or remove entries.
        return clips;
    }
}
