using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>Keeps one of its radio buttons selected and reports the selected index when it changes.</summary>
public sealed class RadioImageButtonGroup : EnhancedComponent
{
    public RadioImageButton[] buttons = [];
    public int selectedIndex;
    public event Action<int>? onRadioButtonGroupValueChanged;
    private bool subscribed;

    // Runs the first time it shows: listen to every member, then select the authored one.
    protected override void OnCreated()
    {
        if (!subscribed)
        {
            foreach (var b in buttons) b.onObjectValueChanged += OnMemberChanged;
            subscribed = true;
        }
        if (selectedIndex >= 0 && selectedIndex < buttons.Length) buttons[selectedIndex].IsSelected = true;
    }

    private void OnMemberChanged(RadioImageButton member, bool selected)
    {
        if (!selected) return;
        var index = Array.IndexOf(buttons, member);
        if (index < 0 || index == selectedIndex) return;
        var previous = selectedIndex;
        selectedIndex = index;
        if (previous >= 0 && previous < buttons.Length) buttons[previous].IsSelected = false;
        onRadioButtonGroupValueChanged?.Invoke(selectedIndex);
    }
}
