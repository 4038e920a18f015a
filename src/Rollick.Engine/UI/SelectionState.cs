/*
 * Interaction states of a control, matching the four tints in SelectableLooks.
 */
namespace Rollick.Engine.UI;

public enum SelectionState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
