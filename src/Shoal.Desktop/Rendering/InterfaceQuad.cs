using System.Numerics;
using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// One textured rectangle of the interface, premultiplied: the texture, where it goes on screen, the UVs
/// of its top-left and bottom-right corners and its tint. A quad with a <see cref="Text"/> of zero or more
/// stands for a text drawn letter by letter instead, the list's text of that number. A <see cref="Turn"/> other than
/// zero turns the quad about its middle by that many radians (clockwise on screen), as a line's segment is.
/// Plain values only, so two frames' quads compare as bytes.
/// </summary>
internal readonly record struct InterfaceQuad(uint Texture, Rectangle Destination, Vector2 UvMin, Vector2 UvMax, Color Tint, int Text = -1, float Turn = 0f);
