/*
 * Exercises TextureAtlas and PictureLibrary together on a real graphics device, which
 * SharedWindow.Run hands to each test. Register gives the library a recipe that counts its runs
 * and fills a picture with bytes drawn from a seed. Sync stands for the start of a frame, TryGet
 * for drawing a picture, which builds it if it is absent, and TryFind only looks, so it can show
 * that something is gone without bringing it back. AssertPixels reads the texture back from the
 * card and compares it with the bytes the same seed gives again.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Tests.Drawing;

/// <summary>What the atlas keeps on the card and in memory: pictures built on first draw, once, pixels dropped, large textures released and rebuilt.</summary>
[Collection(WindowCollection.NAME)]
public sealed class AtlasResidencyTests
{
    [DisplayFact]
    public void A_picture_is_built_once_when_first_drawn_and_its_pixels_are_dropped_but_its_shape_stays()
    {
        var library = new PictureLibrary();
        var builds = new Dictionary<string, int>();
        Register(library, builds, "a", 10, 12, seed: 1);
        Register(library, builds, "b", 30, 20, seed: 2);

        OnDevice(device =>
        {
            using var atlas = new TextureAtlas(device);
            atlas.Sync(library);
            Assert.Equal(0, atlas.RegionCount);
            // Neither registering a picture nor syncing the library runs its recipe; only a draw
            // or a prewarm does.
            Assert.Empty(builds);

            // Two requests in each of five frames make ten in all, against one expected build.
            for (var frame = 0; frame < 5; frame++)
            {
                Assert.True(atlas.TryGet("a", out var a), "a picture drawn for the first time is not there in that frame");
                // The position is copied from the region itself, so only the size of 10 by 12 is
                // tested; where the packer puts it is left open.
                Assert.Equal(new Rectangle(a.Bounds.X, a.Bounds.Y, 10, 12), a.Bounds);
                atlas.TryGet("a", out _);
                atlas.Sync(library);
            }
            Assert.Equal(1, builds["a"]);
            Assert.False(builds.ContainsKey("b"), "a picture never drawn was built");
            Assert.Equal(1, atlas.RegionCount);
            Assert.False(library.HoldsPixels("a"), "the library still holds the pixels of an uploaded picture");
            Assert.Equal(new PictureShape(10, 12, 0.25f, 0.75f, default), library.Describe("a"));
            // Counted again after Describe, which has to answer from the kept shape and not by
            // running the recipe for pixels that were dropped.
            Assert.Equal(1, builds["a"]);
            Assert.False(atlas.TryGet("nothing/here", out _));
        });
    }

    [DisplayFact]
    public void Pixels_land_where_the_region_says_and_survive_the_page_growing_under_them()
    {
        var library = new PictureLibrary();
        var builds = new Dictionary<string, int>();
        Register(library, builds, "first", 40, 50, seed: 7);
        // Widths run from 60 to 66 and heights from 70 to 74, enough pictures to outgrow the first
        // page height. The seeds 100 to 219 differ from the 7 of "first", so pixels landing in the
        // wrong place would show.
        for (var i = 0; i < 120; i++) Register(library, builds, $"fill/{i}", 60 + i % 7, 70 + i % 5, seed: 100 + i);

        OnDevice(device =>
        {
            using var atlas = new TextureAtlas(device);
            atlas.Sync(library);
            Assert.True(atlas.TryGet("first", out var first));
            var page = first.Texture;
            Assert.Equal(TextureAtlas.FIRST_PAGE_HEIGHT, page.Height);
            for (var i = 0; i < 120; i++) Assert.True(atlas.TryGet($"fill/{i}", out _));

            // The region is not fetched again: the one handed out before the page grew must now
            // lead to the new, taller texture, or callers holding it would draw from the old one.
            Assert.NotSame(page, first.Texture);
            Assert.True(first.Texture.Height > TextureAtlas.FIRST_PAGE_HEIGHT, "the page did not grow");
            // Texture coordinates are fractions of the page, so they change when it grows even
            // though the bounds do not. A top edge at 8, for instance, is 8/256 of a page 256 high
            // but 8/512 of one twice as high.
            Assert.Equal(new Vector2(first.Bounds.Left, first.Bounds.Top) / new Vector2(first.Texture.Width, first.Texture.Height), first.UvMin);
            AssertPixels(first, Pixels(40, 50, 7));
            Assert.True(atlas.TryGet("fill/119", out var last));
            // For picture 119 the remainders are 0 and 4, so it is 60 by 74, and its seed is 100 +
            // 119 = 219.
            AssertPixels(last, Pixels(60 + 119 % 7, 70 + 119 % 5, 219));
            Assert.Equal(121, atlas.RegionCount);
        });
    }

    [DisplayFact]
    public void A_large_picture_gets_its_own_texture_which_is_released_when_idle_and_rebuilt_when_drawn_again()
    {
        var library = new PictureLibrary();
        var builds = new Dictionary<string, int>();
        Register(library, builds, "bg", TextureAtlas.LARGE_SIDE + 100, 300, seed: 3);

        OnDevice(device =>
        {
            using var atlas = new TextureAtlas(device) { IdleFrames = 3 };
            atlas.Sync(library);
            Assert.True(atlas.TryGet("bg", out var bg));
            Assert.True(bg.OwnTexture);
            Assert.Equal((TextureAtlas.LARGE_SIDE + 100, 300), (bg.Texture.Width, bg.Texture.Height));
            Assert.Equal((Vector2.Zero, Vector2.One), (bg.UvMin, bg.UvMax));
            AssertPixels(bg, Pixels(TextureAtlas.LARGE_SIDE + 100, 300, 3));
            // Kept so that the test can later see this very texture disposed, not merely forgotten
            // by the atlas.
            var firstTexture = bg.Texture;

            // With IdleFrames at 3, three syncs after the draw still keep the texture and the
            // fourth releases it. The TryFind between them does not count as a draw, or the
            // release would come later.
            for (var frame = 0; frame < 3; frame++) atlas.Sync(library);
            Assert.True(atlas.TryFind("bg", out _), "released before it was idle for the whole period");
            atlas.Sync(library);
            Assert.False(atlas.TryFind("bg", out _), "an idle large texture was kept");
            Assert.Equal(0, atlas.OwnTextureCount);
            Assert.True(firstTexture.IsDisposed);

            Assert.True(atlas.TryGet("bg", out var again), "a released picture is not rebuilt when drawn again");
            // The library dropped the pixels after the first upload, so the only way back is to
            // run the recipe a second time.
            Assert.Equal(2, builds["bg"]);
            Assert.False(again.Texture.IsDisposed);
            AssertPixels(again, Pixels(TextureAtlas.LARGE_SIDE + 100, 300, 3));
        });
    }

    [DisplayFact]
    public void Prewarmed_pictures_are_ready_before_they_are_drawn_and_a_replaced_or_broken_one_is_handled()
    {
        var library = new PictureLibrary();
        var builds = new Dictionary<string, int>();
        Register(library, builds, "p/small", 8, 8, seed: 1);
        Register(library, builds, "p/tall", 16, 90, seed: 2);
        Register(library, builds, "p/bg", TextureAtlas.LARGE_SIDE + 1, 20, seed: 3);
        // A recipe that throws must not stop the prewarming of the others, nor may the exception
        // reach the code that draws.
        library.Register("p/broken", () => throw new InvalidDataException("bad recipe"));

        OnDevice(device =>
        {
            using var atlas = new TextureAtlas(device);
            library.Prewarm(["p/small", "p/tall", "p/bg", "p/broken", "p/unknown"]);
            atlas.Sync(library);
            // Five names were asked for; the broken one and the one never registered leave three,
            // all placed without a draw.
            Assert.Equal(3, atlas.RegionCount);
            foreach (var name in new[] { "p/small", "p/tall", "p/bg" })
            {
                Assert.True(atlas.TryFind(name, out _), $"{name} was not prewarmed");
                Assert.False(library.HoldsPixels(name));
            }
            Assert.False(atlas.TryGet("p/broken", out _));

            // Registered anew with another size: the next frame draws the new one.
            Register(library, builds, "p/small", 12, 6, seed: 9);
            // The replacement is taken up at this sync. Both size and seed differ from the first
            // registration, so a stale region or stale pixels would fail the checks below.
            atlas.Sync(library);
            Assert.True(atlas.TryGet("p/small", out var replaced));
            Assert.Equal((12, 6), (replaced.Bounds.Width, replaced.Bounds.Height));
            AssertPixels(replaced, Pixels(12, 6, 9));
        });
    }

    [DisplayFact]
    public void After_a_scene_change_what_the_new_scene_does_not_draw_leaves_the_card_and_the_pages_shrink()
    {
        var library = new PictureLibrary();
        var builds = new Dictionary<string, int>();
        Register(library, builds, "old/backdrop", TextureAtlas.LARGE_SIDE + 80, 300, seed: 1);
        Register(library, builds, "old/a", 900, 300, seed: 2);
        Register(library, builds, "old/b", 900, 300, seed: 3);
        Register(library, builds, "both", 64, 64, seed: 4);
        Register(library, builds, "new", 40, 60, seed: 5);

        OnDevice(device =>
        {
            using var atlas = new TextureAtlas(device);
            atlas.Sync(library);
            foreach (var name in new[] { "old/backdrop", "old/a", "old/b", "both" }) Assert.True(atlas.TryGet(name, out _));
            Assert.True(atlas.Page(0).Height > TextureAtlas.FIRST_PAGE_HEIGHT, "the old scene's pictures did not grow the page");

            // The new scene's first frame draws one picture the old one drew too, and one of its own.
            atlas.SceneChanged();
            // Starts the new scene's first frame. Nothing was prewarmed for it, so the atlas
            // cannot yet know what the scene needs and has to keep the old pictures until the
            // frame has been drawn.
            atlas.Sync(library);
            Assert.True(atlas.TryGet("both", out _) && atlas.TryGet("new", out _));
            Assert.True(atlas.TryFind("old/a", out _), "the old scene's pictures went before the new scene's first frame was over");

            // The first frame is over at this sync, and whatever it did not draw is dropped.
            atlas.Sync(library);
            Assert.False(atlas.TryFind("old/backdrop", out _), "the old scene's own texture stayed");
            Assert.False(atlas.TryFind("old/a", out _) || atlas.TryFind("old/b", out _), "the old scene's pictures stayed on the page");
            Assert.Equal(1, atlas.PageCount);
            Assert.Equal(TextureAtlas.FIRST_PAGE_HEIGHT, atlas.Page(0).Height);
            Assert.True(atlas.TryGet("both", out var both));
            Assert.True(atlas.TryGet("new", out var fresh));
            AssertPixels(both, Pixels(64, 64, 4));
            AssertPixels(fresh, Pixels(40, 60, 5));
            // "both" moved to the smaller page with its pixels intact but without another build,
            // although the library no longer held them.
            Assert.Equal(1, builds["both"]);

            // Drawn again later, a dropped picture is simply built again.
            Assert.True(atlas.TryGet("old/a", out var rebuilt));
            AssertPixels(rebuilt, Pixels(900, 300, 2));
        });
    }

    // The scene's first frame names its art (the drawing pass prewarms everything it draws then):
    // a scene wanting little of the old art gets fresh pages at once, one wanting most keeps them.
    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_scene_that_leaves_the_old_art_behind_starts_on_fresh_pages_before_building_its_own(bool sameArtAgain)
    {
        var library = new PictureLibrary();
        var builds = new Dictionary<string, int>();
        Register(library, builds, "old/a", 900, 300, seed: 2);
        Register(library, builds, "old/b", 900, 300, seed: 3);
        Register(library, builds, "both", 64, 64, seed: 4);
        Register(library, builds, "new", 40, 60, seed: 5);

        OnDevice(device =>
        {
            using var atlas = new TextureAtlas(device);
            library.Prewarm(["old/a", "old/b", "both"]);
            atlas.Sync(library);
            // Remembered to check that its texture is reused, whichever way the theory goes.
            var oldPage = atlas.Page(0);

            atlas.SceneChanged();
            // The names come between SceneChanged and the next Sync, so the choice between keeping
            // and emptying the pages can be made in that sync, before anything of the new scene is
            // drawn.
            library.Prewarm(sameArtAgain ? ["old/a", "old/b", "both"] : ["both", "new"]);
            atlas.Sync(library);

            // The theory's argument is also the expected answer: "old/a" is still there if the
            // same art was named again, and gone if only "both" and "new" were.
            Assert.Equal(sameArtAgain, atlas.TryFind("old/a", out _));
            Assert.Equal(1, atlas.PageCount);
            // The old page's texture is the new page: no second page-sized texture while the old one waits to be freed.
            Assert.Same(oldPage, atlas.Page(0));
            Assert.True(atlas.TryGet("both", out var both));
            AssertPixels(both, Pixels(64, 64, 4));
            // Starting on fresh pages clears even a picture both scenes use, so "both" is built a
            // second time; when the pages are kept, one build is enough.
            Assert.Equal(sameArtAgain ? 1 : 2, builds["both"]);
            if (sameArtAgain) return;
            Assert.True(atlas.TryGet("new", out var fresh));
            AssertPixels(fresh, Pixels(40, 60, 5));
            // Drawn again later, a dropped picture is built again onto the new page.
            Assert.True(atlas.TryGet("old/a", out var rebuilt));
            AssertPixels(rebuilt, Pixels(900, 300, 2));
        });
    }

    // A level loaded again names most of what is on the card, but its first frame draws only some of
    // it (one coin frame of eight): the packing after the change keeps what was named, not only what was drawn.
    [DisplayFact]
    public void Pictures_a_reloaded_scene_names_but_has_not_drawn_yet_survive_the_packing_after_the_change()
    {
        var library = new PictureLibrary();
        var builds = new Dictionary<string, int>();
        Register(library, builds, "frame/a", 900, 300, seed: 2);
        Register(library, builds, "frame/b", 900, 300, seed: 3);
        Register(library, builds, "shown", 64, 64, seed: 4);
        Register(library, builds, "gone", 900, 500, seed: 5);

        OnDevice(device =>
        {
            using var atlas = new TextureAtlas(device);
            library.Prewarm(["frame/a", "frame/b", "shown", "gone"]);
            atlas.Sync(library);
            foreach (var name in new[] { "frame/a", "frame/b", "shown", "gone" }) Assert.True(atlas.TryGet(name, out _));

            atlas.SceneChanged();
            // Three of the four old pictures are named again, which is enough to keep the pages;
            // "gone" is left out, so there is something to pack away.
            library.Prewarm(["frame/a", "frame/b", "shown"]);
            // Several frames are needed to get past the packing that follows the scene's first
            // frame; only "shown" is drawn in them.
            for (var frame = 0; frame < 3; frame++)
            {
                atlas.Sync(library);
                Assert.True(atlas.TryGet("shown", out _));
            }

            // TryFind and not TryGet, which would rebuild a lost picture and hide the loss.
            Assert.True(atlas.TryFind("frame/a", out var a));
            Assert.True(atlas.TryFind("frame/b", out _));
            AssertPixels(a, Pixels(900, 300, 2));
            Assert.Equal(1, builds["frame/a"]);
        });
    }

    /// <summary>
    /// The lock lets recipes run on several threads at once without harming the shared dictionary.
    /// The 0.25 and 0.75 given here are what the test of Describe expects back.
    /// </summary>
    private static void Register(PictureLibrary library, Dictionary<string, int> builds, string name, int w, int h, int seed) =>
        library.Register(name, () =>
        {
            lock (builds) builds[name] = builds.GetValueOrDefault(name) + 1;
            return new Picture(w, h, Pixels(w, h, seed), 0.25f, 0.75f);
        });

    /// <summary>
    /// Random repeats its sequence for the same seed, so a test can work out the expected bytes
    /// again instead of storing them. Each pixel takes four bytes: a 10 by 12 picture has 480.
    /// </summary>
    private static byte[] Pixels(int w, int h, int seed)
    {
        var data = new byte[w * h * 4];
        new Random(seed).NextBytes(data);
        return data;
    }

    /// <summary>
    /// Reads only the region's rectangle, at the texture's full-size level. A region of the wrong
    /// size fails as well, since sequences of different lengths are not equal.
    /// </summary>
    private static void AssertPixels(AtlasRegion region, byte[] expected)
    {
        var b = region.Bounds;
        var actual = new byte[b.Width * b.Height * 4];
        region.Texture.GetData(0, b, actual, 0, actual.Length);
        Assert.True(expected.AsSpan().SequenceEqual(actual), $"the pixels at {b} on the card are not the picture's");
    }

    /// <summary>
    /// The device belongs to the shared window, so a test disposes its atlas but leaves the device
    /// alone.
    /// </summary>
    private static void OnDevice(Action<GraphicsDevice> test) => SharedWindow.Run(test);
}
