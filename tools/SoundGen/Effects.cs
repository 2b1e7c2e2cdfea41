/*
 * Builds sound effects and voice clips in memory as float samples. The static constructor
 * registers one recipe per clip name in List; Names and Render read that list afterwards. Render
 * looks up the entry, runs its recipe over a buffer longer than the clip with a generator seeded
 * from the name, mixes in the room, and hands the result to Level.Finish for trimming and
 * levelling. Recipes layer Synth instruments at chosen times, with Explosion, Arp, Chord and
 * Sparkle as shared building blocks. Render keeps no state here between calls, which matters
 * because Program calls it from several threads.
 */
using static SoundGen.Synth;

namespace SoundGen;

/// <summary>Every sound effect and voice line of the game, by clip name, as a recipe of instruments.</summary>
internal static class Effects
{
    /// <summary>
    /// A recipe returns nothing: its result is what it leaves in b. It should take its randomness
    /// from r, since that generator is seeded per clip and keeps the output the same on every run.
    /// </summary>
    private delegate void Recipe(float[] b, Rng r);

    /// <summary>
    /// Insertion order is the order Names reports. The seconds value sizes the buffer and caps the
    /// finished length, peak is the target level for Level.Finish, and room is the wet share of the
    /// reverb, where 0 would skip it.
    /// </summary>
    private static readonly List<(string name, double seconds, double peak, double room, Recipe make)> List = new();

    /// <summary>
    /// Names are not checked here. A name added twice is noticed only in Render, where Single
    /// throws.
    /// </summary>
    private static void Add(string name, double seconds, double peak, double room, Recipe make) => List.Add((name, seconds, peak, room, make));

    // Scale steps of a bright major key, C5 = 72.
    private static double N(int midi) => Hz(midi);

