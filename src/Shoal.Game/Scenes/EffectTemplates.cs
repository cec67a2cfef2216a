/*
 * Registers the effect templates as it is constructed, each as a function that builds a fresh
 * object in the world it is given. The sprites are asked of the art catalogue inside those
 * functions, so constructing this class does not itself paint them. Every effect object carries
 * its own DelayDestroy, so its lifetime is set here and not by the code that spawns it.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Scenes;

/// <summary>The clear burst and the floating score texts that a cleared tile leaves behind.</summary>
public sealed class EffectTemplates
{
    public const string ClearEffectName = "ClearEffect";
    public const string AwesomeEffectName = "AwesomeEffect";

    public EffectTemplates(TemplateRegistry registry, ArtCatalog art)
    {
        ClearEffect = registry.Register(ClearEffectName, world => BuildClearEffect(world, art));
        ScoreText10 = RegisterScoreText(registry, 10, new Color(1f, 1f, 1f));
        ScoreText20 = RegisterScoreText(registry, 20, new Color(0.55f, 1f, 0.55f));
        ScoreText50 = RegisterScoreText(registry, 50, new Color(1f, 0.75f, 0.2f));
        ScoreText100 = RegisterScoreText(registry, 100, new Color(1f, 0.45f, 0.85f));
        Awesome = registry.Register(AwesomeEffectName, world => BuildAwesome(world, art));
    }

    public Template ClearEffect { get; }
    public Template ScoreText10 { get; }
    public Template ScoreText20 { get; }
    public Template ScoreText50 { get; }
    public Template ScoreText100 { get; }
    public Template Awesome { get; }

    private static GameObject BuildClearEffect(World world, ArtCatalog art)
    {
        var effect = world.CreateObject(ClearEffectName);
        // Two particle systems sit on one object, so a lookup by type could not tell them apart;
        // ClearBurst is handed each by name.
        var sparks = effect.AddComponent(new ParticleSystem { Sprite = art.Spark, Drag = 0.05f, EndSize = 0.4f });
        var ring = effect.AddComponent(new ParticleSystem { Sprite = art.Ring, EndSize = 1.8f });
        // Unlit, so the scene's light does not shade the effect's colours.
        sparks.Material.Lit = false;
        ring.Material.Lit = false;
        effect.AddComponent(new ClearBurst { sparks = sparks, ring = ring });
        effect.AddComponent(new DelayDestroy { delayTime = 0.7f });
        return effect;
    }

    private static GameObject BuildAwesome(World world, ArtCatalog art)
    {
        var effect = world.CreateObject(AwesomeEffectName);
        // Sorting order 20 puts the word above the score texts, which use 10.
        var word = effect.AddComponent(new TextRenderer
        {
            Text = "AWESOME!", Height = 0.8f, Color = new Color(1f, 0.86f, 0.2f), OutlineColor = new Color(0.35f, 0.08f, 0.3f, 0.9f), SortingOrder = 20,
        });
        word.Material.Lit = false;
        var sparks = effect.AddComponent(new ParticleSystem { Sprite = art.Spark, Drag = 0.1f, EndSize = 0.2f, Gravity = new Vector3(0f, -2f, 0f) });
        sparks.Material.Lit = false;
        effect.AddComponent(new AwesomeBurst { sparks = sparks });
        // The fade's lifetime equals the destroy delay below; change them together, or the word is
        // removed before its fade ends or lingers after it.
        effect.AddComponent(new FadeAway { lifetime = 1.5f, fadeFraction = 0.35f });
        effect.AddComponent(new DelayDestroy { delayTime = 1.5f });
        return effect;
    }

    private static Template RegisterScoreText(TemplateRegistry registry, int points, Color color)
    {
        // Worked out once and captured by the function: 10 points give the name "ScoreText10" and
        // the text "+10".
        var name = "ScoreText" + points;
        var label = "+" + points;
        return registry.Register(name, world =>
        {
            var effect = world.CreateObject(name);
            var text = effect.AddComponent(new TextRenderer { Text = label, Height = 0.42f, Color = color, SortingOrder = 10 });
            text.Material.Lit = false;
            // Scores of 50 and 100 stand out by size as well as colour: 0.42 × 1.25 = 0.525 high,
            // against 0.42 for 10 and 20.
            effect.Transform.LocalScale = Vector3.One * (points >= 50 ? 1.25f : 1f);
            effect.AddComponent<MoveUpAndDestroy>();
            effect.AddComponent(new FadeAway { lifetime = 1f });
            effect.AddComponent(new DelayDestroy { delayTime = 1f });
            return effect;
        });
    }
}
