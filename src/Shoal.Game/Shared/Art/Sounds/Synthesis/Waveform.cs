namespace Shoal.Game.Art.Sounds.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
