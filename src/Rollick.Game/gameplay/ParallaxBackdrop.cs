using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The world's sky and its three scenery layers behind a level. Each layer follows the camera by
/// its own share of the camera's travel, so the far hills drift slowly and the near bushes quickly;
/// all of them stay put on the screen vertically. Runs after the camera has moved for the frame.
/// </summary>
public sealed class ParallaxBackdrop : Component
{
    private const float VIEW_WIDTH = 16f * 1.2f; // a little wider than the view, for zoomed-out cameras
    private const float VIEW_HEIGHT = 9f * 1.2f;

    // layer, share of the camera's travel the layer keeps up with, tile size, bottom above the view's bottom
    private static readonly (string Layer, float Follow, Vector2 Tile, float Bottom)[] LAYERS =
    [
        ("far", 0.85f, new Vector2(14f, 7f), 0.4f),
        ("mid", 0.65f, new Vector2(12f, 6f), 0.2f),
        ("near", 0.4f, new Vector2(10f, 3.75f), 0f),
    ];

    private readonly SpriteRenderer[] layers = new SpriteRenderer[LAYERS.Length];
    private SpriteRenderer? sky;

    public int Theme { get; set; } = 1;

    protected override void OnCreated()
    {
        sky = Child("Sky", -40, $"theme/{Theme}/sky", SpriteDrawMode.Simple);
        sky.Size = new Vector2(VIEW_WIDTH, VIEW_HEIGHT);
        for (var i = 0; i < LAYERS.Length; i++)
        {
            var (layer, _, tile, _) = LAYERS[i];
            var sprite = Child(layer, -30 + i * 10, $"theme/{Theme}/{layer}", SpriteDrawMode.Tiled);
            sprite.TileSize = tile;
            sprite.Size = new Vector2(VIEW_WIDTH + 2 * tile.X, tile.Y);
            layers[i] = sprite;
        }
    }

    protected override void LateUpdate()
    {
        if (Camera.MainOf(Runtime) is not { } camera) return;
        var view = camera.Transform.Position;
        var scale = camera.Size / 4.5f;
        sky!.Transform.Position = view;
        sky.Transform.LocalScale = new Vector2(scale);
        var bottom = view.Y - camera.Size;
        for (var i = 0; i < LAYERS.Length; i++)
        {
            var (_, follow, tile, above) = LAYERS[i];
            // The pattern is anchored where the layer has drifted to; the strip starts a whole
            // number of tiles from that anchor, just left of the view, and is wide enough to cover it.
            var anchor = view.X * follow;
            var left = anchor + MathF.Floor((view.X - VIEW_WIDTH / 2 - anchor) / tile.X) * tile.X;
            var sprite = layers[i];
            sprite.Transform.Position = new Vector2(left + sprite.Size.X / 2, bottom + above * scale + tile.Y / 2);
        }
    }

    private SpriteRenderer Child(string name, int order, string picture, SpriteDrawMode mode)
    {
        var o = GameObject.Scene!.CreateObject(name, Transform);
        return o.AddComponent(new SpriteRenderer { Picture = picture, Mode = mode, SortingLayer = "Background", SortingOrder = order });
    }
}
