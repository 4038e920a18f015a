using Microsoft.Xna.Framework.Input;

namespace Rollick.Engine.Input;

/// <summary>The keys and pad buttons bound to one operation; any of them drives it.</summary>
public sealed class OperationBinding
{
    internal OperationBinding(string operation) => Operation = operation;

    public string Operation { get; }
    internal List<Keys> KeyList { get; } = new();
    internal List<Buttons> ButtonList { get; } = new();

    public IReadOnlyList<Keys> Keys => KeyList;
    public IReadOnlyList<Buttons> Buttons => ButtonList;
}
