using System.Text;
using Microsoft.Xna.Framework.Input;

namespace Rollick.Engine.Input;

/// <summary>
/// The one bindings table: operation to keys and pad buttons. Remappable at run time and written
/// as one line of text for the settings store, for example
/// "left=Left,A,pad:DPadLeft,pad:LeftThumbstickLeft;jump=Space,W,Up,pad:A".
/// Operations missing from a stored line keep their defaults, so a table saved by an older build
/// still loads.
/// </summary>
public sealed class InputBindings
{
    private const string PAD_PREFIX = "pad:";
    private readonly OperationBinding[] table;

    public InputBindings()
    {
        table = new OperationBinding[InputOperations.ALL.Length];
        for (var i = 0; i < table.Length; i++) table[i] = new OperationBinding(InputOperations.ALL[i]);
        ResetToDefaults();
    }

    /// <summary>Raised after any change, so the game can store the table.</summary>
    public event Action<InputBindings>? Changed;

    internal IReadOnlyList<OperationBinding> All => table;

    public OperationBinding this[string operation] => Find(operation);

    public void ResetToDefaults()
    {
        foreach (var b in table) { b.KeyList.Clear(); b.ButtonList.Clear(); }
        Add(InputOperations.LEFT, [Keys.Left, Keys.A], [Buttons.DPadLeft, Buttons.LeftThumbstickLeft]);
        Add(InputOperations.RIGHT, [Keys.Right, Keys.D], [Buttons.DPadRight, Buttons.LeftThumbstickRight]);
        Add(InputOperations.JUMP, [Keys.Space, Keys.W, Keys.Up], [Buttons.A]);
        Add(InputOperations.BACK, [Keys.Escape], [Buttons.B, Buttons.Back]);
        Add(InputOperations.PAUSE, [Keys.P], [Buttons.Start]);
        Add(InputOperations.NAV_UP, [Keys.Up], [Buttons.DPadUp, Buttons.LeftThumbstickUp]);
        Add(InputOperations.NAV_DOWN, [Keys.Down], [Buttons.DPadDown, Buttons.LeftThumbstickDown]);
        Add(InputOperations.NAV_LEFT, [Keys.Left], [Buttons.DPadLeft, Buttons.LeftThumbstickLeft]);
        Add(InputOperations.NAV_RIGHT, [Keys.Right], [Buttons.DPadRight, Buttons.LeftThumbstickRight]);
        Add(InputOperations.SUBMIT, [Keys.Enter, Keys.Space], [Buttons.A]);
        Changed?.Invoke(this);
    }

    /// <summary>Replaces the keys and pad buttons of one operation.</summary>
    public void Set(string operation, IEnumerable<Keys> keys, IEnumerable<Buttons>? buttons = null)
    {
        var b = Find(operation);
        b.KeyList.Clear();
        b.KeyList.AddRange(keys.Distinct());
        if (buttons is not null)
        {
            b.ButtonList.Clear();
            b.ButtonList.AddRange(buttons.Distinct());
        }
        Changed?.Invoke(this);
    }

    public void Bind(string operation, Keys key)
    {
        var b = Find(operation);
        if (b.KeyList.Contains(key)) return;
        b.KeyList.Add(key);
        Changed?.Invoke(this);
    }

    public void Bind(string operation, Buttons button)
    {
        var b = Find(operation);
        if (b.ButtonList.Contains(button)) return;
        b.ButtonList.Add(button);
        Changed?.Invoke(this);
    }

    public void Unbind(string operation, Keys key)
    {
        if (Find(operation).KeyList.Remove(key)) Changed?.Invoke(this);
    }

    public void Unbind(string operation, Buttons button)
    {
        if (Find(operation).ButtonList.Remove(button)) Changed?.Invoke(this);
    }

    public bool IsBound(string operation, Keys key) => Find(operation).KeyList.Contains(key);

    /// <summary>The table as one line: operations in a fixed order, keys then pad buttons.</summary>
    public string Serialize()
    {
        var text = new StringBuilder();
        foreach (var b in table)
        {
            if (text.Length > 0) text.Append(';');
            text.Append(b.Operation).Append('=');
            var first = true;
            foreach (var k in b.KeyList) { if (!first) text.Append(','); text.Append(k); first = false; }
            foreach (var p in b.ButtonList) { if (!first) text.Append(','); text.Append(PAD_PREFIX).Append(p); first = false; }
        }
        return text.ToString();
    }

    public override string ToString() => Serialize();

    /// <summary>
    /// Loads a line written by <see cref="Serialize"/>. Nothing changes unless the whole line is
    /// good; a bad one throws a <see cref="FormatException"/> naming <paramref name="source"/>, the
    /// operation and the token.
    /// </summary>
    public void Load(string text, string source = "bindings")
    {
        var parsed = new Dictionary<string, (List<Keys> Keys, List<Buttons> Buttons)>(StringComparer.Ordinal);
        foreach (var rawEntry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = rawEntry.IndexOf('=');
            if (eq <= 0) throw new FormatException($"{source}: '{rawEntry}' is not 'operation=key,key,...'");
            var operation = rawEntry[..eq].Trim().ToLowerInvariant();
            if (!InputOperations.IsKnown(operation))
                throw new FormatException($"{source}: '{operation}' is not an operation; known: {string.Join(", ", InputOperations.ALL)}");
            if (parsed.ContainsKey(operation)) throw new FormatException($"{source}: operation '{operation}' is bound twice");
            var keys = new List<Keys>();
            var buttons = new List<Buttons>();
            foreach (var token in rawEntry[(eq + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (token.StartsWith(PAD_PREFIX, StringComparison.OrdinalIgnoreCase))
                {
                    var name = token[PAD_PREFIX.Length..];
                    if (!Enum.TryParse<Buttons>(name, true, out var button) || !Enum.IsDefined(button) || button == Microsoft.Xna.Framework.Input.Buttons.None || int.TryParse(name, out _))
                        throw new FormatException($"{source}: operation '{operation}': '{name}' is not a pad button (for example A, B, Start, DPadLeft)");
                    if (!buttons.Contains(button)) buttons.Add(button);
                }
                else
                {
                    if (!Enum.TryParse<Keys>(token, true, out var key) || !Enum.IsDefined(key) || key == Microsoft.Xna.Framework.Input.Keys.None || int.TryParse(token, out _))
                        throw new FormatException($"{source}: operation '{operation}': '{token}' is not a key name (for example Space, Escape, Left, P)");
                    if (!keys.Contains(key)) keys.Add(key);
                }
            }
            parsed[operation] = (keys, buttons);
        }
        foreach (var (operation, binding) in parsed)
        {
            var b = Find(operation);
            b.KeyList.Clear();
            b.KeyList.AddRange(binding.Keys);
            b.ButtonList.Clear();
            b.ButtonList.AddRange(binding.Buttons);
        }
        Changed?.Invoke(this);
    }

    private void Add(string operation, Keys[] keys, Buttons[] buttons)
    {
        var b = Find(operation);
        b.KeyList.AddRange(keys);
        b.ButtonList.AddRange(buttons);
    }

    private OperationBinding Find(string operation)
    {
        foreach (var b in table)
            if (b.Operation == operation) return b;
        throw new ArgumentException($"'{operation}' is not an operation; known: {string.Join(", ", InputOperations.ALL)}", nameof(operation));
    }
}
