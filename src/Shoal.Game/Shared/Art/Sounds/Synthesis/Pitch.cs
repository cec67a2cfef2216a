/*
 * Converts musical notes and intervals into hertz by powers of two.
 */
namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

public static class Pitch
{
    /// <summary>Equal temperament, A4 (MIDI 69) = 440 Hz.</summary>
    public static double FromMidi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>
    /// Works by ratio: 1200 cents takes 440 to 880, -1200 to 220.
    /// </summary>
    public static double Cents(double frequency, double cents) => frequency * Math.Pow(2, cents / 1200);
}
