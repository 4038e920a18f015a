using Rollick.Engine.Core;

namespace Rollick.Engine.UI;

/// <summary>
/// Radio buttons: at most one member is on. Turning one on turns the others off; the group then
/// reports the new index once through <see cref="SelectionChanged"/>.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> members = new();

    internal override bool ReceivesFrameHooks => false;

    /// <summary>Whether clicking the member that is on turns it off (leaving none on).</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Members => members;

    /// <summary>The index of the member that is on, or -1.</summary>
    public int SelectedIndex
    {
        get
        {
            for (var i = 0; i < members.Count; i++)
                if (members[i].IsOn) return i;
            return -1;
        }
    }

    /// <summary>Raised once per change with the index of the member now on (-1 when none is).</summary>
    public event Action<int>? SelectionChanged;

    internal void Add(Toggle t)
    {
        if (members.Contains(t)) return;
        members.Add(t);
        if (t.IsOn)
            foreach (var other in members)
                if (other != t && other.IsOn) { t.SetIsOnWithoutNotify(false); break; }
    }

    internal void Remove(Toggle t) => members.Remove(t);

    internal void TurnedOn(Toggle on, bool notify)
    {
        foreach (var other in members)
            if (other != on && other.IsOn)
            {
                if (notify) other.IsOn = false;
                else other.SetIsOnWithoutNotify(false);
            }
    }

    internal void Notify(Toggle changed, bool value)
    {
        // A member turning off because another turned on is reported by that other one.
        if (!value && SelectedIndex >= 0) return;
        var index = value ? members.IndexOf(changed) : -1;
        if (SelectionChanged is not { } handler) return;
        try { handler(index); }
        catch (Exception e) { Runtime.ReportError($"'{Name}' selection", e); }
    }
}
