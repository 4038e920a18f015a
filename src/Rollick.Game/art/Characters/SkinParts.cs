namespace Rollick.Game.Art;

/// <summary>The picture names of one skin's parts, made once so that drawing a frame builds no strings.</summary>
internal sealed class SkinParts
{
    public SkinParts(CharacterLook look)
    {
        var prefix = $"char/{look.Skin}/";
        Look = look;
        Back = look.HasBack ? prefix + "back" : null;
        Body = prefix + "body";
        Shade = prefix + "shade";
        Front = prefix + "front";
        Portrait = prefix + "portrait";
        Eyes = CharacterParts.EyeNames.Select(n => prefix + n).ToArray();
        Mouths = CharacterParts.MouthNames.Select(n => prefix + n).ToArray();
    }

    public CharacterLook Look { get; }
    public string? Back { get; }
    public string Body { get; }
    public string Shade { get; }
    public string Front { get; }
    public string Portrait { get; }
    public string[] Eyes { get; }
    public string[] Mouths { get; }

    /// <summary>The picture of a slot for a frame; null when this skin has nothing there.</summary>
    public string? NameOf(RigSlot slot, in RigFrame frame) => slot switch
    {
        RigSlot.Back => Back,
        RigSlot.Body => Body,
        RigSlot.Shade => Shade,
        RigSlot.Eyes => Eyes[(int)frame.Eyes],
        RigSlot.Mouth => Mouths[(int)frame.Mouth],
        _ => Front,
    };

    /// <summary>The part name without the skin prefix, for drawing the part directly.</summary>
    public static string PartOf(RigSlot slot, in RigFrame frame) => slot switch
    {
        RigSlot.Back => "back",
        RigSlot.Body => "body",
        RigSlot.Shade => "shade",
        RigSlot.Eyes => CharacterParts.EyeNames[(int)frame.Eyes],
        RigSlot.Mouth => CharacterParts.MouthNames[(int)frame.Mouth],
        _ => "front",
    };
}
