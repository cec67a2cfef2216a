namespace Shoal.Engine.Scenes;

/// <summary>
/// A named recipe that builds a fresh object tree. Copying a template runs the recipe;
/// nothing is cloned by reflection.
/// </summary>
public sealed class Template
{
    private readonly Func<World, GameObject> _recipe;

    public Template(string name, Func<World, GameObject> recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _recipe = recipe ?? throw new ArgumentNullException(nameof(recipe));
    }

    public string Name { get; }

    internal GameObject Build(World world) => _recipe(world);

    public override string ToString() => Name;
}
