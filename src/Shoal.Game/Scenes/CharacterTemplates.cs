using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Art.Characters;

namespace Shoal.Game.Scenes;

/// <summary>A template per golf character: its mesh, made once, and its <see cref="Character"/> settings.</summary>
public sealed class CharacterTemplates
{
    private readonly Lazy<Template[]> _templates = new(() => CharacterLooks.All.Select(Create).ToArray());
    private readonly Lazy<Sprite[]> _balls = new(() => CharacterLooks.All.Select(l => new Sprite("ball-" + l.Name, CharacterBallArt.Create(l))).ToArray());

    public Template[] All => _templates.Value;

    /// <summary>The golf ball's picture for each character, in the same order.</summary>
    public Sprite[] Balls => _balls.Value;

    private static Template Create(CharacterLook look)
    {
        var mesh = new Lazy<Mesh>(() => CreatureMesh.Create(look));
        return new Template("Character" + look.Name, world =>
        {
            var holder = world.CreateObject(look.Name);
            holder.AddComponent(new MeshRenderer { Mesh = mesh.Value });
            holder.AddComponent(new Character { characterName = look.Name, price = look.Price, isFree = look.IsFree });
            return holder;
        });
    }
}
