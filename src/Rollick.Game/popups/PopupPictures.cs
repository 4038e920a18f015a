using Rollick.Game.State;

namespace Rollick.Game.Popups;

/// <summary>Picture names the popups show for game things.</summary>
public static class PopupPictures
{
    /// <summary>A character's portrait ("char/Hero/portrait").</summary>
    public static string Portrait(ResourceDetail character)
    {
        var info = DataHolder.Instance?.characters.GetValueOrDefault(character);
        var skin = info?.skinName ?? (character == ResourceDetail.None ? "Hero" : CharacterInfo.SkinOf(character));
        return $"char/{skin}/portrait";
    }
}