    /// <summary>
    /// Runs after the List initialiser and before the first use of Names or Render, so both see the
    /// full list. The lambdas are only stored here; no sound is made until Render calls one.
    /// </summary>
    static Effects()
    {
        // ---- buttons and panels -------------------------------------------------------------
        Add("ButtonClick", 0.16, 0.45, 0.1, (b, r) => { Marimba(b, 0, N(86), 0.8, 0.12, r); Pop(b, 0.004, N(79), 0.35, r, 0.03); });
        Add("ui_info_swoop", 0.4, 0.5, 0.15, (b, r) => { Whoosh(b, 0, 0.34, 500, 2600, 0.9, r); Pop(b, 0.26, N(84), 0.25, r, 0.04); });
        Add("ui_Recover_swoop", 0.4, 0.5, 0.15, (b, r) => { Whoosh(b, 0, 0.34, 2600, 450, 0.9, r); Pop(b, 0.24, N(72), 0.2, r, 0.04, 0.7); });
        Add("ui_popup_start_level_appear", 0.45, 0.55, 0.2, (b, r) => { Whoosh(b, 0, 0.22, 700, 2200, 0.5, r); Pop(b, 0.15, N(79), 0.6, r, 0.06); Chime(b, 0.2, N(91), 0.25, 0.4); });
        Add("ui_popup_start_level_disappear", 0.4, 0.5, 0.15, (b, r) => { Pop(b, 0, N(84), 0.5, r, 0.05, 0.6); Whoosh(b, 0.04, 0.28, 2000, 500, 0.5, r); });
        Add("ui_wheel_button_down", 0.2, 0.5, 0.03, (b, r) => Knock(b, 0, 320, 0.9, r, 0.08));
        // A ratchet that speeds up: the gap after knock k is 0.16 * 0.85^k seconds, so the knocks
        // fall at 0, 0.16, 0.296 and so on. From k = 8 the formula gives less than 0.045, and the
        // floor holds the gaps there. Without it they would shrink to a few milliseconds before t
        // reaches 1.05. The pitch alternates between 900 and 940.
        Add("ui_wheel_rot_start", 1.2, 0.5, 0.15, (b, r) =>
        {
            var t = 0.0;
            for (var k = 0; t < 1.05; k++) { Knock(b, t, 900 + 40 * (k % 2), 0.5, r, 0.03); t += Math.Max(0.045, 0.16 * Math.Pow(0.85, k)); }
        });
        Add("ui_wheel_rot_end_1", 1.0, 0.6, 0.3, (b, r) => { Knock(b, 0, 700, 0.5, r, 0.05); Bell(b, 0.05, N(84), 0.6); Bell(b, 0.17, N(91), 0.45); });

        // ---- shots, board and bubbles -------------------------------------------------------
        Add("b_shoot", 0.22, 0.55, 0.08, (b, r) => { Whoosh(b, 0, 0.18, 900, 3200, 0.55, r, 1.5); Pop(b, 0, N(67), 0.55, r, 0.05, 1.6); });
        Add("b_change", 0.28, 0.5, 0.12, (b, r) => { Pop(b, 0, N(76), 0.6, r, 0.05); Pop(b, 0.09, N(83), 0.6, r, 0.05); });
        Add("b_hit_no_match", 0.22, 0.45, 0.03, (b, r) => { Knock(b, 0, 190, 0.7, r, 0.07); Pop(b, 0, N(55), 0.4, r, 0.05, 1.2); });
        // The random shift moves the knock within 10 of 430, but a given clip name draws the same
        // shift on every run.
        Add("b_bounce_bucket_hit", 0.25, 0.5, 0.03, (b, r) => Knock(b, 0, 430 + r.Range(-10, 10), 0.9, r, 0.1));
        Add("b_enter_buchet", 0.55, 0.55, 0.15, (b, r) => { Knock(b, 0, 260, 0.9, r, 0.14); Chime(b, 0.05, N(84), 0.35, 0.5); });
        Add("b_enter_buchet_1", 0.6, 0.6, 0.15, (b, r) => { Knock(b, 0, 210, 1.0, r, 0.16); Knock(b, 0.07, 330, 0.5, r, 0.08); Chime(b, 0.09, N(88), 0.4, 0.5); });
        Add("b_remain_10_bubbles", 0.9, 0.55, 0.3, (b, r) => { Bell(b, 0, N(88), 0.6, 0.8); Bell(b, 0.22, N(84), 0.6, 0.9); });
        Add("sfx_bubbles_deadlline", 0.75, 0.4, 0.2, (b, r) =>
        {
            // The half-sine envelope returns to zero at t = 0.22, and Math.Min holds it there, so
            // each 0.25 s tone ends silent and the two beeps, 0.28 s apart, stay separate. The
            // pitch sags by 2.5 % over a tone.
            for (var k = 0; k < 2; k++) Tone(b, k * 0.28, 0.25, t => N(57) * (1 - 0.1 * t), t => 0.7 * Math.Sin(Math.PI * Math.Min(1, t / 0.22)));
        });
        Add("b_air", 0.4, 0.5, 0.15, (b, r) => { Whoosh(b, 0, 0.3, 3200, 700, 0.8, r, 1.2); Pop(b, 0, N(81), 0.4, r, 0.05); });
        Add("b_guadian", 0.5, 0.5, 0.2, (b, r) => { Partials(b, 0, 1350, 0.6, [(1, 1, 0.12), (2.32, 0.6, 0.08), (4.1, 0.3, 0.05)]); Pop(b, 0, N(84), 0.35, r, 0.05); });
        Add("b_stone", 0.4, 0.55, 0.1, (b, r) => { Knock(b, 0, 140, 0.9, r, 0.12); Noise(b, 0, 0.2, 0.35, r, Biquad.Band(900, 0.8), 0.001, 0.04); });
        Add("b_spikey", 0.5, 0.5, 0.2, (b, r) => { Pluck(b, 0, N(81), 0.9, r, 0.45, 0.9); Partials(b, 0, 2100, 0.25, [(1, 1, 0.06), (1.5, 0.5, 0.04)]); });
        Add("b_ice", 0.6, 0.55, 0.25, (b, r) =>
        {
            Noise(b, 0, 0.12, 0.5, r, Biquad.High(2500), 0.0005, 0.025);
            // Six short pings start 35 ms apart, the last at 0.175 s. Each draws its own base
            // frequency, so they follow no scale.
            for (var k = 0; k < 6; k++) Partials(b, k * 0.035, r.Range(2400, 4200), 0.22, [(1, 1, 0.08), (1.41, 0.5, 0.05)]);
        });
        Add("b_lock_destroy", 0.6, 0.55, 0.2, (b, r) =>
        {
            Partials(b, 0, 820, 0.6, [(1, 1, 0.1), (1.58, 0.7, 0.08), (2.9, 0.4, 0.05), (4.3, 0.2, 0.03)]);
            Partials(b, 0.09, 1100, 0.45, [(1, 1, 0.08), (1.7, 0.6, 0.06), (3.1, 0.3, 0.04)]);
            Noise(b, 0, 0.05, 0.3, r, Biquad.High(3000), 0.0005, 0.01);
        });
        Add("b_spider_web_attach", 0.45, 0.5, 0.1, (b, r) =>
        {
            // The pitch falls from 420 to about 147 over the 0.35 s while the sine term bends it 8
            // % either way. sin(t * 120) takes radians, so that wobble runs at about 19 cycles per
            // second.
            Tone(b, 0, 0.35, t => 420 * Math.Exp(-t * 3) * (1 + 0.08 * Math.Sin(t * 120)), Decay(0.6, 0.005, 0.09));
            Noise(b, 0, 0.2, 0.4, r, Biquad.Low(1200), 0.003, 0.05);
        });
        Add("b_spider_web_destroy", 0.45, 0.5, 0.15, (b, r) =>
        {
            // Fourteen tiny noise bursts, one per 22 ms. The jitter of up to 10 ms is shorter than
            // the step, so they stay in order. Dividing by 16 rather than 14 leaves the last burst
            // at 3/16 of its drawn level instead of near silence. The order of the r calls is part
            // of the sound: moving one changes the draws that follow.
            for (var k = 0; k < 14; k++) Noise(b, k * 0.022 + r.Range(0, 0.01), 0.02, r.Range(0.3, 0.7) * (1 - k / 16.0), r, Biquad.Band(r.Range(1500, 4000), 2), 0.001, 0.006);
            Pop(b, 0, N(76), 0.3, r, 0.05);
        });
        // The loop count must match the six offsets, which climb from C5 (72) to 91 in 50 ms steps
        // while the whoosh rises behind them.
        Add("b_color_ball", 0.8, 0.55, 0.3, (b, r) => { for (var k = 0; k < 6; k++) Chime(b, k * 0.05, N(72 + new[] { 0, 4, 7, 11, 14, 19 }[k]), 0.4, 0.5); Whoosh(b, 0, 0.4, 1500, 6000, 0.25, r); });

        // ---- powers and boosters ------------------------------------------------------------
        Add("b_boom", 1.1, 0.8, 0.2, (b, r) => Explosion(b, r, 1.0));
        Add("item_boom", 1.3, 0.85, 0.25, (b, r) => { Explosion(b, r, 1.2); Chime(b, 0.02, N(96), 0.15, 0.6); });
        Add("b_fire", 1.0, 0.6, 0.2, (b, r) =>
        {
            Whoosh(b, 0, 0.7, 300, 1800, 0.9, r, 0.9);
            // Forty crackles land at random times, so they may overlap. The latest starts before
            // 0.85 s, which leaves it time to die away within the clip.
            for (var k = 0; k < 40; k++) Noise(b, r.Range(0.05, 0.85), 0.01, r.Range(0.1, 0.5), r, Biquad.High(2000), 0.0003, 0.003);
        });
        Add("b_bingshuang", 1.3, 0.55, 0.4, (b, r) =>
        {
            Whoosh(b, 0, 0.6, 5000, 2500, 0.35, r, 1.5);
            // Multiplying by 0.5 drops each note an octave, so the run starts at the pitch of note
            // 84, not 96. The nine offsets must match the loop count.
            for (var k = 0; k < 9; k++) Bell(b, k * 0.06, N(96 + new[] { 0, 4, 7, 12, 7, 11, 16, 12, 19 }[k]) * 0.5, 0.28, 0.7);
        });
        Add("b_lightning", 0.9, 0.65, 0.25, (b, r) =>
        {
            Noise(b, 0, 0.08, 0.9, r, Biquad.High(1500), 0.0005, 0.02);
            // The buzz is built sample by sample. Its frequency changes all the time, so the phase
            // is accumulated in steps; computing it as frequency times t would make the wave jump.
            var phase = 0.0;
            var buzz = Biquad.Low(2500);
            for (var i = 0; i < (int)(0.7 * Rate); i++)
            {
                var t = i / (double)Rate;
                // The base frequency glides from 240 at t = 0 towards 60, reaching about 104 at
                // 0.7 s, and noise shakes it on each sample to roughen the tone.
                phase += 2 * Math.PI * (180 * Math.Exp(-t * 2) + 60) * (1 + 0.3 * r.Noise()) / Rate;
                // The sign of the sine makes a square wave of height 0.5, and a second noise draw
                // adds hiss. Both go through one low-pass kept for the whole loop, because a
                // filter carries state from sample to sample.
                var sq = Math.Sign(Math.Sin(phase)) * 0.5 + 0.3 * r.Noise();
                b[i] += (float)(buzz.Process(sq) * 0.6 * Math.Exp(-t / 0.2) * Math.Min(1, t / 0.01));
            }
        });
        Add("b_wood", 0.9, 0.6, 0.2, (b, r) => { for (var k = 0; k < 5; k++) Knock(b, k * 0.11, 260 + k * 60, 0.8 - k * 0.08, r, 0.11); });
        Add("sfx_laser", 0.6, 0.55, 0.2, (b, r) =>
        {
            var low = Biquad.Low(3000, 4);
            // p is the position within one wave cycle, kept in 0 to 1 by the modulo, and 2 * p - 1
            // turns it into a sawtooth from -1 to 1. The frequency drops from 1820 to about 350
            // over the half second.
            double p = 0;
            for (var i = 0; i < (int)(0.5 * Rate); i++)
            {
                var t = i / (double)Rate;
                var f = 1600 * Math.Exp(-t * 5) + 220;
                p = (p + f / Rate) % 1;
                // The cutoff follows three times the falling frequency, so the tone keeps a
                // similar colour as it drops. It is recomputed on every 16th sample to save work,
                // starting at i = 0, where 5460 replaces the 3000 set above.
                if ((i & 15) == 0) low.Tune(f * 3, 4);
                b[i] += (float)(low.Process(2 * p - 1) * 0.5 * Math.Exp(-t / 0.18) * Math.Min(1, t / 0.004));
            }
        });
        Add("item_use", 0.75, 0.55, 0.35, (b, r) => { Whoosh(b, 0, 0.5, 800, 5000, 0.5, r, 2); for (var k = 0; k < 4; k++) Chime(b, 0.1 + k * 0.06, N(79 + k * 5), 0.35, 0.4); });
        Add("skill_use", 0.65, 0.55, 0.3, (b, r) => { Marimba(b, 0, N(72), 0.6, 0.4, r); Marimba(b, 0.07, N(79), 0.6, 0.4, r); Chime(b, 0.14, N(88), 0.5, 0.5); });
        // The whoosh leads into the blast: the chord enters at 0.45 s and the explosion, whose
        // fourth argument is its start, at 0.5 s. Move these times together, and keep start plus
        // size within the clip length.
        Add("skill_super_1", 1.3, 0.7, 0.4, (b, r) => { Whoosh(b, 0, 0.6, 400, 3500, 0.7, r, 1.5); Explosion(b, r, 0.6, 0.5); Chord(b, 0.45, [72, 76, 79, 84], 0.3); });
        Add("skill_super_2", 1.6, 0.75, 0.4, (b, r) => { Whoosh(b, 0, 0.9, 250, 4500, 0.8, r, 1.2); Explosion(b, r, 0.8, 0.75); Chord(b, 0.75, [74, 78, 81, 86, 90], 0.3); });
        Add("skill_super_3", 0.9, 0.65, 0.3, (b, r) => { Pop(b, 0, N(72), 0.6, r, 0.06, 2.4); Whoosh(b, 0, 0.5, 600, 5000, 0.6, r, 2); Chime(b, 0.15, N(91), 0.4, 0.6); });
        Add("skill_super_4", 1.1, 0.6, 0.4, (b, r) => { for (var k = 0; k < 8; k++) Bell(b, k * 0.07, N(84 + new[] { 0, 7, 4, 12, 7, 16, 12, 19 }[k]), 0.3, 0.6); Whoosh(b, 0, 0.7, 2000, 7000, 0.3, r, 2); });

        // ---- boss -------------------------------------------------------------------------
        Add("sfx_snails_hit", 0.45, 0.55, 0.12, (b, r) => { Pop(b, 0, 240, 0.7, r, 0.08, 0.6); Knock(b, 0, 300, 0.5, r, 0.08); });
        // The cry slides from 600 to 355 with a 9 Hz tremble of 6 %. The second Math.Min fades the
        // last 0.25 s to zero exactly at 0.7 s, so the 0.7 inside it must change with the tone
        // length.
        Add("sfx_snails_scared", 0.8, 0.5, 0.2, (b, r) => Tone(b, 0, 0.7, t => (600 - 350 * t) * (1 + 0.06 * Math.Sin(t * 2 * Math.PI * 9)), t => 0.6 * Math.Min(1, t / 0.03) * Math.Min(1, (0.7 - t) / 0.25)));
        Add("sfx_snails_shield", 0.9, 0.55, 0.35, (b, r) => { Whoosh(b, 0, 0.4, 800, 4000, 0.5, r, 3); Partials(b, 0.25, 1200, 0.45, [(1, 1, 0.3), (1.5, 0.5, 0.2), (2.01, 0.4, 0.15)]); });

        // ---- rewards, stars, results --------------------------------------------------------
        Add("combo1", 0.55, 0.55, 0.25, (b, r) => Arp(b, r, [76, 79, 84], 0.06, 0.6));
        Add("combo2", 0.65, 0.6, 0.25, (b, r) => Arp(b, r, [76, 79, 84, 88], 0.055, 0.6));
        Add("combo3", 0.95, 0.6, 0.3, (b, r) => { Arp(b, r, [72, 76, 79, 84, 88], 0.05, 0.6); Chord(b, 0.26, [84, 88, 91], 0.3); });
        Add("ui_coin", 0.5, 0.5, 0.2, (b, r) => { Bell(b, 0, N(83), 0.5, 0.25); Bell(b, 0.07, N(88), 0.6, 0.6); });
        Add("ui_collect", 0.5, 0.5, 0.25, (b, r) => { Pop(b, 0, N(84), 0.4, r, 0.05); Chime(b, 0.03, N(93), 0.5, 0.45); });
        Add("ui_save", 0.6, 0.55, 0.3, (b, r) => { Pop(b, 0, N(76), 0.6, r, 0.07); Chime(b, 0.06, N(88), 0.5, 0.5); Chime(b, 0.12, N(95), 0.35, 0.4); });
        Add("ui_star", 0.75, 0.55, 0.35, (b, r) => { Bell(b, 0, N(91), 0.6, 0.7); Sparkle(b, r, 0.03, 0.4, 5, 0.12); });
        Add("ui_target_item", 0.5, 0.5, 0.25, (b, r) => { Chime(b, 0, N(88), 0.5, 0.4); Chime(b, 0.05, N(95), 0.45, 0.45); });
        Add("ui_reward", 1.0, 0.6, 0.35, (b, r) => { Arp(b, r, [79, 84, 88, 91], 0.07, 0.55); Sparkle(b, r, 0.2, 0.6, 7, 0.12); });
        Add("ui_life", 0.6, 0.5, 0.3, (b, r) => { Chime(b, 0, N(79), 0.5, 0.5); Chime(b, 0.1, N(84), 0.55, 0.6); });
        Add("ui_life_fly", 0.7, 0.5, 0.3, (b, r) => { Whoosh(b, 0, 0.45, 900, 3500, 0.5, r, 2); Sparkle(b, r, 0.1, 0.45, 5, 0.1); });
        Add("ui_get_seed", 0.6, 0.5, 0.3, (b, r) => { Pluck(b, 0, N(79), 0.6, r, 0.4, 0.6); Sparkle(b, r, 0.05, 0.35, 4, 0.1); });
        Add("ui_flower_open", 1.0, 0.55, 0.4, (b, r) => { for (var k = 0; k < 5; k++) Pluck(b, k * 0.08, N(new[] { 67, 71, 74, 79, 83 }[k]), 0.5, r, 0.7, 0.5); });
        Add("ui_level_unlocked", 1.2, 0.6, 0.4, (b, r) => { Arp(b, r, [72, 79, 84, 88, 91, 96], 0.06, 0.45); Whoosh(b, 0, 0.6, 1500, 6000, 0.25, r, 2); });
        Add("ui_game_start", 1.1, 0.6, 0.35, (b, r) => { Whoosh(b, 0, 0.35, 500, 3000, 0.4, r); Chord(b, 0.28, [72, 76, 79, 84], 0.35); Marimba(b, 0.28, N(60), 0.5, 0.5, r); });
        Add("ui_game_complete", 1.8, 0.65, 0.4, (b, r) =>
        {
            // Notes and start times are paired by index, so both arrays need the same length. The
            // last note, at 0.75 s, falls together with the chord and the first possible sparkle.
            int[] line = [72, 76, 79, 84, 79, 84, 88];
            double[] at = [0, 0.1, 0.2, 0.3, 0.5, 0.6, 0.75];
            for (var k = 0; k < line.Length; k++) Marimba(b, at[k], N(line[k]), 0.55, 0.45, r);
            Chord(b, 0.75, [72, 76, 79, 84], 0.3, 1.0);
            Sparkle(b, r, 0.75, 1.3, 8, 0.08);
        });
        Add("ui_win", 2.2, 0.65, 0.4, (b, r) =>
        {
            int[] line = [67, 72, 76, 79, 76, 79, 84];
            double[] at = [0, 0.12, 0.24, 0.36, 0.6, 0.72, 0.9];
            // Each marimba note is doubled by a quiet chime 12 semitones, one octave, above it.
            for (var k = 0; k < line.Length; k++) { Marimba(b, at[k], N(line[k]), 0.5, 0.5, r); Chime(b, at[k], N(line[k] + 12), 0.18, 0.4); }
            Chord(b, 0.9, [72, 76, 79, 84, 88], 0.28, 1.3);
            Bass(b, 0.9, 0.9, N(48), 0.4);
        });
        Add("ui_lose", 1.7, 0.5, 0.35, (b, r) =>
        {
            int[] line = [71, 69, 67, 62];
            for (var k = 0; k < line.Length; k++) Marimba(b, k * 0.22, N(line[k]), 0.55, 0.6, r);
            // A low note enters with the last of the four falling notes: 3 * 0.22 = 0.66 s.
            Tone(b, 0.66, 0.9, t => N(50) * (1 - 0.02 * t), t => 0.35 * Math.Min(1, t / 0.05) * Math.Exp(-t / 0.35));
        });
        for (var s = 1; s <= 3; s++)
        {
            // Declared inside the loop body, so each stored recipe keeps its own note (84, 88 or
            // 91) when it runs after the loop has ended.
            var top = new[] { 84, 88, 91 }[s - 1];
            Add("ui_winstar" + s, 0.9, 0.6, 0.4, (b, r) => { Bell(b, 0, N(top), 0.6, 0.8); Chime(b, 0.04, N(top + 7), 0.3, 0.5); Sparkle(b, r, 0.05, 0.5, 3 + 2 * s, 0.1); });
        }
        Add("FireworksShoot", 0.9, 0.5, 0.25, (b, r) =>
        {
            // A whistle rising from 700 to 1660. The fade reaches zero at 0.6 s, the length of the
            // tone, and the crackles below begin just before that.
            Tone(b, 0, 0.6, t => 700 + 1600 * t, t => 0.25 * Math.Min(1, t / 0.05) * Math.Min(1, (0.6 - t) / 0.2));
            Whoosh(b, 0, 0.6, 800, 3000, 0.4, r, 1.5);
            for (var k = 0; k < 10; k++) Noise(b, 0.55 + r.Range(0, 0.3), 0.01, r.Range(0.1, 0.35), r, Biquad.High(3000), 0.0003, 0.003);
        });
        Add("FireworkBurst", 1.3, 0.65, 0.35, (b, r) => { Explosion(b, r, 0.5, 0, 0.4); Sparkle(b, r, 0.05, 1.0, 14, 0.1); });

        // ---- the heroine's and the elves' voices --------------------------------------------
        const double girl = 1.1, elf = 1.35;
        Add("role_girl_happy", 0.7, 0.45, 0.15, (b, r) => Voice.Say(b, 0, r, girl, 0.04, S("i", 420, 520, 0.14, 1), S("i", 470, 600, 0.16, 1)));
        Add("role_girl_wait", 0.8, 0.45, 0.15, (b, r) => Voice.Say(b, 0, r, girl, 0, S("mmu", 300, 390, 0.6, 1, 0.02)));
        Add("role_girl_cry", 1.0, 0.45, 0.2, (b, r) => Voice.Say(b, 0, r, girl, 0, S("uaa", 470, 300, 0.85, 1, 0.08)));
        Add("role_girl_worry", 0.8, 0.45, 0.15, (b, r) => Voice.Say(b, 0, r, girl, 0.06, S("o", 400, 380, 0.2, 1), S("o", 340, 300, 0.3, 1)));
        Add("role_girl_anger", 0.55, 0.45, 0.1, (b, r) => Voice.Say(b, 0, r, girl, 0, S("mu", 330, 260, 0.35, 1, 0.15)));
        Add("role_girl_win", 0.9, 0.45, 0.2, (b, r) => { Voice.Say(b, 0, r, girl, 0, S("iae", 380, 620, 0.45, 1)); Sparkle(b, r, 0.3, 0.55, 4, 0.06); });
        Add("vo_role_cheers", 0.9, 0.45, 0.2, (b, r) => Voice.Say(b, 0, r, girl, 0.03, S("uu", 360, 470, 0.2, 1), S("uo", 450, 640, 0.4, 1)));
        Add("vo_role_despond", 0.9, 0.45, 0.2, (b, r) => Voice.Say(b, 0, r, girl, 0, S("aau", 420, 260, 0.75, 1, 0.06)));
        // The hiss enters at 0.22 s, slightly before the 0.24 s syllable is over, so the two run
        // into each other.
        Add("vo_role_save", 0.6, 0.45, 0.15, (b, r) => { Voice.Say(b, 0, r, girl, 0, S("ie", 420, 560, 0.24, 1)); Noise(b, 0.22, 0.13, 0.25, r, Biquad.High(5000), 0.02, 0.05); });
        Add("vo_role_shoot", 0.4, 0.45, 0.1, (b, r) => Voice.Say(b, 0, r, girl, 0, S("a", 420, 500, 0.16, 1, 0.12)));
        Add("vo_elf_save", 0.6, 0.45, 0.2, (b, r) => Voice.Say(b, 0, r, elf, 0.02, S("i", 650, 800, 0.12, 1), S("ie", 760, 950, 0.18, 1)));
        // Uses the same arguments as vo_elf_save; the name, and with it the seed made in Render,
        // is what differs.
        Add("vo_elf_save1", 0.6, 0.45, 0.2, (b, r) => Voice.Say(b, 0, r, elf, 0.02, S("i", 650, 800, 0.12, 1), S("ie", 760, 950, 0.18, 1)));
        Add("vo_elf_save2", 0.6, 0.45, 0.2, (b, r) => Voice.Say(b, 0, r, elf, 0.03, S("ua", 700, 880, 0.14, 1), S("i", 900, 1000, 0.14, 1)));
        Add("vo_elf_save3", 0.7, 0.45, 0.2, (b, r) => Voice.Say(b, 0, r, elf, 0.02, S("e", 820, 760, 0.1, 1), S("e", 760, 700, 0.1, 1), S("ie", 800, 1050, 0.18, 1)));
    }

