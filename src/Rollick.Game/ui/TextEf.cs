using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>Hides its own object when its text animation ends.</summary>
public sealed class TextEf : EnhancedComponent
{
    public void Hide() => GameObject.SetActive(false);
}
