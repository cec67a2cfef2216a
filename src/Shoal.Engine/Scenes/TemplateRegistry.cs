namespace Shoal.Engine.Scenes;

/// <summary>The packaged templates, loadable by name.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _templates.Keys;

    public Template Register(string name, Func<World, GameObject> recipe)
    {
        var template = new Template(name, recipe);
        _templates[name] = template;
        return template;
    }

    /// <summary>The template of that name, or null when there is none.</summary>
    public Template? Load(string name) => _templates.GetValueOrDefault(name);
}