    /// <summary>The clip names, in a fixed order.</summary>
    public static IEnumerable<string> Names => List.Select(e => e.name);

    /// <summary>Renders one clip: the recipe, a touch of room, trimmed, levelled to its peak.</summary>
    public static float[] Render(string name)
    {
        // Single throws if the name is unknown or registered twice.
        var (_, seconds, peak, room, make) = List.Single(e => e.name == name);
        // The extra 0.4 s gives ringing notes and the room somewhere to decay. Finish later cuts
        // the clip to at most seconds + 0.15.
        var b = Buffer(seconds + 0.4);
        // The seed is computed from the characters by hand because string.GetHashCode varies
        // between runs of .NET. The name "a" would give 17 * 31 + 97 = 624; longer names overflow
        // the int and wrap, which is harmless for a seed. Renaming a clip therefore changes its
        // random details.
        make(b, new Rng((ulong)name.Aggregate(17, (h, c) => h * 31 + c)));
        // The room comes before Finish, so the echo is included when the end is trimmed and the
        // peak is set.
        if (room > 0) b = Reverb.Apply(b, room, 0.5, 0.4);
        return Level.Finish(b, seconds + 0.15, peak);
    }

    /// <summary>
    /// Keeps the voice recipes short and supplies the usual breath of 0.04, so a sixth value
    /// appears just where a syllable departs from it.
    /// </summary>
    private static Voice.Syllable S(string vowels, double f0, double f1, double length, double level, double breath = 0.04) =>
        new(vowels, f0, f1, length, level, breath);

