using Rollick.Engine.UI;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>An on/off button drawn with two pictures; each click inverts it and notifies.</summary>
public sealed class ImageButtonToggle : EnhancedComponent, Engine.Drawing.IPictureSet
{
    public Button? button;
    public string? sprOffImage;
    public string? sprOnImage;
    public bool isOn;
    public event Action<bool>? onValueChanged;
    public event Action<ImageButtonToggle, bool>? onButtonValueChanged;
    private bool subscribed;

    public bool IsOn => isOn;

    // Either state may be shown once it is on screen (a click flips it).
    public void NamePictures(ICollection<string> names)
    {
        if (!string.IsNullOrEmpty(sprOnImage)) names.Add(sprOnImage);
        if (!string.IsNullOrEmpty(sprOffImage)) names.Add(sprOffImage);
    }

    // Runs the first time it shows: hook the click and draw the current state.
    protected override void OnCreated()
    {
        button ??= GetComponent<Button>();
        if (button is not null && !subscribed)
        {
            button.Clicked += Toggle;
            subscribed = true;
        }
        ShowState();
    }

    public void Toggle() => Set(!isOn, notify: true);

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Sets the state and notifies, even when it does not change.</summary>
    public void SetIsOn(bool value) => Set(value, notify: true);

    private void Set(bool value, bool notify)
    {
        isOn = value;
        ShowState();
        if (!notify) return;
        onValueChanged?.Invoke(value);
        onButtonValueChanged?.Invoke(this, value);
    }

    private void ShowState()
    {
        var image = button?.GetComponent<Image>();
        if (image is not null) image.Picture = isOn ? sprOnImage : sprOffImage;
    }
}
