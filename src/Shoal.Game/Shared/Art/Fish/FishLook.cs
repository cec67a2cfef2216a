using System.Numerics;

namespace Shoal.Game.Shared.Art.Fish;

/// <summary>The colours and markings of one kind within a set.</summary>
/// <param name="Back">Body colour along the back.</param>
/// <param name="Belly">Body colour along the belly.</param>
/// <param name="Fin">Fin colour.</param>
/// <param name="Accent">Colour of the markings (and of the tail with <see cref="FishPattern.AccentTail"/>).</param>
internal readonly record struct FishLook(Vector4 Back, Vector4 Belly, Vector4 Fin, Vector4 Accent, FishPattern Pattern);
