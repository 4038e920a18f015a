using Rollick.Engine.Core;
using Rollick.Engine.UI;

namespace Rollick.Game.Home;

/// <summary>One chest of the chest room: closed and tappable, then open with its prize.</summary>
public sealed class ChestElement : Component
{
    public Text? txtNumber;
    public Image? icon;
    public GameObject? gift;
    public Image? character;
    public GameObject? confetti;
    public Image? closedImage;
    public Button? button;

    /// <summary>Opens the chest on <paramref name="sprite"/> with "+number", or on the character portrait when there is no pile picture.</summary>
    public void InitGiftChest(int number, string? sprite, string skin)
    {
        gift?.SetActive(true);
        confetti?.SetActive(true);
        if (closedImage is not null) closedImage.Enabled = false;
        if (button is not null) button.Interactable = false;
        if (sprite is not null)
        {
            if (txtNumber is not null) txtNumber.Value = "+" + number;
            if (icon is not null) icon.Picture = sprite;
            character?.GameObject.SetActive(false);
            return;
        }
        if (character is not null)
        {
            character.Picture = skin.Length > 0 ? $"char/{skin}/portrait" : "icon/gift";
            character.GameObject.SetActive(true);
        }
        txtNumber?.GameObject.SetActive(false);
        icon?.GameObject.SetActive(false);
    }
}
