namespace Shoal.Desktop.Rendering;

/// <summary>What one frame drew: counts for tests and benchmarks.</summary>
public readonly record struct SceneDrawStats(int Meshes, int Sprites, int Texts, int FacingAway, int Quads, int AtlasPages, bool InterfaceFromPicture = false);
