/*
 * Sets up a scene for looking over the art in motion and then keeps it changing. Build makes the
 * camera, the tour component, its three world sprites, the figures and the coins; from then on
 * Update counts time and ShowWorld swaps the three pictures. The rolling and the coin frames run
 * in components of their own, so they carry on across a change of world.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Scenes;

namespace Rollick.Game.Art;

/// <summary>
/// The "art" development scene: the nineteen characters in their animations (some rolling) in front
/// of a world's map background and terrain, with turning coins; the world changes every
/// <see cref="SECONDS_PER_WORLD"/> seconds. Drawn by the real drawing pass, so it shows the art as
/// the game does.
/// </summary>
public sealed class ArtTour : Component
{
    public const string SCENE = "art";
    public const float SECONDS_PER_WORLD = 2f;
    private const float GROUND_Y = -2.9f;

    /// <summary>
    /// Dealt out to the figures in turn. The fifth entry, the second idle, belongs to the figures
    /// that roll, which Build picks by its index 4; keep the two in step.
    /// </summary>
    private static readonly string[] animations = [HeroRig.IDLE, HeroRig.MENU, HeroRig.WIN, HeroRig.BEWILDERED, HeroRig.IDLE, HeroRig.LOSE, HeroRig.DIE_WATER];

    private SpriteRenderer background = null!;
    private SpriteRenderer fill = null!;
    private SpriteRenderer edge = null!;
    private float elapsed;
    private int world = 1;

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MAIN_TAG;
        camera.AddComponent(new Camera { Size = 4.5f });
        var tour = scene.CreateObject("Art tour").AddComponent(new ArtTour());

        tour.background = Sprite(scene, "Background", new Vector2(0f, 0f), new Vector2(16f, 9f), "Background");
        // Centred half its height below the ground line, so its top lies on GROUND_Y and its
        // bottom at -4.5, the lower edge of the background.
        tour.fill = Sprite(scene, "Terrain fill", new Vector2(0f, GROUND_Y - 0.8f), new Vector2(16.2f, 1.6f), "Default");
        tour.fill.Mode = SpriteDrawMode.Tiled;
        tour.fill.TileSize = new Vector2(1f, 1f);
        tour.edge = Sprite(scene, "Terrain edge", new Vector2(0f, GROUND_Y), new Vector2(16.2f, 0.375f), "Default");
        tour.edge.Mode = SpriteDrawMode.Tiled;
        tour.edge.TileSize = new Vector2(1f, 0.375f);
        // Has to follow the three assignments above, as it writes to those renderers.
        tour.ShowWorld(1);

        var skins = CharacterLooks.Skins;
        for (var i = 0; i < skins.Count; i++)
        {
            // Ten figures go in the upper row, from x = -7.2 to 7.2, the rest on the ground from
            // -6.4; nine of them end at 6.4, so both rows are centred.
            var top = i < 10;
            var column = top ? i : i - 10;
            var x = (top ? -7.2f : -6.4f) + column * 1.6f;
            var y = top ? 0.9f : GROUND_Y + 0.5f;
            var figure = scene.CreateObject(skins[i]);
            figure.Transform.Position = new Vector2(x, y);
            var skeleton = figure.AddComponent(new SkeletonAnimation(HeroArt.KIND, skins[i]));
            var animation = animations[i % animations.Length];
            skeleton.SetAnimation(0, animation, loop: true);
            // With nineteen skins this picks figures 4, 11 and 18.
            if (i % animations.Length == 4)
            {
                skeleton.UprightFace = true;
                figure.AddComponent(new ArtTourRoll());
            }
        }

        for (var i = 0; i < 8; i++)
        {
            var coin = Sprite(scene, $"Coin {i}", new Vector2(-4.2f + i * 1.2f, 3.3f), new Vector2(0.6f, 0.6f), "Foreground");
            scene.CreateObject($"Coin turner {i}").AddComponent(new ArtTourCoin(coin, i));
        }
    }

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed < SECONDS_PER_WORLD) return;
        // Subtracting keeps the time beyond the limit, so late frames do not add up to a drift.
        elapsed -= SECONDS_PER_WORLD;
        // Wraps without a world 0: 1 gives 2, and 6 % 6 + 1 gives 1.
        ShowWorld(world % ThemeLooks.All.Count + 1);
    }

    private void ShowWorld(int number)
    {
        world = number;
        background.Picture = $"BG/Theme{number}";
        fill.Picture = $"theme/{number}/terrain_fill";
        edge.Picture = $"theme/{number}/terrain_edge";
    }

    private static SpriteRenderer Sprite(Scene scene, string name, Vector2 position, Vector2 size, string layer)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        return o.AddComponent(new SpriteRenderer { Size = size, SortingLayer = layer });
    }
}
