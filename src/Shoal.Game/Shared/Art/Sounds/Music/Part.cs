using Shoal.Game.Shared.Art.Sounds.Instruments;

namespace Shoal.Game.Shared.Art.Sounds.Music;

/// <summary>One player in the band: its instrument, its level, and how much of it goes to the echo and the room.</summary>
internal sealed record Part(IInstrument Instrument, float Level, float Echo = 0f, float Room = 0f);
