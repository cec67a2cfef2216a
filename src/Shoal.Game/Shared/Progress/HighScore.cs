using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.Progress;

/// <summary>The puzzle's running score; plain storage, no arithmetic of its own.</summary>
public sealed class HighScore : Component
{
    public int _score;

    public int Score
    {
        get => _score;
        set => _score = value;
    }
}
