using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Core;
using Rollick.Engine.UI;

namespace Rollick.Game.Home;

/// <summary>
/// One row of the controls: shows the keys of an operation; clicked, it waits for the next key
/// and makes it the operation's only key (its pad buttons stay). Escape cancels.
/// </summary>
public sealed class KeyRemapButton : Component
{
    private static readonly Keys[] ALL_KEYS = Enum.GetValues<Keys>();

    public string operation = "";
    public Text label = null!;
    public Action? changed;

    public bool IsListening { get; private set; }

    protected override void OnEnable() => ShowKeys();

    public void Listen()
    {
        IsListening = true;
        label.Value = "press a key...";
    }

    protected override void Update()
    {
        if (!IsListening) return;
        var input = Runtime.Input;
        for (var i = 0; i < ALL_KEYS.Length; i++)
        {
            var key = ALL_KEYS[i];
            if (key == Keys.None || !input.WasKeyPressed(key)) continue;
            // The click that started listening may arrive with Enter or Space still going down.
            if (key is Keys.Enter) continue;
            IsListening = false;
            if (key != Keys.Escape)
            {
                Runtime.Input.Bindings.Set(operation, [key]);
                changed?.Invoke();
            }
            ShowKeys();
            return;
        }
    }

    public void ShowKeys()
    {
        var keys = Runtime.Input.Bindings[operation].Keys;
        label.Value = keys.Count == 0 ? "(none)" : string.Join(" / ", keys);
    }
}