    /// <summary>
    /// Three layers: a falling low tone, a burst of darkening noise and scattered debris ticks.
    /// Size stretches the lengths and raises the number of ticks, while level scales all three
    /// layers. Start is in seconds and must not be negative, since the noise loop guards the end of
    /// the buffer but not its beginning.
    /// </summary>
    private static void Explosion(float[] b, Rng r, double size, double start = 0, double level = 1)
    {
        // The thump drops from 130 towards 40 and is already near 73 after 0.05 s.
        Tone(b, start, 0.8 * size, t => 40 + 90 * Math.Exp(-t / 0.05), Decay(0.9 * level, 0.003, 0.18 * size));
        var low = Biquad.Low(900);
        var s0 = (int)(start * Rate);
        for (var i = 0; i < (int)(size * Rate) && s0 + i < b.Length; i++)
        {
            var t = i / (double)Rate;
            // The noise begins bright, with a cutoff of 2700, and closes towards 200; at 0.08 s it
            // is near 1120. Retuning on every 32nd sample is enough for this slow sweep. The first
            // retune, at i = 0, replaces the 900 above.
            if ((i & 31) == 0) low.Tune(200 + 2500 * Math.Exp(-t / 0.08), 0.7);
            b[s0 + i] += (float)(low.Process(r.Noise()) * 0.9 * level * Math.Min(1, t / 0.003) * Math.Exp(-t / (0.22 * size)));
        }
        // k is compared with a fraction, so the count rounds up: size 0.5 gives 6 ticks and size
        // 1.2 (limit 14.4) gives 15. The times run from 0.05 to 0.6 * size, so a size below about
        // 0.09 would turn that range around.
        for (var k = 0; k < 12 * size; k++) Noise(b, start + r.Range(0.05, 0.6 * size), 0.012, r.Range(0.05, 0.25) * level, r, Biquad.High(2500), 0.0003, 0.004);
    }

