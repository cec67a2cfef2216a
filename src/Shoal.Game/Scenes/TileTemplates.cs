/*
 * Registers one factory for each template number, and a cell is built only when its factory runs,
 * which is also when its fish set is fetched. BuildCell makes the tile and its collider, then
 * calls AddPicture for each child. Sizes, lifts and the outward rotation come from TileLayout, so
 * collider and hexagon keep the same footprint.
 */
using System.Numerics;
using Shoal.Engine.Collision;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Board;

namespace Shoal.Game.Scenes;

/// <summary>
/// The eight packaged cell templates "Tile01" to "Tile08": the same cell, each with its own fish set.
/// A cell is a tile with a collider and three children: "Hexa", "Shape" and "Choice".
/// </summary>
public static class TileTemplates
{
    /// <summary>
    /// The zero is fixed text, so the two-digit form holds for 1 to 9 only: 3 gives "Tile03", 10
    /// would give "Tile010".
    /// </summary>
    public static string NameOf(int number) => "Tile0" + number;

    public static void RegisterAll(TemplateRegistry registry, ArtCatalog art, EffectTemplates effects)
    {
        for (var number = 1; number <= ArtCatalog.TemplateCount; number++)
        {
            // A copy for the lambda: a for loop has one variable for all its passes, so factories
            // run later would otherwise all see its final value, TemplateCount + 1.
            var set = number;
            registry.Register(NameOf(set), world => BuildCell(world, NameOf(set), art, art.FishSet(set), effects));
        }
    }

    private static GameObject BuildCell(World world, string name, ArtCatalog art, Sprite[] fish, EffectTemplates effects)
    {
        var cell = world.CreateObject(name);
        cell.AddComponent(new Tile
        {
            sprites = fish,
            effectPrefab = effects.ClearEffect,
            effectPrefabText1 = effects.ScoreText10,
            effectPrefabText2 = effects.ScoreText20,
            effectPrefabText3 = effects.ScoreText50,
            effectPrefabText4 = effects.ScoreText100,
        });
        cell.AddComponent(new HexPrismCollider
        {
            Width = TileLayout.HexagonSize.X,
            Depth = TileLayout.HexagonSize.Y,
            Height = 0.1f,
        });
        AddPicture(cell, "Hexa", art.Hexagon, TileLayout.HexagonSize, 0f, sortingOrder: 0);
        // The first picture is the starting shape, so the set must not be empty.
        AddPicture(cell, "Shape", fish[0], TileLayout.FishSize, TileLayout.FishLift, sortingOrder: 1);
        // At 1.06 times the hexagon, 0.954 against 0.9, the highlight shows a rim of 0.027 on each
        // side.
        var choice = AddPicture(cell, "Choice", art.Highlight, TileLayout.HexagonSize * 1.06f, TileLayout.HighlightLift, sortingOrder: 2);
        choice.Additive = true;
        choice.Material.Lit = false;
        return cell;
    }

    private static SpriteRenderer AddPicture(GameObject cell, string name, Sprite sprite, Vector2 size, float lift, int sortingOrder)
    {
        var picture = cell.World.CreateObject(name, cell);
        picture.Transform.LocalRotation = TileLayout.FaceOutwards;
        picture.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        return picture.AddComponent(new SpriteRenderer { Sprite = sprite, Size = size, SortingOrder = sortingOrder });
    }
}
