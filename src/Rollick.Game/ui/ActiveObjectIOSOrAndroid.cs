using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>
/// Hides its object on the phone platforms it is not meant for. The desktop game is neither, so
/// the object always stays; the switches are kept so that screens can say what they mean.
/// </summary>
public sealed class ActiveObjectIOSOrAndroid : EnhancedComponent
{
    public bool isAndroid = true;
    public bool isIOS = true;

    /// <summary>The platform the game runs on as far as this switch is concerned.</summary>
    public static string Platform { get; set; } = "desktop";

    protected override void OnCreated()
    {
        if (Platform == "android" && !isAndroid) GameObject.SetActive(false);
        if (Platform == "ios" && !isIOS) GameObject.SetActive(false);
    }
}
