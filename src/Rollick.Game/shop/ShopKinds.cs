/*
 * Adds the try-for-one-run character to the level kinds, pairing its template with the function
 * that builds it from a level node.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.State;
using C = Rollick.Game.Gameplay.Levels.LevelTemplateCatalog;

namespace Rollick.Game.Shop;

/// <summary>The shop's level kinds: a character to try for one run.</summary>
public static class ShopKinds
{
    /// <summary>
    /// The field's choices come from TryableCharacters, but the builder parses the text itself: a
    /// name that is not in the enum makes Enum.Parse throw.
    /// </summary>
    public static void Register(LevelKinds kinds) => kinds
        .Add(new LevelTemplate(C.TRY_FREE_CHARACTER, TemplateRole.Pickup, "a character standing in the level; touching it offers it for the rest of the run for one rewarded video. The node is the figure's centre, so it stands half a unit above the ground")
        {
            Size = new Vector2(1, 1),
            Fields = [TemplateField.Choice("resourceDetail", null, "which character, by its enum name", C.TryableCharacters())],
        }, (o, node) => TryFreeCharacter.Build(o, Enum.Parse<ResourceDetail>(node.Fields.String("resourceDetail"))));
}
