using Rollick.Engine;
using Rollick.Game.Content.Art;
using Rollick.Game.Content.Sound;

namespace Rollick.Game.Content;

/// <summary>Puts the code-made content into a runtime: the pictures (built on first use), the hero skeleton's art and the sounds.</summary>
public static class GameContent
{
    public static void Install(Runtime runtime)
    {
        GameArt.Register(runtime.Pictures);
        runtime.Skeletons.Register(new HeroArt());
        GameSound.Register(runtime.Audio);
    }
}
