/*
 * Selects the formula Oscillator.Next uses; Square is handled by its default arm.
 */
namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
