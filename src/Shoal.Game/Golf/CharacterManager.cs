using Shoal.Engine.Scenes;
using Vantry;

namespace Shoal.Game.Golf;

/// <summary>The golf characters and the selected one. One lives across scene loads; a later copy removes itself.</summary>
public sealed class CharacterManager : Component
{
    private static readonly SharedInstance<CharacterManager> Shared = new();

    public static CharacterManager? Instance => Shared.Current;

    public Template[] characters = [];

    /// <summary>As stored, which may lie beyond the list: readers clamp it.</summary>
    public int CurrentCharacterIndex
    {
        get => World.Store.GetInt(GolfStoreKeys.CurrentCharacter);
        set
        {
            World.Store.SetInt(GolfStoreKeys.CurrentCharacter, value);
            World.Store.Flush();
        }
    }

    /// <summary>The stored selection within the list; 0 for an empty list.</summary>
    public int ClampedIndex => characters.Length == 0 ? 0 : Math.Clamp(CurrentCharacterIndex, 0, characters.Length - 1);

    protected override void Awake()
    {
        if (!Shared.Claim(this))
            return;
    }

    protected override void OnDestroy()
    {
        Shared.Release(this);
    }
}
