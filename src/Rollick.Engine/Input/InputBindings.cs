using System.Text;
using Microsoft.Xna.Framework.Input;

namespace Rollick.Engine.Input;

/// <summary>
/// The one bindings table: operation to keys and pad buttons. It starts with the runtime's own
/// operations (<see cref="InputOperations"/>); the game adds its own with their default keys
/// (<see cref="Add"/>) before it loads a stored table. Remappable at run time and written
/// as one line of text for the settings store, for example
/// "left=Left,A,pad:DPadLeft,pad:LeftThumbstickLeft;jump=Space,W,Up,pad:A".
/// Operations missing from a stored line keep their defaults, so a table saved by an older build
/// still loads.
/// </summary>
public sealed class InputBindings
{
    private const string PAD_PREFIX = "pad:";
    private readonly List<OperationBinding> table = new();
    private readonly List<(string Operation, Keys[] Keys, Buttons[] Buttons)> defaults =
    [
        (InputOperations.BACK, [Keys.Escape], [Buttons.B, Buttons.Back]),
        (InputOperations.PAUSE, [Keys.P], [Buttons.Start]),
        (InputOperations.NAV_UP, [Keys.Up], [Buttons.DPadUp, Buttons.LeftThumbstickUp]),
        (InputOperations.NAV_DOWN, [Keys.Down], [Buttons.DPadDown, Buttons.LeftThumbstickDown]),
        (InputOperations.NAV_LEFT, [Keys.Left], [Buttons.DPadLeft, Buttons.LeftThumbstickLeft]),
        (InputOperations.NAV_RIGHT, [Keys.Right], [Buttons.DPadRight, Buttons.LeftThumbstickRight]),
        (InputOperations.SUBMIT, [Keys.Enter, Keys.Space], [Buttons.A]),
    ];

    public InputBindings()
    {
        foreach (var (operation, _, _) in defaults) table.Add(new OperationBinding(operation));
        ResetToDefaults();
    }

    /// <summary>Every operation, the runtime's first, then the game's in the order it added them.</summary>
    public IReadOnlyList<string> Operations => table.ConvertAll(b => b.Operation);

    public bool IsKnown(string operation) => table.Exists(b => b.Operation == operation);

    /// <summary>Adds an operation of the game's with its default keys and pad buttons (an operation added again keeps its first defaults).</summary>
    public void Add(string operation, Keys[] keys, Buttons[] buttons)
    {
        if (IsKnown(operation)) return;
        defaults.Add((operation, keys, buttons));
        var b = new OperationBinding(operation);
        b.KeyList.AddRange(keys);
        b.ButtonList.AddRange(buttons);
        table.Add(b);
        Changed?.Invoke(this);
    }

    /// <summary>Raised after any change, so the game can store the table.</summary>
    public event Action<InputBindings>? Changed;

    internal IReadOnlyList<OperationBinding> All => table;

    public OperationBinding this[string operation] => Find(operation);

    public void ResetToDefaults()
    {
        foreach (var (operation, keys, buttons) in defaults)
        {
            var b = Find(operation);
            b.KeyList.Clear();
            b.KeyList.AddRange(keys);
            b.ButtonList.Clear();
            b.ButtonList.AddRange(buttons);
        }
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
            if (!IsKnown(operation))
                throw new FormatException($"{source}: '{operation}' is not an operation; known: {string.Join(", ", Operations)}");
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

    private OperationBinding Find(string operation)
    {
        foreach (var b in table)
            if (b.Operation == operation) return b;
        throw new ArgumentException($"'{operation}' is not an operation; known: {string.Join(", ", Operations)}", nameof(operation));
    }
}
