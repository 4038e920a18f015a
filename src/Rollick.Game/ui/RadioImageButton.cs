/*
 * Holds one on/off state and keeps the picture and scale in step with it. Clicks, the IsSelected
 * setter and SetIsSelectedWithoutNotify all end in Set, which redraws and then, if asked, raises
 * the two events. A click can only turn the button on; turning it off is left to other code, such
 * as RadioImageButtonGroup.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>A radio button drawn with two pictures; the selected one is slightly larger.</summary>
public sealed class RadioImageButton : EnhancedComponent
{
    public const float SELECTED_SCALE = 1.05f;

    public string? sprOffImage;
    public string? sprOnImage;
    public bool isSelected;
    public Button? button;
    public event Action<RadioImageButton, bool>? onObjectValueChanged;
    public event Action<bool>? onValueChanged;

    public bool IsSelected
    {
        get => isSelected;
        set => Set(value, notify: true);
    }

    // Runs once the object's components are all attached: select on click, then the light tap.
    protected override void OnCreated()
    {
        button = GetComponent<Button>();
        if (button is null) return;
        button.Clicked += Select;
        button.Clicked += Vibrate;
    }

    public void Select() => Set(true, notify: true);

    public void SetIsSelectedWithoutNotify(bool value) => Set(value, notify: false);

    public void Vibrate() => Vibration.VibrateLight();

    private void Set(bool value, bool notify)
    {
        // Setting the value it already has neither redraws nor raises events, so a second click
        // changes nothing.
        if (isSelected == value) return;
        isSelected = value;
        var image = GetComponent<Image>();
        if (image is not null) image.Picture = value ? sprOnImage : sprOffImage;
        Transform.LocalScale = value ? new Vector2(SELECTED_SCALE) : Vector2.One;
        if (!notify) return;
        // Raised after the state and look are updated, so a handler reads the new state.
        onObjectValueChanged?.Invoke(this, value);
        onValueChanged?.Invoke(value);
    }
}
