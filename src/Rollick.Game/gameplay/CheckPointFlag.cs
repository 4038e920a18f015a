using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Gameplay;

/// <summary>The checkpoint's own look: the flag goes up when the hero passes it.</summary>
public sealed class CheckPointFlag : Component, IPictureSet
{
    public const string PICTURE_DOWN = "obj/flag_down";
    public const string PICTURE_UP = "obj/flag_up";

    public bool Raised { get; private set; }

    public void NamePictures(ICollection<string> names) => names.Add(PICTURE_UP);

    public void Raise()
    {
        Raised = true;
        var sprite = GetComponentInChildren<SpriteRenderer>();
        if (sprite is not null) sprite.Picture = PICTURE_UP;
    }
}
