namespace Rollick.Game.State;

/// <summary>The shape of content/Data/Characters.json.</summary>
internal sealed class CharacterTableFile
{
    public CharacterInfo[] characters = [];
}
