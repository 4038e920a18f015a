namespace Rollick.Game.State;

/// <summary>Which character a resource is. Member names are part of storage keys ("res_Character_CharacterMummy"): never rename them.</summary>
public enum ResourceDetail
{
    None = 0,

    /// <summary>In reward definitions: a random character the player does not own yet.</summary>
    CharacterAny = 100,

    /// <summary>The hero every player owns from the first start.</summary>
    CharacterGrumbloo = 101,
    CharacterBigBomb = 102,
    CharacterJungleBoy = 103,
    CharacterChuckBolt = 104,
    CharacterMummy = 105,
    CharacterLittleAngel = 106,
    CharacterPatrick = 107,
    CharacterIron = 108,
    CharacterSpider = 109,
    CharacterForzenPrincess = 110,
    CharacterMeow = 111,
    CharacterMisaki = 112,
    CharacterMaler = 113,
    CharacterKaona = 114,
    CharacterBatBall = 115,
    CharacterDraman = 116,
    CharacterDarkman = 117,
    CharacterEvaX = 118,
    CharacterRobox = 119,
}
