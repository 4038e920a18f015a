using Rollick.Engine.UI;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>Plays the click sound on every click of the button on its object.</summary>
public sealed class ButtonClickSoundController : EnhancedComponent
{
    private Button? button;

    // Runs once the template's components are all attached, so the button is there to find.
    protected override void OnCreated()
    {
        button = GetComponent<Button>();
        if (button is not null) button.Clicked += PlayClick;
    }

    protected override void OnDestroy()
    {
        if (button is not null) button.Clicked -= PlayClick;
    }

    private void PlayClick() => Runtime.Audio.PlaySound(Constants.Audio.SOUND_CLICK);
}
