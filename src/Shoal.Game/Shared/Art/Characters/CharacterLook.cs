using System.Numerics;
using Shoal.Engine.Rendering;

namespace Shoal.Game.Shared.Art.Characters;

/// <summary>One golf character as drawn: its name and price, its body's shape and colours, its markings and its topping.</summary>
public sealed record CharacterLook(
    string Name,
    int Price,
    bool IsFree,
    Vector3 Radii,
    Color Body,
    Color Accent,
    CharacterPattern Pattern,
    CharacterTopping Topping);
