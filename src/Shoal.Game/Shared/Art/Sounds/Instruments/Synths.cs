/*
 * Holds the settings that SubtractiveInstrument turns into sound, one shared patch per voice. The
 * patches are records with init-only properties, so a variant is made with a 'with' expression and
 * leaves the shared one untouched. Properties not set here keep the defaults of SubtractivePatch.
 */
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>The synth voices of the game, tuned by ear.</summary>
internal static class Synths
{
    /// <summary>
    /// The boost takes 0.6 s to open, within the slow attack. At 220 Hz the cutoff rests at 550 +
    /// 110 = 660 Hz, and the wobble of 0.25 moves that between 495 and 825.
    /// </summary>
    public static SubtractivePatch Pad { get; } = new()
    {
        First = Waveform.Saw,
        Second = Waveform.Saw,
        SecondLevel = 1f,
        DetuneCents = 14,
        Amplitude = new AdsrEnvelope(0.8, 1.2, 0.75, 1.3),
        Cutoff = 550,
        KeyTracking = 0.5,
        CutoffBoost = 350,
        CutoffBoostTime = 1.2,
        CutoffBoostRise = 0.6,
        Resonance = 0.9,
        CutoffWobble = 0.25,
        CutoffWobbleRate = 0.23,
        Gain = 0.22f,
    };

    /// <summary>
    /// With no detune and the default ratio of 1, both oscillators hold the same pitch, so the low
    /// end does not beat.
    /// </summary>
    public static SubtractivePatch SoftBass { get; } = new()
    {
        First = Waveform.Triangle,
        Second = Waveform.Sine,
        SecondLevel = 0.7f,
        Amplitude = new AdsrEnvelope(0.01, 0.6, 0.5, 0.15),
        Cutoff = 380,
        KeyTracking = 1,
        CutoffBoost = 400,
        CutoffBoostTime = 0.1,
        Resonance = 0.8,
        Drive = 1.3,
        Gain = 0.8f,
    };

    /// <summary>
    /// The square runs an octave below the saw. At 55 Hz and velocity 1 the cutoff starts at 220 +
    /// 44 + 1500 = 1764 Hz and is down to about 816 after 0.06 s, which makes the pluck.
    /// </summary>
    public static SubtractivePatch BouncyBass { get; } = new()
    {
        First = Waveform.Saw,
        Second = Waveform.Square,
        SecondLevel = 0.45f,
        SecondRatio = 0.5,
        Amplitude = new AdsrEnvelope(0.004, 0.2, 0.45, 0.06),
        Cutoff = 220,
        KeyTracking = 0.8,
        CutoffBoost = 1500,
        CutoffBoostTime = 0.06,
        Resonance = 2.0,
        Drive = 1.6,
        Gain = 0.55f,
    };

    /// <summary>
    /// Sustain is 0, so a held note dies away by itself after the decay; a longer gate does not
    /// keep it sounding.
    /// </summary>
    public static SubtractivePatch Stab { get; } = new()
    {
        First = Waveform.Square,
        Second = Waveform.Triangle,
        SecondLevel = 0.7f,
        DetuneCents = 7,
        Amplitude = new AdsrEnvelope(0.003, 0.14, 0, 0.05),
        Cutoff = 700,
        KeyTracking = 1,
        CutoffBoost = 2200,
        CutoffBoostTime = 0.045,
        Resonance = 1.0,
        Gain = 0.3f,
    };

    /// <summary>
    /// Vibrato waits 0.25 s and needs as long again to reach its full 14 cents, so short notes stay
    /// straight.
    /// </summary>
    public static SubtractivePatch Brass { get; } = new()
    {
        First = Waveform.Saw,
        Second = Waveform.Saw,
        SecondLevel = 0.8f,
        DetuneCents = 10,
        Amplitude = new AdsrEnvelope(0.018, 0.3, 0.7, 0.3),
        Cutoff = 700,
        KeyTracking = 2,
        CutoffBoost = 3000,
        CutoffBoostTime = 0.09,
        CutoffBoostRise = 0.02,
        Resonance = 1.2,
        VibratoCents = 14,
        VibratoRate = 5.5,
        VibratoDelay = 0.25,
        Drive = 1.3,
        Gain = 0.5f,
    };

    // A muted trombone: dark, the filter opening and closing on each note is the 'wah'.
    public static SubtractivePatch Trombone { get; } = new()
    {
        First = Waveform.Saw,
        Second = Waveform.Square,
        SecondLevel = 0.4f,
        DetuneCents = 5,
        Amplitude = new AdsrEnvelope(0.04, 0.25, 0.8, 0.12),
        Cutoff = 220,
        KeyTracking = 1.2,
        CutoffBoost = 1100,
        CutoffBoostTime = 0.16,
        CutoffBoostRise = 0.07,
        Resonance = 2.6,
        SagCents = 40,
        Drive = 1.2,
        Gain = 0.6f,
    };
}
