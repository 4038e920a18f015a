/*
 * Builds levels from the content files in a headless Runtime and compares the object tree and the
 * physics with the parsed file. LevelAssets.Register has to run before a "Level/..." asset is
 * requested; the last test calls LevelAssembler directly on the fixture and needs no registration.
 * xUnit creates a new instance for each test, so the runtime is not shared, and Dispose ends it.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine;
using Rollick.Engine.Assets;
using Rollick.Engine.Core;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Tests.Levels;

public sealed class LevelAssetsTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeSettings { ContentRoot = ContentFolder.Root, Headless = true, Seed = 1 });

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void A_level_asset_is_its_terrain_and_object_tree_with_registered_builders_used()
    {
        var builders = LevelAssets.Register(runtime.Assets);
        // Replaced before the build, so the "Cage" tag found below can only come from this
        // builder.
        builders.Replace(LevelTemplateCatalog.RESCUE_CAGE, (o, _) => o.Tag = "Cage");
        var file = new LevelLibrary(ContentFolder.Levels).Load(1);

        var root = runtime.Assets.Build("Level/Level1");

        Assert.Equal("Level1", root.Name);
        var terrain = root.Transform.Find(LevelAssembler.TERRAIN)!;
        Assert.Equal(file.Terrain.Count, terrain.ChildCount);
        Assert.Equal(LevelVocabulary.LAYER_LAND, terrain.GetChild(0).GameObject.Layer);
        Assert.Equal(file.Terrain[0].Points, terrain.GetChild(0).GameObject.GetComponent<TerrainShape>()!.Piece.Points);
        // One child for each top-level object, plus the terrain node. Nested objects hang under
        // their group and are not counted.
        Assert.Equal(file.Objects.Count + 1, root.Transform.ChildCount);
        var cage = root.Transform.Find("RescueCage")!.GameObject;
        Assert.Equal("Cage", cage.Tag);
        Assert.Equal(file.NodesOf("RescueCage").Single().WorldPosition, cage.Transform.Position);
        var finish = root.Transform.Find("Finish")!.GameObject;
        Assert.Equal(LevelVocabulary.TAG_COMPLETE, finish.Tag);
    }

    [Fact]
    public void A_level_with_no_file_is_a_missing_asset_that_says_which_levels_exist()
    {
        LevelAssets.Register(runtime.Assets);
        // Asking for one past the highest level keeps the test valid as levels are added. Build
        // throws for it, while TryInstantiate returns null.
        var highest = new LevelLibrary(ContentFolder.Levels).HighestPlayable;

        var e = Assert.Throws<MissingAssetException>(() => runtime.Assets.Build($"Level/Level{highest + 1}"));

        Assert.Contains($"level {highest + 1} has no file", e.Message);
        Assert.Contains($"levels 1 to {highest} exist", e.Message);
        Assert.Null(runtime.Assets.TryInstantiate($"Level/Level{highest + 1}"));
    }

    [Fact]
    public void The_terrain_of_a_level_is_solid_to_the_physics()
    {
        LevelAssets.Register(runtime.Assets);
        var file = new LevelLibrary(ContentFolder.Levels).Load(1);
        runtime.Assets.Instantiate("Level/Level1");
        var physics = runtime.Scenes.Active.Physics;

        // Casts straight down from the player's start. The shift makes a mask with only the land
        // layer's bit, so other objects cannot be hit.
        Assert.True(physics.Raycast(file.PosStartPlayer, -Vector2.UnitY, 5, out var ground, 1 << LevelVocabulary.LAYER_LAND));
        Assert.Equal(0, ground.Point.Y, 2);
        // The hill of level 1 is a polygon: its top at x 73 is 3 units up.
        Assert.True(physics.Raycast(new Vector2(73, 8), -Vector2.UnitY, 10, out var hill, 1 << LevelVocabulary.LAYER_LAND));
        // From height 8 the ray reaches down to -2, so a hit at 3 comes from the hill's shape and
        // not from the ray's length.
        Assert.Equal(3, hill.Point.Y, 2);
    }

    [Fact]
    public void Children_take_their_place_from_their_parent()
    {
        var level = LevelFixture.Parse(LevelFixture.JSON);

        var root = LevelAssembler.Build(level, new LevelKinds(LevelTemplateCatalog.Standard));

        // The group stands at [20, 0] and the key at [1, 1] within it, which gives [21, 1] in the
        // level.
        var key = root.Transform.Find("pickups/Key")!;
        Assert.Equal(new Vector2(21, 1), key.Position);
    }
}