    /// <summary>
    /// Plays the notes one after another, step seconds apart. Each rings longer than the steps used
    /// here, so they blend. A chime an octave up, at 0.3 of the level, brightens each note.
    /// </summary>
    private static void Arp(float[] b, Rng r, int[] notes, double step, double level)
    {
        for (var k = 0; k < notes.Length; k++)
        {
            Marimba(b, k * step, Hz(notes[k]), level, 0.4, r);
            Chime(b, k * step, Hz(notes[k] + 12), level * 0.3, 0.35);
        }
    }

    /// <summary>
    /// All notes start together, each at the full level, so a chord with more notes is louder
    /// within the recipe; the clip as a whole is still scaled to its peak by Finish.
    /// </summary>
    private static void Chord(float[] b, double start, int[] notes, double level, double length = 0.8)
    {
        foreach (var n in notes) Bell(b, start, Hz(n), level, length);
    }

    private static void Sparkle(float[] b, Rng r, double from, double to, int count, double level)
    {
        // Time and pitch are drawn separately for each chime, so they come in no order and may
        // coincide. The index stays within the five offsets as long as r.Next() is below 1: 0.99 *
        // 5 is cut to 4.
        for (var k = 0; k < count; k++)
            Chime(b, r.Range(from, to), Hz(96 + new[] { 0, 4, 7, 12, 16 }[(int)(r.Next() * 5)]), level, 0.25);
    }
}
